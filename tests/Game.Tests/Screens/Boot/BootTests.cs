using Pelunor.Drive;
using Pelunor.Engine;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Screens.Boot;
using Pelunor.Game.Screens.Home;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Boot;

/// <summary>What the player sees when start-up meets a save that it can't use.</summary>
public sealed class BootTests
{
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
        Directory.CreateDirectory(SaveFile.FullPath);
        game.ExpectError("Can not open");

        game.Launch().WaitUntil(() => Sight.Texts().Any(text => text.Contains(SaveFile.FullPath))).Run(1).Click("Close");

        Assert.True(Runtime.IsQuitRequested);
        Assert.Null(Sight.Find<MainBoard>());
    }
}
