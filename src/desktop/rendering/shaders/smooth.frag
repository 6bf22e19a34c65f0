// Smooths stepped edges: finds the direction of the edge from the four diagonal neighbours, and blurs along it only.
// Whole pixels are read, since in software one filtered read costs as much as four of those.
uniform sampler2D source;
uniform vec2 size;

in vec2 uv;
out vec4 result;

vec3 colorAt(vec2 place)
{
    return texelFetch(source, ivec2(clamp(place, vec2(0.5), size - 0.5)), 0).rgb;
}

float brightnessAt(vec2 place)
{
    return dot(colorAt(place).rg, vec2(0.35, 0.65));
}

void main()
{
    vec2 place = uv * size;
    float rising = brightnessAt(place + 1.0) - brightnessAt(place - 1.0);
    float falling = brightnessAt(place + vec2(1.0, -1.0)) - brightnessAt(place - vec2(1.0, -1.0));
    vec2 along = vec2(falling - rising, rising + falling);

    // Faint differences round to no step at all, which leaves plain areas as they are.
    vec2 stride = along / (max(abs(along.x), abs(along.y)) + 0.02);
    result = vec4(colorAt(place) * 0.4 + (colorAt(place + stride * 1.3) + colorAt(place - stride * 1.3)) * 0.3, 1.0);
}
