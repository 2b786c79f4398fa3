// 1 while the flat faces of a mesh are drawn, which take the shade of their last corner. Only sheets that are seen from
// both sides show their backs. The faces are drawn apart from the rest rather than told by gl_PrimitiveID, which makes
// a software driver assemble every triangle again on the drawing thread: about twice the cost of a ship's draw.
uniform float faceted;

in vec4 shade;
in vec4 backShade;
flat in vec4 faceShade;

out vec4 result;

void main()
{
    result = faceted > 0.5 ? faceShade : gl_FrontFacing ? shade : backShade;
}
