// Colours are as displayed. The picture is the glyph atlas, which holds only coverage, unless TEXTURED.

in vec2 uv;
in vec4 colour;

out vec4 result;

void main() {
#ifdef TEXTURED
    result = colour * texture(picture, uv);
#else
    result = vec4(colour.rgb, colour.a * texture(picture, uv).r);
#endif
}
