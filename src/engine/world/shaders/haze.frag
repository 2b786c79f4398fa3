uniform vec4 haze;

in float remoteness;

out vec4 result;

void main()
{
    result = premultiplied(haze) * smoothstep(0.0, 1.0, remoteness);
}
