uniform vec4 foam;

in vec2 place;
in float strength;
in float phase;

out vec4 result;

void main()
{
    float gap = abs(place.y - 0.58 * sin(place.x * 4.6 - phase));
    float halfWidth = 0.28 * (1.0 - place.x * place.x * place.x * place.x);
    float blur = fwidth(place.y) * 1.3;
    float stroke = clamp((halfWidth - gap) / blur + 0.5, 0.0, 1.0) * min(2.0 * halfWidth / blur, 1.0);
    result = premultiplied(foam) * stroke * strength;
}
