using System.Globalization;
using System.Text;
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
        var margin = (side - scale * modules.Count) / 2;

        // A drawing of the dark modules, a rectangle for each run of them in a row, which is rasterised at the size it
        // is shown at. The code's pixels as colours are enough to set off a collection of the whole heap, some 20 ms of
        // the game's thread.
        var dark = new StringBuilder();
        for (var row = 0; row < modules.Count; row++)
        {
            for (var column = 0; column < modules.Count; column++)
            {
                if (!modules[row][column])
                    continue;

                var run = 1;
                while (column + run < modules.Count && modules[row][column + run])
                    run++;

                dark.Append(CultureInfo.InvariantCulture,
                    $"M{margin + column * scale} {margin + row * scale}h{run * scale}v{scale}h{-run * scale}z");
                column += run;
            }
        }

        return Sprite.FromSvg("QR code", $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{side}" height="{side}" viewBox="0 0 {side} {side}">
              <rect width="{side}" height="{side}" fill="#fff"/>
              <path d="{dark}" fill="#000"/>
            </svg>
            """);
    }
}
