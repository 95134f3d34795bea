using Microsoft.Extensions.Time.Testing;
using Pelunor.Drive;
using Pelunor.Engine;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;
using Pelunor.Framework.Localization;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Platform.Bridge;
using Pelunor.Game.Screens.Boot;
using Pelunor.Game.Screens.Home;
using Pelunor.Game.Screens.Home.Rooms;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Boot;

/// <summary>What the player sees while the game starts, and when start-up meets a save that it can't use.</summary>
public sealed class BootTests
{
    [Theory]
    [InlineData(0.1, false)]
    [InlineData(0.5, false)]
    [InlineData(1.5, true)]
    [InlineData(5, true)]
    public void A_hint_shows_only_on_a_slow_start_and_then_long_enough_to_read(float hostSeconds, bool hasHint)
    {
        using var game = new TestGame();
        game.Launch();
        var host = new SpyHost(NativeModule.Host!);
        NativeModule.Host = host;
        var answer = host.Hold(HostOperation.Init);
        var (hintFrom, hintUntil) = (double.NaN, double.NaN);

        game.WaitUntil(() => Watch() && Clock.UnscaledTime >= hostSeconds);
        answer();
        game.WaitUntil(() => Watch() && Sight.Find<MainBoard>() != null);

        Assert.Equal(hasHint, !double.IsNaN(hintFrom));
        if (hasHint)
            Assert.InRange(hintUntil - hintFrom, 2.45, hostSeconds + 1);

        bool Watch()
        {
            // The texts are there once the client is.
            if (Client.Current != null && Sight.Texts().Any(Hints.Contains))
                (hintFrom, hintUntil) = (double.IsNaN(hintFrom) ? Clock.UnscaledTime : hintFrom, Clock.UnscaledTime);
            return true;
        }
    }

    [Fact]
    public void A_damaged_save_is_named_over_the_main_screen_and_play_goes_on()
    {
        using var game = new TestGame();
        File.WriteAllText(SaveFile.FullPath, "{");

        game.Launch().WaitFor<NoticeDialog>().Run(1);

        Assert.Contains(Sight.Texts(), text => text.Contains("SaveData.damaged-"));
        game.Click("Ok").WaitWhile<NoticeDialog>();
        Assert.NotNull(Sight.Find<MainBoard>());
    }

    [Fact]
    public void A_save_that_can_not_be_opened_gives_a_message_whose_only_way_on_is_to_quit()
    {
        using var game = new TestGame();
        Directory.CreateDirectory(Path.GetDirectoryName(SaveFile.FullPath)!);
        File.WriteAllText(SaveFile.FullPath, "{}");

        // A folder in its place is set aside as damaged; a file that another holds alone can't be opened at all.
        using var held = File.Open(SaveFile.FullPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        game.ExpectError("Can not open");

        game.Launch().WaitUntil(() => Sight.Texts().Any(text => text.Contains(SaveFile.FullPath))).Run(1).Click("Close");

        Assert.True(Runtime.IsQuitRequested);
        Assert.Null(Sight.Find<MainBoard>());
    }

    [Fact]
    public void The_start_up_screen_takes_its_art_along_when_the_main_screen_shows()
    {
        using var game = new TestGame();
        game.Launch().WaitFor<LoadingDialog>();
        game.Screenshot().Dispose();
        game.WaitFor<MainBoard>().Screenshot().Dispose();

        // What the cache still holds keeps its picture alive, so the store hands back the same one.
        Assert.DoesNotContain(
            BootArt.Select(Picture.Load), game.Renderer.Cache.Holds);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void On_a_slow_machine_the_main_screen_and_its_room_are_built_in_frames_of_their_own_under_the_start_up_screen(
        bool isSlow, int framesApart)
    {
        using var game = new TestGame();
        game.Launch();
        if (isSlow)
            Stage.Root.Add(new Node("Stall") { SurvivesSceneLoad = true }).AddComponent(new Stall(game.Time));
        var (built, furnished, shown) = (Built<MainBoard>(), Built<Room>(), new Watched<MainBoard>(Sight.Find<MainBoard>));
        game.FrameEnded += () =>
        {
            built.Look();
            furnished.Look();
            shown.Look();
            Assert.Equal(shown.Frame != null, Client.Current != null && Sight.Find<LoadingDialog>() is null);
        };

        game.WaitFor<MainBoard>();

        // The blocks' atlas is opened in the frame between the room and the showing.
        Assert.Equal((framesApart, 2 * framesApart), (furnished.Frame - built.Frame, shown.Frame - furnished.Frame));

        // The frame that takes the start-up screen away shows what was built before.
        Assert.Same(built.Seen, shown.Seen);
        Assert.Same(furnished.Seen, Sight.Find<Room>());
    }

    /// <summary>Watches for the first of a kind on the stage, switched on or not.</summary>
    private static Watched<T> Built<T>()
        where T : Behaviour => new(() => Stage.Root.GetInChildren<T>().FirstOrDefault());

    private static string[] BootArt => ["Art/Boot/Garden", "Art/Boot/Title"];

    private static string[] Hints => [.. Enumerable.Range(1, 4).Select(number => LocalizedUtil.T($"UI_LOADING_TEXT_{number}"))];

    /// <summary>The first frame in which something is there, and what was.</summary>
    private sealed class Watched<T>(Func<T?> find)
        where T : class
    {
        public long? Frame { get; private set; }

        public T? Seen { get; private set; }

        public void Look()
        {
            if (Frame == null && find() is { } seen)
                (Frame, Seen) = (Clock.Frame, seen);
        }
    }

    /// <summary>Takes a share of each frame before the game does any of its work, as a slow machine does.</summary>
    private sealed class Stall(FakeTimeProvider time) : Component
    {
        protected override void OnUpdate() => time.Advance(TimeSpan.FromMilliseconds(10));
    }
}
