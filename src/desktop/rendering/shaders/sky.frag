#include "air.glsl"

// The ray through a pixel is forward + right * x + up * y, with x and y from -1 to 1.
uniform vec3 viewForward;
uniform vec3 viewRight;
uniform vec3 viewUp;
uniform float pixelAngle;
uniform vec4 discColor;
uniform float discRadius;
uniform vec4 cloudColor;
uniform float cloudCover;
uniform float cloudDrift;
uniform float stars;

in vec2 uv;
out vec4 result;

const float TURN = 6.2831853;

vec3 random3(vec2 cell)
{
    vec3 mixed = fract(cell.xyx * vec3(0.1031, 0.1030, 0.0973));
    mixed += dot(mixed, mixed.yxz + 33.33);
    return fract((mixed.xxy + mixed.yzz) * mixed.zyx);
}

// Bearings are in turns and heights in radians, near enough.
float starAt(float bearing, float height)
{
    const float CELLS = 30.0;
    vec2 grid = vec2(bearing * 188.0, height * CELLS);
    vec3 luck = random3(floor(grid));
    float away = length(fract(grid) - 0.15 - luck.xy * 0.7) / CELLS;
    float size = luck.z * luck.z * luck.z;
    return clamp((0.0004 + size * 0.0013 - away) / pixelAngle + 0.5, 0.0, 1.0) * smoothstep(0.3, 0.9, luck.z);
}

// Near its edge, the distance to a circle.
float heap(vec2 spot, float x, float y, float radius)
{
    vec2 offset = spot - vec2(x, y);
    return (dot(offset, offset) / radius - radius) * 0.5;
}

// Three rings of flat-bottomed clouds lie one above the other. A ring has at most one cloud to a cell, made of four heaps.
vec3 addClouds(vec3 color, float bearing, float height)
{
    // How many cells, the lowest base, how much higher a base may be, and how strongly the ring shows.
    vec4 ring = height < 0.1 ? vec4(33.0, 0.02, 0.03, 0.7) : height < 0.25 ? vec4(21.0, 0.1, 0.07, 0.88) : vec4(14.0, 0.25, 0.22, 0.95);
    float along = fract(bearing + cloudDrift * ring.w) * ring.x;
    float width = TURN / ring.x;
    vec3 luck = random3(vec2(floor(along), ring.x));
    float size = (0.31 + 0.19 * luck.y) * width;
    vec2 spot = vec2((fract(along) - 0.5) * width * sign(fract(luck.y * 7.0) - 0.5), height - ring.y - ring.z * luck.z) / size;

    float body = min(min(heap(spot, -0.16, 0.14, 0.37), heap(spot, 0.3, 0.08, 0.28)),
        min(heap(spot, -0.62, 0.03, 0.22), heap(spot, 0.68, 0.0, 0.17)));
    float inside = clamp(0.5 - max(body, -spot.y) * size * (0.7 / pixelAngle), 0.0, 1.0) * step(luck.x, cloudCover * 1.25);
    return mix(color, cloudColor.rgb, inside * ring.w * cloudColor.a * clamp(0.55 + spot.y * 1.6, 0.0, 1.0));
}

void main()
{
    vec3 direction = normalize(viewForward + viewRight * (uv.x * 2.0 - 1.0) + viewUp * (uv.y * 2.0 - 1.0));
    float bearing = atan(direction.x, direction.z) / TURN + 0.5;
    float height = direction.y;
    float aboveFog = clamp(height * 25.0, 0.0, 1.0);

    vec3 color = airColor(direction);
    color += stars * starAt(bearing, height) * aboveFog;

    float fromDisc = length(direction - discDirection);
    float corona = max(1.0 - fromDisc / (discRadius * 3.0), 0.0);
    float disc = clamp((discRadius - fromDisc) / (pixelAngle * 1.5) + 0.5, 0.0, 1.0);
    color = mix(color, max(color, discColor.rgb), max(disc, corona * corona * 0.7) * discColor.a * aboveFog);

    result = vec4(addClouds(color, bearing, height), 1.0);
}
