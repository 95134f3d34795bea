using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Screens.Home;

/// <summary>Runs the main screen's fly-ins and offers one at a time, lowest kind first, with a pause between.</summary>
public sealed class UIQueue
{
    private const float PauseSeconds = 0.2f;

    private readonly List<UIQueueItem> _waiting = [];

    static UIQueue() => Runtime.OnReset(Ins.Reset);

    private UIQueue() { }

    public static UIQueue Ins { get; } = new();

    public bool IsProcessing { get; private set; }

    /// <summary>Runs once, when the queue has run dry.</summary>
    public Action? UIQueueClearCallBack { get; set; }

    /// <summary>Adds an item, unless it is an offer that already waits.</summary>
    public void InQueue(UIQueueItem item)
    {
        var isOffer = item.Type is QueueEnumType.GoldStore or QueueEnumType.OrvPassStart;
        if (!isOffer || !_waiting.Exists(other => other.Type == item.Type))
            _waiting.Insert(_waiting.FindLastIndex(other => other.Type <= item.Type) + 1, item);
    }

    /// <summary>Starts the next item, even while another is under way, or ends the run when none is left.</summary>
    public void Trigger()
    {
        IsProcessing = _waiting.Count > 0;
        if (IsProcessing)
        {
            var next = _waiting[0];
            _waiting.RemoveAt(0);
            Run(next);
        }
        else if (UIQueueClearCallBack is { } onClear)
        {
            UIQueueClearCallBack = null;
            onClear();
        }
    }

    public void ClearQueue() => _waiting.Clear();

    /// <summary>Forgets a run whose screen has gone.</summary>
    internal void Reset()
    {
        ClearQueue();
        (IsProcessing, UIQueueClearCallBack) = (false, null);
    }

    private void Run(UIQueueItem item)
    {
        var isDone = false;
        try
        {
            item.Work(Done);
        }
        catch (Exception exception)
        {
            // Input stays blocked until the queue runs dry, so a failure must not hold it up.
            Log.Exception(exception);
            Done();
        }

        void Done()
        {
            if (!isDone)
                Utility.Ins?.Delay(PauseSeconds, Trigger);
            isDone = true;
        }
    }
}
