using System.Xml;
using System.Xml.Linq;

namespace Pelunor.Content.Rooms;

/// <summary>One room's source drawing, and the pictures that are cut from it.</summary>
public sealed class RoomDrawing
{
    private readonly Definitions _definitions;

    /// <summary>Reads a drawing, which may use the definitions of <paramref name="shared"/>.</summary>
    public RoomDrawing(int number, string drawing, XElement shared, IReadOnlyDictionary<string, Palette> palettes)
    {
        Number = number;
        try
        {
            var root = XElement.Parse(drawing);
            _definitions = new Definitions(shared, root);
            Layers = [.. root.Elements(Svg.Group).Select(group => RoomLayer.Parse(group, palettes))];
            if (Layers.CountBy(layer => layer.Name).FirstOrDefault(name => name.Value > 1).Key is { } repeated)
                throw new InvalidDataException($"Two layers are named {repeated}.");
            Pictures = Layers.SelectMany(Cut).ToDictionary();
        }
        catch (Exception error) when (error is InvalidDataException or XmlException or FormatException)
        {
            throw new InvalidDataException($"{Name}.svg: {error.Message}", error);
        }
    }

    public int Number { get; }

    public string Name => $"Room{Number}";

    /// <summary>From the back to the front.</summary>
    public IReadOnlyList<RoomLayer> Layers { get; }

    /// <summary>
    /// The pictures by file name. Sofa0Room1 is scenery or an undecorated item, Sofa2Room1 an option, and SofaShadowRoom1
    /// the highlight of the selected item.
    /// </summary>
    public IReadOnlyDictionary<string, string> Pictures { get; }

    private IEnumerable<KeyValuePair<string, string>> Cut(RoomLayer layer)
    {
        if (layer.Item is not { } item)
            return [Picture("0", layer.Art)];

        var shape = layer.Option(1);
        return
        [
            Picture("0", layer.Bare ?? Silhouette.Ghost(shape, _definitions)),
            .. item.Options.Select((palette, index) => Picture($"{index + 1}", layer.Option(index + 1), palette)),
            Picture("Shadow", Silhouette.Highlight(shape, _definitions)),
        ];

        KeyValuePair<string, string> Picture(string variant, XElement art, Palette? palette = null) =>
            new($"{layer.Name}{variant}{Name}.svg", Palette.Paint(Svg.Picture(art, _definitions), palette));
    }
}
