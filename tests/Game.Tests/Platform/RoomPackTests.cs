using Pelunor.Desktop.Host;
using Pelunor.Drive;
using Pelunor.Engine;
using Pelunor.Framework.Localization;
using Pelunor.Framework.Storage;
using Pelunor.Game.Platform;
using Pelunor.Game.Platform.RoomPacks;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Platform;

public sealed class RoomPackTests : IDisposable
{
    private const string Root = "/Pelunor/Android/Room/";

    private static readonly byte[] Pack = TestPack.Zip(("picture.svg", ""));

    /// <summary>The listed version of <see cref="Pack"/>.</summary>
    private static readonly string Listed = Md5(Pack);

    private readonly LoopbackServer _server = new LoopbackServer()
        .On(Root + "AndroidMD5.txt", $"room11:{Listed}:extra\r\nno colon\n\nroom12:{Listed}\nroom13:{Listed}\nroom14:{Listed}\n");

    private readonly byte[] _pack = Pack;

    private static ModUpdate Packs => Client.Ins.Update;

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Without_a_content_server_the_packs_that_ship_with_the_game_are_installed()
    {
        using var game = PlatformRig.Start();

        Packs.CheckLocalAB(["room11"]);
        game.WaitUntil(() => Packs.RequestList.Count == 0);

        Assert.NotNull(Client.Ins.RoomModule.GetAssetBundleFromDic(11));
        Assert.Matches("^room11:[0-9a-f]{32}\n$", LocalList(game));
    }

    [Fact]
    public void Only_outdated_and_empty_packs_are_fetched_and_no_name_leaves_the_folder()
    {
        _server.On(Root + "room11", _pack).On(Root + "room13", _pack);
        using var game = Start(_ =>
        {
            var old = TestPack.Zip(("old.svg", ""));
            CacheFile.Save("Android/AndroidMD5.txt", $"room11:{Md5(old)}\nroom12:{Listed}\nroom13:{Listed}\n");
            (string, byte[])[] stored = [("room11", old), ("room12", _pack), ("room13", []), ("room14", _pack)];
            foreach (var (name, content) in stored)
                CacheFile.Save("Android/" + name, content);
            CacheFile.Save("empty", "");
        });

        Packs.CheckLocalAB(["room11", "room12", "room13", "room14", "room11", "../empty", "room1/../../empty"]);
        Assert.Equal([WebRequestState.DownLoading, WebRequestState.Wait], Packs.RequestList.Select(pack => pack.State));
        game.WaitUntil(() => Packs.RequestList.Count == 0);

        Assert.Equal(
            ["GET AndroidMD5.txt", "GET room11", "HEAD room11", "GET room13", "HEAD room13"],
            _server.Requests.Select(request => $"{request.Method} {request.Path[Root.Length..]}"));
        Assert.All(_server.Requests, request => Assert.StartsWith($"?v={Client.Ins.Config.Version}-", request.Query));
        Assert.Equal(_pack, File.ReadAllBytes(Path.Combine(game.DataFolder, "Android/room13")));
        Assert.Equal(["room11", "room12", "room13", "room14"], LocalList(game).Trim().Split('\n').Order().Select(line => line.Replace($":{Listed}", "")));
        Assert.True(CacheFile.IsFileExist("empty"));
    }

    [Theory]
    [MemberData(nameof(LoopbackServer.Faults), MemberType = typeof(LoopbackServer))]
    public void A_failed_download_stores_nothing_and_waits_for_another_try(LoopbackServer.Fault fault)
    {
        _server.On(Root + "room11", fault);
        using var game = Start();

        Packs.CheckLocalAB(["room11"]);
        game.Outlast(fault, () => Packs.RequestList[0].State == WebRequestState.Wait);
        Assert.True(game.Shows(LocalizedUtil.T(LString.UI_NET_ERROR)));
        Assert.False(CacheFile.IsFileExist("Android/room11"));
        Assert.False(CacheFile.IsFileExist("Android/AndroidMD5.txt"));

        _server.On(Root + "room11", _pack);
        Packs.CheckLocalAB(["room11"]);
        game.WaitUntil(() => Packs.RequestList.Count == 0);
        Assert.Equal($"room11:{Listed}\n", LocalList(game));
    }

