/*
 * Checks the client's shared services: events, layered configuration, the word filter, timers, and
 * the short forms of times and numbers. The constructor starts the client before each test. The
 * configuration tests feed in layers one after another and read the merged value, so the order of
 * the updates is part of each case.
 */
using Pelunor.Engine.Scene;
using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Events;
using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Tests.Modules;

public sealed class ClientTests : ModuleTest
{
    public ClientTests() => Start();

    [Fact]
    public void Listeners_run_in_order_once_for_each_registration_until_one_fails()
    {
        var evt = new ClientEvent();
        var heard = "";
        Action<ClientEvent, object[]> twice = (_, args) => heard += args[0];
        evt.Register(twice);
        evt.Register((_, args) => heard += args[0] is "x" ? throw new InvalidOperationException("Broken listener") : "-");
        evt.Register(twice);
        Run.ExpectError("Broken listener");

        evt.Trigger("a");
        evt.Trigger("x");
        // The failing listener ended its round, so x is heard once and the error is reported, not
        // thrown to the caller. Remove drops the later of the two registrations, which is why b
        // still comes before the dash.
        evt.Remove(twice);
        evt.Trigger("b");
        evt.RemoveAll();
        evt.Trigger("c");

        Assert.Equal("a-axb-", heard);
    }

    [Fact]
    public void A_scene_object_listens_until_it_is_destroyed()
    {
        var evt = new ClientEvent();
        var node = Stage.Add(new Node());
        var heard = new List<int>();
        evt.Listen<int>(node, heard.Add);

        evt.Trigger(1);
        node.Destroy();
        // A short run gives the destruction time to take effect before the next trigger.
        Wait(0.1f);
        evt.Trigger(2);

        Assert.Equal([1], heard);
    }

    [Fact]
    public void The_remote_layer_wins_over_the_service_and_the_service_over_the_host()
    {
        var config = Client.Ins.Config;
        var changes = 0;
        config.OnChange += () => changes++;

        config.UpdateThirdConfig(JObject.Parse("""{"is_time":1,"is_level":null,"sale_time":[]}"""));
        config.UpdateServerConfig(JObject.Parse("""{"is_time":2,"is_level":2,"life_recover_limit":9}"""));
        config.UpdateNativeConfig(JObject.Parse("""{"is_time":3,"is_level":3,"Life_max":7,"Version":"9"}"""));
        config.UpdateThirdConfig(null);

        // A null counts as not given, so is_level falls through to 2. The limit is read from
        // Life_max, so the service's life_recover_limit has no say. An empty list is no number, so
        // sale_time stays 8. The null update changes no value yet raises OnChange a fourth time.
        Assert.Equal((1, 2, 7, 8, 4), (config.is_time, config.is_level, config.life_recover_limit, config.sale_time, changes));
        Assert.Equal("1.0.0", config.Version);
    }

    /// <summary>
    /// A window is refused whole, for a single pair or a first pair of 1 to 7, and the last
    /// accepted one stands, whichever layer it came from. When both fit, the service wins over the
    /// host.
    /// </summary>
    [Theory]
    [InlineData("host [[1,5],[9,17]]", "service [[1,5]]", "[[1,5],[9,17]]")]
    [InlineData("service [[1,5]]", "host [[1,5],[9,17]]", "[[1,5],[9,17]]")]
    [InlineData("service [[0,6],[0,24]]", "service [[1,7],[9,17]]", "[[0,6],[0,24]]")]
    [InlineData("host [[0,6],[0,24]]", "service [[1,5],[9,17]]", "[[1,5],[9,17]]")]
    [InlineData("service [[0,6],[0,24]]", "service [[1,5]]", "[[0,6],[0,24]]")]
    public void A_hide_window_that_does_not_fit_leaves_the_last_one_that_did(string first, string then, string expected)
    {
        var config = Client.Ins.Config;
        foreach (var layer in (string[])[first, then])
        {
            var (source, window) = (layer.Split(' ')[0], JObject.Parse($$"""{"AdHideTime":{{layer.Split(' ')[1]}}}"""));
            if (source == "host")
                config.UpdateNativeConfig(window);
            else
                config.UpdateServerConfig(window);
        }

        Assert.Equal(expected, config.AdHideTime?.ToString());
    }

