#include "lighting.glsl"

in vec2 exposure, lightMapUv;

uniform sampler2D emissionMap, lightMap;
uniform vec3 emission;
uniform vec4 matte;   // self light, light map strength, gloss, what the rain leaves of the colour

void main() {
    vec4 base = baseColour();
    vec3 light = ambientLight(exposure.x), glints = vec3(0.);
    float sunlit = sunReaching();
#ifdef LIGHT_MAPPED
    vec4 baked = texture(lightMap, lightMapUv);
    sunlit = min(sunlit, baked.a);
    light += toLinear(baked.rgb) * matte.y;
#endif
    light += sunLight * (exposure.y * sunlit);

    vec3 sight = normalize(place), r = reflect(sight, normal);
    addLamps(normal, r, light, glints);

    vec3 glow = vec3(0.);
#ifdef GLOWING
    glow = emission;
#ifdef EMISSION_MAPPED
    glow *= toLinear(texture(emissionMap, uv).rgb);
#endif
    glow += base.rgb * (matte.x * (1. - base.a));
#endif

    vec3 radiance = base.rgb * light * matte.w + glow;
#ifdef GLOSSY
    // The texture's grain breaks the sheen up, as the stones of a wet road do.
    float sheen = matte.z * (.03 + .55 * grazing(saturate(-dot(sight, normal)))) * saturate(.55 + base.g * 5.);
    glints += sunLight * (sunlit * 2. * lobe(dot(r, sunDirection), 30.));
    radiance = mix(radiance, toLinear(skyGradient(r.y)) * .8 + glints * 2.5, sheen);
#endif
    show(toDisplay(radiance), base.a, saturate(max(glow.r, max(glow.g, glow.b)) * .3));
}
