// The first so many triangles of a mesh are flat faces, which take the shade of their last corner.
uniform float facetedTriangles;

in vec4 shade;
flat in vec4 faceShade;

out vec4 result;

void main()
{
    result = float(gl_PrimitiveID) < facetedTriangles ? faceShade : shade;
}
