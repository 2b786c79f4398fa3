/*
 * Pins down how ByteWriter encodes single values and how ByteBuf reads them back. Values travel as
 * boxed objects, and their runtime type picks the method in both Write and ReadLike, so the two
 * switches must cover the same types. The tests compare exact bytes, accept longer forms that only
 * the reader knows, and then run random sequences through one shared buffer.
 */
using CsCheck;

namespace cfg.Tests;

/// <summary>The byte encoding of single values.</summary>
public sealed class EncodingTests
{
    /// <summary>
    /// The leading bits of an integer's first byte give its length and the rest is big-endian: 300
    /// is 0x012C, so 0x80 joins the 01 to give 81 2C. A negative int takes all five bytes, a
    /// negative long nine. Floating-point values are little-endian without a prefix, and a string's
    /// prefix counts UTF-8 bytes, not characters: 6 for two characters.
    /// </summary>
    [Theory]
    [InlineData(5, "05")]
    [InlineData(127, "7F")]
    [InlineData(128, "80 80")]
    [InlineData(300, "81 2C")]
    [InlineData(16384, "C0 40 00")]
    [InlineData(29001, "C0 71 49")]
    [InlineData(268435455, "EF FF FF FF")]
    [InlineData(268435456, "F0 10 00 00 00")]
    [InlineData(-1, "F0 FF FF FF FF")]
    [InlineData(1L << 32, "F1 00 00 00 00")]
    [InlineData(1L << 40, "F9 00 00 00 00 00")]
    [InlineData(1L << 48, "FD 00 00 00 00 00 00")]
    [InlineData(1L << 49, "FE 02 00 00 00 00 00 00")]
    [InlineData(-1L, "FF FF FF FF FF FF FF FF FF")]
    [InlineData(1.5f, "00 00 C0 3F")]
    [InlineData(1.5, "00 00 00 00 00 00 F8 3F")]
    [InlineData("", "00")]
    [InlineData("背包", "06 E8 83 8C E5 8C 85")]
    public void A_value_has_exactly_these_bytes(object value, string hex)
    {
        var writer = new ByteWriter();
        Write(writer, value);

        Assert.Equal(Hex.Bytes(hex), writer.ToArray());
        AssertReads(value, hex);
        // Without its last byte, a value must raise an error rather than read as a shorter one.
        Assert.Throws<InvalidDataException>(() => ReadLike(value, new ByteBuf(Hex.Bytes(hex)[..^1])));
    }

    /// <summary>
    /// Small numbers may come in longer forms, and an int ignores the low bits of a five-byte
    /// prefix, so F3 and FF both give 7. The string's length here is -2, which reads as empty.
    /// </summary>
    [Theory]
    [InlineData(5, "E0 00 00 05")]
    [InlineData(7, "F3 00 00 00 07")]
    [InlineData(7, "FF 00 00 00 07")]
    [InlineData(1L, "FE 00 00 00 00 00 00 01")]
    [InlineData("", "F0 FF FF FF FE")]
    public void Forms_that_the_writer_never_uses_are_read_too(object value, string hex) => AssertReads(value, hex);

    [Fact]
    public void Any_sequence_of_values_survives_writing_and_reading()
    {
        // Random shifts spread the numbers over the encoded lengths. The characters end below the
        // surrogate range, so each string survives UTF-8.
        var anyValue = Gen.OneOf(
            Gen.Select(Gen.Int.Uniform, Gen.Int[0, 31], (bits, shift) => (object)(bits >> shift)),
            Gen.Select(Gen.Long, Gen.Int[0, 63], (bits, shift) => (object)(bits >>> shift)),
            Gen.Float.Select(value => (object)value),
            Gen.Double.Select(value => (object)value),
            Gen.String[Gen.Char[' ', '龥'], 0, 200].Select(value => (object)value));

        anyValue.Array.Sample(values =>
        {
            var writer = new ByteWriter();
            Array.ForEach(values, value => Write(writer, value));
            var buffer = new ByteBuf(writer.ToArray());

            // ToArray runs the reads in order on the one buffer, so a value that took too many or
            // too few bytes would upset those after it.
            Assert.Equal(values, values.Select(value => ReadLike(value, buffer)).ToArray());
            Assert.Equal(0, buffer.Size);
        });
    }

    /// <summary>
    /// The count claims 2147483647 elements, but only three bytes follow it.
    /// </summary>
    [Fact]
    public void A_list_count_is_cut_to_the_bytes_left() =>
        Assert.Equal([1, 2, 3], Hex.Buffer("F0 7F FF FF FF 01 02 03").ReadList(buffer => buffer.ReadInt()));

    private static void AssertReads(object value, string hex)
    {
        var buffer = Hex.Buffer(hex);

        Assert.Equal(value, ReadLike(value, buffer));
        Assert.Equal(0, buffer.Size);
    }

    private static object ReadLike(object value, ByteBuf buffer) => value switch
    {
        int => buffer.ReadInt(),
        long => buffer.ReadLong(),
        float => buffer.ReadFloat(),
        double => buffer.ReadDouble(),
        _ => buffer.ReadString(),
    };

    private static void Write(ByteWriter writer, object value)
    {
        switch (value)
        {
            case int number:
                writer.WriteInt(number);
                break;
            case long number:
                writer.WriteLong(number);
                break;
            case float number:
                writer.WriteFloat(number);
                break;
            case double number:
                writer.WriteDouble(number);
                break;
            default:
                writer.WriteString((string)value);
                break;
        }
    }
}
