/*
 * Checks the traffic between the game and its host. A request carries the numeric id of its
 * callback, the host answers through OnCallback with that id, and it sends events of its own
 * through OnEvent. An override sets what the host does for one operation; for a camera scan or a
 * video, one that returns null leaves the request open, so that the test can send the answer
 * itself. Overrides that matter during start-up have to be set in prepare.
 */
using Pelunor.Desktop.Host;
using Pelunor.Drive;
using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform.Bridge;

namespace Pelunor.Game.Tests.Platform;

public sealed class BridgeTests
{
    private static NativeModule Native => Client.Ins.Native;

    [Theory]
    [InlineData("{\"a\":1}", "{\"a\":1}")]
    [InlineData("", null)]
    [InlineData("[1]", null)]
    [InlineData("{\"a\":", null)]
    public void An_answer_arrives_once_and_a_frame_later(string content, string? expected)
    {
        using var game = PlatformRig.Start();
        game.Host.Overrides[HostOperation.CameraScan] = _ => null;
        var answers = new List<string?>();
        Native.CameraScan(answer => answers.Add(answer?.ToString()));
        var id = (int)game.Host.CallsOf(HostOperation.CameraScan)[0][0];

        // Only id has a request waiting. The first two match nothing, and the second id finds its
        // request already used up.
        foreach (var answered in new[] { -1, id + 1, id, id })
            game.Host.Game.OnCallback(answered, content);
        Assert.Empty(answers);

        game.Frames();
        // Content that is not a whole JSON object still ends the request, with null, so the caller
        // is not left waiting.
        Assert.Equal([expected], answers);
    }

    [Fact]
    public void Callback_ids_count_up_from_one_and_an_answer_for_a_client_that_is_gone_is_dropped()
    {
        using var game = PlatformRig.Start();
        game.Host.Overrides[HostOperation.ShowVideoAds] = _ => null;
        var answered = false;
        Native.ShowVideoAds("", _ => answered = true, _ => answered = true);
        Native.ShowVideoAds("", null, null);
        Assert.Equal([1], game.Host.CallsOf(HostOperation.Init)[0]);
        // Init took id 1 at the start, so the next two callbacks get 2 and 3. A missing callback
        // uses up no id and is sent as -1.
        Assert.Equal([["", 2, 3], ["", -1, -1]], game.Host.CallsOf(HostOperation.ShowVideoAds));

        var oldGame = game.Host.Game;
        Client.Ins.Destroy();
        game.Frames();
        // The answer comes in through the old game's own entry point, kept from before Destroy.
        // The frames after it give a deferred callback time to run, so the assertion can't pass
        // merely by being early.
        oldGame.OnCallback(2, "{}");
        game.Frames();
        Assert.False(answered);
    }

    [Fact]
    public void Events_reach_their_listeners_at_once_and_in_order()
    {
        using var game = PlatformRig.Start(new Settings { Config = new JObject { ["is_level"] = 7, ["is_time"] = 9 } });
        var seen = new List<int>();
        Native.RegisterEvent(Defines.ConfigUpdateEvent, _ => seen.Add(Client.Ins.Config.is_level));

        // The logout must not reach the listener for configuration. The update names is_level
        // alone: the listener already reads the new 8, so the values are merged before listeners
        // are called, and is_time keeps its 9.
        game.Host.Game.OnEvent(Defines.LogoutEvent, "{}");
        game.Host.Game.OnEvent(Defines.ConfigUpdateEvent, "{\"is_level\":8}");

        Assert.Equal([8], seen);
        Assert.Equal(9, Client.Ins.Config.is_time);
    }

    [Theory]
    [InlineData("VIVO", 1)]
    [InlineData("vivo", 0)]
    public void One_channel_logs_in_at_start(string channel, int logins)
    {
        // The login is sent while the game starts, so the channel must be in place before that.
        // The match is case-sensitive.
        using var game = PlatformRig.Start(prepare: rig => rig.Host.Overrides[HostOperation.GetChannelName] = _ => channel);
        Assert.Equal(Enumerable.Repeat<object[]>(["{}", -1], logins), game.Host.CallsOf(HostOperation.Login));
    }

    [Theory]
    [InlineData("ab 12 cd", "^ab12cd$")]
    [InlineData("00000000-0000-0000-0000-000000000000", "^[0-9a-f]{32}$")]
    [InlineData(null, "^[0-9a-f]{32}$")]
    public void The_device_id_is_asked_for_once_and_kept(string? fromHost, string pattern)
    {
        // Spaces are taken out of the host's id. A missing or all-zero one is replaced by 32 hex
        // digits, which must then stay the same.
        using var game = PlatformRig.Start(prepare: rig => rig.Host.Overrides[HostOperation.GetDeviceID] = _ => fromHost);
        var id = Native.GetDeviceID();
        Assert.Matches(pattern, id);

        game.Restart();
        Assert.Equal(id, Native.GetDeviceID());
        // The host's record of calls begins anew with the restart, so an empty list shows that the
        // id came from the game's own storage.
        Assert.Empty(game.Host.CallsOf(HostOperation.GetDeviceID));
    }
}
