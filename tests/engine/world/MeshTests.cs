/*
 * Checks that MeshBuilder and Mesh keep geometry intact on its way to drawing: through mirroring,
 * bytes and back, packing into flat faces, and cutting into squares. A packed mesh orders its
 * triangles as flat faces, then smooth ones, then two-sided sheets, and its two counts mark the
 * borders. As packing may share or reorder corners, the tests compare sorted text descriptions of
 * triangles and not raw buffers.
 */
namespace Lanfan.Engine.Tests;

public sealed class MeshTests
{
    [Theory]
    [InlineData("box", 1)]
    [InlineData("box", -1)]
    [InlineData("rod", 1)]
    [InlineData("ball", -1)]
    public void Solids_face_outwards_also_when_mirrored(string solid, float mirror)
    {
        // A negative scale on one axis turns the winding of each triangle round, so the builder
        // has to turn it back for mirrored solids.
        var builder = new MeshBuilder { Transform = Matrix4x4.CreateScale(2 * mirror, 1, 3) };
        if (solid == "box")
            builder.AddBox(Vector3.Zero, Vector3.One, Color.White);
        else if (solid == "rod")
            builder.AddRod(-Vector3.One, Vector3.One, 1, 0.5f, Color.White);
        else
            builder.AddBall(Vector3.Zero, Vector3.One, Color.White);

        var mesh = Mesh.FromBytes(builder.Build().ToBytes());

        // An empty mesh would pass the loop below without a single check.
        Assert.NotEmpty(mesh.Indices.ToArray());
        foreach (var triangle in mesh.Indices.ToArray().Chunk(3))
        {
            var (a, b, c) = (mesh.Vertices[triangle[0]], mesh.Vertices[triangle[1]], mesh.Vertices[triangle[2]]);
            // The solids are centred on the origin, so an outward normal points the same way as
            // its corner's position.
            Assert.True(Vector3.Dot(a.Normal, a.Position) > 0);
            // The winding must agree with the normal; zero is let through for triangles without
            // area.
            Assert.True(Vector3.Dot(Vector3.Cross(b.Position - a.Position, c.Position - a.Position), a.Normal) >= 0);
        }
    }

    [Fact]
    public void A_damaged_mesh_is_refused_before_it_reaches_the_graphics_card()
    {
        var builder = new MeshBuilder();
        builder.AddCard(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Color.White);
        var bytes = builder.Build().ToBytes();

        // Cut short, the data must raise InvalidDataException and not some error of reading past
        // the end.
        Assert.Throws<InvalidDataException>(() => Mesh.FromBytes(bytes.AsSpan(..40)));
        bytes[^2] = 1;
        Assert.Throws<InvalidDataException>(() => Mesh.FromBytes(bytes));
        // Fresh bytes are needed here, as the array above is already damaged and would be refused
        // for that.
        bytes = builder.BuildFaceted().ToBytes();
        bytes[7] = 1;
        Assert.Throws<InvalidDataException>(() => Mesh.FromBytes(bytes));
    }

