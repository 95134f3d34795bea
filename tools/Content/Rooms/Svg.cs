using System.Xml.Linq;

namespace Pelunor.Content.Rooms;

/// <summary>The SVG elements that the room builder reads and writes.</summary>
internal static class Svg
{
    private static readonly XNamespace Namespace = "http://www.w3.org/2000/svg";

    public static XName Defs => Namespace + "defs";

    public static XName Group => Namespace + "g";

    public static XName Use => Namespace + "use";

    /// <summary>A full-screen picture. Every layer keeps the whole frame, so that the layers line up.</summary>
    public static string Picture(XElement art, Definitions definitions)
    {
        var picture = new XElement(
            Namespace + "svg",
            new XAttribute("viewBox", "-180 -210 1440 2340"),
            new XAttribute("width", 1440),
            new XAttribute("height", 2340),
            new XElement(Defs, definitions.UsedBy(art)),
            new XElement(art));
        picture.DescendantNodes().OfType<XComment>().Remove();
        picture.Elements(Group).Attributes("id").Remove();
        picture.Descendants().Attributes()
            .Where(mark => mark.Name.LocalName.StartsWith("data-", StringComparison.Ordinal))
            .Remove();
        return picture.ToString(SaveOptions.DisableFormatting) + "\n";
    }
}
