// Puts the picture on the screen: smooths its edges, adds the bloom and darkens the corners.
in vec2 uv;

uniform sampler2D picture, emissionMap;
uniform vec2 stride;
uniform vec2 grade;   // bloom, vignette

out vec4 fragment;

vec3 at(vec2 offset) { return textureLod(picture, uv + offset * stride, 0.).rgb; }

float brightness(vec2 offset) { return dot(at(offset), vec3(.3, .55, .15)); }

// Fast approximate anti-aliasing: finds which way an edge runs from the pixel's corners, and blurs along it.
vec3 smoothed() {
    float rising = brightness(vec2(.5, .5)) - brightness(vec2(-.5, -.5));
    float falling = brightness(vec2(-.5, .5)) - brightness(vec2(.5, -.5));
    vec2 along = vec2(rising + falling, falling - rising);
    along = clamp(along / (min(abs(along.x), abs(along.y)) * 2. + .09), -1.2, 1.2);
    return (at(along) + at(-along)) * .5;
}

void main() {
#ifdef SMOOTHED
    vec3 shown = smoothed();
#else
    vec3 shown = at(vec2(0.));
#endif
#ifdef GLOWING
    vec2 fromCentre = uv - .5;
    shown += textureLod(emissionMap, uv, 0.).rgb * grade.x * (1. - shown * .6);
    shown *= 1. - grade.y * smoothstep(.12, .55, dot(fromCentre, fromCentre));
#endif
    fragment = vec4(shown, 1.);
}
