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

// A ring of flat-bottomed clouds, at most one to a cell, each made of four round heaps.
vec3 addClouds(vec3 color, float bearing, float height, float count, float lowest, float spread, float strength)
{
    float along = fract(bearing) * count;
    vec3 luck = random3(vec2(floor(along), count));
    float size = (0.62 + 0.38 * luck.y) * TURN / count * 0.5;
    vec2 spot = vec2((fract(along) - 0.5) * TURN / count, height - lowest - spread * luck.z) / size;
    spot.x *= sign(fract(luck.y * 7.0) - 0.5);

    float body = min(
        min(length(spot - vec2(-0.16, 0.14)) - 0.37, length(spot - vec2(0.3, 0.08)) - 0.28),
        min(length(spot - vec2(-0.62, 0.03)) - 0.22, length(spot - vec2(0.68, 0.0)) - 0.17));
    float inside = clamp(0.5 - max(body, -spot.y) * size / (pixelAngle * 1.5), 0.0, 1.0) * step(luck.x, cloudCover * 1.25);
    vec3 cloud = mix(mix(color, cloudColor.rgb, 0.55), cloudColor.rgb, smoothstep(0.0, 0.3, spot.y));
    return mix(color, cloud, inside * strength * cloudColor.a);
}

void main()
{
    vec3 direction = normalize(viewForward + viewRight * (uv.x * 2.0 - 1.0) + viewUp * (uv.y * 2.0 - 1.0));
    float bearing = atan(direction.x, direction.z) / TURN + 0.5;
    float height = direction.y;
    float aboveFog = smoothstep(0.0, 0.06, height);

    vec3 color = airColor(direction);
    color += stars * starAt(bearing, height) * aboveFog;

    float fromDisc = length(direction - discDirection);
    float corona = max(1.0 - fromDisc / (discRadius * 3.0), 0.0);
    float disc = clamp((discRadius - fromDisc) / (pixelAngle * 1.5) + 0.5, 0.0, 1.0);
    color = mix(color, discColor.rgb, max(disc, corona * corona * 0.7) * discColor.a * aboveFog);

    color = addClouds(color, bearing + cloudDrift * 0.4, height, 33.0, 0.022, 0.05, 0.6 * aboveFog);
    color = addClouds(color, bearing + cloudDrift * 0.7, height, 21.0, 0.09, 0.12, 0.85);
    color = addClouds(color, bearing + cloudDrift, height, 14.0, 0.26, 0.22, 0.95);
    result = vec4(color, 1.0);
}
