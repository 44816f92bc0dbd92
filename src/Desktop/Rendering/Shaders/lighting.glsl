// Shared by the fragment shaders of surfaces: the texture, the sun's shadow, and the way out to the screen.
#include "lamps.glsl"

in vec3 place, normal, shadowPlace;
in vec4 colour;
in vec2 uv;
in float vertexFog;

out vec4 fragment;

float sunReaching() {
#if defined(SHADOWED) && defined(CUTOUT)
    float lit = texture(shadowMap, shadowPlace);
#elif defined(SHADOWED)
    vec3 spread = vec3(shadowSoftness, shadowSoftness * .4, 0.);
    float lit = (texture(shadowMap, shadowPlace + spread) + texture(shadowMap, shadowPlace - spread)) * .5;
#else
    float lit = 1.;
#endif
    vec2 fromCentre = abs(shadowPlace.xy - .5);
    return lit + (1. - lit) * saturate(max(fromCentre.x, fromCentre.y) * 10. - 4.);
}

vec4 texel() {
#ifdef TEXTURED
    vec4 read = texture(picture, uv);
#ifdef CUTOUT
    if (read.a < .5) discard;
#endif
    return vec4(toLinear(read.rgb), read.a);
#else
    return vec4(1.);
#endif
}

// Fogs a displayed colour and writes it. Only what may have long triangles needs its fog worked out by the pixel.
void show(vec3 displayed, float coverage, float bloom) {
#if defined(BACKDROP)
    float fog = fogAmount * mix(.3, 1., vertexFog * vertexFog);
#elif defined(CUTOUT) || defined(COATED) || defined(BLENDED)
    float fog = vertexFog;
#else
    float fog = fogAt(length(place));
#endif
#ifdef BLENDED
    fragment = vec4(displayed, coverage * (1. - fog));
#else
    fragment = vec4(mix(displayed, horizonColour, fog), bloom * (1. - fog));
#endif
}
