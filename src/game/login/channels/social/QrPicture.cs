using QRCoder;

namespace managers.plat;

/// <summary>Draws QR codes.</summary>
public static class QrPicture
{
    /// <summary>A square picture of a text's code, centred on white; null, with a warning, for a text too long.</summary>
    public static Sprite? Of(string text, int side)
    {
        QRCodeData code;
        try
        {
            code = QRCodeGenerator.GenerateQrCode(text, QRCodeGenerator.ECCLevel.L);
        }
        catch (QRCoder.Exceptions.DataTooLongException)
        {
            Log.Warning($"A text of {text.Length} characters is too long for a QR code.");
            return null;
        }

        using var drawnCode = code;
        var modules = drawnCode.ModuleMatrix;

        // Whole pixels to a module keep the edges sharp for a camera.
        var scale = side / modules.Count;
        var drawn = scale * modules.Count;
        var margin = (side - drawn) / 2;

        var pixels = new Color[side * side];
        Array.Fill(pixels, Color.White);
        for (var y = 0; y < drawn; y++)
        {
            for (var x = 0; x < drawn; x++)
            {
                if (modules[y / scale][x / scale])
                    pixels[((margin + y) * side) + margin + x] = Color.Black;
            }
        }

        return Sprite.FromPixels("QR code", side, side, pixels);
    }
}
