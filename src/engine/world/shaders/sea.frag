// This fills the screen, and software drivers pay for every operation here.
uniform vec3 deep;
uniform vec3 brightening;
uniform float risePerPixel;

in vec4 phases;

out vec4 result;

// Close to a sine of period 1 and height 1/16.
vec2 wave(vec2 phase)
{
    vec2 saw = fract(phase) - 0.5;
    return saw * (0.5 - abs(saw));
}

void main()
{
    vec2 swell = wave(phases.xy);
    vec2 ripples = wave(phases.zw + swell.yx * 7.2);
    float height = ripples.x + ripples.y + swell.x * 0.4;
    float sheen = max(height - 0.06, 0.0);
    float tone = gl_FragCoord.y * risePerPixel + (swell.x + swell.y) * 0.8 + height * 0.45 + sheen * 1.6;
    result = vec4(deep + brightening * tone, 1.0);
}
