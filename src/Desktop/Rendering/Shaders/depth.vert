layout(location = 0) in vec3 position;
layout(location = 2) in vec2 texturePoint;

out vec2 uv;

void main() {
    uv = texturePoint;
    gl_Position = model * vec4(position, 1.);
}
