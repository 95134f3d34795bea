namespace Pelunor.Game.Screens.Store.Streak;

/// <summary>The streak on the win board, which is the one place where it advances.</summary>
public sealed class RoadRichesItem : Node
{
    public RoadRichesItem() => Size = new Vector2(840, 150);

    /// <param name="ac">Runs when the win has been shown and any box that it earned has been taken.</param>
    public void Set(Action ac)
    {
        Client.Ins.RoadRiches.Advance();
        Add(new StreakBar());
        ac();
    }
}
