using Pelunor.Headless;
using SkiaSharp;
using ZXing;

namespace Pelunor.Game.Tests.Screens.Account;

/// <summary>Someone in front of the screen, with a phone.</summary>
internal static class Onlooker
{
    // The reader misses some dense codes at any one size, so the phone is held at several distances.
    private static readonly float[] Zooms = [1, 2, 1.5f, 0.8f, 1.25f, 0.9f, 1.75f, 1.1f, 2.5f, 3];

    /// <summary>Asserts that a text shows, wherever its lines break.</summary>
    public static void Reads(string text) => Assert.Contains(Squeezed(text), Squeezed(string.Concat(Sight.Texts())));

    /// <summary>The text of the QR code in a screenshot; null when there is none.</summary>
    public static string? Scan(HeadlessGame game)
    {
        using var screenshot = game.Screenshot();
        return Zooms.Select(zoom => Scan(screenshot, zoom)).FirstOrDefault(text => text != null);
    }

    private static string? Scan(SKBitmap screenshot, float zoom)
    {
        var size = new SKImageInfo((int)(screenshot.Width * zoom), (int)(screenshot.Height * zoom), SKColorType.Bgra8888);
        using var pixels = screenshot.Resize(size, new SKSamplingOptions(SKFilterMode.Linear));
        var reader = new BarcodeReaderGeneric { Options = { PossibleFormats = [BarcodeFormat.QR_CODE], TryHarder = true } };
        return reader.Decode(pixels.Bytes, pixels.Width, pixels.Height, RGBLuminanceSource.BitmapFormat.BGRA32)?.Text;
    }

    private static string Squeezed(string text) => string.Concat(text.Where(character => !char.IsWhiteSpace(character)));
}
