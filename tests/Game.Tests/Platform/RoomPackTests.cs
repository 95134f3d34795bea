/*
 * Checks how room packs are fetched, verified, stored and replaced, with a loopback content server
 * and real packs from the game's folder. A listing maps each room to the MD5 of its pack, and a
 * local copy of it records what is stored. Tests set the server's answers, put files in place
 * through Start's prepare step if needed, ask for rooms with CheckLocalAB, and wait until
 * RequestList is empty or its first request is in the Wait state. An empty RequestList means that
 * nothing is left to do, while Wait means that a failure will be tried again later.
 */
using Pelunor.Desktop.Host;
using Pelunor.Drive;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine;
using Pelunor.Framework.Localization;
using Pelunor.Framework.Storage;
using Pelunor.Game.Platform;
using Pelunor.Game.Platform.RoomPacks;
using Pelunor.Game.Screens.Home.Rooms;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Platform;

public sealed class RoomPackTests : IDisposable
{
    /// <summary>
    /// Begins each path asked of the server. One test cuts it off by its length to compare bare
    /// file names.
    /// </summary>
    private const string Root = "/Pelunor/Android/Room/";

    /// <summary>Longer than packs wait after a failure before they and the list are tried again.</summary>
    private const float HealSeconds = 61;

    /// <summary>A sound zip that is no room's pack.</summary>
    private static readonly byte[] Junk = TestPack.Zip(("a.txt", ""));

    /// <summary>
    /// Starts without answers, so each test has to set the list and the packs before it starts a
    /// game that will ask for them.
    /// </summary>
    private readonly LoopbackServer _server = new();

    private static ModUpdate Packs => Client.Ins.Update;

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Without_a_content_server_the_packs_that_ship_with_the_game_are_installed()
    {
        using var game = PlatformRig.Start();

        Packs.CheckLocalAB(["room11"]);
        game.WaitUntil(() => Packs.RequestList.Count == 0);

        Assert.NotNull(Client.Ins.RoomModule.GetAssetBundleFromDic(11));
        // The local list has one line per room, the name, a colon and the MD5 in lower-case hex,
        // and packs that ship with the game are recorded in it as well.
        Assert.Equal($"room11:{Md5(Pack(11))}\n", LocalList(game));
    }

    [Fact]
    public void Only_outdated_and_empty_packs_are_fetched_and_no_name_leaves_the_folder()
    {
        ServeRight(11, 12, 13, 14);
        using var game = Start(_ =>
        {
            // Room 11 is recorded and stored with outdated content, room 12 is right, room 13 has
            // a right record but an empty file, and room 14 has the right file but no record.
            // Rooms 11 and 13 need a download; the other two are recognised by their content.
            CacheFile.Save("Android/AndroidMD5.txt", $"room11:{Md5(Junk)}\nroom12:{Md5(Pack(12))}\nroom13:{Md5(Pack(13))}\n");
            (string, byte[])[] stored = [("room11", Junk), ("room12", Pack(12)), ("room13", []), ("room14", Pack(14))];
            foreach (var (name, content) in stored)
                CacheFile.Save("Android/" + name, content);
            // Lies one level above the packs, where the two crooked names below lead. It is empty
            // like room 13's file, so a check that followed those names would take it for a pack
            // to replace.
            CacheFile.Save("empty", "");
        });

        // Room 11 is named twice and must still be fetched once.
        Packs.CheckLocalAB(["room11", "room12", "room13", "room14", "room11", "../empty", "room1/../../empty"]);
        game.WaitUntil(() => Packs.RequestList.Count == 0);

        // A HEAD follows each GET. Rooms 12 and 14, the repeated name and the two paths cause no
        // request at all.
        Assert.Equal(
            ["GET AndroidMD5.txt", "GET room11", "HEAD room11", "GET room13", "HEAD room13"],
            _server.Requests.Select(request => $"{request.Method} {request.Path[Root.Length..]}"));
        Assert.All(_server.Requests, request => Assert.StartsWith($"?v={Client.Ins.Config.Version}-", request.Query));
        Assert.Equal(Pack(13), File.ReadAllBytes(Path.Combine(game.DataFolder, "Android/room13")));
        // Room 14 had no line before, so accepting a stored file also records it.
        Assert.Equal(
            Enumerable.Range(11, 4).Select(room => $"room{room}:{Md5(Pack(room))}"), LocalList(game).Trim().Split('\n').Order());
        Assert.All(Enumerable.Range(11, 4), room => Assert.NotNull(Packs.PackOf(room)));
        Assert.True(CacheFile.IsFileExist("empty"));
    }

