using managers.plat;
using QRCoder;

namespace Lanfan.Game.Tests;

public sealed class QrPictureTests
{
    [Fact]
    public void Each_module_of_the_code_is_drawn_in_whole_pixels_dark_or_light_as_the_code_has_it()
    {
        const int Side = 512;
        const string Link = "http://127.0.0.1:54321/pay/test?order=0123456789abcdef0123456789abcdef.0123456789abcdef";
        var picture = QrPicture.Of(Link, Side)!;
        using var code = QRCodeGenerator.GenerateQrCode(Link, QRCodeGenerator.ECCLevel.L);
        var modules = code.ModuleMatrix;
        var scale = Side / modules.Count;
        var margin = (Side - scale * modules.Count) / 2;
        Assert.Equal(new Vector2(Side), picture.Size);

        // The first and the last pixel of every module, and the margin around the code.
        for (var row = 0; row < modules.Count; row++)
        {
            for (var column = 0; column < modules.Count; column++)
            {
                var expected = modules[row][column] ? Color.Black : Color.White;
                var (left, top) = (margin + column * scale, margin + row * scale);
                Assert.Equal(expected, PixelAt(left, top));
                Assert.Equal(expected, PixelAt(left + scale - 1, top + scale - 1));
            }
        }

        Assert.Equal(Color.White, PixelAt(margin - 1, margin - 1));
        Assert.Equal(Color.White, PixelAt(Side - margin, Side - margin));

        Color PixelAt(int x, int y) => picture.ColorAt(new Vector2((x + 0.5f) / Side, 1 - (y + 0.5f) / Side));
    }
}
