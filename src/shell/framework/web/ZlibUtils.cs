using System.Buffers.Binary;
using System.IO.Compression;

namespace aot.framework;

/// <summary>Compresses and inflates whole zlib streams.</summary>
public static class ZlibUtils
{
    /// <summary>The most that a stream may inflate to, so that a small frame cannot use up the memory.</summary>
    public const int MaxInflatedBytes = 32 << 20;

    private const int ChunkSize = 16 << 10;
    private const uint AdlerModulus = 65521;

    /// <summary>The stream of no bytes, for which the library writes nothing at all.</summary>
    private static ReadOnlySpan<byte> EmptyStream => [0x78, 0x9C, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01];

    /// <exception cref="InvalidDataException">The bytes are not one whole stream, or inflate to too many.</exception>
    public static byte[] deCompressBytes(byte[] bytes)
    {
        using var source = new ZLibStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var output = new MemoryStream();
        Span<byte> chunk = stackalloc byte[ChunkSize];
        while (source.Read(chunk) is > 0 and var count)
        {
            if (output.Length + count > MaxInflatedBytes)
                throw new InvalidDataException($"The zlib stream inflates to more than {MaxInflatedBytes} bytes.");

            output.Write(chunk[..count]);
        }

        // The library takes a stream that breaks off for one that has ended.
        var inflated = output.ToArray();
        if (bytes.Length < EmptyStream.Length
            || BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(^sizeof(uint))) != Adler32(inflated))
        {
            throw new InvalidDataException("The zlib stream does not end with its check value.");
        }

        return inflated;
    }

    /// <inheritdoc cref="deCompressBytes"/>
    public static byte[] DeCompress(byte[] bytes) => deCompressBytes(bytes);

    public static byte[] compressBytes(byte[] bytes)
    {
        if (bytes.Length == 0)
            return EmptyStream.ToArray();

        using var output = new MemoryStream();
        using (var sink = new ZLibStream(output, CompressionMode.Compress))
            sink.Write(bytes);

        return output.ToArray();
    }

    /// <summary>Compresses the rest of a stream into a new one.</summary>
    public static MemoryStream compressStream(Stream stream) => new(compressBytes(ReadRest(stream)));

    /// <summary>Inflates the rest of a stream into a new one.</summary>
    public static MemoryStream deCompressStream(Stream stream) => new(deCompressBytes(ReadRest(stream)));

    private static byte[] ReadRest(Stream stream)
    {
        using var rest = new MemoryStream();
        stream.CopyTo(rest);
        return rest.ToArray();
    }

    private static uint Adler32(byte[] bytes)
    {
        var (low, high) = (1u, 0u);
        foreach (var value in bytes)
        {
            low = (low + value) % AdlerModulus;
            high = (high + low) % AdlerModulus;
        }

        return (high << 16) | low;
    }
}
