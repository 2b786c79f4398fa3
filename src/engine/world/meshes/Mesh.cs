using System.Runtime.InteropServices;

namespace Lanfan.Engine;

/// <summary>
/// Triangles that never change, made with a <see cref="MeshBuilder"/>. A triangle is seen from the side on which its
/// corners run clockwise.
/// </summary>
public sealed class Mesh
{
    /// <summary>What the catalogue calls a mesh.</summary>
    public const string AssetKind = "mesh";

    private readonly Vertex[] vertices;
    private readonly int[] indices;

    internal Mesh(Vertex[] vertices, int[] indices)
    {
        this.vertices = vertices;
        this.indices = indices;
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

    /// <summary>Reads what <see cref="ToBytes"/> wrote.</summary>
    public static Mesh FromBytes(ReadOnlySpan<byte> bytes)
    {
        var vertexBytes = bytes.Length < sizeof(int) ? -1 : BitConverter.ToInt32(bytes);
        if (vertexBytes < 0 || vertexBytes > bytes.Length - sizeof(int))
            throw new InvalidDataException("The mesh is cut short.");

        var vertices = MemoryMarshal.Cast<byte, Vertex>(bytes.Slice(sizeof(int), vertexBytes)).ToArray();
        var indices = MemoryMarshal.Cast<byte, int>(bytes[(sizeof(int) + vertexBytes)..]).ToArray();
        if (indices.Length % 3 != 0 || indices.Any(index => (uint)index >= vertices.Length))
            throw new InvalidDataException("The mesh has a triangle with a missing corner.");

        return new Mesh(vertices, indices);
    }

    public byte[] ToBytes()
    {
        var vertexBytes = MemoryMarshal.AsBytes(Vertices);
        return [.. BitConverter.GetBytes(vertexBytes.Length), .. vertexBytes, .. MemoryMarshal.AsBytes(Indices)];
    }

    private sealed class Loader() : AssetLoader<Mesh>(AssetKind)
    {
        protected override Mesh Load(string address, byte[] data) => FromBytes(data);
    }
}
