uniform float waveSize;
uniform float cells;

out vec2 place;
out float strength;
out float phase;

vec3 scatter(vec2 seed)
{
    vec3 mixed = fract(seed.xyx * vec3(0.1031, 0.1030, 0.0973));
    mixed += dot(mixed, mixed.yxz + 33.33);
    return fract((mixed.xxy + mixed.yzz) * mixed.zyx);
}

void main()
{
    // Each card takes a cell of the world near the spot in view, so that wavelets stay put while the camera moves.
    vec3 focus = localToWorld[3].xyz;
    float cellSize = waveSize * 1.7;
    place = vec2(uv.x * 2.0 - 1.0, 1.0 - uv.y * 2.0);
    vec2 slot = position.xz - place - cells / 2.0;
    vec2 cell = floor(focus.xz / cellSize) + slot;

    // It rises, drifts and sinks, then comes back elsewhere in its cell.
    float age = time / 6.2831853 + scatter(cell * 7.0).x;
    vec3 chance = scatter(cell * 3.0 + mod(floor(age), 50.0) * 17.0);
    float life = fract(age);
    float edge = 1.0 - smoothstep(0.7, 1.0, length(slot) * 2.0 / cells);
    strength = 4.0 * life * (1.0 - life) * (0.12 + 0.3 * chance.z * chance.z) * edge;
    phase = life * 3.0 + chance.x * 6.0;

    // They lie across the line of sight, whichever way the camera looks.
    vec2 across = normalize(vec2(worldToClip[0].x, worldToClip[2].x));
    vec2 along = vec2(-across.y, across.x);
    vec2 world = (cell + chance.xy) * cellSize + across * life * waveSize * 0.3;
    world += (across * place.x * 0.55 + along * place.y * 0.11) * waveSize * (0.75 + 0.4 * chance.z);
    gl_Position = worldToClip * vec4(world.x, focus.y + 0.02, world.y, 1.0);
}
