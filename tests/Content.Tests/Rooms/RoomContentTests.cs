/*
 * Compares the room files on disk with what RoomsBuilder and RoomPack make of the drawings, and
 * holds the drawings to limits of price and spacing. The tests share one list of rooms, read once
 * into a static field, and only read files, so a difference is reported and not repaired.
 */
using System.IO.Compression;
using Pelunor.Content.Rooms;

namespace Pelunor.Content.Tests.Rooms;

public sealed class RoomContentTests
{
    private static readonly List<RoomDrawing> Rooms = RoomsBuilder.ReadRooms();

    [Fact]
    public void The_pictures_layouts_and_table_are_what_the_drawings_give()
    {
        var expected = RoomsBuilder.TextFiles(Rooms).ToDictionary();

        Assert.Empty(expected.Where(file => File.ReadAllText(file.Key) != file.Value).Select(file => file.Key));
        // Finds leftovers: a file in the picture folder that the drawings no longer give.
        Assert.Empty(Directory.GetFiles(RoomsBuilder.PictureFolder, "*", SearchOption.AllDirectories).Except(expected.Keys));
    }

    [Fact]
    public void The_rooms_follow_one_another_from_the_first() =>
        Assert.Equal(Enumerable.Range(1, Rooms.Count), Rooms.Select(room => room.Number));

    [Fact]
    public void Each_later_room_has_a_listed_pack_of_its_pictures()
    {
        var list = "";
        // The lines are joined in the order of the rooms, so the list on disk must have that order
        // too.
        foreach (var room in Rooms.Where(room => room.Number > RoomsBuilder.BuiltInRooms))
        {
            var name = RoomPack.NameOf(room);
            var pack = File.ReadAllBytes(Path.Combine(RoomsBuilder.PackFolder, name));
            using var archive = new ZipArchive(new MemoryStream(pack));
            var pictures = archive.Entries
                .ToDictionary(entry => entry.FullName, entry => new StreamReader(entry.Open()).ReadToEnd());
            Assert.Equal(room.Pictures, pictures);
            list += RoomPack.ListLine(name, pack);
        }

        Assert.Equal(list, File.ReadAllText(RoomsBuilder.PackList));
    }

    [Fact]
    public void Every_room_has_a_fair_price_and_points_that_can_be_told_apart() => Assert.All(Rooms, room =>
    {
        var items = room.Layers.Select(layer => layer.Item).OfType<RoomItem>().ToList();
        Assert.InRange(items.Count, 8, 10);
        Assert.InRange(items.Sum(item => item.Cost), 12, 20);
        // Floor and Wall must both have a Bare. Other layers may have one as well, which Intersect
        // drops.
        Assert.Equal(["Floor", "Wall"], room.Layers.Where(layer => layer.Bare != null).Select(layer => layer.Name)
            .Intersect(["Floor", "Wall"]).Order());
        foreach (var item in items)
        {
            Assert.Distinct(item.Options);
            Assert.InRange(item.PointX, 120, 960);
            Assert.InRange(item.PointY, 330, 1420);
            // The item itself is at distance 0, so a single hit means that the other points are at
            // least 150 away.
            Assert.Single(items, other => double.Hypot(item.PointX - other.PointX, item.PointY - other.PointY) < 150);
        }
    });
}
