using System.Numerics;
using SkiaSharp;

namespace Pelunor.Engine.Drawing;

internal readonly record struct RasterKey(IDrawing Drawing, Vector2 Size, Vector2 Scale, SKColor Tint, bool Grey);

/// <summary>A drawing as pixels, trimmed to its ink. <c>Offset</c> is where they begin, from the box's corner.</summary>
internal sealed record Raster(RasterKey Key, SKImage Image, SKPointI Offset)
{
    public long Bytes { get; } = Image.Info.BytesSize64;

    public long LastUsed { get; set; }
}

/// <summary>Keeps each drawing's pixels, once per size and tint, within a limit of bytes.</summary>
public sealed class RasterCache : IDisposable
{
    private const int BytesPerPixel = 4;
    private const int ScreensKept = 10;
    private const int PixelsPerBand = 50_000;
    private const int MaxBands = 4;

    /// <summary>Full-screen art with its bleed fits in this many screens; a longer strip is painted directly.</summary>
    private const int LargestRasterInScreens = 3;

    private readonly Dictionary<RasterKey, Raster> _rasters = [];
    private readonly Dictionary<RasterKey, Task<Raster?>> _pending = [];
    private long _bytesFreed;

    static RasterCache() => NativeHeap.SetLargeBlocksApart();

    public long Bytes { get; private set; }

    /// <summary>Grows with the window. Only what is on screen at this moment can keep the cache above it.</summary>
    public long Limit => ScreenBytes * ScreensKept;

    /// <summary>Pictures on the workers, painted or not, that the cache does not count yet.</summary>
    public int Painting => _pending.Count;

    internal long Frame { get; private set; }

    internal long ScreenBytes { get; private set; }

    /// <summary>Waits for the workers to finish what they are painting, for a picture that is wanted whole at once.</summary>
    public void AwaitWorkers() => Task.WaitAll(_pending.Values);

    public void Dispose()
    {
        foreach (var task in _pending.Values)
            task.Result?.Image.Dispose();
        _pending.Clear();
        Evict(_rasters.Values, downTo: 0);
    }

    internal void BeginFrame(Vector2 screenSize)
    {
        Frame++;
        ScreenBytes = (long)(screenSize.X * screenSize.Y) * BytesPerPixel;
    }

    internal void EndFrame()
    {
        KeepFinished();

        // Making a little more room than needed keeps the sorting rare.
        if (Bytes > Limit)
        {
            var unused = _rasters.Values.Where(raster => raster.LastUsed < Frame);
            Evict(unused.OrderBy(raster => raster.LastUsed), Limit - (Limit / 20));
        }

        // Rasters differ in size, so the gaps that they leave would add up from room to room.
        if (_bytesFreed < ScreenBytes)
            return;
        _bytesFreed = 0;
        NativeHeap.Trim();
    }

    /// <summary>Whether the pixels of a drawing are kept, at any size.</summary>
    public bool Holds(IDrawing drawing) => _rasters.Keys.Any(key => key.Drawing.Equals(drawing));

    /// <summary>Lets go of the pixels of drawings that are no longer wanted, those that workers are painting too.</summary>
    internal void Forget(IReadOnlySet<IDrawing> drawings)
    {
        foreach (var (key, task) in _pending.Where(pending => drawings.Contains(pending.Key.Drawing)).ToList())
        {
            _pending.Remove(key);
            task.ContinueWith(static painted => painted.Result?.Image.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        }

        Evict(_rasters.Values.Where(raster => drawings.Contains(raster.Key.Drawing)), downTo: 0);
    }

    /// <summary>Null when the drawing is empty or too large to keep. What a worker is painting is waited for.</summary>
    internal Raster? Get(in RasterKey key)
    {
        if (!_rasters.TryGetValue(key, out var raster))
        {
            raster = _pending.Remove(key, out var task) ? task.Result : Rasterise(key);
            if (raster is null)
                return null;
            Keep(raster);
        }

        raster.LastUsed = Frame;
        return raster;
    }

    /// <summary>
    /// Tells whether <see cref="Get"/> would find the raster at once, and if not has a worker paint it. Texts share fonts,
    /// so they are painted on this thread when they are drawn.
    /// </summary>
    internal bool Prepare(in RasterKey key)
    {
        if (_rasters.ContainsKey(key) || key.Drawing is not (Sprite or Plate or NineSlice or Texture))
            return true;
        if (!_pending.TryGetValue(key, out var task))
        {
            var copy = key;
            _pending[key] = Task.Run(() => Rasterise(copy));
            return false;
        }

        if (!task.IsCompleted)
            return false;
        _pending.Remove(key);
        if (task.Result is { } raster)
            Keep(raster);
        return true;
    }

    /// <summary>
    /// What the workers have painted joins the rest, so that a picture that is no longer wanted, as by a screen that closed
    /// meanwhile, is let go like any other. A painting that failed is tried again on this thread when it is next wanted.
    /// </summary>
    private void KeepFinished()
    {
        foreach (var (key, task) in _pending)
        {
            if (!task.IsCompleted)
                continue;
            _pending.Remove(key);
            if (task.IsCompletedSuccessfully && task.Result is { } raster)
                Keep(raster);
        }
    }

    private void Keep(Raster raster)
    {
        _rasters[raster.Key] = raster;
        Bytes += raster.Bytes;
        raster.LastUsed = Frame;
    }

    private Raster? Rasterise(RasterKey key)
    {
        var ink = SKMatrix.CreateScale(key.Scale.X, key.Scale.Y).MapRect(key.Drawing.Ink(key.Size));
        if (ink.Width <= 0 || ink.Height <= 0 || ink.Width * ink.Height * BytesPerPixel > ScreenBytes * LargestRasterInScreens)
            return null;

        // A clear rim gives soft edges when the raster is turned or scaled.
        var area = SKRectI.Inflate(SKRectI.Ceiling(ink, outwards: true), 1, 1);
        using var bitmap = new SKBitmap(area.Width, area.Height);

        // A picture as large as the window would take one core a whole frame. Texts share fonts, and stay on this thread.
        var bands = key.Drawing is Sprite or Plate ? Math.Min(area.Width * area.Height / PixelsPerBand, MaxBands) : 1;
        int TopOf(int band) => area.Height * band / bands;
        if (bands > 1)
            Parallel.For(0, bands, band => Paint(key, bitmap, area, TopOf(band), TopOf(band + 1)));
        else
            Paint(key, bitmap, area, 0, area.Height);
        bitmap.SetImmutable();
        return new Raster(key, SKImage.FromBitmap(bitmap), area.Location);
    }

    private static void Paint(RasterKey key, SKBitmap bitmap, SKRectI area, int fromRow, int toRow)
    {
        using var canvas = new SKCanvas(bitmap);
        canvas.ClipRect(new SKRect(0, fromRow, area.Width, toRow));
        canvas.Clear();
        using var filter = Tinting.CreateFilter(key.Tint, key.Grey);
        using var paint = new SKPaint { ColorFilter = filter };
        if (filter != null)
            canvas.SaveLayer(paint);
        canvas.Translate(-area.Left, -area.Top);
        canvas.Scale(key.Scale.X, key.Scale.Y);
        key.Drawing.Paint(canvas, key.Size);
        canvas.RestoreToCount(1);
    }

    private void Evict(IEnumerable<Raster> candidates, long downTo)
    {
        foreach (var raster in candidates.ToList().TakeWhile(_ => Bytes > downTo))
        {
            _rasters.Remove(raster.Key);
            Bytes -= raster.Bytes;
            _bytesFreed += raster.Bytes;
            raster.Image.Dispose();
        }
    }
}
