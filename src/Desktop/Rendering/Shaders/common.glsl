// Put in front of every shader. Positions are relative to the eye, so precision holds however far a car has driven.
// Colours are linear until toDisplay(); the transfer curve is a plain square, which a software rasteriser can afford.
// A fragment's alpha is its coverage when BLENDED, and otherwise how strongly it blooms.

float saturate(float x) { return clamp(x, 0., 1.); }

float band(float x, float halfWidth, float blur) { return 1. - smoothstep(halfWidth - blur, halfWidth + blur, abs(x)); }

// x to the power n, near enough, for a large n and x in 0..1.
float lobe(float x, float n) {
    float y = saturate(1. - (1. - x) * n * .25);
    y *= y;
    return y * y;
}

float grazing(float facing) {
    float away = 1. - facing, squared = away * away;
    return squared * squared * away;
}

vec3 toLinear(vec3 c) { return c * c; }

// A filmic tone curve, then the transfer curve.
vec3 toDisplay(vec3 c) { return sqrt(min(c * (2.51 * c + .12) / (c * (2.43 * c + .75) + .17), 1.)); }

vec3 ambientLight(float upward) { return mix(ambientGround, ambientSky, upward * .5 + .5); }

// The clear sky, as displayed, at the height of a unit direction.
vec3 skyGradient(float height) {
    float low = 1. - saturate(height * 1.5);
    return mix(zenithColour, horizonColour, low * low * low);
}

// The place's own haze, and a last bank of it that hides where drawing stops.
float fogAt(float range) {
    float haze = saturate((range - fogRamp.x) * fogRamp.y);
    float edge = saturate(range * fogRamp.z * 4. - 3.);
    return max(haze * (2. - haze) * fogAmount, edge * edge);
}
