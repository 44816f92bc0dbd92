// Keeps what blooms, at a quarter of the size.
in vec2 uv;

out vec4 fragment;

vec3 blooming(vec2 offset) {
    vec4 texel = textureLod(picture, uv + offset * stride, 0.);
    return texel.rgb * (texel.a + saturate(min(texel.r, min(texel.g, texel.b)) * 3. - 2.8));
}

void main() {
    vec3 sum = blooming(vec2(1., 1.)) + blooming(vec2(-1., 1.)) + blooming(vec2(1., -1.)) + blooming(vec2(-1., -1.));
    fragment = vec4(sum * .25, 1.);
}
