
// Known to every vertex shader.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 uv;
layout(location = 4) in vec3 sway;

uniform mat4 localToWorld;

// The corner in the world, moved by gusts that run along the model.
vec3 swayedPosition()
{
    float gust = sin(time * 3.0 + dot(position, vec3(0.35, 0.25, 0.9)) + localToWorld[3].x * 0.02);
    return (localToWorld * vec4(position + sway * gust, 1.0)).xyz;
}