    [Theory]
    [MemberData(nameof(LoopbackServer.Faults), MemberType = typeof(LoopbackServer))]
    public void A_failed_download_stores_nothing_and_waits_for_another_try(LoopbackServer.Fault fault)
    {
        // The list is right and the pack's path fails, so what is tested is the download alone.
        ServeRight(11).On(Root + "room11", fault);
        using var game = Start();

        Packs.CheckLocalAB(["room11"]);
        game.Outlast(fault, () => Packs.RequestList[0].State == WebRequestState.Wait);

        // A server that sent a whole answer that is no pack is not the network's fault.
        var told = fault == LoopbackServer.Fault.Garbage ? RoomTexts.PicturesUnusable : LString.UI_NET_ERROR;
        Assert.True(game.Shows(LocalizedUtil.T(told)));
        Assert.False(CacheFile.IsFileExist("Android/room11"));
        // The record must not appear either, or it would vouch for a pack that isn't there.
        Assert.False(CacheFile.IsFileExist("Android/AndroidMD5.txt"));
        Assert.Contains(game.Lines, line => line.StartsWith($"[Content] A room pack from {_server.Url}{Root}room11 failed: "));

        ServeRight(11);
        // Asking again starts another try at once, without the pause that HealSeconds covers.
        Packs.CheckLocalAB(["room11"]);
        game.WaitUntil(() => Packs.RequestList.Count == 0);
        Assert.Equal($"room11:{Md5(Pack(11))}\n", LocalList(game));
    }

    [Theory]
    [MemberData(nameof(ListFaults))]
    public void While_the_list_fails_no_pack_is_taken_the_room_says_why_and_it_heals_by_itself(LoopbackServer.Fault? fault)
    {
        // Something can be downloaded here, so a pack taken without a list would show up as a
        // request and a stored file.
        _server.On(Root + "room11", Junk);
        if (fault is { } way)
            _server.On(Root + "AndroidMD5.txt", way);
        else
            _server.On(Root + "AndroidMD5.txt", "");
        using var game = Start();

        Packs.CheckLocalAB(["room11"]);
        // Outlast treats hanging requests differently from the rest, so for the empty list, which
        // has no fault of its own, any fault that doesn't hang will do.
        game.Outlast(fault ?? LoopbackServer.Fault.Drops, () => Packs.RequestList[0].State == WebRequestState.Wait);

        Assert.Equal(LocalizedUtil.T(RoomTexts.ListUnreadable), Packs.RequestList[0].Problem);
        Assert.True(game.Shows(LocalizedUtil.T(RoomTexts.ListUnreadable)));
        Assert.Empty(_server.RequestsTo(Root + "room11"));
        Assert.False(CacheFile.IsFileExist("Android/room11"));
        Assert.Contains(game.Lines, line => line.StartsWith($"[Content] The list of room packs from {_server.Url}{Root}AndroidMD5.txt failed: "));

        ServeRight(11);
        // Nobody asks for the room again after this. The retry has to come from the clock, and it
        // must fetch the list before the pack.
        game.Run(HealSeconds);
        game.WaitUntil(() => Packs.RequestList.Count == 0);
        Assert.NotNull(Packs.PackOf(11));
        Assert.Equal(Pack(11), File.ReadAllBytes(Path.Combine(game.DataFolder, "Android/room11")));
    }

    /// <summary>
    /// Null stands for a list that arrives properly but is empty, which has to count as a failure
    /// too. The cast to the nullable type lets it share a collection with the enum's values.
    /// </summary>
    public static TheoryData<LoopbackServer.Fault?> ListFaults =>
        [null, .. Enum.GetValues<LoopbackServer.Fault>().Cast<LoopbackServer.Fault?>()];

