#include "lighting.glsl"

in vec2 lightMapUv;
in vec3 shaded, sunned;

vec3 ownGlow(vec4 grain) {
#ifdef GLOWING
    vec3 glow = colour.rgb * grain.rgb * (matte.x * (1. - colour.a * grain.a));
#else
    vec3 glow = vec3(0.);
#endif
#if defined(EMISSION_MAPPED)
    glow += emission * toLinear(texture(emissionMap, uv).rgb);
#elif defined(EMITTING)
    glow += emission;
#endif
    return glow;
}

void main() {
    vec4 grain = texel();
    vec3 lampLight = vec3(0.), glints = vec3(0.), radiance = shaded;
    float sunlit = sunReaching();
#ifdef LIGHT_MAPPED
    vec4 baked = textureLod(lightMap, lightMapUv, 0.);
    sunlit = min(sunlit, baked.a);
#ifdef LAMP_MAPPED
    lampLight += toLinear(baked.rgb) * matte.y;
#endif
#endif
#if defined(SHADOWED) || defined(LIGHT_MAPPED)
    radiance += sunned * sunlit;
#endif

    vec3 sight = normalize(place), r = reflect(sight, normal);
#ifndef VERTEX_LAMPS
    addLamps(place, normal, r, lampLight, glints);
#endif
    vec3 glow = ownGlow(grain);
    radiance = (radiance + colour.rgb * lampLight) * grain.rgb;
#ifdef GLOSSY
    // The texture's grain breaks the sheen up, as the stones of a wet road do.
    float sheen = matte.z * (.03 + .55 * grazing(saturate(-dot(sight, normal)))) * saturate(.55 + colour.g * grain.g * 5.);
    glints += lampLight * .12 + sunLight * (sunlit * 2. * lobe(dot(r, sunDirection), 30.));
    radiance = mix(radiance * matte.w, toLinear(horizonColour) * .65 + glints * 2.5, sheen);
#endif
    show(toDisplay(radiance + glow), colour.a * grain.a, saturate(max(glow.r, max(glow.g, glow.b)) * .3));
}
