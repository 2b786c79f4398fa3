out vec4 shade;
out vec2 place;

void main()
{
    shade = premultiplied(color);
    place = uv;
    gl_Position = worldToClip * localToWorld * vec4(position, 1.0);
}
