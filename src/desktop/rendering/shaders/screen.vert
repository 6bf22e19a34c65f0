layout(location = 0) in vec2 corner;

out vec2 uv;

void main()
{
    uv = corner * 0.5 + 0.5;
    // At the far plane, so that the sky fills only what nothing else has.
    gl_Position = vec4(corner, 1.0, 1.0);
}
