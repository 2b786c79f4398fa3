namespace cfg.Tests;

/// <summary>Spells test bytes as hexadecimal text with blanks.</summary>
internal static class Hex
{
    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    public static ByteBuf Buffer(string hex) => new(Bytes(hex));
}