    [Theory]
    [InlineData("a picture that can't be read")]
    [InlineData("a picture missing")]
    [InlineData("too many entries")]
    [InlineData("a bomb")]
    public void A_listed_pack_that_cant_be_used_is_not_kept_the_room_says_so_and_it_heals_by_itself(string harm)
    {
        // Each of these is listed with its own MD5 below, so the hash check passes and the harm
        // has to be found by opening the pack. The last case unpacks to 63 << 20 bytes, which is
        // 66,060,288, in a single entry.
        var broken = harm switch
        {
            "a picture that can't be read" => Alter(Pack(11), "Wall0Room11.svg", "<svg"u8.ToArray()),
            "a picture missing" => Alter(Pack(11), "Wall0Room11.svg", null),
            "too many entries" => TestPack.Zip([.. Enumerable.Range(0, 5_000).Select(i => ($"{i}.txt", ""))]),
            _ => TestPack.Zip(("Wall0Room11.svg", new byte[63 << 20])),
        };
        _server.On(Root + "AndroidMD5.txt", $"room11:{Md5(broken)}\n").On(Root + "room11", broken);
        using var game = Start();
        // Announced before the check begins, because the error is logged while the pack is being
        // examined.
        game.ExpectError("can't be read");

        Packs.CheckLocalAB(["room11"]);
        game.WaitUntil(() => Packs.RequestList[0].State == WebRequestState.Wait);

        Assert.Equal(LocalizedUtil.T(RoomTexts.PicturesUnusable), Packs.RequestList[0].Problem);
        Assert.True(game.Shows(LocalizedUtil.T(RoomTexts.PicturesUnusable)));
        Assert.Contains(game.Lines, line => line.StartsWith("[Content] A room pack from") && line.Contains("can't be used"));
        Assert.False(CacheFile.IsFileExist("Android/room11"));
        Assert.Null(Client.Ins.RoomModule.GetAssetBundleFromDic(11));

        ServeRight(11);
        game.Run(HealSeconds);
        game.WaitUntil(() => Packs.RequestList.Count == 0);
        Assert.NotNull(Packs.PackOf(11));
    }

    [Theory]
    [InlineData("outdated")]
    [InlineData("damaged")]
    [InlineData("taken while the list failed")]
    [InlineData("another room's")]
    [InlineData("another room's, recorded as its own")]
    [InlineData("padded")]
    [InlineData("too long")]
    public void A_stored_pack_that_is_not_the_listed_one_is_replaced(string harm)
    {
        // The served list names the true pack 11, and each case breaks the match in another way.
        // In some the record is right and the file is wrong, so the record can't be taken at its
        // word and the content has to be hashed. In others record and file agree with each other
        // but not with the list. The padded file has one byte too many, and the last case has
        // 1,048,577 bytes.
        var (stored, recorded) = harm switch
        {
            "outdated" => (Alter(Pack(11), "Old.txt", [1]), Md5(Alter(Pack(11), "Old.txt", [1]))),
            "another room's, recorded as its own" => (Pack(12), Md5(Pack(12))),
            "damaged" => (Pack(11)[..^1], Md5(Pack(11))),
            "taken while the list failed" => (Junk, null),
            "another room's" => (Pack(12), Md5(Pack(11))),
            "padded" => ([.. Pack(11), 0], Md5(Pack(11))),
            _ => (new byte[(1 << 20) + 1], Md5(Pack(11))),
        };
        ServeRight(11);
        using var game = Start(_ =>
        {
            CacheFile.Save("Android/room11", stored);
            CacheFile.Save("Android/AndroidMD5.txt", recorded == null ? "" : $"room11:{recorded}\n");
        });

        // Only a pack that no list vouched for waits for its room to ask; the others are set right at the start.
        if (recorded == null)
            Packs.CheckLocalAB(["room11"]);
        // The queue can also be empty before the replacement has begun, so a usable pack is
        // required as well.
        game.WaitUntil(() => Packs.RequestList.Count == 0 && Packs.PackOf(11) != null);

        // Counts GET requests alone, since a HEAD goes to the same path.
        Assert.Single(_server.RequestsTo(Root + "room11"), request => request.Method == "GET");
        Assert.Equal(Pack(11), File.ReadAllBytes(Path.Combine(game.DataFolder, "Android/room11")));
        Assert.Equal($"room11:{Md5(Pack(11))}\n", LocalList(game));
        Assert.True(Client.Ins.RoomModule.IsReady(11));
    }

