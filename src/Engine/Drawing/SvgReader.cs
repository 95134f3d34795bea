using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Pelunor.Engine.Drawing;

/// <summary>Turns SVG text into a picture. Pictures also come from downloads, so nothing outside the text is ever resolved.</summary>
internal static partial class SvgReader
{
    private const int MaxDepth = 64;

    private static readonly XmlReaderSettings Settings = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };

    private static readonly HashSet<string> Elements =
    [
        "svg", "defs", "g", "use", "symbol", "title", "desc", "path", "rect", "circle", "ellipse", "line", "polyline",
        "polygon", "linearGradient", "radialGradient", "stop", "clipPath", "mask", "pattern",
    ];

    /// <summary>The width and height of the root element; 1 x 1 for text that has none.</summary>
    public static Vector2 ReadSize(byte[] svg)
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(svg), Settings);
            reader.MoveToContent();
            var box = reader.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            return new Vector2(
                Length(reader.GetAttribute("width") ?? box?.ElementAtOrDefault(2)),
                Length(reader.GetAttribute("height") ?? box?.ElementAtOrDefault(3)));
        }
        catch (XmlException)
        {
            return Vector2.One;
        }

        static float Length(string? text) =>
            float.TryParse(text, CultureInfo.InvariantCulture, out var length) && float.IsFinite(length) && length > 0 ? length : 1;
    }

    /// <summary>The picture, with its bounds trimmed to what it draws; null, with an error line, for bad text.</summary>
    public static SKPicture? Read(string name, byte[] svg)
    {
        try
        {
            RequireSelfContained(svg);
            using var document = new SKSvg();
            var picture = document.Load(new MemoryStream(svg)) ?? throw new XmlException("It is no SVG.");

            // Recording with a spatial index is what makes Skia measure the bounds.
            using var recorder = new SKPictureRecorder();
            var size = ReadSize(svg);
            picture.Playback(recorder.BeginRecording(SKRect.Create(size.X, size.Y), useRTree: true));
            return recorder.EndRecording();
        }
        catch (Exception exception)
        {
            Log.Error($"The picture \"{name}\" can't be read: {exception.Message}");
            return null;
        }
    }

    private static void RequireSelfContained(byte[] svg)
    {
        using var reader = XmlReader.Create(new MemoryStream(svg), Settings);
        while (reader.Read())
        {
            if (reader.NodeType == XmlNodeType.ProcessingInstruction || reader.Depth > MaxDepth)
                throw new XmlException("It is not a plain drawing.");
            if (reader.NodeType != XmlNodeType.Element)
                continue;
            if (!Elements.Contains(reader.LocalName))
                throw new XmlException($"<{reader.LocalName}> is not allowed.");
            while (reader.MoveToNextAttribute())
            {
                var value = reader.Value;
                if ((reader.LocalName == "href" && !value.StartsWith('#')) || OutsideUrl().IsMatch(value))
                    throw new XmlException($"It refers to something outside itself: {value}");
            }
        }
    }

    // A backslash is refused too, because a style could spell "url" with escapes.
    [GeneratedRegex("""url\s*\((?!\s*['"]?#)|\\""", RegexOptions.IgnoreCase)]
    private static partial Regex OutsideUrl();
}
