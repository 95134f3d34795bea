/*
 * Carries paint properties down the element tree as an immutable value. SvgReader starts the
 * painter with Initial, and For makes an element's style from the one it inherits, so a change
 * never reaches siblings. Colours, dashes and the fill rule stay as text here.
 */
using SkiaSharp;

namespace Pelunor.Engine.Svg;

/// <summary>The properties that an element hands down to what it holds.</summary>
internal readonly record struct SvgStyle(
    string Fill,
    float FillOpacity,
    string? FillRule,
    string Stroke,
    float StrokeOpacity,
    float StrokeWidth,
    string? Cap,
    string? Join,
    string? Dashes,
    float DashOffset,
    string Color)
{
    public const string None = "none";

    public static readonly SvgStyle Initial = new("#000", 1, null, None, 1, 1, null, null, null, 0, "#000");

    public SKStrokeCap StrokeCap =>
        Cap switch { "round" => SKStrokeCap.Round, "square" => SKStrokeCap.Square, _ => SKStrokeCap.Butt };

    public SKStrokeJoin StrokeJoin =>
        Join switch { "round" => SKStrokeJoin.Round, "bevel" => SKStrokeJoin.Bevel, _ => SKStrokeJoin.Miter };

    /// <summary>
    /// An attribute replaces the inherited value and is not combined with it: fill-opacity 0.5
    /// inside a group with 0.5 stays 0.5.
    /// </summary>
    public SvgStyle For(SvgElement element) => new(
        element["fill"] ?? Fill,
        element.Number("fill-opacity", FillOpacity),
        element["fill-rule"] ?? FillRule,
        element["stroke"] ?? Stroke,
        element.Number("stroke-opacity", StrokeOpacity),
        element.Number("stroke-width", StrokeWidth),
        element["stroke-linecap"] ?? Cap,
        element["stroke-linejoin"] ?? Join,
        element["stroke-dasharray"] ?? Dashes,
        element.Number("stroke-dashoffset", DashOffset),
        element["color"] ?? Color);
}
