/*
 * Places tweens on a timeline, as entries sorted by start. Appending, joining and callbacks all
 * end in Insert, which takes the tween over; a Seek of the sequence then reaches Apply, which
 * seeks the entries at their own local times. The length is worked out from the entries on each
 * request, so it follows whatever is added.
 */
using Pelunor.Engine.Scene;

namespace Pelunor.Engine.Animation;

/// <summary>Tweens, pauses and callbacks on one timeline.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _entries = [];
    private float _lastStart;
    private float _pausedUntil;

    internal Sequence(Behaviour owner)
        : base(owner)
    {
    }

    private protected override float Duration
    {
        get
        {
            var end = _pausedUntil;
            foreach (var (start, tween) in _entries)
                end = Math.Max(end, start + tween.TotalDuration);
            return end;
        }
    }

    /// <summary>Plays a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(_lastStart = Duration, tween);

    /// <summary>Plays a tween together with the one last appended.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    /// <summary>
    /// After a tween of 0.3 s, a pause of 0.5 makes the next Append start at 0.8, but a Join at
    /// 0.3.
    /// </summary>
    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        _pausedUntil = _lastStart + seconds;
        return this;
    }

    /// <summary>
    /// An empty sequence lasts zero seconds, so it completes, and runs the action, on the first
    /// seek that reaches its start.
    /// </summary>
    public Sequence AppendCallback(Action action) => Append(new Sequence(Owner).OnComplete(action));

    public Sequence InsertCallback(float time, Action action) => Insert(time, new Sequence(Owner).OnComplete(action));

    /// <summary>Plays a tween at a time from the sequence's start.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        tween = tween.Outermost;
        tween.Container = this;
        // Equal starts keep the order of insertion; with no earlier entry, -1 + 1 gives the front.
        _entries.Insert(_entries.FindLastIndex(entry => entry.Start <= time) + 1, (time, tween));
        return this;
    }

    private protected override void Apply(float time, bool backwards)
    {
        // A callback may kill this sequence or insert into it, so both conditions are read again
        // before each entry.
        for (var i = 0; i < _entries.Count && IsPlaying; i++)
            _entries[i].Tween.Seek(time - _entries[i].Start);
    }

    private protected override float IdleInRound(float time)
    {
        var idle = Duration - time;
        foreach (var (start, tween) in _entries)
            idle = Math.Min(idle, tween.IdleSeconds(time - start));
        return idle;
    }

    private protected override void Restart() => _entries.ForEach(static entry => entry.Tween.Rewind());
}
