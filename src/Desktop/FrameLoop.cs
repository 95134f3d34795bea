using System.Diagnostics;
using System.Globalization;
using Pelunor.Desktop.Devices;
using Pelunor.Desktop.Startup;
using Pelunor.Engine;
using Pelunor.Engine.Drawing;
using Pelunor.Engine.Scene;
using SDL;
using static SDL.SDL3;

namespace Pelunor.Desktop;

/// <summary>
/// Runs the frames: at the display's rate while anything moves, 10 a second while nothing does. Out of sight none is drawn,
/// but the game still ticks a few times a second, and at once when work is posted, so that an answer is never left waiting.
/// </summary>
internal sealed unsafe class FrameLoop(GameWindow window, SoundDevice sound, QuitSignals signals, FrameLog? frameLog)
    : IDisposable
{
    private const double IdleFrameSeconds = 0.1;

    /// <summary>The longest wait between two ticks out of sight: the game's timers are no later than this.</summary>
    private const double HiddenFrameSeconds = 1;

    /// <summary>How long a quit waits for an answer on its way that must not be lost, as one that hands out a payment.</summary>
    private static readonly TimeSpan AnswerPatience = TimeSpan.FromSeconds(0.5);

    private readonly Renderer _renderer = new();
    private readonly WindowInput _input = new(window);
    private readonly FramePacer _pacer = new();
    private double _rate;
    private long _lastTick = Stopwatch.GetTimestamp();

    private double SinceLastTick => Stopwatch.GetElapsedTime(_lastTick).TotalSeconds;

    /// <summary>However the loop ends, the game hears that it is quitting, and saves.</summary>
    public void Run(Action buildFirstScene)
    {
        FitStage();
        FollowDisplay();
        try
        {
            signals.BeginFrames();
            buildFirstScene();
            _lastTick = Stopwatch.GetTimestamp();
            while (!Runtime.IsQuitRequested && !signals.Received)
                RunFrame();
            signals.BeginQuit();
            TakeInDueAnswers();
        }
        finally
        {
            signals.BeginQuit();
            Runtime.Quit();
        }
    }

    /// <summary>Wakes the loop from any thread, as posted work does.</summary>
    public static void Wake()
    {
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    public void Dispose()
    {
        _input.Dispose();
        _renderer.Dispose();
    }

    private static double Seconds(long timestamp) => (double)timestamp / Stopwatch.Frequency;

    private void RunFrame()
    {
        var began = Stopwatch.GetTimestamp();
        _pacer.Begin(Seconds(began));
        HandleEvents();
        if (Runtime.IsQuitRequested)
            return;

        if (window.IsOutOfSight != Runtime.IsPaused)
        {
            Runtime.Pause(!Runtime.IsPaused);
            sound.SetPaused(Runtime.IsPaused);
        }

        if (Runtime.IsPaused)
        {
            Tick();
            WaitHidden();
            return;
        }

        FitStage();
        Tick();
        _input.FollowGame(sceneChanged: Draw());
        var ended = Stopwatch.GetTimestamp();
        frameLog?.Add(began, ended);
        Sleep(ended);
    }

    private void HandleEvents()
    {
        for (SDL_Event next; SDL_PollEvent(&next);)
        {
            if (next.Type is SDL_EventType.SDL_EVENT_QUIT)
                Runtime.RequestQuit();
            else if (next.Type is SDL_EventType.SDL_EVENT_USER)
                continue;
            else if (next.Type is SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED)
                _renderer.Invalidate();
            else if (next.Type is SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED or SDL_EventType.SDL_EVENT_DISPLAY_CURRENT_MODE_CHANGED)
                FollowDisplay();
            else
                _input.Handle(next);
        }
    }

    private void FollowDisplay()
    {
        var rate = window.RefreshRate is > 0 and var shown ? shown : FramePacer.UsualRate;
        if (rate == _rate)
            return;
        (_rate, _pacer.Period) = (rate, 1 / rate);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"The frames follow the display, at {rate:0.###} frames a second."));
    }

    private void FitStage()
    {
        if (!window.RefreshSurface())
            return;

        Stage.Resize(window.Size.Width, window.Size.Height);
        _renderer.Invalidate();
    }

    private void Tick()
    {
        var (before, now) = (_lastTick, Stopwatch.GetTimestamp());
        _lastTick = now;
        Runtime.Tick((float)Stopwatch.GetElapsedTime(before, now).TotalSeconds);
    }

    private bool Draw()
    {
        if (window.Canvas is not { } canvas || _renderer.Draw(canvas) is not { Count: > 0 } areas)
            return false;

        window.Present(areas);
        return true;
    }

    /// <summary>Nothing is drawn, so only posted work, the game's timers and the window's events end the wait.</summary>
    private static void WaitHidden()
    {
        var wait = Math.Clamp(Runtime.IdleSeconds, IdleFrameSeconds, HiddenFrameSeconds);
        SDL_WaitEventTimeout(null, (int)Math.Ceiling(wait * 1000));
    }

    /// <summary>A quit first takes in what is on its way and must not be lost, for a moment, without drawing.</summary>
    private void TakeInDueAnswers()
    {
        var began = Stopwatch.GetTimestamp();
        while (Runtime.IsAnswerDue() && Stopwatch.GetElapsedTime(began) < AnswerPatience)
        {
            // The player's input has no say any more; the events are only what wakes the wait.
            SDL_WaitEventTimeout(null, (int)Math.Ceiling(IdleFrameSeconds * 1000));
            SDL_FlushEvents(SDL_EventType.SDL_EVENT_FIRST, SDL_EventType.SDL_EVENT_LAST);
            Tick();
        }
    }

    private void Sleep(long ended)
    {
        var idle = _renderer.IsStale ? 0 : Math.Min(Runtime.IdleSeconds, IdleFrameSeconds);
        if (_pacer.Wait(Seconds(ended)) is > 0 and var rest)
            SDL_DelayNS((ulong)(rest * 1e9));
        if (idle <= SinceLastTick || !SDL_WaitEventTimeout(null, (int)Math.Ceiling(Math.Max(0, idle - SinceLastTick) * 1000)))
            return;

        // The time slept passes before the input that ended it, or what that input starts would skip its first frames.
        if (SinceLastTick > 2 * _pacer.Period)
            Tick();
    }
}
