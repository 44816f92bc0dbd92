// Places the vertices of every mesh. What a fragment shader does not read is dropped when the two are linked.

layout(location = 0) in vec3 position;
layout(location = 1) in vec4 normalAndFinish;
layout(location = 2) in vec2 texturePoint;
layout(location = 3) in vec4 vertexColour;

uniform mat4 model, viewProjection, shadowProjection;
uniform vec4 tint;
uniform vec4 lightMapArea;   // least x and z, then 1 / size
uniform float depthPull;     // slides the surface towards the eye without moving it on the screen
uniform float shadowTexel;   // metres

out vec3 place, normal, shadowPlace;
out vec4 colour;
out vec2 uv, lightMapUv;
out vec2 exposure;           // how far the surface is turned to the sky, and to the sun

#ifdef COATED
#include "finishes.glsl"
#endif

void main() {
    place = (model * vec4(position, 1.)).xyz;
    normal = normalize(mat3(model) * normalAndFinish.xyz);
    exposure = vec2(normal.y, max(dot(normal, sunDirection), 0.));
    uv = texturePoint;
    lightMapUv = (position.xz - lightMapArea.xy) * lightMapArea.zw;
    shadowPlace = (shadowProjection * vec4(place + normal * shadowTexel * 1.6, 1.)).xyz;
#ifdef COATED
    applyFinish();
#else
    colour = vec4(toLinear(vertexColour.rgb), vertexColour.a) * tint;
#endif
    vec3 drawn = place;
#ifdef MIRRORED
    drawn.y = 2. * groundHeight - drawn.y;
#endif
    gl_Position = viewProjection * vec4(drawn * depthPull, 1.);
}
