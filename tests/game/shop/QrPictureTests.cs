using System.Globalization;
using System.Text;
using managers.plat;

namespace Lanfan.Game.Tests;

/// <summary>
/// Reads the picture back as a camera would, by the rules of the code itself rather than through the library that
/// draws it: the finder squares, the modules in whole pixels, and the message in the data modules.
/// </summary>
public sealed class QrPictureTests
{
    private const int Side = 512;
    private const string Link = "http://127.0.0.1:54321/pay/test?order=0123456789abcdef0123456789abcdef.0123456789abcdef";

    // A link of 90 bytes needs the fifth size at the lowest correction: 37 modules, 108 data bytes in one block.
    private const int Modules = 37;
    private const int DataBytes = 108;
    private const int AlignmentCentre = 30;

    [Fact]
    public void The_picture_reads_back_as_the_link_in_whole_pixels_on_white()
    {
        var picture = QrPicture.Of(Link, Side)!;
        Assert.Equal(new Vector2(Side), picture.Size);
        bool Dark(int x, int y) =>
            picture.ColorAt(new Vector2((x + 0.5f) / Side, 1 - (y + 0.5f) / Side)) == Color.Black;

        // The top-left finder's first row is seven dark modules, which give the margin and the module's size.
        var margin = Enumerable.Range(0, Side).First(i => Dark(i, i));
        var scale = Enumerable.Range(margin, Side - margin).TakeWhile(x => Dark(x, margin)).Count() / 7;
        Assert.InRange(Side - 2 * margin - Modules * scale, 0, 1);

        var module = new bool[Modules, Modules];
        for (var row = 0; row < Modules; row++)
        {
            for (var column = 0; column < Modules; column++)
            {
                var (left, top) = (margin + column * scale, margin + row * scale);
                module[row, column] = Dark(left, top);
                Assert.Equal(module[row, column], Dark(left + scale - 1, top + scale - 1));
            }
        }

        Assert.False(Dark(margin - 1, margin - 1));
        Assert.False(Dark(margin + Modules * scale, margin + Modules * scale));
        foreach (var (row, column) in new[] { (0, 0), (0, Modules - 7), (Modules - 7, 0) })
            AssertFinder(module, row, column);

        // Under any other mask the segments make no sense, or end at once.
        var messages = Enumerable.Range(0, 8)
            .Select(mask => Decode(module, mask))
            .Where(text => !string.IsNullOrEmpty(text));
        Assert.Equal([Link], messages);
    }

    private static void AssertFinder(bool[,] module, int top, int left)
    {
        for (var row = 0; row < 7; row++)
        {
            for (var column = 0; column < 7; column++)
            {
                var ring = Math.Max(Math.Abs(row - 3), Math.Abs(column - 3));
                Assert.Equal(ring != 2, module[top + row, left + column]);
            }
        }
    }

    /// <summary>The message under one of the eight masks, or null where a segment's mode makes no sense.</summary>
    private static string? Decode(bool[,] module, int mask)
    {
        var bits = new List<bool>();

        // Two columns at a time from the right, up then down, passing over the timing column.
        var upward = true;
        for (var right = Modules - 1; right > 0; right -= 2)
        {
            if (right == 6)
                right--;

            for (var step = 0; step < Modules; step++)
            {
                var row = upward ? Modules - 1 - step : step;
                foreach (var column in new[] { right, right - 1 })
                {
                    if (!IsFunction(row, column))
                        bits.Add(module[row, column] ^ Masked(mask, row, column));
                }
            }

            upward = !upward;
        }

        try
        {
            return Segments(bits.Take(DataBytes * 8).ToList());
        }
        catch (Exception error) when (error is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            // A wrong mask reads a length past the data, or a pair outside the set.
            return null;
        }
    }

    private static string? Segments(List<bool> stream)
    {
        var at = 0;
        int Read(int count)
        {
            var value = 0;
            for (var i = 0; i < count; i++)
                value = value << 1 | (stream[at++] ? 1 : 0);

            return value;
        }

        // Segments of digits, of the upper-case set and of bytes, until the terminator; the lengths' widths are those
        // of sizes 1 to 9.
        const string Alphanumeric = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ $%*+-./:";
        var text = new StringBuilder();
        while (at + 4 <= stream.Count)
        {
            switch (Read(4))
            {
                case 0b0000:
                    return text.ToString();
                case 0b0001:
                    for (var left = Read(10); left > 0; left -= 3)
                    {
                        var digits = Math.Min(left, 3);
                        var group = Read(digits * 3 + 1);
                        text.Append(group.ToString(CultureInfo.InvariantCulture).PadLeft(digits, '0'));
                    }

                    break;
                case 0b0010:
                    for (var left = Read(9); left > 0; left -= 2)
                    {
                        if (left == 1)
                        {
                            text.Append(Alphanumeric[Read(6)]);
                            break;
                        }

                        var pair = Read(11);
                        text.Append(Alphanumeric[pair / 45]).Append(Alphanumeric[pair % 45]);
                    }

                    break;
                case 0b0100:
                    for (var left = Read(8); left > 0; left--)
                        text.Append((char)Read(8));

                    break;
                default:
                    return null;
            }
        }

        return text.ToString();
    }

    /// <summary>The finders with their separators and format bits, the timing lines and the alignment square.</summary>
    private static bool IsFunction(int row, int column)
    {
        const int Corner = 9;
        const int Far = Modules - 8;
        return (row < Corner && (column < Corner || column >= Far)) || (row >= Far && column < Corner)
            || row == 6 || column == 6
            || (Math.Abs(row - AlignmentCentre) <= 2 && Math.Abs(column - AlignmentCentre) <= 2);
    }

    private static bool Masked(int mask, int row, int column) => mask switch
    {
        0 => (row + column) % 2 == 0,
        1 => row % 2 == 0,
        2 => column % 3 == 0,
        3 => (row + column) % 3 == 0,
        4 => (row / 2 + column / 3) % 2 == 0,
        5 => row * column % 2 + row * column % 3 == 0,
        6 => (row * column % 2 + row * column % 3) % 2 == 0,
        _ => ((row + column) % 2 + row * column % 3) % 2 == 0,
    };
}
