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

    /// <summary>The numbers of the triangles that are seen from both sides.</summary>
    private readonly List<int> twoSided = [];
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

    /// <summary>
    /// Whether the triangles connected from now on are sheets seen from both sides (see
    /// <see cref="Mesh.TwoSidedTriangles"/>). Only a built mesh keeps it.
    /// </summary>
    public bool IsTwoSided { get; set; }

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
        if (IsTwoSided)
            twoSided.Add(indices.Count / 3);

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
        var source = mesh.Vertices;
        var triangles = mesh.Indices;

        // A flat face gives each of its corners the look of its last one.
        var facetedEnd = mesh.FacetedTriangles * 3;
        for (var i = 0; i < facetedEnd; i += 3)
        {
            var look = source[triangles[i + 2]];
            var first = vertices.Count;
            for (var corner = 0; corner < 3; corner++)
                Add(source[triangles[i + corner]] with { Normal = look.Normal, Color = look.Color });

            Connect(first, first + 1, first + 2);
        }

        var start = vertices.Count;
        foreach (var vertex in source)
            Add(vertex);

        var (wasTwoSided, twoSidedStart) = (IsTwoSided, triangles.Length - mesh.TwoSidedTriangles * 3);
        for (var i = facetedEnd; i < triangles.Length; i += 3)
        {
            IsTwoSided = wasTwoSided || i >= twoSidedStart;
            Connect(start + triangles[i], start + triangles[i + 1], start + triangles[i + 2]);
        }

        IsTwoSided = wasTwoSided;
    }

    /// <summary>Empties the builder but keeps its memory.</summary>
    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        twoSided.Clear();
    }

    /// <summary>The mesh of all that has been added, as it stands: quicker than <see cref="Build"/>.</summary>
    public Mesh BuildUnmerged() => new([.. vertices], [.. InOrder()], 0, twoSided.Count);

    /// <summary>The mesh of all that has been added, with equal corners merged.</summary>
    public Mesh Build()
    {
        Vertex[] distinct = [.. vertices.Distinct()];
        var places = distinct.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        return new Mesh(distinct, [.. InOrder().Select(index => places[vertices[index]])], 0, twoSided.Count);
    }

    /// <summary>The corners of the triangles seen from one side, then of those seen from both.</summary>
    private IEnumerable<int> InOrder()
    {
        if (twoSided.Count == 0)
            return indices;

        var sheets = twoSided.ToHashSet();
        var oneSided = Enumerable.Range(0, indices.Count / 3).Where(triangle => !sheets.Contains(triangle));
        return oneSided.Concat(twoSided)
            .SelectMany(triangle => (int[])[indices[triangle * 3], indices[triangle * 3 + 1], indices[triangle * 3 + 2]]);
    }

    /// <summary>
    /// The mesh of all that has been added, for drawing: its flat faces first, whose corners are shared wherever they
    /// lie in one place, and each of which ends on a corner that carries its colour and normal; then the triangles
    /// whose corners differ, such as those of a curved sail, with equal corners merged. It looks the same as
    /// <see cref="Build"/> with about half the corners.
    /// </summary>
    public Mesh BuildFaceted()
    {
        var packed = new List<Vertex>();
        var flat = new List<int>();
        var smooth = new List<int>();

        // The corners stored at each place; the first there carries no face's look until one claims it.
        var atPlace = new Dictionary<(Vector3, Vector3, Vector2), (int First, bool IsClaimed)>();
        var looks = new Dictionary<(Vector3, Vector3, Vector2, Vector3, Color), int>();
        Span<int> corners = stackalloc int[3];
        var sheets = twoSided.ToHashSet();
        for (var i = 0; i < indices.Count; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            if (sheets.Contains(i / 3))
                continue;

            if (a.Normal != b.Normal || a.Normal != c.Normal || a.Color != b.Color || a.Color != c.Color)
            {
                smooth.AddRange([indices[i], indices[i + 1], indices[i + 2]]);
                continue;
            }

            for (var corner = 0; corner < 3; corner++)
                corners[corner] = CornerAt(vertices[indices[i + corner]]);

            var last = LastCorner(corners, a);
            for (var turn = 1; turn <= 3; turn++)
                flat.Add(turn == 3 ? last.Index : corners[(last.Place + turn) % 3]);
        }

        var facetedTriangles = flat.Count / 3;
        foreach (var triangle in twoSided)
            smooth.AddRange([indices[triangle * 3], indices[triangle * 3 + 1], indices[triangle * 3 + 2]]);

        var smoothStart = packed.Count;
        Vertex[] distinct = [.. smooth.Select(index => vertices[index]).Distinct()];
        var numbers = distinct.Index().ToDictionary(entry => entry.Item, entry => smoothStart + entry.Index);
        packed.AddRange(distinct);
        flat.AddRange(smooth.Select(index => numbers[vertices[index]]));
        return new Mesh([.. packed], [.. flat], facetedTriangles, twoSided.Count);

        int CornerAt(in Vertex vertex)
        {
            var place = (vertex.Position, vertex.Sway, vertex.Uv);
            if (atPlace.TryGetValue(place, out var stored))
                return stored.First;

            packed.Add(vertex);
            atPlace[place] = (packed.Count - 1, false);
            return packed.Count - 1;
        }

        // The corner that gives the face its look: one that has it already, else an unclaimed one, else a new one.
        (int Place, int Index) LastCorner(Span<int> corners, in Vertex face)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var stored = packed[corners[corner]];
                var look = (stored.Position, stored.Sway, stored.Uv, face.Normal, face.Color);
                if (looks.TryGetValue(look, out var index))
                    return (corner, index);
            }

            for (var corner = 0; corner < 3; corner++)
            {
                var stored = packed[corners[corner]];
                var place = (stored.Position, stored.Sway, stored.Uv);
                if (!atPlace[place].IsClaimed)
                {
                    atPlace[place] = (corners[corner], true);
                    packed[corners[corner]] = stored with { Normal = face.Normal, Color = face.Color };
                    looks[(stored.Position, stored.Sway, stored.Uv, face.Normal, face.Color)] = corners[corner];
                    return (corner, corners[corner]);
                }
            }

            var first = packed[corners[0]];
            packed.Add(first with { Normal = face.Normal, Color = face.Color });
            looks[(first.Position, first.Sway, first.Uv, face.Normal, face.Color)] = packed.Count - 1;
            return (0, packed.Count - 1);
        }
    }
}
