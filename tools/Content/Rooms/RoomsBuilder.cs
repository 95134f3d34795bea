/*
 * Builds what the game needs of its rooms from the drawings in the source folder. ReadRooms turns
 * each drawing into a RoomDrawing, whose constructor reads the layers and cuts the pictures. Build
 * then deletes the output folders, writes what TextFiles yields and zips the rooms above
 * BuiltInRooms into packs. Every room gets a layout and rows in the item table, but its number
 * decides whether its pictures go into the picture folder or into a pack.
 */
using System.Globalization;
using System.Xml.Linq;
using Pelunor.Content.Tables;

namespace Pelunor.Content.Rooms;

/// <summary>Turns the rooms' drawings into their pictures, layouts, packs and the table of items.</summary>
public static class RoomsBuilder
{
    /// <summary>The rooms after these are downloaded.</summary>
    public const int BuiltInRooms = 10;

    public static string PackFolder => Path.Combine(Folders.Assets, "Content", "Pelunor", "Android", "Room");

    public static string PackList => Path.Combine(PackFolder, "AndroidMD5.txt");

    /// <summary>
    /// Like PackFolder, it is deleted whole by Build, so nothing kept here by hand survives.
    /// </summary>
    public static string PictureFolder => Path.Combine(Folders.Assets, "RoomImage");

    private static string SourceFolder => Path.Combine(Folders.Sources, "Rooms");

    public static void Build()
    {
        // Everything is read first, so that a fault in a drawing leaves the last good build in place.
        var rooms = ReadRooms();
        foreach (var folder in new[] { PictureFolder, PackFolder }.Where(Directory.Exists))
            Directory.Delete(folder, recursive: true);

        foreach (var (path, text) in TextFiles(rooms))
        {
            // The deletion above took the picture folders away, and WriteAllText makes none. A
            // folder that exists is left as it is.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }

        Directory.CreateDirectory(PackFolder);
        using var list = File.CreateText(PackList);
        foreach (var room in rooms)
        {
            var items = room.Layers.Count(layer => layer.Item != null);
            if (room.Number <= BuiltInRooms)
            {
                Console.WriteLine($"{room.Name,-7} {items} items, built in");
                continue;
            }

            var (name, pack) = (RoomPack.NameOf(room), RoomPack.Zip(room));
            File.WriteAllBytes(Path.Combine(PackFolder, name), pack);
            list.Write(RoomPack.ListLine(name, pack));
            Console.WriteLine($"{room.Name,-7} {items} items, downloaded as the pack {name} of {pack.Length / 1024} KiB");
        }

        Console.WriteLine($"The packs are listed in {Path.GetRelativePath(Folders.Assets, PackList)}.");
    }

    /// <summary>The drawings, in the order of their numbers.</summary>
    public static List<RoomDrawing> ReadRooms()
    {
        var palettes = Palette.Parse(File.ReadAllText(Path.Combine(SourceFolder, "Palettes.csv")));
        var shared = XElement.Load(Path.Combine(SourceFolder, "Shared.svg"));
        return
        [
            .. Directory.GetFiles(SourceFolder, "Room*.svg")
                .Select(file => new RoomDrawing(NumberOf(file), File.ReadAllText(file), shared, palettes))
                .OrderBy(room => room.Number),
        ];
    }

    /// <summary>What is written apart from the packs, by path.</summary>
    public static IEnumerable<(string Path, string Text)> TextFiles(IReadOnlyList<RoomDrawing> rooms)
    {
        yield return (TablesBuilder.SourceOf("RoomInfo"), Table(rooms));
        foreach (var room in rooms)
            yield return (Path.Combine(PictureFolder, "Layout", $"{room.Name}.json"), Layout(room));

        foreach (var room in rooms.Where(room => room.Number <= BuiltInRooms))
        {
            foreach (var (name, picture) in room.Pictures)
                yield return (Path.Combine(PictureFolder, room.Name, name), picture);
        }
    }

    /// <summary>
    /// Room12.svg gives 12. A file such as RoomOld.svg also matches the pattern but throws here,
    /// before Build has deleted anything. Ordering by this number puts Room10 after Room9, which
    /// ordering by name would not.
    /// </summary>
    private static int NumberOf(string file) =>
        int.Parse(Path.GetFileNameWithoutExtension(file)["Room".Length..], CultureInfo.InvariantCulture);

    private static string Layout(RoomDrawing room)
    {
        // In these raw strings doubled braces insert a value and single ones belong to the JSON;
        // in the plain string below it is the other way round.
        var layers = room.Layers.Select(layer => layer.Item is { } item
            ? $$"""{"Name":"{{layer.Name}}","IsItem":true,"PointX":{{item.PointX}},"PointY":{{item.PointY}}}"""
            : $$"""{"Name":"{{layer.Name}}","IsItem":false}""");
        return $"{{\"Layers\":[\n{string.Join(",\n", layers)}\n]}}\n";
    }

    private static string Table(IEnumerable<RoomDrawing> rooms)
    {
        List<string> lines = ["ID,ConsumeNum,ItemNum,RoomName,ItemName,ColorName,ColorNum"];
        foreach (var room in rooms)
        {
            var items = room.Layers.Where(layer => layer.Item != null).Select(layer => (layer.Name, layer.Item!)).ToList();
            foreach (var (name, item) in items)
            {
                // Both lists keep the order of data-options, so the n-th number, the n-th swatch
                // and the picture of variant n belong together.
                var numbers = string.Join('|', item.Options.Select(palette => palette.Number));
                var swatches = string.Join('|', item.Options.Select(palette => palette.Swatch));
                // The header is already in the list, so its count is the next ID, 1 for the first
                // item. IDs run on across rooms: if the first room has 5 items, the next starts at
                // 6, and a new item in an early room shifts all later IDs.
                lines.Add(Csv.Line(lines.Count, item.Cost, items.Count, room.Name, name, numbers, swatches));
            }
        }

        return string.Join('\n', lines) + "\n";
    }
}