    [Fact]
    public void A_pack_that_is_not_the_listed_one_is_refused_as_a_failed_download()
    {
        _server.On(Root + "room11", TestPack.Zip(("a.txt", "")));
        using var game = Start();

        Packs.CheckLocalAB(["room11"]);
        game.WaitUntil(() => Packs.RequestList[0].State == WebRequestState.Wait);

        Assert.Equal(3, _server.RequestsTo(Root + "room11").Count(request => request.Method == "GET"));
        Assert.True(game.Shows(LocalizedUtil.T(LString.UI_NET_ERROR)));
        Assert.Contains(game.Lines, line => line.Contains("room11") && line.Contains("not the one listed"));
        Assert.False(CacheFile.IsFileExist("Android/room11"));
        Assert.Null(Client.Ins.RoomModule.GetAssetBundleFromDic(11));

        _server.On(Root + "room11", _pack);
        Packs.CheckLocalAB(["room11"]);
        game.WaitUntil(() => Packs.RequestList.Count == 0);
        Assert.Equal(_pack, File.ReadAllBytes(Path.Combine(game.DataFolder, "Android/room11")));
    }

    [Fact]
    public void A_stored_pack_whose_bytes_are_not_the_recorded_ones_is_not_used_and_is_fetched_again()
    {
        _server.On(Root + "room11", _pack);
        using var game = Start(_ =>
        {
            CacheFile.Save("Android/AndroidMD5.txt", $"room11:{Listed}\n");
            CacheFile.Save("Android/room11", TestPack.Zip(("a.txt", "")));
        });

        Assert.False(Client.Ins.RoomModule.IsReady(11));
        Packs.CheckLocalAB(["room11"]);
        game.WaitUntil(() => Packs.RequestList.Count == 0);

        Assert.Single(_server.RequestsTo(Root + "room11"), request => request.Method == "GET");
        Assert.Equal(_pack, File.ReadAllBytes(Path.Combine(game.DataFolder, "Android/room11")));
        Assert.True(Client.Ins.RoomModule.IsReady(11));
    }

    [Fact]
    public void A_short_download_is_repeated_three_times_with_a_pause()
    {
        _server.On(Root + "room11", context =>
            LoopbackServer.Send(context, _pack, _pack.Length + (context.Request.Method == "HEAD" ? 1 : 0)));
        using var game = Start();
        var started = Clock.UnscaledTime;

        Packs.CheckLocalAB(["room11"]);
        game.WaitUntil(() => Packs.RequestList[0].State == WebRequestState.Wait);

        Assert.Equal(3, _server.RequestsTo(Root + "room11").Count(request => request.Method == "GET"));
        Assert.True(Clock.UnscaledTime - started >= 2);
        Assert.False(CacheFile.IsFileExist("Android/room11"));
    }

    [Fact]
    public void A_sound_pack_is_installed_though_the_list_fails_and_earlier_records_are_kept()
    {
        _server.On(Root + "AndroidMD5.txt", LoopbackServer.Fault.Status500).On(Root + "room12", _pack);
        using var game = Start(_ => CacheFile.Save("Android/AndroidMD5.txt", "room11:v1\n"));

        Packs.CheckLocalAB(["room12"]);
        game.WaitUntil(() => Packs.RequestList.Count == 0);

        Assert.True(CacheFile.IsFileExist("Android/room12"));
        Assert.Equal("room11:v1\n", LocalList(game));
    }

    private static string Md5(byte[] pack) => Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(pack));

    private static string LocalList(PlatformRig game) =>
        File.ReadAllText(Path.Combine(game.DataFolder, "Android/AndroidMD5.txt"));

    private PlatformRig Start(Action<PlatformRig>? prepare = null)
    {
        var game = PlatformRig.Start(new Settings { Servers = new Servers { Content = _server.Url } }, prepare);
        game.Run(1);
        return game;
    }
}
