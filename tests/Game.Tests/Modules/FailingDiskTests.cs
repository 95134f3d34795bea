using Pelunor.Drive;
using Pelunor.Engine.Storage;
using Pelunor.Game.Modules.Saving;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Modules;

public sealed class FailingDiskTests
{
    private const string SavedLine = "[Save Data]";

    private static bool IsTold => Sight.Texts().Any(text => text.Contains("Could not save"));

    [Theory]
    [InlineData(WriteStep.Create)]
    [InlineData(WriteStep.Write)]
    [InlineData(WriteStep.Flush)]
    [InlineData(WriteStep.Rename)]
    public void A_failed_write_leaves_the_old_save_whole_tells_the_player_once_and_is_tried_again(WriteStep failing)
    {
        using var game = TestGame.Start(gold: 1);
        var old = File.ReadAllText(SaveFile.FullPath);
        game.ExpectError("Disk full");
        game.Lines.Clear();
        AtomicFile.BeforeStep = (step, path) =>
        {
            if (step == failing && Path.GetFileName(path) == SaveFile.Name)
                throw new IOException("Disk full");
        };

        game.Gold = 2;
        game.WaitUntil(() => IsTold).WaitUntil(() => !IsTold);
        game.Gold = 3;
        game.Run(0.5f);

        Assert.False(IsTold);
        Assert.Equal(old, File.ReadAllText(SaveFile.FullPath));
        Assert.DoesNotContain(SavedLine, game.Lines);

        AtomicFile.BeforeStep = null;
        Client.Ins.Save();
        game.Frames();
        Assert.Contains(SavedLine, game.Lines);
        Assert.Equal(3, game.Crash().Gold);
    }
}
