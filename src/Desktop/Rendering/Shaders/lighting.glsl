// Shared by the fragment shaders of lit surfaces: the sun's shadow, lamps, and the way out to the screen.

in vec3 place, normal, shadowPlace;
in vec4 colour;
in vec2 uv;

uniform sampler2D picture;
uniform float footHeight, hazeHeight;   // of a backdrop

out vec4 fragment;

#ifdef SHADOWED
uniform sampler2DShadow shadowMap;
uniform float shadowSoftness;

float sunReaching() {
    vec2 spread = vec2(shadowSoftness, shadowSoftness * .4);
    float lit = texture(shadowMap, shadowPlace + vec3(spread, 0.)) + texture(shadowMap, shadowPlace - vec3(spread, 0.));
    vec2 fromCentre = abs(shadowPlace.xy - .5);
    return mix(lit * .5, 1., saturate(max(fromCentre.x, fromCentre.y) * 10. - 4.));
}
#else
float sunReaching() { return 1.; }
#endif

#if defined(MANY_LAMPS)
#define LAMP_COUNT 8
#elif defined(FEW_LAMPS)
#define LAMP_COUNT 3
#endif

#ifdef LAMP_COUNT
// Three to a lamp: place and 1 / range squared; direction and the cone's bias; light. The direction's length sharpens the cone.
uniform vec4 lamps[LAMP_COUNT * 3];
#endif

// Adds the lamps' light on a surface, and their glints along the reflected ray r.
void addLamps(vec3 n, vec3 r, inout vec3 diffuse, inout vec3 glints) {
#ifdef LAMP_COUNT
    for (int i = 0; i < LAMP_COUNT * 3; i += 3) {
        vec3 toLamp = lamps[i].xyz - place;
        float rangeSquared = dot(toLamp, toLamp);
        toLamp *= inversesqrt(rangeSquared);
        float reach = saturate(1. - rangeSquared * lamps[i].w) * saturate(lamps[i + 1].w - dot(toLamp, lamps[i + 1].xyz));
        reach *= reach;

        // Wrapped a little round the back, or a headlamp would barely touch the road it skims.
        diffuse += lamps[i + 2].rgb * (reach * saturate(dot(n, toLamp) * .7 + .3));
        glints += lamps[i + 2].rgb * (reach * lobe(dot(r, toLamp), 40.));
    }
#endif
}

// The vertex colour times the texture.
vec4 baseColour() {
#ifdef TEXTURED
    vec4 texel = texture(picture, uv);
#ifdef CUTOUT
    if (texel.a < .5) discard;
#endif
    return colour * vec4(toLinear(texel.rgb), texel.a);
#else
    return colour;
#endif
}

// Fogs a displayed colour and writes it.
void show(vec3 displayed, float coverage, float bloom) {
#ifdef BACKDROP
    float low = 1. - saturate((place.y - footHeight) / hazeHeight);
    float fog = fogAmount * mix(.3, 1., low * low);
#else
    float fog = fogAt(length(place));
#endif
#ifdef BLENDED
    fragment = vec4(displayed, coverage * (1. - fog));
#else
    fragment = vec4(mix(displayed, horizonColour, fog), bloom * (1. - fog));
#endif
}
