namespace Pelunor.Game.Screens.Home;

/// <summary>A dialog that the <see cref="UIQueue"/> opens.</summary>
public interface UIQueueDialog
{
    /// <summary>Lets the queue go on. The dialog runs it when it closes.</summary>
    Action? UIQueueCallBack { get; set; }
}
