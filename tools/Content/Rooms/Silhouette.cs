using System.Xml.Linq;

namespace Pelunor.Content.Rooms;

/// <summary>Redraws an item in flat colours, without its shadows and glows.</summary>
internal sealed class Silhouette(Definitions definitions, string fill, string line, float spread, bool isDashed = false)
{
    private const string None = "none";
    private const string White = "#fff";
    private const string GhostFill = "#FBF3E4";
    private const string GhostLine = "#DCC7A4";
    private const string GhostEdge = "#A9743F";
    private const float GhostOutline = 6;
    private const float GhostEdgeWidth = 5;

    /// <summary>The white shape that marks the selected item.</summary>
    public static XElement Highlight(XElement art, Definitions definitions) =>
        new(Svg.Group, new XAttribute("stroke-linejoin", "round"), new Silhouette(definitions, White, White, 0).Trace(art));

    /// <summary>
    /// The pale stand-in of an undecorated item. Every shape gets a dashed outline and the fills then cover the inner ones,
    /// which leaves an outline round the whole. A warm edge under the white dashes shows it against a pale wall.
    /// </summary>
    public static XElement Ghost(XElement art, Definitions definitions) => new(
        Svg.Group,
        new XAttribute("opacity", ".66"),
        new XAttribute("stroke-linejoin", "round"),
        new Silhouette(definitions, None, GhostEdge, GhostEdgeWidth).Trace(art),
        new XElement(
            Svg.Group,
            new XAttribute("stroke-dasharray", "18 12"),
            new Silhouette(definitions, None, White, GhostOutline, isDashed: true).Trace(art)),
        new Silhouette(definitions, GhostFill, GhostLine, 0).Trace(art));

    private static bool IsGeometry(XAttribute attribute) =>
        attribute.Name.LocalName is var name and not ("id" or "fill")
        && !name.StartsWith("stroke", StringComparison.Ordinal)
        && !name.EndsWith("opacity", StringComparison.Ordinal);

    private XElement? Trace(XElement art) => Trace(art, new Pen(Fills: true, Strokes: false, Width: 1));

    private XElement? Trace(XElement element, Pen inherited)
    {
        if (element.Attribute("data-shadow") != null)
            return null;

        var pen = inherited.For(element);
        if (element.Name == Svg.Use)
            return TraceUse(element, pen);

        var copy = new XElement(element.Name, element.Attributes().Where(IsGeometry));
        if (element.Name == Svg.Group)
        {
            copy.Add(element.Elements().Select(child => Trace(child, pen)));
            return copy;
        }

        // Dashes would cut across a shape that is only a stroke, not run round it.
        if (isDashed && !pen.Fills)
            return null;

        copy.SetAttributeValue("fill", pen.Fills ? fill : None);
        var width = (pen.Strokes ? pen.Width : 0) + (pen.Fills ? 2 * spread : spread);
        if (width > 0)
        {
            // A shape that is only a stroke, such as a lamp's pole, is part of the body.
            copy.SetAttributeValue("stroke", pen.Fills || fill == None ? line : fill);
            copy.SetAttributeValue("stroke-width", width);
        }

        return copy;
    }

    // The definition has colours of its own, so it is copied in rather than referred to.
    private XElement TraceUse(XElement use, Pen pen)
    {
        var id = use.Attributes().First(attribute => attribute.Name.LocalName == "href").Value.TrimStart('#');
        var offset = $"translate({(string?)use.Attribute("x") ?? "0"} {(string?)use.Attribute("y") ?? "0"})";
        var transform = new XAttribute("transform", $"{(string?)use.Attribute("transform")} {offset}".TrimStart());
        return new XElement(Svg.Group, transform, Trace(definitions[id], pen));
    }

    /// <summary>How a shape is painted, which it may inherit from the groups round it.</summary>
    private readonly record struct Pen(bool Fills, bool Strokes, float Width)
    {
        public Pen For(XElement element) => new(
            element.Attribute("fill") is { } fill ? fill.Value != None : Fills,
            element.Attribute("stroke") is { } stroke ? stroke.Value != None : Strokes,
            (float?)element.Attribute("stroke-width") ?? Width);
    }
}