    [Fact]
    public void A_pack_taken_from_a_list_is_used_while_the_list_fails_and_replaced_once_a_new_one_is_listed()
    {
        _server.On(Root + "AndroidMD5.txt", LoopbackServer.Fault.Status500);
        using var game = Start(_ =>
        {
            CacheFile.Save("Android/room11", Pack(11));
            CacheFile.Save("Android/AndroidMD5.txt", $"room11:{Md5(Pack(11))}\n");
        });

        // The list can't be read, but the stored file matches the local record made from an
        // earlier list, and that is enough to use it.
        Packs.CheckLocalAB(["room11"]);
        game.WaitUntil(() => Packs.RequestList.Count == 0);
        Assert.NotNull(Packs.PackOf(11));

        var newer = Alter(Pack(11), "Extra.txt", [1]);
        _server.On(Root + "AndroidMD5.txt", $"room11:{Md5(newer)}\n").On(Root + "room11", newer);
        Packs.DownLoadMd5();
        // The old pack is loaded and the queue is empty at this moment, so the other two
        // conditions already hold. The request count makes the wait last until the new pack is
        // asked for.
        game.WaitUntil(() => _server.RequestsTo(Root + "room11").Count > 0 && Packs.RequestList.Count == 0 && Packs.PackOf(11) != null);

        Assert.Equal(newer, File.ReadAllBytes(Path.Combine(game.DataFolder, "Android/room11")));
        Assert.Equal($"room11:{Md5(newer)}\n", LocalList(game));
    }

    [Fact]
    public void A_short_download_is_repeated_three_times_with_a_pause()
    {
        var pack = Pack(11);
        // HEAD announces one byte more than GET delivers, so each download looks one byte short,
        // however often it is repeated.
        ServeRight(11).On(Root + "room11", context =>
            LoopbackServer.Send(context, pack, pack.Length + (context.Request.Method == "HEAD" ? 1 : 0)));
        using var game = Start();
        var started = Clock.UnscaledTime;

        Packs.CheckLocalAB(["room11"]);
        game.WaitUntil(() => Packs.RequestList[0].State == WebRequestState.Wait);

        Assert.Equal(3, _server.RequestsTo(Root + "room11").Count(request => request.Method == "GET"));
        // Three tries have two gaps between them, and together these must take at least 2 seconds
        // of game time.
        Assert.True(Clock.UnscaledTime - started >= 2);
        Assert.False(CacheFile.IsFileExist("Android/room11"));
    }

    private static byte[] Pack(int room) => File.ReadAllBytes(Path.Combine(RoomPlay.PackFolder, $"room{room}"));

    /// <summary>A pack with one entry changed, added or, given null, taken out.</summary>
    private static byte[] Alter(byte[] pack, string entry, byte[]? content)
    {
        using var zip = new System.IO.Compression.ZipArchive(new MemoryStream(pack));
        // Evaluated lazily: the entries are read when the return line spreads them, so the archive
        // has to stay open until then. The named entry is left out here and, if it has content,
        // added again at the end.
        var entries = zip.Entries.Where(kept => kept.FullName != entry)
            .Select(kept => (kept.FullName, new BinaryReader(kept.Open()).ReadBytes((int)kept.Length)));
        return TestPack.Zip([.. entries, .. content == null ? [] : new[] { (entry, content) }]);
    }

    /// <summary>
    /// Lower case, as the lists are compared as text.
    /// </summary>
    private static string Md5(byte[] pack) => Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(pack));

    private static string LocalList(PlatformRig game) =>
        File.ReadAllText(Path.Combine(game.DataFolder, "Android/AndroidMD5.txt"));

    /// <summary>The right list, and the right packs of these rooms.</summary>
    private LoopbackServer ServeRight(params int[] rooms)
    {
        // Lists rooms 11 to 15 whichever packs are served. Setting a path again replaces its
        // earlier answer, which is how tests turn a failing server into a working one.
        _server.On(Root + "AndroidMD5.txt", string.Concat(Enumerable.Range(11, 5).Select(room => $"room{room}:{Md5(Pack(room))}\n")));
        foreach (var room in rooms)
            _server.On(Root + $"room{room}", Pack(room));
        return _server;
    }

    private PlatformRig Start(Action<PlatformRig>? prepare = null)
    {
        var game = PlatformRig.Start(new Settings { Servers = new Servers { Content = _server.Url } }, prepare);
        // Gives the client time to ask for the list and to check stored packs before the test goes
        // on.
        game.Run(1);
        return game;
    }
}
