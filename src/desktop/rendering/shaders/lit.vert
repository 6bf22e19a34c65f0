// Light is worked out at the corners, where it is cheap. Only shadows, the lamp's falloff and fog are left for each pixel.
#include "placement.glsl"

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec3 boneAndGlows;

uniform mat4 toScreen;
uniform vec3 eye;
uniform vec4 tint;
uniform float rim;
uniform vec3 toSun;
uniform vec3 sunColor;
uniform vec3 skyAmbient;
uniform vec3 groundAmbient;
uniform float shadowStrength;
uniform float streetLamps;
uniform vec3 lampPosition;
uniform vec3 lampColor;

out vec4 placeAndLampFacing;
out vec4 shadeAndGlow;
out vec3 sunlight;
out vec3 lamplight;

// Shadows are looked up this far off the surface, so that no surface shadows itself.
const vec3 SHADOW_CLEARANCE = vec3(0.075, 0.035, 0.075);

const vec3 FILL = vec3(0.40, 0.33, 0.24);

void main()
{
    mat3x4 placement = placementOf(boneAndGlows.x);
    vec3 place = vec4(position, 1.0) * placement;
    gl_Position = toScreen * vec4(place, 1.0);

#ifdef SKINNED
    vec3 outward = normalize(vec4(normal, 0.0) * placement);
#else
    // Unlike the placement itself, its cofactors keep normals true under uneven scaling.
    vec3 x = placement[0].xyz, y = placement[1].xyz, z = placement[2].xyz;
    vec3 across = cross(y, z);
    vec3 outward = normalize(normal * mat3(across, cross(z, x), cross(x, y)) * dot(x, across));
#endif

    vec3 albedo = color.rgb * tint.rgb;
    float glow = max(boneAndGlows.y, boneAndGlows.z * streetLamps);
    vec3 lit = albedo * (1.0 - glow);

    // A little of the ambient light comes from the sun's side, which keeps the form of things that stand in shade.
    float facing = dot(outward, toSun);
    vec3 ambient = mix(groundAmbient, skyAmbient, outward.y * 0.5 + 0.5) * (0.96 + 0.08 * facing);
    vec3 sun = sunColor * max(facing, 0.0);
    vec3 shade = lit * (ambient + sun * (1.0 - shadowStrength)) + albedo * glow;

    float edge = 1.0 - clamp(dot(outward, normalize(eye - place)), 0.0, 1.0);
    shade += (0.35 + 0.65 * albedo) * (skyAmbient + 0.25) * (rim * edge * edge * edge * (outward.y * 0.35 + 0.65));

    // Characters also get a warm fill from the camera, or their faces would be dull whenever the sun is behind them.
    shade += lit * FILL * (rim * (1.0 - edge) * clamp(1.0 - 1.6 * facing, 0.0, 1.0));

    // The height of the lamp above a face is the same all over it, so it survives interpolation across large faces.
    placeAndLampFacing = vec4(place + outward * SHADOW_CLEARANCE, dot(outward, lampPosition - place));
    shadeAndGlow = vec4(shade, glow);
    sunlight = lit * sun * shadowStrength;
    lamplight = lit * lampColor;
}
