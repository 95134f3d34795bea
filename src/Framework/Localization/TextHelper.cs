using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;

namespace Pelunor.Framework.Localization;

/// <summary>Gives the label that carries it the text of a key, when the label joins the stage.</summary>
public sealed class TextHelper(string key) : Component
{
    public string Key => key;

    protected override void OnCreate()
    {
        if (Key.Length > 0 && Node is Label label)
            label.Text = Key.ToLocalized();
    }
}
