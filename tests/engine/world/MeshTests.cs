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
        var builder = new MeshBuilder { Transform = Matrix4x4.CreateScale(2 * mirror, 1, 3) };
        if (solid == "box")
            builder.AddBox(Vector3.Zero, Vector3.One, Color.White);
        else if (solid == "rod")
            builder.AddRod(-Vector3.One, Vector3.One, 1, 0.5f, Color.White);
        else
            builder.AddBall(Vector3.Zero, Vector3.One, Color.White);

        var mesh = Mesh.FromBytes(builder.Build().ToBytes());

        Assert.NotEmpty(mesh.Indices.ToArray());
        foreach (var triangle in mesh.Indices.ToArray().Chunk(3))
        {
            var (a, b, c) = (mesh.Vertices[triangle[0]], mesh.Vertices[triangle[1]], mesh.Vertices[triangle[2]]);
            Assert.True(Vector3.Dot(a.Normal, a.Position) > 0);
            Assert.True(Vector3.Dot(Vector3.Cross(b.Position - a.Position, c.Position - a.Position), a.Normal) >= 0);
        }
    }

    [Fact]
    public void A_damaged_mesh_is_refused_before_it_reaches_the_graphics_card()
    {
        var builder = new MeshBuilder();
        builder.AddCard(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Color.White);
        var bytes = builder.Build().ToBytes();

        Assert.Throws<InvalidDataException>(() => Mesh.FromBytes(bytes.AsSpan(..40)));
        bytes[^2] = 1;
        Assert.Throws<InvalidDataException>(() => Mesh.FromBytes(bytes));
    }
}
