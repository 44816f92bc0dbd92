// Bodywork: a dark base colour under a Fresnel coat that reflects a hard horizon.
#include "lighting.glsl"

in vec3 local;
flat in vec3 glow, coating, pattern;
in float open;

#ifdef STUDIO
// A dark room with a pale band round its walls, a soft box overhead and a strip light on either side.
vec3 surroundings(vec3 r, float blur) {
    float aboveFloor = smoothstep(-blur, blur, r.y + .06);
    vec3 ground = vec3(.02, .024, .032) + vec3(.16, .19, .25) * (1. - smoothstep(-.7, -.1, r.y));
    float wall = aboveFloor * lobe(1. - max(r.y + .06, 0.), 5.5) * (.35 + .65 * r.x * r.x);
    vec2 ceiling = r.xz / max(r.y, .02);
    float softBox = band(ceiling.x, .6, .01 + blur * 2.) * band(ceiling.y, 1.6, .6 + blur * 3.);
    float strips = band(abs(ceiling.x) - 1.9, .16, .01 + blur * 2.) * band(ceiling.y, 3., 1.5);
    return mix(ground, vec3(.07, .085, .11), aboveFloor) + vec3(.9, .95, 1.) * (wall * 2. + softBox * 1.7 + strips * 2.6);
}

vec3 reflection(vec3 r, float blur) { return surroundings(r, blur); }
#else
vec3 overLand(vec3 r, float blur, vec3 displayedSky) {
    // Seen from above, upright panels would mirror nothing but the road, so the horizon is drawn lower than it is.
    float treeLine = -.09 + r.x * r.z * (r.x * r.x - .4) * .22;
    vec3 sky = toLinear(displayedSky) * (1.7 + 1.9 * lobe(1. - saturate(r.y - treeLine), 5.));
    sky = mix(sky, sky.ggg, .5);   // a fully blue sky turns red paint magenta
    vec3 land = mix(vec3(.07), landColour, smoothstep(-.4, -.15, r.y)) * (ambientSky + sunLight * .5);
    return mix(land, sky, smoothstep(-blur, blur, r.y - treeLine));
}

vec3 surroundings(vec3 r, float blur) { return overLand(r, blur, skyGradient(r.y * .6)); }

vec3 reflection(vec3 r, float blur) {
    float density = textureLod(clouds, r.xz / (max(r.y, 0.) + .3) * .11, 0.).r;
    return overLand(r, blur, mix(skyGradient(r.y), cloudLook.rgb, saturate((density - cloudLook.a) * 5.) * .85));
}
#endif

float honeycomb(vec2 p) {
    const vec2 CELL = vec2(1., 1.732);
    vec2 a = mod(p, CELL) - CELL / 2., b = mod(p + CELL / 2., CELL) - CELL / 2.;
    vec2 q = abs(dot(a, a) < dot(b, b) ? a : b);
    return smoothstep(.34, .46, max(q.x, dot(q, CELL / 2.)));
}

vec4 patternedColour(float range) {
    vec4 base = mix(colour, colour * texel(), pattern.z);
    float stripe = band(abs(local.x) - stripes.w * .5 - .03, stripes.w * .5, .0007 * range) * sign(stripes.w);
    float mesh = mix(honeycomb(vec2(local.x + local.z * .5, local.y * 1.4) * 22.), .3, saturate(range * .12 - .7));
    base.rgb = mix(base.rgb, stripes.rgb, stripe * pattern.x) * mix(1., .06 + mesh, pattern.y);
    return base;
}

void main() {
    float metal = coating.x, coat = coating.y, blur = coating.z;
    float range = length(place);
    vec3 sight = place / range;
#ifdef MIRRORED
    sight = normalize(place - vec3(0., 2. * groundHeight, 0.));
#endif
    vec3 n = normalize(normal), r = reflect(sight, n);
    vec4 base = patternedColour(range);
    float facing = saturate(-dot(n, sight)), toSun = dot(r, sunDirection);
    vec3 sun = sunLight * min(sunReaching(), groundLight.a);

    // Base coat: diffuse light plus a blurred, tinted reflection, darkening as the panel turns away.
    vec3 diffuse = ambientLight(n.y) * open + sun * max(dot(n, sunDirection), 0.), glints = vec3(0.);
#ifdef STUDIO
    diffuse -= ambientSky * open * .12 * (1. - n.y * n.y);
#endif
    diffuse = max(diffuse, vec3(.2, .2, .24) * open);   // so that paint keeps its colour at night
    vec3 overhead = groundLight.rgb * open;
    diffuse += overhead * (.7 + .3 * n.y);
    glints += overhead * (.15 + .5 * lobe(r.y, 3.));
    addLamps(place, n, r, diffuse, glints);
    vec3 flake = surroundings(r, .25) * .45 * open + sun * lobe(toSun, 7.) + glints;
    vec3 radiance = base.rgb * mix(diffuse, flake, metal) * mix(.55, 1.1, facing);

    // Clear coat: a sharp, untinted reflection that takes over at grazing angles.
    bool isPolished = blur < .1;
    float fresnel = coat * (.045 + (isPolished ? .5 : .1) * grazing(facing));
    float highlight = isPolished ? 30. * lobe(toSun, 600.) : lobe(toSun, 12.);
    vec3 mirror = reflection(r, blur + range * .002) * open + sun * highlight + glints * 4.;
    radiance = mix(radiance, mirror, fresnel) + glow;

    float coverage = base.a;
#ifdef MIRRORED
    coverage *= .2 * lobe(1. - (place.y - groundHeight), 1.9);
#endif
    show(toDisplay(radiance), coverage, saturate(max(glow.r, max(glow.g, glow.b)) * .3 + highlight * fresnel * sun.g * .3));
}
