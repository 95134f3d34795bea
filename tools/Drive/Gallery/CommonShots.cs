/*
 * Describes the pictures of the boot screen, of starts with a save that is locked, damaged or
 * missing, and of the doors, toast, waiting dialog and widgets that other screens share. The boot
 * shots differ in when they launch and what they do to the save files before the game reads them.
 * The shared pieces go through `Over`, which opens one over a started game and runs it for a given
 * time.
 */
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;
using Pelunor.Framework.Localization;
using Pelunor.Game;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Platform.Bridge;
using Pelunor.Game.Screens.Boot;
using Pelunor.Game.Screens.Common;
using Pelunor.Game.Screens.Common.Widgets;
using Pelunor.Headless;

namespace Pelunor.Drive.Gallery;

/// <summary>The boot screen and what every other screen is made of.</summary>
public sealed class CommonShots : IShotSet
{
    /// <summary>Long enough for the loading hint to show.</summary>
    private const float SlowStart = 1.5f;

    /// <summary>
    /// An iterator, so each shot is made only when the caller asks for the next, and its lambdas
    /// run later still, when the shot is taken.
    /// </summary>
    public IEnumerable<Shot> Shots()
    {
        yield return Shot.Of("boot", options => new TestGame(options).Launch(), game => game.WaitUntil(() => Client.IsInited));

        // A start held up by its host, so that the hint shows.
        yield return Shot.Of("boot-slow", options => new TestGame(options).Launch(), game =>
        {
            // The spy wraps the host in use and has to hold Init before the game runs on, or the
            // start would go through and no hint would show.
            var host = new SpyHost(NativeModule.Host!);
            NativeModule.Host = host;
            host.Hold(HostOperation.Init);
            game.Run(SlowStart);
        });
        yield return Shot.Of("boot-save-unreadable", options => new TestGame(options), game =>
        {
            // A folder in the save's place is set aside as damaged; a save that another holds alone can't be opened.
            var save = Path.Combine(Directory.CreateDirectory(game.DataFolder).FullName, SaveFile.Name);
            File.WriteAllText(save, "{}");
            // Held until the steps end, so the file is still locked when Launch tries to read it
            // and while the dialog is awaited. The game is launched here and not in the start
            // lambda for that reason.
            using var held = File.Open(save, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            game.ExpectError(SaveFile.Name);
            game.Launch().WaitFor<DialogPanel>();
        });
        yield return Shot.Of("boot-save-recovered", options => TestGame.Start(options), game =>
        {
            game.Restart();
            // A lone brace is JSON cut short, which can't be parsed. It is written after Restart
            // and before Crash, so that the next start is the one that meets it. The backup is
            // left alone.
            File.WriteAllText(Path.Combine(game.DataFolder, SaveFile.Name), "{");
            game.Crash().WaitFor<NoticeDialog>().Run(1);
        });
        yield return Shot.Of("boot-save-missing", options => TestGame.Start(options), game =>
        {
            game.Restart();
            File.Delete(Path.Combine(game.DataFolder, SaveFile.Name));
            game.Crash().WaitFor<NoticeDialog>().Run(1);
        });
        yield return Shot.Of("boot-save-anew", options => TestGame.Start(options), game =>
        {
            game.Restart();
            File.WriteAllText(Path.Combine(game.DataFolder, SaveFile.Name), "{");
            // With the backup broken as well as the save, there is nothing left to recover from,
            // unlike in the two shots above.
            File.WriteAllText(Path.Combine(game.DataFolder, SaveFile.BackupName), "{");
            game.Crash().WaitFor<NoticeDialog>().Run(1);
        });
        yield return Over("common-doors", () => ChangePageView.Show(null), seconds: 0.7f);
        yield return Over("common-toast", () => CommonTip.Show(LocalizedUtil.T(SaveTexts.WriteFailed)), seconds: 1);
        yield return Over("common-waiting", () => WaitingDialog.Show(null), seconds: 11);
        yield return Over("common-widgets", () => ModTip.Ins.Node.Add(WidgetSheet()), seconds: 0.1f);
    }

    /// <summary>
    /// The seconds choose the moment pictured, counted from the opening: 0.7 catches the doors on
    /// their way, while the waiting dialog is given 11.
    /// </summary>
    private static Shot Over(string name, Action open, float seconds) => Shot.Of(name, options => TestGame.Start(options), game =>
    {
        open();
        game.Run(seconds);
    });

    /// <summary>
    /// Shows the widgets side by side in one dialog. The paragraph mixes Latin, Cyrillic, Chinese
    /// and Japanese, as the last two wrap without spaces. The bar's value and its label are set
    /// apart from each other, so 0.6 and "6/10" have to be changed together.
    /// </summary>
    private static Node WidgetSheet() => new Panel(BlackBg.Shade)
    {
        new DialogPanel("Widgets", () => { })
        {
            new Showcase(Icons.Heart, 300),
            new Paragraph("Sentences wrap. Строки переносятся. 文字会换行。折り返します。"),
            new Row(24)
            {
                new CounterPill(Icons.Gold, () => { }, hasPlus: true).Set(pill => pill.Label.Text = "1.2k"),
                new Chip("12:48", icon: Icons.Clock),
                Button.Glyph(Theme.Teal, Glyphs.Gear, null).With(new Badge("3").At(Anchor.TopRight, -4, -4)),
            },
            new Bar(Theme.Amber) { Value = 0.6f }.Set(bar => bar.Label.Text = "6/10"),
            new TextField(Theme.Well, Theme.Body(), "Type here").Sized(560, 90),
            new Button(Theme.Green, "Refill").WithIcon(Icons.Gold, "100"),
            new Row(24)
            {
                new Button(Theme.Coral, "Give up").Sized(330, 110),
                new Button(Theme.Amber, "Off") { Enabled = false }.Sized(330, 110),
            },
        },
    }.Stretched();
}
