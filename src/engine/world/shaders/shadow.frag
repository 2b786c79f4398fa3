uniform float opacity;

out vec4 result;

void main()
{
    result = premultiplied(shadowColor) * opacity;
}
