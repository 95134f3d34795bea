/*
 * Pictures two developer tools by pressing their real controls. The console shots start a normal
 * game and open the menu with a key, while the editor shots build one level step by step, each
 * going further than the one before.
 */
using Pelunor.DevTools.Debugging;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine.Input;
using Pelunor.Headless;

namespace Pelunor.Drive.Gallery;

/// <summary>The debug console and the level editor.</summary>
public sealed class DevToolShots : IShotSet
{
    public IEnumerable<Shot> Shots() =>
    [
        Console("dev-console-player", game => game.Click("玩家")),
        Console("dev-console-bag", game => game.Click("背包").Click("隔离")),
        Console("dev-console-reset", game => game.Click("重置").Click("重置数据")),
        Shot.Of("dev-editor-floors", EditorPlay.Start, editor => LayFloors(editor)),
        Shot.Of("dev-editor-stacks", EditorPlay.Start, editor => LayStacks(LayFloors(editor))),
        Shot.Of("dev-editor-text", EditorPlay.Start, editor => LayStacks(LayFloors(editor)).Click("Generate").Run(1)),
    ];

    private static Shot Console(string name, Action<TestGame> reach) =>
        Shot.Of(name, options => TestGame.Start(options, level: 12), game =>
        {
            // The menu must be installed before F1 is pressed, and the steps of the shot click
            // inside the menu which that key opens.
            GMMenu.Install();
            reach(game.Run(1).Press(Key.F1));
            game.Run(0.5f);
        });

    /// <summary>
    /// The second floor's marks lie between those of the first: 6-6 sits amid 5-5, 5-7, 7-5 and
    /// 7-7.
    /// </summary>
    private static HeadlessGame LayFloors(HeadlessGame editor) => editor.Enter("Level", "12")
        .Mark("5-5 5-7 5-11 5-13 7-3 7-5 7-7 7-9 7-11 7-13 7-15 9-5 9-7 9-9 9-11 9-13 11-7 11-9 11-11 13-9")
        .Click("Gray").Click("NextFloor").Mark("6-6 6-12 8-6 8-8 8-10 8-12 10-8 10-10");

    /// <summary>
    /// Leaves the second stack without Complete, so it is still being edited in the picture.
    /// </summary>
    private static HeadlessGame LayStacks(HeadlessGame editor) => editor.Click("Bottom")
        .Mark("9-4").Click("Left").Click("Add").Click("Add").Click("Complete")
        .Mark("9-14").Click("Right").Click("Add").Click("Add");
}
