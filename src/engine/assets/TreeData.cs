using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Lanfan.Engine;

/// <summary>One node of a compiled template or scene, as the content compiler writes it and the engine reads it.</summary>
public sealed class TreeData
{
    private static readonly JsonSerializerOptions Format = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
        MaxDepth = 256,
    };

    public string Name { get; set; } = "";

    public string? Tag { get; set; }

    public bool Inactive { get; set; }

    public float[]? Position { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    public float[]? Rotation { get; set; }

    public float[]? Scale { get; set; }

    /// <summary>Lower anchor, upper anchor, pivot, anchored position and size delta, each as x and y.</summary>
    public float[]? Rect { get; set; }

    public List<ComponentData> Components { get; set; } = [];

    public List<TreeData> Children { get; set; } = [];

    public static TreeData FromBytes(byte[] data) => JsonSerializer.Deserialize<TreeData>(data, Format)!;

    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(this, Format);
}

/// <summary>One component of a compiled node.</summary>
/// <param name="Assembly">The simple name of the assembly that has the class.</param>
/// <param name="Type">The full name of the class.</param>
/// <param name="Settings">
/// Values by member name. Vectors, colours and other structs are arrays of their constructor's arguments, assets are
/// addresses, and a node or component is the array of child indices that leads to its node from the root.
/// </param>
public sealed record ComponentData(string Assembly, string Type, JsonObject Settings);
