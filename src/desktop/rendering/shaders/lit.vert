// Light and fog are worked out at the corners, where they are cheap. What is left for each pixel depends on the switches:
// SHADOWS looks the sun's shadow up there, and LAMP the lamp's falloff as well. Without either, nothing is left.
#include "placement.glsl"
#include "air.glsl"

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec3 boneAndGlows;

uniform mat4 toScreen;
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
uniform float lampRange;
uniform mat4 toShadowMap;
uniform float shadowReach;
uniform sampler2DShadow stillShadows;

#define PASSED out
#include "lit.glsl"

// Shadows are looked up this far off the surface, so that no surface shadows itself.
const vec3 SHADOW_CLEARANCE = vec3(0.065, 0.02, 0.065);

#ifdef SKINNED
vec3 outwardOf(mat3x4 placement)
{
    return normalize(vec4(normal, 0.0) * placement);
}

// A rim along a character's outline, and a little light from the camera, so that its face never sinks into the shade.
// Characters are skinned, so the programs for rigid meshes leave it out.
vec3 portraitLight(vec3 albedo, vec3 outward, vec3 ray)
{
    float toward = clamp(-dot(outward, ray), 0.0, 1.0);
    float edge = 1.0 - toward;
    vec3 outline = (0.35 + 0.65 * albedo) * (skyAmbient + 0.25) * (edge * edge * edge * (outward.y * 0.2 + 0.35));
    return rim * (outline + albedo * vec3(0.22, 0.18, 0.13) * toward * clamp(1.0 - 1.6 * dot(outward, toSun), 0.0, 1.0));
}
#else
// The cofactors of the placement, worked out once for the mesh. Unlike the placement itself they keep normals true under
// uneven scaling.
uniform vec3 outwards[3];

vec3 outwardOf(mat3x4 placement)
{
    return normalize(normal * mat3(outwards[0], outwards[1], outwards[2]));
}

vec3 portraitLight(vec3 albedo, vec3 outward, vec3 ray)
{
    return vec3(0.0);
}
#endif

void main()
{
    mat3x4 placement = placementOf(boneAndGlows.x);
    vec3 place = vec4(position, 1.0) * placement;
    vec3 outward = outwardOf(placement);
    float range = distance(place, eye);
    vec3 ray = (place - eye) / range;
    gl_Position = toScreen * vec4(place, 1.0);

    // What glows shows further through the fog, though it too is gone at the end.
    float glow = max(boneAndGlows.y, boneAndGlows.z * streetLamps);
    float fog = fogAt(range);
    fog *= mix(1.0, fog * fog, glow);
    vec3 albedo = color.rgb * tint.rgb;
    vec3 lit = albedo * (1.0 - glow) * (1.0 - fog);

    // A little of the ambient light comes from the sun's side, which keeps the form of things that stand in shade.
    float facing = dot(outward, toSun);
    vec3 ambient = mix(groundAmbient, skyAmbient, outward.y * 0.5 + 0.5) * (0.96 + 0.08 * facing);
    vec3 sun = lit * sunColor * max(facing, 0.0);
    vec3 shadable = sun * shadowStrength * clamp((1.0 - range / shadowReach) * 4.0, 0.0, 1.0);
    shade = lit * ambient + sun - shadable + mix(albedo * glow + portraitLight(albedo, outward, ray), airColor(ray), fog);

    vec3 spot = (toShadowMap * vec4(place + outward * SHADOW_CLEARANCE, 1.0)).xyz * 0.5 + 0.5;
    vec3 toLamp = (lampPosition - place) / lampRange;

    // The lamp's height above a face is the same all over it, so it survives interpolation across large faces.
    vec4 lamp = vec4(toLamp, dot(outward, toLamp));

#ifdef SHADOWS
    sunlight = shadable;
    shadowSpot = spot;
#elif defined(SKINNED)
    // Characters cast coarse shadows, which would blotch their own faces, so they take only those of the scenery.
    shade += shadable * textureLod(stillShadows, spot, 0.0) + lit * lampColor * lampShare(lamp);
#else
    shade += shadable;
#endif

#ifdef LAMP
    lamplight = lit * lampColor;
    lampOffset = lamp;
#endif
}
