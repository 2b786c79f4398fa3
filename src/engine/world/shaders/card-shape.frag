// The number of a ParticleShape.
uniform float shape;

in vec4 shade;
in vec2 place;

out vec4 result;

void main()
{
    vec2 offset = abs(place * 2.0 - 1.0);
    float radius = length(offset);
    float covered;
    if (shape < 0.5)
        covered = 1.0 - smoothstep(0.0, 1.0, radius);
    else if (shape < 1.5)
        covered = 1.0 - smoothstep(0.75, 1.0, radius);
    else if (shape < 2.5)
        covered = 1.0 - smoothstep(0.0, 0.1, abs(radius - 0.9));
    else
        covered = 1.0 - smoothstep(0.7, 1.0, sqrt(offset.x) + sqrt(offset.y));

    result = shade * covered;
}
