// The cone of a spot light in the night air: thickest through its middle, and gone before it meets the eye.
#include "lighting.glsl"

void main() {
    float range = length(place);
    float through = dot(normalize(normal), place) / range;
    show(sqrt(colour.rgb), colour.a * colour.a * through * through * saturate(range * .25 - .5), 0.);
}
