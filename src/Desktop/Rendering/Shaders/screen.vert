// Covers the screen, at the far end of the depth range.
layout(location = 0) in vec3 position;

out vec2 uv;
out vec3 sight;

void main() {
    uv = position.xy * .5 + .5;
    sight = (model * vec4(position.xy, 0., 1.)).xyz;
    gl_Position = vec4(position.xy, 1., 1.);
}
