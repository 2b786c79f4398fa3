uniform float waveSize;

out vec2 place;

void main()
{
    vec4 world = localToWorld * vec4(position, 1.0);
    place = world.xz / waveSize;
    gl_Position = worldToClip * world;
}
