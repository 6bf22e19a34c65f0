// The sky without its sun, stars and clouds. Fog takes the same colour, so distant things melt into what is behind them.
uniform vec3 eye;
uniform vec3 fogColor;
uniform vec3 horizonColor;
uniform vec3 zenithColor;
uniform vec3 haloColor;
uniform vec3 discDirection;
uniform vec2 fogRamp;

vec3 airColor(vec3 direction)
{
    float up = max(direction.y, 0.0);
    vec3 color = mix(fogColor, horizonColor, min(up * 14.0, 1.0));
    float low = max(1.0 - up * 1.5, 0.0);
    color = mix(zenithColor, color, low * low);

    float halo = max(dot(direction, discDirection), 0.0);
    halo *= halo;
    halo *= halo;
    halo *= halo;
    return color + haloColor * (halo * halo);
}

float fogAt(float range)
{
    float depth = clamp(range * fogRamp.x + fogRamp.y, 0.0, 1.0);
    return depth * depth * (3.0 - 2.0 * depth);
}
