in vec4 shade;
in vec2 place;

out vec4 result;

void main()
{
    // A breaker has a sharp front towards the beach and trails off behind it.
    float turn = fract(time / 6.2831853 * 1.25 + place.y);
    float behind = place.x - (0.9 - 0.85 * turn);
    float breaker = clamp(behind * 16.0, 0.0, 1.0) * clamp(1.5 - behind * 6.0, 0.0, 1.0);
    breaker *= min(turn * 1.6, 1.0) * min((1.0 - turn) * 8.0, 1.0) * min((1.0 - place.x) * 5.0, 1.0);

    // The foam that it leaves on the sand draws back until the next one arrives.
    float lap = 0.14 + 0.1 * abs(2.0 * turn - 1.0);
    float hem = clamp((lap - place.x) * 16.0, 0.0, 1.0);
    result = shade * max(hem, breaker * 0.75);
}
