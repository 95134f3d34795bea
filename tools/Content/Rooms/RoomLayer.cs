using System.Globalization;
using System.Xml.Linq;

namespace Pelunor.Content.Rooms;

/// <summary>What makes a layer something to decorate. The point is in the drawing's units, with y down.</summary>
public sealed record RoomItem(int Cost, int PointX, int PointY, IReadOnlyList<Palette> Options);

/// <summary>One top-level group of a room's drawing: an item, or fixed scenery.</summary>
public sealed record RoomLayer(string Name, XElement Art, RoomItem? Item)
{
    public const int OptionCount = 3;

    /// <summary>The item as drawn for the undecorated room, or null where a ghost stands in for it.</summary>
    public XElement? Bare => Art.Elements().Any(IsBare) ? new XElement(Art.Name, Art.Elements().Where(IsBare)) : null;

    public static RoomLayer Parse(XElement group, IReadOnlyDictionary<string, Palette> palettes)
    {
        var name = (string?)group.Attribute("id") ?? throw new InvalidDataException("A layer has no id.");
        if (!group.Attributes().Any(attribute => attribute.Name.LocalName is "data-cost" or "data-point" or "data-options"))
            return new RoomLayer(name, group, null);

        var point = Values("data-point", 2).Select(Number).ToList();
        var options = Values("data-options", OptionCount)
            .Select(option => palettes.GetValueOrDefault(option) ?? throw Fault($"there is no palette {option}"));
        return new RoomLayer(name, group, new RoomItem(Number(Values("data-cost", 1)[0]), point[0], point[1], [.. options]));

        string[] Values(string attribute, int count)
        {
            var values = ((string?)group.Attribute(attribute) ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            return values.Length == count ? values : throw Fault($"{attribute} must hold {count} value(s)");
        }

        int Number(string text) =>
            int.TryParse(text, CultureInfo.InvariantCulture, out var number)
                ? number
                : throw Fault($"{text} is no whole number");

        InvalidDataException Fault(string problem) => new($"{name}: {problem}.");
    }

    /// <summary>The art of an option, counted from 1, without what belongs to the others.</summary>
    public XElement Option(int option)
    {
        var art = new XElement(Art);
        art.Descendants()
            .Where(element => IsBare(element) || ((int?)element.Attribute("data-option") ?? option) != option)
            .Remove();
        return art;
    }

    private static bool IsBare(XElement element) => element.Attribute("data-bare") != null;
}
