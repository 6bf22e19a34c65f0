// A placement is the three columns of the matrix from a mesh's space to the world. A skinned mesh has one for each bone.
#ifdef SKINNED
uniform vec4 placements[3 * MAX_BONES];

mat3x4 placementOf(float bone)
{
    int first = 3 * int(bone * 255.0 + 0.5);
    return mat3x4(placements[first], placements[first + 1], placements[first + 2]);
}
#else
uniform vec4 placements[3];

mat3x4 placementOf(float bone)
{
    return mat3x4(placements[0], placements[1], placements[2]);
}
#endif
