in vec4 shade;
in vec2 place;

out vec4 result;

void main()
{
    // Two frayed arms of foam, with paler water between them.
    float fray = abs(fract(place.y * 0.11 + place.x * 0.3) - 0.5);
    float across = abs(place.x) + fray * 0.24;
    float arms = clamp(1.0 - abs(across - 0.8) * 5.0, 0.0, 1.0);
    float churn = 0.3 * clamp((0.9 - across) * 4.0, 0.0, 1.0);
    result = shade * max(arms, churn);
}