    [Fact]
    public void Faces_packed_for_drawing_keep_every_triangle_and_its_look_with_fewer_corners()
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, Vector3.One, Color.White);
        builder.AddRod(Vector3.Zero, Vector3.UnitY * 3, 1, 0.5f, new Color(0.2f, 0.4f, 0.6f), sides: 5);

        // A curved piece, whose corners differ in colour and normal, stays smooth; so does a sheet seen from both
        // sides, which comes last.
        builder.IsTwoSided = true;
        builder.AddFace(Color.Black, new Vector3(0, 0, -5), new Vector3(0, 1, -5), new Vector3(1, 1, -5));
        builder.IsTwoSided = false;
        // Add returns the index of the new corner, and the next two follow it, which Connect
        // relies on.
        var first = builder.Add(new Vertex(new Vector3(0, 0, 2), Vector3.UnitZ, Color.White));
        builder.Add(new Vertex(new Vector3(0, 1, 2), Vector3.UnitY, Color.Black));
        builder.Add(new Vertex(new Vector3(1, 1, 2), Vector3.UnitX, Color.White));
        builder.Connect(first, first + 1, first + 2);

        var packed = Mesh.FromBytes(builder.BuildFaceted().ToBytes());
        var merged = builder.Build();

        // All but two triangles become flat faces: the smooth one and the sheet stay out. The
        // count also shows that none was lost.
        Assert.Equal(merged.Indices.Length / 3 - 2, packed.FacetedTriangles);
        Assert.Equal(1, packed.TwoSidedTriangles);
        // The sheet was added before the smooth triangle, so its place at the end comes from the
        // packing and not from the order of the calls.
        Assert.Equal(-5, packed.Vertices[packed.Indices[^1]].Position.Z);
        Assert.True(packed.Vertices.Length * 2 < merged.Vertices.Length, $"{packed.Vertices.Length}");
        Assert.Equal(Looks(merged), Looks(packed));

        // Taken apart again, as when it is built into a larger mesh.
        var again = new MeshBuilder();
        again.AddMesh(packed);
        Assert.Equal(Looks(merged), Looks(again.Build()));
        Assert.Equal(1, again.Build().TwoSidedTriangles);

        // Describes each triangle by its corners as they are drawn and sorts the results, so two
        // meshes match whatever the order of their triangles or the sharing of their corners.
        static List<string> Looks(Mesh mesh)
        {
            var (vertices, indices) = (mesh.Vertices.ToArray(), mesh.Indices.ToArray());
            return [.. indices.Chunk(3).Select((triangle, i) =>
            {
                // A flat face shows the look of its last corner; the order of its corners may turn.
                var corners = triangle.Select(index => vertices[index]).ToArray();
                var look = corners[2];
                var turned = i < mesh.FacetedTriangles
                    ? [.. corners.Select(corner => corner with { Normal = look.Normal, Color = look.Color })]
                    : corners;
                // Starting at the smallest position makes B C A and C A B both read A B C. The
                // corners are rotated, not sorted, so a triangle wound the other way still reads A
                // C B and differs.
                var start = Array.IndexOf(turned, turned.MinBy(corner => (corner.Position.X, corner.Position.Y, corner.Position.Z)));
                return string.Join(" ", Enumerable.Range(0, 3).Select(k => turned[(start + k) % 3]));
            }).Order()];
        }
    }

    [Fact]
    public void A_mesh_cut_into_squares_holds_every_triangle_once_with_its_look_its_flat_faces_first_and_sheets_last()
    {
        // A long strip of flat faces across several squares, as the surf round an island or a town is, a curved
        // triangle and sheets.
        var builder = new MeshBuilder();
        // The strip runs from x -700 to 788, nearly four squares of 400. The red of each quad
        // differs, so a lost or doubled one shows; every third upright triangle, 14 in all, is a
        // sheet.
        for (var i = 0; i < 40; i++)
        {
            var at = new Vector3(i * 37 - 700, 0, i * 11);
            builder.AddFace(new Color(i / 40f, 0, 0), at, at + new Vector3(0, 0, 30), at + new Vector3(45, 0, 30), at + new Vector3(45, 0, 0));
            builder.IsTwoSided = i % 3 == 0;
            builder.AddFace(Color.White, at, at + new Vector3(0, 20, 0), at + new Vector3(9, 20, 0));
            builder.IsTwoSided = false;
        }

        var first = builder.Add(new Vertex(new Vector3(0, 0, 2), Vector3.UnitZ, Color.White));
        builder.Add(new Vertex(new Vector3(0, 1, 2), Vector3.UnitY, Color.Black));
        builder.Add(new Vertex(new Vector3(1, 1, 2), Vector3.UnitX, Color.White));
        builder.Connect(first, first + 1, first + 2);
        var whole = builder.BuildFaceted();

        var squares = whole.InSquares(400);

        Assert.True(squares.Count > 2, $"{squares.Count}");
        // Each kind is compared apart, so a triangle that a square files under the wrong kind
        // fails even when it is present. Sorted lists, unlike sets, also reveal duplicates.
        foreach (var kind in (Kind[])[Kind.Flat, Kind.Smooth, Kind.Sheet])
            Assert.Equal(Triangles(whole, kind), squares.SelectMany(square => Triangles(square, kind)).Order());

        static IEnumerable<string> Triangles(Mesh mesh, Kind kind)
        {
            var (vertices, indices) = (mesh.Vertices.ToArray(), mesh.Indices.ToArray());
            // Sheets fill the end of the index list. With 10 triangles, 6 of them flat and 1 a
            // sheet, 0 to 5 are flat, 6 to 8 smooth and 9 the sheet.
            var sheets = indices.Length / 3 - mesh.TwoSidedTriangles;
            return indices.Chunk(3)
                .Where((_, i) => kind == (i < mesh.FacetedTriangles ? Kind.Flat : i < sheets ? Kind.Smooth : Kind.Sheet))
                .Select(triangle => string.Join(" ", triangle.Select(index => vertices[index])))
                .Order();
        }
    }

    private enum Kind
    {
        Flat,
        Smooth,
        Sheet,
    }
}
