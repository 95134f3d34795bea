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
/// Runs the frames: at the display's rate while anything moves, 10 a second while nothing does, none when minimised.
/// </summary>
internal sealed unsafe class FrameLoop(GameWindow window, SoundDevice sound, QuitSignals signals, FrameLog? frameLog)
    : IDisposable
{
    private const double IdleFrameSeconds = 0.1;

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
        }
        finally
        {
            signals.BeginQuit();
            Runtime.Quit();
        }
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
            SDL_WaitEvent(null);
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
