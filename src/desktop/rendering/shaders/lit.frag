#include "air.glsl"

uniform vec3 lampPosition;
uniform float lampFalloff;
uniform vec2 shadowSlant;
uniform vec2 shadowHeightRamp;
uniform sampler2DShadow stillMap;
uniform vec4 stillArea;
uniform sampler2DShadow movingMap;
uniform vec4 movingArea;
uniform float shadowReach;

in vec4 placeAndLampFacing;
in vec4 shadeAndGlow;
in vec3 sunlight;
in vec3 lamplight;
out vec4 result;

float lookUp(sampler2DShadow map, vec2 uv, float depth)
{
#ifdef SOFT_SHADOWS
    vec2 texel = 1.0 / vec2(textureSize(map, 0));
    return 0.25 * (texture(map, vec3(uv + texel * vec2(0.7, 0.3), depth)) + texture(map, vec3(uv + texel * vec2(-0.3, 0.7), depth))
        + texture(map, vec3(uv + texel * vec2(-0.7, -0.3), depth)) + texture(map, vec3(uv + texel * vec2(0.3, -0.7), depth)));
#else
    return texture(map, vec3(uv, depth));
#endif
}

// An area scales and shifts a spot on the ground into its map. Shadows fade out toward the map's edge.
float shadowFrom(sampler2DShadow map, vec4 area, vec2 spot, float depth)
{
    vec2 uv = spot * area.xy + area.zw;
    vec2 offCentre = abs(uv - 0.5);
    return (1.0 - lookUp(map, uv, depth)) * clamp((0.5 - max(offCentre.x, offCentre.y)) * 20.0, 0.0, 1.0);
}

float sunShare(vec3 place, float range)
{
    vec2 spot = place.xz + shadowSlant * place.y;
    float depth = place.y * shadowHeightRamp.x + shadowHeightRamp.y;
    float shadow = shadowFrom(stillMap, stillArea, spot, depth);
#ifndef SKINNED
    // Characters cast coarse shadows, which would blotch their own faces.
    shadow = max(shadow, shadowFrom(movingMap, movingArea, spot, depth));
#endif
    return 1.0 - shadow * clamp((shadowReach - range) * 0.06, 0.0, 1.0);
}

float lampShare(vec3 place)
{
    vec3 toLamp = lampPosition - place;
    float square = dot(toLamp, toLamp);
    float pool = max(1.0 - square * lampFalloff, 0.0);
    return pool * pool * clamp(placeAndLampFacing.w * inversesqrt(square + 0.01) * 0.65 + 0.35, 0.0, 1.0);
}

void main()
{
    vec3 place = placeAndLampFacing.xyz;
    vec3 ray = place - eye;
    float nearness = inversesqrt(dot(ray, ray));
    float range = dot(ray, ray) * nearness;

    vec3 color = shadeAndGlow.rgb + sunlight * sunShare(place, range) + lamplight * lampShare(place);

    // What glows shows further through the fog, though it too is gone at the end.
    float fog = fogAt(range);
    fog *= mix(1.0, fog * fog, shadeAndGlow.a);
    result = vec4(mix(color, airColor(ray * nearness), fog), 1.0);
}
