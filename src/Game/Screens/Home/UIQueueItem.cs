namespace Pelunor.Game.Screens.Home;

/// <summary>One turn in the <see cref="UIQueue"/>. Its work is given an action to call when it is over.</summary>
public sealed record UIQueueItem(QueueEnumType Type, Action<Action> Work)
{
    /// <summary>A turn that may open a screen. It is over when that screen has gone, and at once when nothing opens.</summary>
    public static UIQueueItem ForScreen(QueueEnumType type, Action<Action> show) =>
        new(type, done => ScreenWatch.Open(show, done));
}
