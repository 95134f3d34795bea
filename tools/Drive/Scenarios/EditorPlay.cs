using Pelunor.DevTools.LevelEditor;
using Pelunor.Engine.Input;
using Pelunor.Engine.Widgets;
using Pelunor.Headless;

namespace Pelunor.Drive.Scenarios;

/// <summary>Works the level editor as a designer does.</summary>
public static class EditorPlay
{
    public static HeadlessGame Start(HeadlessOptions? options = null)
    {
        var game = new HeadlessGame(options);
        LevelGenerate.Load();
        return game.WaitFor<LevelGenerate>();
    }

    extension(HeadlessGame editor)
    {
        /// <summary>Clicks cells, such as "9-9 9-11", of the grid in front.</summary>
        public HeadlessGame Mark(string cells) => cells.Split(' ').Aggregate(editor, (game, cell) => game.Click(cell));

        /// <summary>Types over a field's text and presses Enter.</summary>
        public HeadlessGame Enter(string field, string text)
        {
            editor.Click(field).Press(Key.End);
            while (Keyboard.Focus is TextField { Text.Length: > 0 })
                editor.Press(Key.Backspace);
            return editor.Type(text).Press(Key.Enter);
        }
    }
}
