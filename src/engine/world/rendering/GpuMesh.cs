/*
 * Keeps triangles in one vertex buffer and one index buffer, tied together by a vertex array whose
 * layout the constructor records once. Fill replaces the contents of both buffers and notes their
 * counts, and Draw then issues triangles from what the last Fill stored, or none before the first.
 * Both bind the vertex array and leave it bound.
 */
using Silk.NET.OpenGL;

namespace Lanfan.Engine;

/// <summary>Triangles in the buffers of one GL context.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly GL gl;
    private readonly uint layout;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private uint indexCount;

    /// <summary>How many vertices the buffers hold.</summary>
    public int VertexCount { get; private set; }

    public GpuMesh(GL gl)
    {
        this.gl = gl;
        (layout, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);

        // Attributes are numbered in order, and their byte offsets add up to 0, 12, 24, 40 and 48.
        // The sizes must follow the order of the fields in Vertex.
        var (attribute, offset) = (0u, 0);
        foreach (var floats in AttributeSizes)
        {
            gl.EnableVertexAttribArray(attribute);
            gl.VertexAttribPointer(attribute++, floats, GLEnum.Float, false, (uint)sizeof(Vertex), (void*)offset);
            offset += floats * sizeof(float);
        }
    }

    /// <summary>The floats in each member of <see cref="Vertex"/>.</summary>
    private static ReadOnlySpan<int> AttributeSizes => [3, 3, 4, 2, 3];

    public GpuMesh Fill(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, BufferUsageARB usage)
    {
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        // The vertex array remembers its index buffer, so binding the array is enough here; the
        // ArrayBuffer binding is not part of it.
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
        indexCount = (uint)indices.Length;
        VertexCount = vertices.Length;
        return this;
    }

    public void Draw() => Draw(0, (int)indexCount / 3);

    /// <summary>Draws so many triangles from a first one.</summary>
    public void Draw(int firstTriangle, int triangles)
    {
        gl.BindVertexArray(layout);
        // The offset is in bytes: triangle 2 starts at 2 * 3 * 4 = 24.
        var offset = (void*)(nint)(firstTriangle * 3 * sizeof(int));
        gl.DrawElements(PrimitiveType.Triangles, (uint)(triangles * 3), DrawElementsType.UnsignedInt, offset);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }
}
