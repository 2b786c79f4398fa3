#version 330 core

// Known to every shader.
uniform mat4 worldToClip;
uniform vec3 cameraPosition;
uniform vec2 pixelSize;
uniform vec3 sunDirection;
uniform vec4 sunlight;
uniform vec4 ambient;
uniform vec4 shadowColor;
uniform vec3 shadowSlant;

// Scaled seconds. It starts over after 2000 pi, so sin(time * k) never jumps if k has at most three decimals.
uniform float time;

vec4 premultiplied(vec4 color)
{
    return vec4(color.rgb * color.a, color.a);
}

// The light on a face. Sunlight wraps a little around edges, which keeps sails and hulls from going flat in the shade.
vec3 lightOn(vec3 normal)
{
    float sun = clamp(0.25 - 0.85 * dot(normal, sunDirection), 0.0, 1.0);
    return ambient.rgb * (0.94 + 0.08 * normal.y) + sunlight.rgb * sun;
}
