using System.Runtime.InteropServices;

namespace Lanfan.Engine;

/// <summary>
/// Triangles that never change, made with a <see cref="MeshBuilder"/>. A triangle is seen from the side on which its
/// corners run clockwise. The first <see cref="FacetedTriangles"/> are flat faces, each of one colour and normal, which
/// it takes from its last corner: corners of several faces then need to be stored only once, with the colour and
/// normal of the face that ends on them. The last <see cref="TwoSidedTriangles"/> are seen from both sides, as cloth
/// is.
/// </summary>
public sealed class Mesh
{
    /// <summary>What the catalogue calls a mesh.</summary>
    public const string AssetKind = "mesh";

    private readonly Vertex[] vertices;
    private readonly int[] indices;

    internal Mesh(Vertex[] vertices, int[] indices, int facetedTriangles = 0, int twoSidedTriangles = 0)
    {
        this.vertices = vertices;
        this.indices = indices;
        FacetedTriangles = facetedTriangles;
        TwoSidedTriangles = twoSidedTriangles;
        if (vertices.Length > 0)
        {
            Bounds = vertices
                .Select(vertex => Box.Around(vertex.Position, vertex.Sway.Length()))
                .Aggregate((all, one) => all.Including(one));
        }
    }

    public ReadOnlySpan<Vertex> Vertices => vertices;

    /// <summary>Three places in <see cref="Vertices"/> for each triangle.</summary>
    public ReadOnlySpan<int> Indices => indices;

    public Box Bounds { get; }

    /// <summary>How many of the first triangles are flat faces that take their look from their last corner.</summary>
    public int FacetedTriangles { get; }

    /// <summary>
    /// How many of the last triangles are sheets seen from both sides, which light shines through: their normals are
    /// those of the side that they face, and the back is lit as if it faced the other way.
    /// </summary>
    public int TwoSidedTriangles { get; }

    /// <summary>
    /// The mesh cut into squares of a size, on its own x and z, each with the triangles whose middles lie in it: a view
    /// that shows part of a large mesh then draws only the squares in it. Each triangle keeps its corners in their
    /// order, and so its look; flat faces still come first and sheets last.
    /// </summary>
    public List<Mesh> InSquares(float size)
    {
        var squares = new Dictionary<(int, int), Square>();
        var sheetsStart = indices.Length / 3 - TwoSidedTriangles;
        for (var triangle = 0; triangle < indices.Length / 3; triangle++)
        {
            var i = triangle * 3;
            var corners = vertices[indices[i]].Position + vertices[indices[i + 1]].Position;
            var middle = (corners + vertices[indices[i + 2]].Position) / 3;
            var key = ((int)MathF.Floor(middle.X / size), (int)MathF.Floor(middle.Z / size));
            if (!squares.TryGetValue(key, out var square))
                squares[key] = square = new Square();

            for (var corner = 0; corner < 3; corner++)
            {
                if (!square.Numbers.TryGetValue(indices[i + corner], out var number))
                {
                    square.Numbers[indices[i + corner]] = number = square.Vertices.Count;
                    square.Vertices.Add(vertices[indices[i + corner]]);
                }

                square.Indices.Add(number);
            }

            square.Faceted += triangle < FacetedTriangles ? 1 : 0;
            square.TwoSided += triangle >= sheetsStart ? 1 : 0;
        }

        return [.. squares.Values.Select(square =>
            new Mesh([.. square.Vertices], [.. square.Indices], square.Faceted, square.TwoSided))];
    }

    /// <summary>Reads what <see cref="ToBytes"/> wrote.</summary>
    public static Mesh FromBytes(ReadOnlySpan<byte> bytes)
    {
        const int Header = 3 * sizeof(int);
        var vertexBytes = bytes.Length < Header ? -1 : BitConverter.ToInt32(bytes);
        if (vertexBytes < 0 || vertexBytes > bytes.Length - Header || vertexBytes % Marshal.SizeOf<Vertex>() != 0)
            throw new InvalidDataException("The mesh is cut short.");

        var faceted = BitConverter.ToInt32(bytes[sizeof(int)..]);
        var twoSided = BitConverter.ToInt32(bytes[(2 * sizeof(int))..]);
        var vertices = MemoryMarshal.Cast<byte, Vertex>(bytes.Slice(Header, vertexBytes)).ToArray();
        var indices = MemoryMarshal.Cast<byte, int>(bytes[(Header + vertexBytes)..]).ToArray();
        if (indices.Length % 3 != 0 || indices.Any(index => (uint)index >= vertices.Length))
            throw new InvalidDataException("The mesh has a triangle with a missing corner.");

        if ((uint)faceted > indices.Length / 3 || (uint)twoSided > indices.Length / 3 - faceted)
            throw new InvalidDataException("The mesh counts more flat faces or sheets than it has triangles.");

        return new Mesh(vertices, indices, faceted, twoSided);
    }

    public byte[] ToBytes()
    {
        var vertexBytes = MemoryMarshal.AsBytes(Vertices);
        return
        [
            .. BitConverter.GetBytes(vertexBytes.Length), .. BitConverter.GetBytes(FacetedTriangles),
            .. BitConverter.GetBytes(TwoSidedTriangles), .. vertexBytes, .. MemoryMarshal.AsBytes(Indices),
        ];
    }

    private sealed class Square
    {
        public List<Vertex> Vertices { get; } = [];

        public List<int> Indices { get; } = [];

        /// <summary>The number in the square of each corner of the whole that it holds.</summary>
        public Dictionary<int, int> Numbers { get; } = [];

        public int Faceted { get; set; }

        public int TwoSided { get; set; }
    }

    private sealed class Loader() : AssetLoader<Mesh>(AssetKind)
    {
        protected override Mesh Load(string address, byte[] data) => FromBytes(data);
    }
}
