/*
 * Full-screen GLSL effects, each wrapped once in a static Shader under its own name. The bodies
 * use uv, source and result without declaring them, so the code around them has to supply all
 * three. Uniform names are the contract with whoever sets them, and a rename here must be matched
 * there. Dissolve and Deform take their timing from a mask texture, while Inverter and ShockWave
 * take theirs from the distance to a point. These four stretch a progress of 0 to 1 by a small
 * margin, so that the sweep is complete at both ends.
 */
using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Effects;

/// <summary>The shaders of the full-screen effects. At a progress of 0, each copies the picture as it is.</summary>
public static class EffectShaders
{
    /// <summary>
    /// Pixels with a low red mask value go first. With a gradient of 0.2, a mask value of 0.5
    /// starts to fade at a progress of 0.5 / 1.2 = 0.42 and is gone at 0.7 / 1.2 = 0.58. The floor
    /// of 1e-4 keeps the two edges of smoothstep apart.
    /// </summary>
    public static Shader Dissolve { get; } = new(nameof(Dissolve), """
        uniform float _Progress, _Gradient;
        uniform vec4 _Offset, _Scale, _DissolveColor;
        uniform sampler2D _Mask;

        void main()
        {
            float softness = max(_Gradient, 1e-4);
            float holdOut = texture(_Mask, uv * _Scale.xy + _Offset.xy).r;
            float gone = smoothstep(0.0, softness, _Progress * (1.0 + softness) - holdOut);
            result = vec4(mix(texture(source, uv).rgb, _DissolveColor.rgb, gone), 1.0);
        }
        """);

    /// <summary>
    /// The circle is measured in pixels, so it stays round on a wide screen, and the clamp gives it
    /// an edge one pixel soft. The extra 1.0 lets the farthest corner invert fully at a progress of
    /// 1.
    /// </summary>
    public static Shader Inverter { get; } = new(nameof(Inverter), """
        uniform float _Progress, _screenW, _screenH, _centerX, _centerY;

        void main()
        {
            vec2 size = vec2(_screenW, _screenH);
            vec2 center = vec2(_centerX, _centerY);
            float toFarCorner = length(max(center, 1.0 - center) * size);
            float inside = clamp(_Progress * (toFarCorner + 1.0) - length((uv - center) * size), 0.0, 1.0);
            vec3 color = texture(source, uv).rgb;
            result = vec4(mix(color, 1.0 - color, inside), 1.0);
        }
        """);

    /// <summary>Its progress is the smear's length in pixels, which it reaches two inches from the centre.</summary>
    public static Shader DirectionalBlur { get; } = new(nameof(DirectionalBlur), """
        uniform float _Progress, _ScreenDensity;
        uniform vec4 _Center;

        const int Taps = 12;

        void main()
        {
            vec2 size = vec2(textureSize(source, 0));
            vec2 inward = _Center.xy - uv;
            vec2 smear = inward * _Progress / max(length(inward * size), 2.0 * _ScreenDensity);

            // Neighbouring pixels stagger their taps, which turns ghost images into an even streak.
            float stagger = fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698)));
            vec3 sum = vec3(0.0);
            for (int tap = 0; tap < Taps; tap++)
            {
                sum += texture(source, uv + smear * (float(tap) + stagger) / float(Taps)).rgb;
            }

            result = vec4(sum / float(Taps), 1.0);
        }
        """);

    /// <summary>
    /// Blue decides when a pixel moves; red and green decide where to, with 0.5 meaning no shift.
    /// _Force is a fraction of the picture, not pixels.
    /// </summary>
    public static Shader Deform { get; } = new(nameof(Deform), """
        uniform float _Progress, _Gradient, _Force;
        uniform vec4 _Offset, _Scale;
        uniform sampler2D _DeformTexture;

        void main()
        {
            float softness = max(_Gradient, 1e-4);
            vec3 mask = texture(_DeformTexture, uv * _Scale.xy + _Offset.xy).rgb;
            float reached = smoothstep(0.0, softness, _Progress * (1.0 + softness) - mask.b);
            result = texture(source, uv - (mask.rg * 2.0 - 1.0) * _Force * reached);
        }
        """);

    /// <summary>
    /// Lengths are in picture heights, which keeps the ring round, and the shift is divided by
    /// toHeights to become uv again. The slope is 0 at the middle and both edges of the band and
    /// peaks near 0.29, so pixels move at most about 0.29 * _Force heights.
    /// </summary>
    public static Shader ShockWave { get; } = new(nameof(ShockWave), """
        uniform float _Progress, _Width, _Force;
        uniform vec4 _Origin;

        void main()
        {
            vec2 size = vec2(textureSize(source, 0));
            vec2 toHeights = size / size.y;
            vec2 outward = (uv - _Origin.xy) * toHeights;
            float width = max(_Width, 1e-4);

            // The band starts wholly inside the origin and ends wholly beyond the farthest corner.
            float radius = mix(-width, length(max(_Origin.xy, 1.0 - _Origin.xy) * toHeights) + width, _Progress);
            float across = clamp((length(outward) - radius) / width, -1.0, 1.0);
            float slope = across * pow(1.0 - across * across, 2.0);
            result = texture(source, uv - outward / max(length(outward), 1e-4) * slope * _Force / toHeights);
        }
        """);
}
