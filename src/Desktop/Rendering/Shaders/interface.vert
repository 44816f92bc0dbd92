layout(location = 0) in vec2 pixel;   // from the window's top left corner
layout(location = 1) in vec2 vertexUv;
layout(location = 2) in vec4 vertexColour;

out vec2 uv;
out vec4 colour;

void main() {
    uv = vertexUv;
    colour = vertexColour;
    gl_Position = vec4((pixel * stride * 2. - 1.) * vec2(1., -1.), 0., 1.);
}
