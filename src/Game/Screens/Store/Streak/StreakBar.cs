using Pelunor.Game.Modules.Streak;

namespace Pelunor.Game.Screens.Store.Streak;

/// <summary>The wins of the streak's current group of three, at the width of a dialog.</summary>
public sealed class StreakBar : Node
{
    /// <param name="pulses">Whether the wins keep fading to grey, to show that they are about to be lost.</param>
    public StreakBar(bool pulses = false)
    {
        Size = new Vector2(DialogPanel.ContentWidth, 150);
        var wins = Client.Ins.RoadRiches.Progress % RoadRichesModule.WinsPerBox;
        Add(new Bar(pulses ? Theme.Stone : Theme.Amber, Width)).Value = (float)wins / RoadRichesModule.WinsPerBox;
    }
}
