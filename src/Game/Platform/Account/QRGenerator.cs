using QRCoder;

namespace Pelunor.Game.Platform.Account;

/// <summary>Turns a text into the picture of its QR code, quiet margin included.</summary>
public static class QRGenerator
{
    private const int PixelsPerModule = 20;

    /// <summary>Black on white.</summary>
    public static Texture? EncodeString(string text) => EncodeString(text, SKColors.Black, SKColors.White);

    /// <summary>Null for a text that is too long for any QR code.</summary>
    public static Texture? EncodeString(
        string text, SKColor darkColor, SKColor lightColor,
        QRCodeGenerator.ECCLevel errorCorrectionLevel = QRCodeGenerator.ECCLevel.L)
    {
        try
        {
            using var code = QRCodeGenerator.GenerateQrCode(text, errorCorrectionLevel);
            return Draw(code, darkColor, lightColor);
        }
        catch (QRCoder.Exceptions.DataTooLongException)
        {
            Log.Warning($"A text of {text.Length} characters does not fit in a QR code.");
            return null;
        }
    }

    private static Texture Draw(QRCodeData code, SKColor darkColor, SKColor lightColor)
    {
        var modules = code.ModuleMatrix;
        using var surface = SKSurface.Create(new SKImageInfo(modules.Count * PixelsPerModule, modules.Count * PixelsPerModule));
        using var dark = new SKPaint { Color = darkColor };
        surface.Canvas.Clear(lightColor);
        surface.Canvas.Scale(PixelsPerModule);
        for (var y = 0; y < modules.Count; y++)
        {
            for (var x = 0; x < modules.Count; x++)
            {
                if (modules[y][x])
                    surface.Canvas.DrawRect(x, y, 1, 1, dark);
            }
        }

        return new Texture(surface.Snapshot());
    }
}
