using Lanfan.Engine;

namespace Lanfan.Content.Tests;

public sealed class SightlinesTests
{
    /// <summary>As the map's camera looks: down at 50 degrees, towards z.</summary>
    private static readonly Vector3 View = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(50, 0, 0));

    [Fact]
    public void What_faces_away_or_lies_under_a_crown_is_not_seen_and_what_moves_or_is_a_sheet_always_is()
    {
        // A tree: a trunk wholly under its crown, and a crown whose open foot faces the ground. Half of each side of
        // the crown is a triangle without area, where two corners meet at the tip.
        var tree = new MeshBuilder();
        tree.AddRod(Vector3.Zero, new Vector3(0, 3, 0), 0.8f, 0.8f, Color.Black, sides: 4);
        var trunk = tree.Indices.Length / 3;
        tree.AddRod(new Vector3(0, 2.5f, 0), new Vector3(0, 12.5f, 0), 5, 0, Color.White, sides: 6, isCapped: false);
        var crown = tree.Indices.Length / 3;

        // Under the crown too: a pennant that the wind moves, and a sheet.
        var first = tree.Add(new Vertex(new Vector3(-0.5f, 1, 0), -Vector3.UnitZ, Color.Black, Sway: Vector3.UnitX));
        tree.Add(new Vertex(new Vector3(-0.5f, 2, 0), -Vector3.UnitZ, Color.Black));
        tree.Add(new Vertex(new Vector3(0.5f, 2, 0), -Vector3.UnitZ, Color.Black));
        tree.Connect(first, first + 1, first + 2);
        tree.IsTwoSided = true;
        tree.AddFace(Color.Black, new Vector3(0.5f, 1, 0.2f), new Vector3(0.5f, 2, 0.2f), new Vector3(-0.5f, 2, 0.2f));
        var mesh = tree.Build();

        var sheets = mesh.Indices.Length / 3 - mesh.TwoSidedTriangles;
        var seen = Sightlines.Seen(mesh.Vertices, mesh.Indices, sheets, [View]);

        var indices = mesh.Indices.ToArray();
        var vertices = mesh.Vertices.ToArray();
        var facing = indices.Chunk(3).Select(triangle => Vector3.Dot(vertices[triangle[2]].Normal, View) < 0.05f
            && vertices[triangle[0]].Position != vertices[triangle[1]].Position
            && vertices[triangle[1]].Position != vertices[triangle[2]].Position).ToArray();
        Assert.All(Enumerable.Range(0, trunk), face => Assert.False(seen[face], $"trunk {face}"));
        Assert.Equal(Enumerable.Range(trunk, crown - trunk).Select(face => facing[face]), seen[trunk..crown]);
        Assert.All(seen[crown..], Assert.True);
    }

    [Fact]
    public void A_face_is_seen_if_part_of_it_shows_past_what_stands_in_front()
    {
        // A wall, and a post in front of it that hides all of the wall but its top; and from a camera that looks
        // straight at them, the wall's middle.
        var scene = new MeshBuilder();
        Vector3[] wall = [new(-5, 0, 3), new(-5, 6, 3), new(5, 6, 3), new(5, 0, 3)];
        scene.AddFace(Color.White, wall);
        scene.AddBox(new Vector3(0, 2.25f, -4), new Vector3(12, 6.5f, 1), Color.Black);
        var mesh = scene.Build();
        var sheets = mesh.Indices.Length / 3;

        Assert.Contains(true, Sightlines.Seen(mesh.Vertices, mesh.Indices, sheets, [Vector3.UnitZ])[..2]);
        var fromAbove = Sightlines.Seen(mesh.Vertices, mesh.Indices, sheets, [View]);
        Assert.Contains(true, fromAbove[..2]);

        // Taller, the post hides the wall from either way.
        scene.AddBox(new Vector3(0, 12.5f, -4), new Vector3(12, 15, 1), Color.Black);
        mesh = scene.Build();
        var hidden = Sightlines.Seen(mesh.Vertices, mesh.Indices, mesh.Indices.Length / 3, [View, Vector3.UnitZ]);
        Assert.False(hidden[0] || hidden[1]);
    }
}
