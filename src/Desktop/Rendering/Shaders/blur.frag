// One direction of a blur with a bright core and a long skirt.
in vec2 uv;

out vec4 fragment;

vec3 pair(float offset) {
    return textureLod(picture, uv + stride * offset, 0.).rgb + textureLod(picture, uv - stride * offset, 0.).rgb;
}

void main() {
    fragment = vec4(pair(.6) * .3 + pair(2.4) * .17 + pair(4.4) * .09 + pair(6.4) * .04, 1.);
}
