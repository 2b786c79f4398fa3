namespace aot.framework.gui;

/// <summary>A corner of a picture that is drawn as triangles.</summary>
/// <param name="Position">In the node's own axes.</param>
/// <param name="Color">Multiplied into the picture, and blended across the triangles.</param>
/// <param name="Uv">The point of the picture, in fractions from its bottom left.</param>
public readonly record struct UIVertex(Vector3 Position, Color Color, Vector2 Uv);
