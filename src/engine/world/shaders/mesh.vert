uniform vec4 tint;
uniform vec4 cover;
uniform float lit;

// 1 for sheets that are seen from both sides, such as sails: light shines through them, so each side is shaded as if
// it leaned this much towards the sky.
uniform float twoSided;
const float Translucence = 0.55;

// 1 while the flat faces of a mesh are drawn, which take the shade of their last corner.
uniform float faceted;

out vec4 shade;
out vec4 backShade;
flat out vec4 faceShade;

vec4 shadeFacing(vec3 facing)
{
    vec3 light = mix(vec3(1.0), lightOn(normalize(mat3(localToWorld) * facing)), lit);
    vec3 shaded = min(color.rgb * tint.rgb * light, 1.0);
    return premultiplied(vec4(mix(shaded, cover.rgb, cover.a), color.a * tint.a));
}

// Lit at the corners: faces are small and flat, and software drivers pay dearly for work on each pixel. A software
// driver stores its whole state for the pixels anew for the next draw whenever a setting of the fragment shader
// changes, so flat and smooth faces are told apart here: of the flat and the smooth shades, the one that is not used is
// zero, and the fragment shader adds them.
void main()
{
    vec3 lean = vec3(0.0, Translucence * twoSided, 0.0);
    vec4 front = shadeFacing(normalize(normal + lean));
    shade = faceted > 0.5 ? vec4(0.0) : front;
    backShade = faceted > 0.5 ? vec4(0.0) : twoSided > 0.5 ? shadeFacing(normalize(lean - normal)) : front;
    faceShade = faceted > 0.5 ? front : vec4(0.0);
    gl_Position = worldToClip * vec4(swayedPosition(), 1.0);
}
