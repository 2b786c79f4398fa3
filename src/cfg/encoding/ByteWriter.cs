/*
 * Appends values to one growing buffer in call order, with no names or type marks, so a caller
 * must write fields in exactly the order in which they are read. Whole numbers, enum members and
 * text lengths pass through WriteCompact, while floating-point values keep their fixed width.
 * ToArray copies out what has been written so far.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace cfg;

/// <summary>Writes what <see cref="ByteBuf"/> reads, always in the shortest form.</summary>
public sealed class ByteWriter
{
    /// <summary>Each byte of a compact number holds seven bits of value and costs one bit of length mark.</summary>
    private const int BitsPerByte = 7;

    private readonly ArrayBufferWriter<byte> output = new();

    /// <summary>
    /// The cast to uint keeps a negative number within 32 bits, so -1 takes five bytes.
    /// </summary>
    public void WriteInt(int value) => WriteCompact((uint)value, maxTail: sizeof(int));

    public void WriteLong(long value) => WriteCompact((ulong)value, maxTail: sizeof(long));

    public void WriteFloat(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(output.GetSpan(sizeof(float)), value);
        output.Advance(sizeof(float));
    }

    public void WriteDouble(double value)
    {
        BinaryPrimitives.WriteDoubleLittleEndian(output.GetSpan(sizeof(double)), value);
        output.Advance(sizeof(double));
    }

    public void WriteString(string value)
    {
        var text = Encoding.UTF8.GetBytes(value);
        // Counts UTF-8 bytes, not characters, because the reader takes that many bytes.
        WriteInt(text.Length);
        output.Write(text);
    }

    /// <summary>Writes a table's single value: a number, a member of an enumeration or a text.</summary>
    public void WriteScalar(object value)
    {
        switch (value)
        {
            case int or Enum:
                WriteInt(Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case long number:
                WriteLong(number);
                break;
            case float number:
                WriteFloat(number);
                break;
            case double number:
                WriteDouble(number);
                break;
            case string text:
                WriteString(text);
                break;
            default:
                throw new ArgumentException($"A table cannot hold a {value.GetType()}.", nameof(value));
        }
    }

    public byte[] ToArray() => output.WrittenSpan.ToArray();

    private void WriteCompact(ulong value, int maxTail)
    {
        var tail = 0;
        // 300 needs nine bits, so it gets one tail byte and is written as 0x81 0x2C.
        while (tail < maxTail && value >> (BitsPerByte * (tail + 1)) != 0)
            tail++;

        var lengthMark = (byte)(0xFF00 >> tail);
        // A full tail holds the whole value; with eight bytes the shift would be 64, which C#
        // treats as 0, and the low byte would leak into the mark.
        var highBits = tail == maxTail ? 0 : (byte)(value >> (8 * tail));
        output.Write([(byte)(lengthMark | highBits)]);

        for (var i = tail - 1; i >= 0; i--)
            output.Write([(byte)(value >> (8 * i))]);
    }
}
