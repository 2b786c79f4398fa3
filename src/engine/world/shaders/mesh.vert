uniform vec4 tint;
uniform vec4 cover;
uniform float lit;

out vec4 shade;
flat out vec4 faceShade;

// Lit at the corners: faces are small and flat, and software drivers pay dearly for work on each pixel.
void main()
{
    vec3 light = mix(vec3(1.0), lightOn(normalize(mat3(localToWorld) * normal)), lit);
    vec3 shaded = min(color.rgb * tint.rgb * light, 1.0);
    shade = premultiplied(vec4(mix(shaded, cover.rgb, cover.a), color.a * tint.a));
    faceShade = shade;
    gl_Position = worldToClip * vec4(swayedPosition(), 1.0);
}
