using Pelunor.Engine.Scene;

namespace Pelunor.Engine.Animation;

/// <summary>A change over time. It plays from the frame after it is made and dies with its owner.</summary>
public abstract class Tween(Behaviour owner)
{
    public const int Forever = -1;

    private Action? _onComplete;
    private float _delay;
    private int _loops = 1;
    private int _round;
    private bool _yoyo;
    private bool _killed;
    private bool _completed;

    public bool IsPlaying => !_completed && !IsDead && Container?.IsPlaying != false;

    internal Behaviour Owner => owner;

    /// <summary>The sequence that plays this, if any.</summary>
    internal Sequence? Container { get; set; }

    internal Tween Outermost => Container?.Outermost ?? this;

    internal bool IsUnscaled { get; private set; }

    internal float Elapsed { get; set; }

    internal float TotalDuration => _loops == Forever ? float.PositiveInfinity : _delay + (Duration * _loops);

    private protected Easing Easing { get; private set; } = Ease.OutQuad;

    private protected abstract float Duration { get; }

    // A sequence that holds an endless tween is endless, and no times infinity is not a number.
    private float RoundStart => _round == 0 ? 0 : _round * Duration;

    private bool IsDead => _killed || owner.IsDestroyed;

    public Tween SetEase(Easing easing)
    {
        Easing = easing;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        _delay = seconds;
        return this;
    }

    /// <summary>Plays several times, or <see cref="Forever"/>. A yoyo runs there and back.</summary>
    public Tween SetLoops(int count, bool yoyo = false)
    {
        (_loops, _yoyo) = (count, yoyo);
        return this;
    }

    /// <summary>Runs on real time, whatever the clock's scale.</summary>
    public Tween SetUnscaled()
    {
        Outermost.IsUnscaled = true;
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Goes on with another tween of the same node: <c>panel.ScaleTo(1.05f, 0.3f).Then().ScaleTo(1, 0.2f)</c>.</summary>
    public ITweenTarget Then() =>
        new Continuation(owner as Node ?? ((Component)owner).Node, Container ?? owner.Sequence().Append(this));

    /// <summary>Stops this, and the chain or sequence that it belongs to, without completing anything.</summary>
    public void Kill() => Outermost._killed = true;

    /// <summary>Shows the state at a time from the start, and completes when that is the end.</summary>
    internal void Seek(float time)
    {
        if (_completed || IsDead || time < _delay - Clock.Tolerance)
            return;
        var duration = Duration;
        var finished = time >= TotalDuration - Clock.Tolerance;
        time = Math.Max(0, time - _delay);
        var round = finished ? _loops - 1 : duration > 0 ? (int)(time / duration) : 0;
        if (round != _round)
        {
            Apply(duration, _yoyo && _round % 2 == 1);
            Restart();
            _round = round;
        }

        Apply(finished ? duration : time - RoundStart, _yoyo && round % 2 == 1);
        if (finished && !Outermost.IsDead)
        {
            _completed = true;
            Log.Guard(_onComplete);
        }
    }

    /// <summary>For how long after <paramref name="time"/> nothing happens, so that a still screen may sleep.</summary>
    internal float IdleSeconds(float time) =>
        !IsPlaying ? float.PositiveInfinity : time < _delay ? _delay - time : IdleInRound(time - _delay - RoundStart);

    internal void Rewind()
    {
        (_completed, _round) = (false, 0);
        Restart();
    }

    private protected abstract void Apply(float time, bool backwards);

    private protected virtual float IdleInRound(float time) => 0;

    private protected virtual void Restart() { }

    private sealed record Continuation(Node Node, Sequence Sequence) : ITweenTarget
    {
        public Tween Play(Tween tween)
        {
            Sequence.Append(tween);
            return tween;
        }
    }
}
