using Pelunor.Headless;
using SkiaSharp;
using ZXing;

namespace Pelunor.Game.Tests.Screens.Account;

/// <summary>Someone in front of the screen, with a phone.</summary>
internal static class Onlooker
{
    /// <summary>Asserts that a text shows, wherever its lines break.</summary>
    public static void Reads(string text) => Assert.Contains(Squeezed(text), Squeezed(string.Concat(Sight.Texts())));

    /// <summary>The text of the QR code in a screenshot; null when there is none.</summary>
    public static string? Scan(HeadlessGame game)
    {
        using var screenshot = game.Screenshot();
        using var pixels = screenshot.Copy(SKColorType.Bgra8888);
        var reader = new BarcodeReaderGeneric { Options = { PossibleFormats = [BarcodeFormat.QR_CODE], TryHarder = true } };
        return reader.Decode(pixels.Bytes, pixels.Width, pixels.Height, RGBLuminanceSource.BitmapFormat.BGRA32)?.Text;
    }

    private static string Squeezed(string text) => string.Concat(text.Where(character => !char.IsWhiteSpace(character)));
}
