// Puts the picture on the screen: smooths its edges, adds the bloom and darkens the corners.
in vec2 uv;

out vec4 fragment;

const vec3 BRIGHTNESS = vec3(.3, .55, .15);

vec3 at(vec2 pixel) { return texelFetch(picture, ivec2(clamp(pixel, vec2(.5), 1. / stride - .5)), 0).rgb; }

// Finds which way an edge runs through the pixel, and blends it with its neighbours along that edge.
vec3 smoothed() {
    vec2 pixel = uv / stride;
    vec3 centre = at(pixel);
#ifdef SOFTWARE
    // Reading a texture is dear. Pixels are shaded in blocks of two by two, so two of the neighbours are known already.
    vec2 parity = fract(pixel * .5) - .5;
    vec2 outwards = sign(parity * vec2(dFdx(parity.x), dFdy(parity.y)));
    vec3 across = at(pixel + vec2(outwards.x, 0.)), acrossToo = centre - dFdx(centre) * outwards.x;
    vec3 upright = at(pixel + vec2(0., outwards.y)), uprightToo = centre - dFdy(centre) * outwards.y;
#else
    vec3 across = at(pixel + vec2(1., 0.)), acrossToo = at(pixel - vec2(1., 0.));
    vec3 upright = at(pixel + vec2(0., 1.)), uprightToo = at(pixel - vec2(0., 1.));
#endif
    vec2 change = vec2(dot(abs(across - acrossToo), BRIGHTNESS), dot(abs(upright - uprightToo), BRIGHTNESS));
    vec2 weight = change.yx / (change.x + change.y + .05) * .36;
    return centre + (across + acrossToo - 2. * centre) * weight.x + (upright + uprightToo - 2. * centre) * weight.y;
}

void main() {
#ifdef SMOOTHED
    fragment = vec4(smoothed(), 0.);
#else
    fragment = textureLod(picture, uv, 0.);
#endif
#ifdef GLOWING
    vec2 fromCentre = uv - .5;
    fragment.rgb += textureLod(emissionMap, uv, 0.).rgb * grade.x * (1. - fragment.rgb * .6);
    fragment.rgb *= 1. - grade.y * smoothstep(.12, .55, dot(fromCentre, fromCentre));
#endif
}
