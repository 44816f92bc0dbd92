#include "lighting.glsl"

// A pool of light round the floor's centre, fading to the colour of the walls.
void main() {
    vec2 fromCentre = place.xz - model[3].xz;
    float pool = 1. / (1. + dot(fromCentre, fromCentre) * .014);
    vec3 light = (ambientSky + sunLight * sunDirection.y) * .8 * pool * pool, glints = vec3(0.);
    addLamps(place, normal, reflect(normalize(place), normal), light, glints);

    // A little noise hides the steps in so slow and dark a gradient.
    float grain = fract(dot(gl_FragCoord.xy, vec2(.7548777, .5698403))) / 255.;
    show(max(sqrt((colour * texel()).rgb * light + glints * .02), horizonColour) + grain, 1., 0.);
}
