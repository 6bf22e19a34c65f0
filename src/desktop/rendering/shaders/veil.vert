// Meshes that let the background through: transparent, additive and bubbles.
#include "placement.glsl"

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec3 boneAndGlows;

uniform mat4 toScreen;
uniform vec3 eye;
uniform vec4 tint;

out vec4 paint;
out vec3 outward;
out vec3 ray;

void main()
{
    mat3x4 placement = placementOf(boneAndGlows.x);
    vec3 place = vec4(position, 1.0) * placement;
    gl_Position = toScreen * vec4(place, 1.0);
    paint = color * tint;
    outward = vec4(normal, 0.0) * placement;
    ray = place - eye;
}
