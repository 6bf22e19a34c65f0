#include "air.glsl"

// How much of the background is hidden at full alpha: 1 for a transparent surface, 0 for an additive one.
uniform float cover;
uniform float bubble;
uniform float fogging;

in vec4 paint;
in vec3 outward;
in vec3 ray;
out vec4 result;

void main()
{
    float range = length(ray);
    vec3 normal = outward * inversesqrt(dot(outward, outward) + 1e-9);
    float edge = 1.0 - abs(dot(normal, ray)) / range;
    float outline = smoothstep(0.55, 0.85, edge);
    float gleam = smoothstep(0.975, 0.99, dot(normal, normalize(vec3(-0.8, 1.1, 0.0) - ray / range)));

    vec3 color = mix(paint.rgb, vec3(1.0), bubble * max(outline * 0.55, gleam));
    float alpha = paint.a * mix(1.0, min(0.1 + edge * edge * 1.3 + gleam * 0.5, 1.0), bubble) * (1.0 - fogging * fogAt(range));
    result = vec4(color * alpha, alpha * cover);
}
