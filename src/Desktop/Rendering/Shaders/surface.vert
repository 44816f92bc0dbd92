// Places and lights the vertices of every mesh. What a fragment shader does not read is dropped when the two are linked.
#include "lamps.glsl"

layout(location = 0) in vec3 position;
layout(location = 1) in vec4 normalAndFinish;
layout(location = 2) in vec2 texturePoint;
layout(location = 3) in vec4 vertexColour;

out vec3 place, normal, shadowPlace;
out vec4 colour;
out vec2 uv, lightMapUv;
out vec3 shaded, sunned;   // what a matte surface gives back in the shade, and what the sun adds
out float vertexFog;       // for a backdrop, how near to its foot

#ifdef COATED
#include "finishes.glsl"
#endif

void lightMatte() {
    vec3 light = ambientLight(normal.y), glints = vec3(0.);
#ifdef VERTEX_LAMPS
    addLamps(place, normal, normal, light, glints);
#endif
    shaded = colour.rgb * light;
    sunned = colour.rgb * sunLight * max(dot(normal, sunDirection), 0.);
#if !defined(SHADOWED) && !defined(LIGHT_MAPPED)
    shaded += sunned;
#endif
}

void main() {
    place = (model * vec4(position, 1.)).xyz;
    normal = normalize(mat3(model) * normalAndFinish.xyz);
    uv = texturePoint;
    lightMapUv = (position.xz - lightMapArea.xy) * lightMapArea.zw;
    shadowPlace = (shadowProjection * vec4(place + normal * shadowTexel * 1.6, 1.)).xyz;
#ifdef BACKDROP
    vertexFog = 1. - saturate((place.y - backdropHaze.x) * backdropHaze.y);
#else
    vertexFog = fogAt(length(place));
#endif
#ifdef COATED
    applyFinish();
#else
    colour = vec4(toLinear(vertexColour.rgb), vertexColour.a) * tint;
    lightMatte();
#endif
    vec3 drawn = place;
#ifdef MIRRORED
    drawn.y = 2. * groundHeight - drawn.y;
#endif
    gl_Position = viewProjection * vec4(drawn * depthPull, 1.);
}
