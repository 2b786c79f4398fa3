/*
 * Checks that ZlibUtils restores what it compressed, and that it refuses damaged or oversized
 * streams with InvalidDataException.
 */
using CsCheck;

namespace Lanfan.Shell.Tests;

public sealed class ZlibTests
{
    [Fact]
    public void Any_bytes_come_back()
    {
        Assert.Empty(ZlibUtils.deCompressBytes(ZlibUtils.compressBytes([])));
        Gen.Byte.Array.Sample(bytes => ZlibUtils.deCompressBytes(ZlibUtils.compressBytes(bytes)).SequenceEqual(bytes));
    }

    /// <summary>
    /// The zlib header is 2 bytes and the closing checksum 4, so cutting 1 byte harms only the
    /// checksum, while 9 also reaches the compressed data.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(0, 1)]
    [InlineData(0, 9)]
    public void A_stream_without_its_head_or_its_end_is_refused(int cutAtHead, int cutAtEnd)
    {
        var stream = ZlibUtils.compressBytes("a fleet of three ships under sail"u8.ToArray());
        Assert.Throws<InvalidDataException>(() => ZlibUtils.deCompressBytes(stream[cutAtHead..^cutAtEnd]));
    }

    [Fact]
    public void A_stream_that_inflates_beyond_the_limit_is_refused()
    {
        var stream = ZlibUtils.compressBytes(new byte[ZlibUtils.MaxInflatedBytes + 1]);
        // Damage raises the same exception type, so the message is what proves that the limit was
        // the cause.
        Assert.Contains("more than", Assert.Throws<InvalidDataException>(() => ZlibUtils.DeCompress(stream)).Message);
    }
}
