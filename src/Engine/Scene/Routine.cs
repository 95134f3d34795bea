/*
 * Spreads iterator-based work over frames: Start puts a routine in the shared Running list and
 * steps it at once, and UpdateAll later resumes those whose awaited object is done. Resume asks
 * IsDue, then Step advances the innermost iterator to its next yield and records what to wait for.
 * Stopping only clears a flag; UpdateAll drops stopped routines after its pass.
 */
using System.Collections;
using Pelunor.Engine.Animation;

namespace Pelunor.Engine.Scene;

/// <summary>A piece of work that is spread over frames. See <see cref="Behaviour.StartRoutine"/>.</summary>
public sealed class Routine
{
    private static readonly List<Routine> Running = [];

    private readonly Behaviour _owner;
    private readonly Stack<IEnumerator> _steps = new();
    private object? _awaited;
    private double _resumeTime;
    private long _yieldFrame;

    private Routine(Behaviour owner, IEnumerator steps)
    {
        _owner = owner;
        _steps.Push(steps);
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>How long no routine needs a frame. Conditions are content with the slow frames of a still screen.</summary>
    internal static float IdleSeconds
    {
        get
        {
            // The shortest timed wait wins: 0.5 and 2 seconds left give 0.5, but a routine that
            // awaits null makes it 0.
            var idle = float.PositiveInfinity;
            foreach (var routine in Running)
            {
                if (routine._awaited is Wait { Condition: null } wait)
                    idle = Math.Min(idle, (float)(routine._resumeTime - Now(wait)));
                else if (routine._awaited is null or Routine { IsRunning: false })
                    return 0;
            }

            return idle;
        }
    }

    public void Stop() => IsRunning = false;

    internal static Routine Start(Behaviour owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps) { IsRunning = !owner.IsDestroyed };
        // Listed before its first step, so that StopAll finds it if that step switches the owner
        // off.
        Running.Add(routine);
        routine.Resume();
        return routine;
    }

    internal static void StopAll(Behaviour owner)
    {
        foreach (var routine in Running)
        {
            if (routine._owner == owner)
                routine.Stop();
        }
    }

    internal static void UpdateAll()
    {
        // By index, since a step may start routines and lengthen the list, at which a foreach
        // would throw.
        for (var i = 0; i < Running.Count; i++)
            Running[i].Resume();
        Running.RemoveAll(static routine => !routine.IsRunning);
    }

    internal static void Reset() => Running.Clear();

    private static double Now(Wait wait) => wait.IsUnscaled ? Clock.UnscaledTime : Clock.Time;

    private void Resume()
    {
        try
        {
            if (IsRunning && !_owner.IsDestroyed && IsDue())
                Step();
            IsRunning &= !_owner.IsDestroyed;
        }
        catch (Exception exception)
        {
            // A failing step ends this routine with its outer steps; the others go on.
            Stop();
            Log.Exception(exception);
        }
    }

    /// <summary>
    /// A yield in frame 7 stores 8, which bars a second step in frame 7 but not in frame 8.
    /// </summary>
    private bool IsDue() => Clock.Frame + 1 != _yieldFrame && _awaited switch
    {
        Wait { Condition: { } condition } => condition(),
        Wait wait => Now(wait) >= _resumeTime - Clock.Tolerance,
        Routine routine => !routine.IsRunning,
        Tween tween => !tween.IsPlaying,
        _ => true,
    };

    private void Step()
    {
        while (IsRunning && _steps.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _steps.Pop();
            }
            else if (steps.Current is IEnumerator nested)
            {
                // The loop goes on, so nested steps begin in this same frame, as does their
                // caller's next step once they end.
                _steps.Push(nested);
            }
            else
            {
                // Counted from 1, so that a routine that has not yielded yet is due in any frame.
                _yieldFrame = Clock.Frame + 1;
                _awaited = steps.Current;
                if (_awaited is Wait wait)
                    _resumeTime = Now(wait) + wait.Duration;
                return;
            }
        }

        Stop();
    }
}
