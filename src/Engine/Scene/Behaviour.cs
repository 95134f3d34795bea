using System.Collections;
using Pelunor.Engine.Animation;

namespace Pelunor.Engine.Scene;

/// <summary>What nodes and components share: a life on the stage, and the routines and tweens that end with it.</summary>
public abstract class Behaviour
{
    private bool _created;
    private bool _started;
    private bool _destructionBegun;
    private bool _idle;

    /// <summary>Raised once, after <see cref="OnDestroy"/>.</summary>
    public event Action? Destroyed;

    /// <summary>Whether this is on the stage and switched on, with everything above it.</summary>
    public bool IsActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the stage's list of per-frame work holds this.</summary>
    internal bool IsScheduled { get; set; }

    /// <summary>
    /// Runs <paramref name="steps"/> to its first yield at once and then frame by frame, until it ends or this is switched off.
    /// It may yield null (one frame), a <see cref="Wait"/>, a tween, a routine or further steps.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => Routine.Start(this, steps);

    /// <summary>Runs an action after some game time. Unlike a routine it goes on while this is switched off.</summary>
    public Tween Delay(float seconds, Action action) => Sequence().AppendInterval(seconds).OnComplete(action);

    /// <summary>Starts an empty sequence of tweens.</summary>
    public Sequence Sequence() => Tweens.Play(new Sequence(this));

    /// <summary>Moves a number from one value to another, reporting each step.</summary>
    public Tween TweenValue(float from, float to, float seconds, Action<float> apply) =>
        Tweens.Play(new ValueTween(this, seconds, () => t => apply(t == 1 ? to : from + ((to - from) * t))));

    /// <summary>Stops this object's tweens and delays where they stand, without completing them.</summary>
    public void KillTweens() => Tweens.KillAll(this);

    /// <summary>Joined the stage, switched on or not.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>The first frame while switched on, before any <see cref="OnUpdate"/>.</summary>
    protected virtual void OnStart() { }

    /// <summary>
    /// Per-frame work. Most of the stage is plain pictures and texts: where this base runs, there is none, and the stage
    /// stops visiting. So an override never calls it.
    /// </summary>
    protected virtual void OnUpdate() => _idle = true;

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The application went to the background, or came back.</summary>
    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    internal void Create()
    {
        if (_created)
            return;
        _created = true;
        Log.Guard(this, static self => self.OnCreate());
    }

    internal void SetActiveInScene(bool active)
    {
        if (active == IsActiveInScene)
            return;
        IsActiveInScene = active;
        if (active)
        {
            if (!_started || HasUpdate())
                Stage.Schedule(this);
            Log.Guard(this, static self => self.OnEnable());
        }
        else
        {
            Routine.StopAll(this);
            Log.Guard(this, static self => self.OnDisable());
        }
    }

    internal void StartOnce()
    {
        if (_started || !IsActiveInScene)
            return;
        _started = true;
        Log.Guard(this, static self => self.OnStart());
    }

    /// <summary>Does this frame's work and tells whether there will be more.</summary>
    internal bool Update()
    {
        if (_started && IsActiveInScene)
            Log.Guard(this, static self => self.OnUpdate());
        return IsActiveInScene && (!_started || HasUpdate());
    }

    internal void Pause(bool paused) => Log.Guard(() => OnPause(paused));

    internal void Quit() => Log.Guard(OnQuit);

    internal void Finish()
    {
        if (_destructionBegun)
            return;
        _destructionBegun = true;
        SetActiveInScene(false);
        if (_created)
            Log.Guard(this, static self => self.OnDestroy());
        IsDestroyed = true;
        Log.Guard(Destroyed);
        Destroyed = null;
    }

    private bool HasUpdate() => !_idle;
}
