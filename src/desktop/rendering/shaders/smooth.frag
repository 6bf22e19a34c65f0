// Smooths stepped edges: finds the direction of the edge from four diagonal samples, and blurs along it only.
uniform sampler2D source;
uniform vec2 texel;

in vec2 uv;
out vec4 result;

const float LONGEST_REACH = 1.6;

float brightness(vec3 color)
{
    return dot(color, vec3(0.3, 0.55, 0.15));
}

float brightnessAt(float x, float y)
{
    return brightness(texture(source, uv + texel * vec2(x, y)).rgb);
}

void main()
{
    float rising = brightnessAt(0.5, 0.5) - brightnessAt(-0.5, -0.5);
    float falling = brightnessAt(0.5, -0.5) - brightnessAt(-0.5, 0.5);
    vec2 along = vec2(falling - rising, rising + falling);

    // The flatter the edge, the longer its steps. Faint differences give no reach, which leaves plain areas as they are.
    vec2 size = abs(along);
    float reach = min(0.35 / (min(size.x, size.y) + 0.004), LONGEST_REACH / (max(size.x, size.y) + 0.02));
    vec2 offset = along * reach * texel;
    vec3 near = texture(source, uv + offset * 0.3).rgb + texture(source, uv - offset * 0.3).rgb;
    vec3 far = texture(source, uv + offset).rgb + texture(source, uv - offset).rgb;
    result = vec4(near * 0.3 + far * 0.2, 1.0);
}
