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

    private readonly LoopbackServer _server = new LoopbackServer()
        .On(Root + "AndroidMD5.txt", "room11:v2:extra\r\nno colon\n\nroom12:v1\nroom13:v1\nroom14:v1\n");

    private readonly byte[] _pack = TestPack.Zip(("picture.svg", ""));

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
            CacheFile.Save("Android/AndroidMD5.txt", "room11:v1\nroom12:v1\nroom13:v1\n");
            (string, byte[])[] stored = [("room11", _pack), ("room12", _pack), ("room13", []), ("room14", _pack)];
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
        Assert.Equal(["room11:v2", "room12:v1", "room13:v1", "room14:v1"], LocalList(game).Trim().Split('\n').Order());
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
        Assert.Empty(LocalList(game));

        _server.On(Root + "room11", _pack);
        Packs.CheckLocalAB(["room11"]);
        game.WaitUntil(() => Packs.RequestList.Count == 0);
        Assert.Equal("room11:v2\n", LocalList(game));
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

    private static string LocalList(PlatformRig game) =>
        File.ReadAllText(Path.Combine(game.DataFolder, "Android/AndroidMD5.txt"));

    private PlatformRig Start(Action<PlatformRig>? prepare = null)
    {
        var game = PlatformRig.Start(new Settings { Servers = new Servers { Content = _server.Url } }, prepare);
        game.Run(1);
        return game;
    }
}
