in vec2 uv;

void main() {
#ifdef CUTOUT
    if (texture(picture, uv).a < .5) discard;
#endif
}
