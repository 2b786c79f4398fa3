using System.Runtime.InteropServices;
using System.Text;

namespace Lanfan.Engine;

/// <summary>Reads a compiled drawing: the four widths of its border, then its SVG text.</summary>
public sealed class SpriteLoader() : AssetLoader<Sprite>(AssetKinds.Sprite)
{
    private const int BorderBytes = 4 * sizeof(float);

    public static byte[] Encode(string svg, Edges border) =>
        [.. MemoryMarshal.AsBytes([border]), .. Encoding.UTF8.GetBytes(svg)];

    protected override Sprite Load(string address, byte[] data)
    {
        // A part of a sheet goes by the name in its brackets.
        var name = address.EndsWith(']') ? address[(address.IndexOf('[') + 1)..^1] : address;
        var svg = Encoding.UTF8.GetString(data.AsSpan(BorderBytes));
        return Sprite.FromSvg(name, svg, MemoryMarshal.Read<Edges>(data));
    }
}
