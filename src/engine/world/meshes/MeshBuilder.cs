using System.Runtime.InteropServices;

namespace Lanfan.Engine;

/// <summary>
/// Collects triangles, for a <see cref="Mesh"/> or to be drawn as they are and cleared for the next frame. Corners
/// are given clockwise as seen from outside.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private Matrix4x4 normalTransform = Matrix4x4.Identity;
    private bool isMirrored;

    /// <summary>Applied to all that is added from now on. It may mirror: faces still point outwards.</summary>
    public Matrix4x4 Transform
    {
        get;
        set
        {
            field = value;
            isMirrored = value.GetDeterminant() < 0;
            normalTransform = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : value;
        }
    } = Matrix4x4.Identity;

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    /// <summary>Adds a corner and gives its number for <see cref="Connect"/>.</summary>
    public int Add(in Vertex vertex)
    {
        vertices.Add(Transform.IsIdentity ? vertex : vertex with
        {
            Position = Vector3.Transform(vertex.Position, Transform),
            Normal = Vector3.TransformNormal(vertex.Normal, normalTransform).Normalized(),
            Sway = Vector3.TransformNormal(vertex.Sway, Transform),
        });
        return vertices.Count - 1;
    }

    /// <summary>Adds a triangle between corners that are there already.</summary>
    public void Connect(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(isMirrored ? c : b);
        indices.Add(isMirrored ? b : c);
    }

    /// <summary>Adds a flat face of one colour, as a fan from its first corner.</summary>
    public void AddFace(Color color, params ReadOnlySpan<Vector3> corners)
    {
        var normal = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
            normal += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);

        if (normal == Vector3.Zero)
            return;

        var first = vertices.Count;
        foreach (var corner in corners)
            Add(new Vertex(corner, Vector3.Normalize(normal), color));

        for (var i = 2; i < corners.Length; i++)
            Connect(first, first + i - 1, first + i);
    }

    /// <summary>Adds a rectangle that shows a whole picture, given the ways from its centre to its edges.</summary>
    public void AddCard(Vector3 center, Vector3 right, Vector3 up, Color color)
    {
        var normal = Vector3.Cross(up, right).Normalized();
        var first = Add(new Vertex(center - right + up, normal, color, Vector2.Zero));
        Add(new Vertex(center + right + up, normal, color, Vector2.UnitX));
        Add(new Vertex(center + right - up, normal, color, Vector2.One));
        Add(new Vertex(center - right - up, normal, color, Vector2.UnitY));
        Connect(first, first + 1, first + 2);
        Connect(first, first + 2, first + 3);
    }

    public void AddMesh(Mesh mesh)
    {
        var first = vertices.Count;
        foreach (var vertex in mesh.Vertices)
            Add(vertex);

        for (var i = 0; i < mesh.Indices.Length; i += 3)
            Connect(first + mesh.Indices[i], first + mesh.Indices[i + 1], first + mesh.Indices[i + 2]);
    }

    /// <summary>Empties the builder but keeps its memory.</summary>
    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    /// <summary>The mesh of all that has been added, as it stands: quicker than <see cref="Build"/>.</summary>
    public Mesh BuildUnmerged() => new([.. vertices], [.. indices]);

    /// <summary>The mesh of all that has been added, with equal corners merged.</summary>
    public Mesh Build()
    {
        Vertex[] distinct = [.. vertices.Distinct()];
        var places = distinct.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        return new Mesh(distinct, [.. indices.Select(index => places[vertices[index]])]);
    }
}
