// Only sheets that are seen from both sides show their backs. Of the smooth shades and the flat one, the vertex shader
// leaves the one that a draw does not use at zero. Flat faces are drawn apart from the rest rather than told by
// gl_PrimitiveID, which makes a software driver assemble every triangle again on the drawing thread: about twice the
// cost of a ship's draw.
in vec4 shade;
in vec4 backShade;
flat in vec4 faceShade;

out vec4 result;

void main()
{
    result = (gl_FrontFacing ? shade : backShade) + faceShade;
}
