uniform float waveSize;

// In turns: two long swells, then two trains of ripples that cross each other.
out vec4 phases;

void main()
{
    vec4 world = localToWorld * vec4(position, 1.0);
    vec2 place = world.xz / waveSize;
    phases = vec4(place * mat2(0.043, 0.101, -0.077, 0.059), place * mat2(0.19, 0.83, -0.31, 0.57));
    phases += fract(time / 6.2831853 * vec4(0.21, 0.16, 0.8, 0.55));
    gl_Position = worldToClip * world;
}
