uniform float level;

void main()
{
    vec3 world = swayedPosition();
    world += shadowSlant * max(world.y - level, 0.0);
    gl_Position = worldToClip * vec4(world.x, level + 0.05, world.z, 1.0);
}
