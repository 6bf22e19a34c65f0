// The shapes are numbered as in ParticleShape. The paint is already multiplied by its alpha.
in vec4 paint;
in vec3 spotAndShape;
out vec4 result;

void main()
{
    vec2 spot = abs(spotAndShape.xy);
    float shape = spotAndShape.z;
    float radius = length(spot);
    float inside = max(1.0 - radius, 0.0);

    float puff = smoothstep(0.0, 0.28, inside);
    float glow = inside * inside * (2.2 - 1.2 * inside);
    float star = clamp((1.0 - sqrt(spot.x) - sqrt(spot.y)) * 6.0, 0.0, 1.0) + inside * inside * inside * 0.6;
    float chip = clamp((1.0 - max(spot.x, spot.y)) * 10.0, 0.0, 1.0);
    float ring = smoothstep(0.0, 0.06, inside) * smoothstep(0.66, 0.86, radius);
    result = paint * (shape < 0.5 ? puff : shape < 1.5 ? glow : shape < 2.5 ? min(star, 1.0) : shape < 3.5 ? chip : ring);
}
