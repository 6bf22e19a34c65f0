// What a wide window shows beside the picture: the sky's colours, dimmed, with faint slanted stripes and a drop shadow.
uniform vec3 topColor;
uniform vec3 bottomColor;
uniform vec2 surface;
uniform float pictureWidth;

out vec4 result;

const vec3 DUSK = vec3(0.055, 0.05, 0.10);

void main()
{
    vec2 place = vec2(abs(gl_FragCoord.x - surface.x * 0.5) - pictureWidth * 0.5, gl_FragCoord.y) / surface.y;
    vec3 color = DUSK + mix(bottomColor * 0.10, topColor * 0.26, place.y);

    float stripe = abs(fract((place.x + place.y) * 7.0) - 0.5) - 0.25;
    color *= 1.0 + 0.08 * clamp(stripe * surface.y / 14.0 + 0.5, 0.0, 1.0);
    color *= mix(0.5, 1.0, smoothstep(0.0, 0.05, place.x)) * (1.0 - 0.4 * smoothstep(0.1, 0.9, place.x));

    // A little noise hides the bands of so dark a gradient.
    float noise = fract(52.98 * fract(dot(gl_FragCoord.xy, vec2(0.0671, 0.00584))));
    result = vec4(color + (noise - 0.5) / 255.0, 1.0);
}
