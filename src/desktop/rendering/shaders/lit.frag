#define PASSED in
#include "lit.glsl"

uniform sampler2DShadow shadows;

out vec4 result;

float sunShare(vec3 spot)
{
#ifdef SOFT_SHADOWS
    vec3 texel = vec3(1.0 / vec2(textureSize(shadows, 0)), 0.0);
    return 0.25 * (texture(shadows, spot + texel * vec3(0.6, 0.25, 0.0)) + texture(shadows, spot + texel * vec3(-0.25, 0.6, 0.0))
        + texture(shadows, spot - texel * vec3(0.6, 0.25, 0.0)) + texture(shadows, spot - texel * vec3(-0.25, 0.6, 0.0)));
#else
    return texture(shadows, spot);
#endif
}

void main()
{
    result = vec4(shade, 1.0);
#ifdef SHADOWS
    result.rgb += sunlight * sunShare(shadowSpot);
#endif
#ifdef LAMP
    result.rgb += lamplight * lampShare(lampOffset);
#endif
}
