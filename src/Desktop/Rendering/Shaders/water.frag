#include "lighting.glsl"

void main() {
    float range = length(place);
    vec3 sight = place / range;
    vec2 at = place.xz + eye.xz;
    vec2 swell = textureLod(clouds, at * .021 + seconds * vec2(.006, .004), 0.).ba;
    vec2 ripple = textureLod(clouds, at.yx * .057 - seconds * vec2(.011, .014), 0.).ba;
    vec2 slope = (swell + ripple - 1.) * .5 / (1. + range * .012);
    vec3 n = normalize(vec3(slope.x, 1., slope.y)), r = reflect(sight, n);

    vec3 body = toDisplay(colour.rgb * (ambientSky + sunLight * sunDirection.y) * (1. + slope.x));
    float mirror = .04 + .7 * grazing(saturate(-dot(sight, n)));
    float sparkle = lobe(dot(r, sunDirection), 160.);
    show(mix(body, skyGradient(abs(r.y) + .06), mirror) + sunLight * sparkle, colour.a, sparkle * .5);
}
