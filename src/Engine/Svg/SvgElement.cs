/*
 * Turns the bytes of a drawing into a tree of elements, each with its attributes as text and its
 * children in document order. Parse walks the XML once, forward only, and hangs each element on
 * the one above it. Attributes stay text until someone asks: the indexer finds one by name, and
 * Number converts it at that moment.
 */
using System.Xml;

namespace Pelunor.Engine.Svg;

/// <summary>One element of a drawing. What the painter would not honour is refused here, so its artist hears of it.</summary>
internal sealed class SvgElement(string name, (string Name, string Value)[] attributes)
{
    public const int MaxDepth = 64;

    private const int MaxCharacters = 1 << 20;

    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = MaxCharacters,
        IgnoreWhitespace = true,
        IgnoreComments = true,
    };

    private static readonly HashSet<string> Known =
    [
        "svg", "defs", "g", "use", "title", "desc", "path", "rect", "circle", "ellipse", "line", "polyline", "polygon",
        "linearGradient", "radialGradient", "stop", "clipPath",
    ];

    public string Name => name;

    public List<SvgElement> Children { get; } = [];

    /// <summary>How many characters its attributes hold.</summary>
    public int TextLength { get; } = attributes.Sum(attribute => attribute.Value.Length);

    /// <summary>
    /// The first attribute of that name wins; null when there is none.
    /// </summary>
    public string? this[string attribute]
    {
        get
        {
            foreach (var (key, value) in attributes)
            {
                if (key == attribute)
                    return value;
            }

            return null;
        }
    }

    /// <summary>
    /// With rootOnly the loop ends after the root, which then has no children, and the rest of the
    /// text goes unchecked. Broken XML or a DOCTYPE comes out as XmlException, not FormatException.
    /// </summary>
    public static SvgElement Parse(byte[] svg, bool rootOnly)
    {
        using var reader = XmlReader.Create(new MemoryStream(svg), Settings);
        if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
            throw new FormatException("It is no SVG.");

        var open = new SvgElement[MaxDepth];
        do
        {
            if (reader.NodeType != XmlNodeType.Element)
                continue;
            // Taken before the attributes are read, because a reader that stands on an attribute
            // reports a depth one greater.
            var depth = reader.Depth;
            if (depth >= MaxDepth || !Known.Contains(reader.LocalName))
                throw new FormatException($"<{reader.LocalName}> is not supported here.");
            open[depth] = new SvgElement(reader.LocalName, ReadAttributes(reader));
            // Elements come in document order, so an element at depth 2 belongs to the last one
            // seen at depth 1.
            if (depth > 0)
                open[depth - 1].Children.Add(open[depth]);
        }
        while (!rootOnly && reader.Read());
        return open[0];
    }

    public float Number(string attribute, float fallback = 0) => this[attribute] is { } text ? SvgValues.Number(text) : fallback;

    private static (string, string)[] ReadAttributes(XmlReader reader)
    {
        var attributes = new (string, string)[reader.AttributeCount];
        for (var i = 0; reader.MoveToNextAttribute(); i++)
        {
            if (reader.LocalName is "style" or "class" or "filter" or "mask")
                throw new FormatException($"The attribute \"{reader.LocalName}\" is not supported.");
            // The local name drops the prefix, so xlink:href is found as href.
            attributes[i] = (reader.LocalName, reader.Value);
        }

        return attributes;
    }
}
