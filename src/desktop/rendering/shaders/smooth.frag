// Smooths stepped edges: finds the direction of the edge from the four neighbours, and blurs along it only.
// Whole pixels are read, since in software one filtered read costs as much as four of those.
uniform sampler2D source;
uniform vec2 size;

in vec2 uv;
out vec4 result;

vec3 colorAt(vec2 place)
{
    return texelFetch(source, ivec2(clamp(place, vec2(0.5), size - 0.5)), 0).rgb;
}

void main()
{
    const vec3 BRIGHTNESS = vec3(0.35, 0.55, 0.1);
    vec2 place = uv * size;
    vec3 left = colorAt(place - vec2(1.0, 0.0)), right = colorAt(place + vec2(1.0, 0.0));
    vec3 below = colorAt(place - vec2(0.0, 1.0)), above = colorAt(place + vec2(0.0, 1.0));

    // Faint differences give next to no direction, which leaves plain areas as they are.
    vec2 along = vec2(dot(above - below, BRIGHTNESS), dot(left - right, BRIGHTNESS));
    along /= abs(along.x) + abs(along.y) + 0.01;

    // The near neighbours round the corners of the steps off, and the far ones draw the long steps out.
    vec2 near = abs(along) * 0.24;
    vec3 far = colorAt(place + along * 2.4) + colorAt(place - along * 2.4);
    vec3 color = colorAt(place) * (0.76 - 2.0 * (near.x + near.y)) + (left + right) * near.x + (below + above) * near.y + far * 0.12;
    result = vec4(color, 1.0);
}
