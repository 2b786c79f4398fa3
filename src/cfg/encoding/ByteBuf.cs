using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;

namespace cfg;

/// <summary>
/// A forward read cursor over one table file. Whole numbers are compact: the leading one bits of the first byte count
/// the bytes that follow, and the value is big-endian. Floating-point numbers are little-endian.
/// </summary>
/// <remarks>Every read raises <see cref="InvalidDataException"/> when the file ends too early.</remarks>
public sealed class ByteBuf(byte[] bytes)
{
    private const int MaxIntTail = sizeof(int);

    private int position;

    /// <summary>The number of bytes not yet read.</summary>
    public int Size => bytes.Length - position;

    public int ReadInt() => (int)ReadUint();

    /// <summary>Reads a row count, a list count or the byte length of a text.</summary>
    public int ReadSize() => ReadInt();

    // Tables are read once, at the start, which is over before the runtime would optimise this by itself.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public uint ReadUint()
    {
        var first = Take(1)[0];
        var tail = TailLength(first);

        // The longest form keeps all 32 bits in its tail, whatever else the first byte holds.
        return tail >= MaxIntTail
            ? BinaryPrimitives.ReadUInt32BigEndian(Take(MaxIntTail))
            : (uint)ReadTail(first, tail);
    }

    public long ReadLong()
    {
        var first = Take(1)[0];
        return (long)ReadTail(first, TailLength(first));
    }

    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double)));

    public string ReadString()
    {
        var length = ReadSize();
        return length < 1 ? "" : Encoding.UTF8.GetString(Take(length));
    }

    /// <summary>
    /// Reads a count and that many elements. Each element takes at least a byte, so the count is cut to the bytes
    /// left: a damaged count cannot ask for a list larger than the file.
    /// </summary>
    public IReadOnlyList<T> ReadList<T>(Func<ByteBuf, T> readElement)
    {
        var count = Math.Min(ReadSize(), Size);
        if (count < 0)
            throw new InvalidDataException($"The list before byte {position} has the negative count {count}.");

        var elements = count == 0 ? [] : new T[count];
        for (var i = 0; i < count; i++)
            elements[i] = readElement(this);

        return elements;
    }

    public IReadOnlyList<int> ReadIntList() => ReadList(static buffer => buffer.ReadInt());

    private static int TailLength(byte first) => BitOperations.LeadingZeroCount(~((uint)first << 24));

    private ulong ReadTail(byte first, int length)
    {
        var value = (ulong)(first & (0x7F >> length));
        foreach (var next in Take(length))
            value = value << 8 | next;

        return value;
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > Size)
            throw new InvalidDataException($"{count} bytes are needed at byte {position}, but {Size} are left.");

        position += count;
        return bytes.AsSpan(position - count, count);
    }
}
