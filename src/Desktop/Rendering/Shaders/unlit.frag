#include "lighting.glsl"

void main() {
    vec4 base = colour * texel();
    vec3 light = base.rgb + emission;
    float peak = max(light.r, max(light.g, light.b));

    // Light beyond what the screen can show pales towards white.
    show(sqrt(min(light + max(peak - 1., 0.) * .04, 1.)), base.a, saturate(max(emission.r, max(emission.g, emission.b)) * .4));
}
