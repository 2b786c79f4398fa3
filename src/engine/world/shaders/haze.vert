// The distances at which the haze begins and at which it hides the water.
uniform vec2 hazeRange;

out float remoteness;

void main()
{
    gl_Position = worldToClip * localToWorld * vec4(position, 1.0);
    remoteness = (gl_Position.w - hazeRange.x) / (hazeRange.y - hazeRange.x);
}
