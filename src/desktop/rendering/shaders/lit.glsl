// What lit.vert passes to lit.frag. In software every value passed has its price, so each variant has only its own.
PASSED vec3 shade;
#ifdef SHADOWS
PASSED vec3 sunlight;
PASSED vec3 shadowSpot;
#endif
#ifdef LAMP
PASSED vec3 lamplight;
PASSED vec4 lampOffset;
#endif

// The offset is the way to the lamp, in ranges of the lamp, and then how much of that way leads straight off the surface.
float lampShare(vec4 offset)
{
    float square = dot(offset.xyz, offset.xyz);
    float pool = max(1.0 - square, 0.0);
    return pool * pool * clamp(offset.w * inversesqrt(square + 0.0001) * 0.65 + 0.35, 0.0, 1.0);
}
