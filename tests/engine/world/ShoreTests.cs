/*
 * Builds one strip mesh, lets Shore.Split cut it into tiles, and compares the triangles of the
 * tiles with those of the whole.
 */
namespace Lanfan.Engine.Tests;

public sealed class ShoreTests
{
    [Fact]
    public void The_squares_that_the_shore_is_drawn_in_hold_every_triangle_once()
    {
        // A long strip of triangles across several squares, as the surf round an island is.
        var builder = new MeshBuilder();
        for (var i = 0; i < 40; i++)
        {
            var at = new Vector3(i * 37 - 700, 0, i * 11);
            builder.AddFace(new Color(i / 40f, 0, 0), at, at + new Vector3(0, 0, 30), at + new Vector3(45, 0, 30), at + new Vector3(45, 0, 0));
        }

        var whole = builder.BuildUnmerged();
        var tiles = Shore.Split(whole);

        Assert.True(tiles.Count > 2, $"{tiles.Count}");
        Assert.Equal(Triangles(whole), tiles.SelectMany(Triangles).Order());

        // Writes each triangle as its vertices' text, because a tile numbers its vertices for
        // itself. Sorting without removing repeats makes a lost triangle and a doubled one both
        // fail.
        static IEnumerable<string> Triangles(Mesh mesh)
        {
            var (vertices, indices) = (mesh.Vertices.ToArray(), mesh.Indices.ToArray());
            return indices.Chunk(3).Select(triangle => string.Join(" ", triangle.Select(index => vertices[index]))).Order();
        }
    }
}
