uniform vec4 deep;
uniform vec4 bright;
uniform vec4 foam;
uniform vec4 haze;
uniform float hazeDistance;

in vec2 place;

out vec4 result;

// Close to a sine of period 1, at a fraction of the cost on software drivers.
vec2 wave(vec2 phase)
{
    vec2 saw = fract(phase) * 2.0 - 1.0;
    return 4.0 * saw * (1.0 - abs(saw));
}

void main()
{
    // A long swell bends two trains of ripples that cross each other.
    float turns = time / 6.2831853;
    vec2 swell = wave(place * mat2(0.043, 0.101, -0.077, 0.059) + turns * vec2(0.21, 0.16));
    vec2 ripples = wave(place * mat2(0.19, 0.83, -0.31, 0.57) + swell.yx * 0.45 + turns * vec2(0.8, 0.55));
    float height = ripples.x + ripples.y + swell.x * 0.4;

    float remoteness = min(1.0 / (gl_FragCoord.w * hazeDistance), 1.0);
    float clearness = (1.0 - remoteness) * (1.0 - remoteness);
    float tone = gl_FragCoord.y / pixelSize.y + (swell.x + swell.y) * 0.05 + height * 0.03 * clearness;
    float sheen = clamp(height - 1.0, 0.0, 1.0) * 0.022 * clearness;
    vec3 water = mix(deep.rgb, bright.rgb, tone) + foam.rgb * sheen;
    result = vec4(mix(water, haze.rgb, remoteness * remoteness * remoteness), 1.0);
}