    /// <summary>
    /// The values 0, 2.5, 100 and a text are refused. A refused service value does not hide the
    /// host's 7, and without a host value the earlier 6 stays.
    /// </summary>
    [Theory]
    [InlineData("service 0", "host 7", 7)]
    [InlineData("service 2.5", "host 7", 7)]
    [InlineData("service \"many\"", "host 7", 7)]
    [InlineData("host 7", "service 100", 7)]
    [InlineData("service 6", "service 0", 6)]
    public void A_number_that_does_not_fit_leaves_the_last_one_that_did(string first, string then, int expected)
    {
        var config = Client.Ins.Config;
        foreach (var layer in (string[])[first, then])
        {
            var (source, lives) = (layer.Split(' ')[0], JObject.Parse($$"""{"Life_max":{{layer.Split(' ')[1]}}}"""));
            if (source == "host")
                config.UpdateNativeConfig(lives);
            else
                config.UpdateServerConfig(lives);
        }

        Assert.Equal(expected, config.life_recover_limit);
    }

    [Theory]
    [InlineData("Oh SHIT!", 0, "Oh ****!")]
    [InlineData("s.h.i.t shit", 1, "******* ****")]
    [InlineData("s..hit", 1, "s..hit")]
    public void The_word_filter_masks_listed_words_across_small_gaps(string text, int depth, string expected)
    {
        Wait(0.1f);

        // The depth is how many other characters may stand between two letters: at 1 the dots in
        // s.h.i.t are masked too, while the two dots in s..hit break the word.
        Assert.Equal(text != expected, Client.Ins.WordFilter.Filter(text, out var result, depth));
        Assert.Equal(expected, result);
    }

    [Fact]
    public void Timers_fire_when_due_and_not_after_their_removal()
    {
        var fired = new List<string>();
        var now = SUtility.Stamp_NowDateTime;
        Action removed = () => fired.Add("removed");
        Utility.Ins!.AddTimer(now + 60, () => fired.Add("later"));
        Utility.Ins.AddTimer(now + 50, () => fired.Add("sooner"));
        Utility.Ins.AddTimer(now + 50, removed);
        // Removal goes by stamp and delegate together, so the other timer due at this stamp is
        // left alone.
        Utility.Ins.RemoveTimer(now + 50, removed);
        var ticks = 0;
        Utility.Ins.AddUpdateTimer(3, removed);
        Utility.Ins.AddUpdateTimer(3, () => ticks++);
        Utility.Ins.RemoveUpdateTimer(3, removed);

        // Eleven seconds hold three or four ticks of a three-second timer, depending on where the
        // first falls. The stamped timers later fire by due time, not in the order they were
        // added.
        Wait(11);
        Assert.Empty(fired);
        Assert.InRange(ticks, 3, 4);
        Skip(TimeSpan.FromMinutes(1));
        Wait(4);

        Assert.Equal(["sooner", "later"], fired);
    }

    [Fact]
    public void Times_and_large_numbers_are_written_short()
    {
        long[] seconds = [90060, 86400, 3601, 3600, -5];
        // A larger unit starts only above its limit: 86400 seconds is still 24h 0m and 3600 is 60m
        // 0s, while 3601 gives 1h 0m. Negative time is written as zero.
        Assert.Equal(["1d 1h", "24h 0m", "1h 0m", "60m 0s", "0m 0s"], seconds.Select(Countdown.InDays));
        Assert.Equal(["", "00:59", "01:01:01"], new float[] { 0, 59, 3661 }.Select(SUtility.Kit_NumToTime));
        Assert.Equal(["2", "1.2K", "3AE"], new[] { 2.5, 1250, 3e26 }.Select(number => SUtility.Kit_FormatBigNum(number, 1)));
    }
}
