// The shade on the ground under a car: a soft box under the body and a dark core under each tyre.
#include "lighting.glsl"

void main() {
    vec2 p = (uv * 2. - 1.) * footprint.zw;
    vec2 q = abs(p) - footprint.xy + .45;
    float body = length(max(q, 0.)) + min(max(q.x, q.y), 0.) - .45;
    float tyre = length(max(abs(abs(p - vec2(0., hub.z)) - hub.xy) - vec2(.12, .08), 0.));
    float light = mix(.05, 1., smoothstep(-.4, .2, body)) * mix(.62, 1., smoothstep(0., .75, body));
    light *= mix(.15, 1., smoothstep(0., .17, tyre));
    show(vec3(0.), (1. - sqrt(light)) * colour.a, 0.);
}
