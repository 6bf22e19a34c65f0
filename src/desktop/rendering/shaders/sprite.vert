layout(location = 0) in vec3 position;
layout(location = 1) in vec4 color;
layout(location = 2) in vec3 cornerAndShape;

uniform mat4 toScreen;

out vec4 paint;
out vec3 spotAndShape;

void main()
{
    gl_Position = toScreen * vec4(position, 1.0);
    paint = color;
    spotAndShape = vec3(cornerAndShape.xy * 2.0 - 1.0, cornerAndShape.z * 255.0);
}
