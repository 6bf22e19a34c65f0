#include "placement.glsl"

layout(location = 0) in vec3 position;
layout(location = 1) in vec4 bone;

uniform mat4 toMap;

void main()
{
    gl_Position = toMap * vec4(vec4(position, 1.0) * placementOf(bone.x), 1.0);
}
