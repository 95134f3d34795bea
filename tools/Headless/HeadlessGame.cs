using Microsoft.Extensions.Time.Testing;
using Pelunor.Engine;
using Pelunor.Engine.Drawing;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Storage;
using Pelunor.Engine.Web;
using SkiaSharp;

namespace Pelunor.Headless;

/// <summary>
/// The engine without a window, on a manual clock. Frames run only when asked for, nothing is drawn until a picture is
/// wanted, and an error line that was not expected fails the run. <see cref="PlayerActions"/> acts as a player.
/// </summary>
public class HeadlessGame : IDisposable
{
    private static readonly TimeSpan WebPatience = TimeSpan.FromSeconds(10);

    private readonly bool _ownsFolder;
    private readonly List<string> _errors = [];
    private readonly List<string> _expected = [];
    private SKSurface? _surface;
    private int _starts;

    public HeadlessGame(HeadlessOptions? options = null)
    {
        Options = options ?? new HeadlessOptions();
        _ownsFolder = Options.DataFolder is null;
        DataFolder = Options.DataFolder
            ?? Directory.CreateTempSubdirectory("pelunor-").CreateSubdirectory("data").FullName;
        FrameSeconds = Options.FrameSeconds;
        Time = new FakeTimeProvider(new DateTimeOffset(Options.Now, Options.Zone.GetUtcOffset(Options.Now)).ToUniversalTime());
        Time.SetLocalTimeZone(Options.Zone);
        Log.Written += Record;
        StartEngine();
    }

    public HeadlessOptions Options { get; }

    public string DataFolder { get; }

    public FakeTimeProvider Time { get; }

    public Renderer Renderer { get; } = new();

    /// <summary>The real time that each frame covers.</summary>
    public float FrameSeconds { get; set; }

    /// <summary>Whether a frame first lets web requests finish. Switch it off to watch one that hangs.</summary>
    public bool WaitsForWeb { get; set; } = true;

    /// <summary>How many requests a server keeps waiting on purpose. A frame lets every other request finish first.</summary>
    public Func<int> HeldRequests { get; set; } = static () => 0;

    /// <summary>
    /// Whether the file worker finishes before a frame and before its end, and reports then: the same in every run, as on
    /// a fast disk. Switch it off to time frames as the window's are.
    /// </summary>
    public bool WaitsForWrites { get; set; } = true;

    /// <summary>Every line that was logged.</summary>
    public List<string> Lines { get; } = [];

    /// <summary>Raised after each frame.</summary>
    public event Action? FrameEnded;

    /// <summary>Lets error lines that contain this text pass from now on.</summary>
    public void ExpectError(string text) => _expected.Add(text);

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            if (WaitsForWeb && WebRequest.InFlight > 0)
                SpinWait.SpinUntil(() => WebRequest.InFlight is var busy && (busy == 0 || busy == HeldRequests()), WebPatience);
            AwaitWrites();
            Time.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Runtime.Tick(FrameSeconds);
            AwaitWrites();
            FrameEnded?.Invoke();
            ThrowOnErrors();
        }
    }

    private void AwaitWrites()
    {
        if (WaitsForWrites)
            FileWorker.Await();
    }

    /// <summary>Runs frames until a screen or any other node or component of that kind is switched on.</summary>
    public HeadlessGame WaitFor<T>()
        where T : Behaviour => this.WaitUntil(() => Sight.Find<T>() != null, typeof(T).Name);

    public HeadlessGame WaitWhile<T>()
        where T : Behaviour => this.WaitUntil(() => Sight.Find<T>() is null, $"{typeof(T).Name} to go");

    /// <summary>Moves the wall clock, forward or back, without running a frame.</summary>
    public void ShiftClock(TimeSpan span) => Time.AdjustTime(Time.GetUtcNow() + span);

    public void Resize(int width, int height)
    {
        _surface?.Dispose();
        _surface = null;
        Stage.Resize(width, height);
    }

    /// <summary>Draws one frame as the window would, and returns the areas that changed.</summary>
    public IReadOnlyList<SKRectI> Draw()
    {
        if (_surface is null)
        {
            _surface = SKSurface.Create(new SKImageInfo((int)Stage.ScreenSize.X, (int)Stage.ScreenSize.Y));
            Renderer.Invalidate();
        }

        return Renderer.Draw(_surface.Canvas);
    }

    public SKBitmap Screenshot()
    {
        do
        {
            Draw();
            Renderer.Cache.AwaitWorkers();
        }
        while (Renderer.IsStale);
        ThrowOnErrors();
        using var image = _surface!.Snapshot();
        return SKBitmap.FromImage(image);
    }

    public void SaveScreenshot(string file)
    {
        using var bitmap = Screenshot();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    /// <summary>What is wrong with what is on screen: see <see cref="Inspection"/>.</summary>
    public IReadOnlyList<string> Inspect() => [.. Inspection.Faults()];

    public void ThrowOnErrors()
    {
        if (_errors.Count == 0)
            return;
        var message = string.Join('\n', _errors);
        _errors.Clear();
        throw new GameFailure($"The game logged an error: {message}");
    }

    public virtual void Dispose()
    {
        Runtime.Quit();
        Log.Written -= Record;
        _surface?.Dispose();
        Renderer.Dispose();
        if (_ownsFolder)
            Directory.GetParent(DataFolder)!.Delete(recursive: true);
        GC.SuppressFinalize(this);
        ThrowOnErrors();
    }

    /// <summary>Starts the engine as a new process would, on the same folder and clock.</summary>
    protected void StartEngine()
    {
        // Each start has a seed of its own, so that a restart does not deal the same blocks again.
        Runtime.Start(new RuntimeOptions(DataFolder) { Time = Time, Seed = Options.Seed + _starts++, Locale = Options.Locale });

        // As on a fast disk: the boot hands over in the same frame in every run.
        Groundwork.Await();
        Keyboard.Clipboard = new Clipboard();
        Resize(Options.Width, Options.Height);
    }

    private void Record(LogLevel level, string line)
    {
        Lines.Add(line);
        if (level == LogLevel.Error && !_expected.Exists(line.Contains))
            _errors.Add(line);
    }
}
