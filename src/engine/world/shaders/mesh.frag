// The first so many triangles of a mesh are flat faces, which take the shade of their last corner. Only sheets that
// are seen from both sides show their backs.
uniform float facetedTriangles;

in vec4 shade;
in vec4 backShade;
flat in vec4 faceShade;

out vec4 result;

void main()
{
    result = float(gl_PrimitiveID) < facetedTriangles ? faceShade : gl_FrontFacing ? shade : backShade;
}
