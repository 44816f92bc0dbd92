// Puts the picture on the screen: smooths its edges, adds the bloom and darkens the corners.
in vec2 uv;

out vec4 fragment;

vec4 at(vec2 offset) { return textureLod(picture, uv + offset * stride, 0.); }

// Fast approximate anti-aliasing: finds which way an edge runs, and blurs along it. Pixels are shaded in blocks of two by
// two, so each reads only its own corner of the block and learns the others from its neighbours.
vec4 smoothed() {
    vec2 outwards = fract(gl_FragCoord.xy * .5) * 2. - 1.;
    float corner = dot(at(outwards).rgb, vec3(.3, .55, .15));
    vec2 along = vec2(dFdy(corner), -dFdx(corner));
    along /= min(abs(along.x), abs(along.y)) * 2. + .07;
    along /= max(max(abs(along.x), abs(along.y)) * .9, 1.);
    return (at(along) + at(-along)) * .5;
}

void main() {
#ifdef SMOOTHED
    fragment = smoothed();
#else
    fragment = at(vec2(0.));
#endif
#ifdef GLOWING
    vec2 fromCentre = uv - .5;
    fragment.rgb += textureLod(emissionMap, uv, 0.).rgb * grade.x * (1. - fragment.rgb * .6);
    fragment.rgb *= 1. - grade.y * smoothstep(.12, .55, dot(fromCentre, fromCentre));
#endif
}
