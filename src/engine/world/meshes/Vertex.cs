using System.Runtime.InteropServices;

namespace Lanfan.Engine;

/// <summary>A corner of a mesh. Shaders get the members as attributes 0 to 4, in this order.</summary>
/// <param name="Uv">The place in a picture, from its top left.</param>
/// <param name="Sway">How far the wind moves the corner to either side: zero but for sails, flags and leaves.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(
    Vector3 Position, Vector3 Normal, Color Color, Vector2 Uv = default, Vector3 Sway = default);
