using System.Numerics;
using Pelunor.Engine.Scene;
using SkiaSharp;

namespace Pelunor.Engine.Drawing;

/// <summary>Keeps one surface showing the stage, drawing only when something changed and only where it did.</summary>
public sealed class Renderer : IDisposable
{
    private const float Invisible = 1f / 512;
    private const int CollectingFrame = 2;

    /// <summary>How long a change waits for its pictures before it is drawn anyway, painting what is missing at once.</summary>
    private const int MaxWaitingFrames = 10;
    private static readonly SKColor Backdrop = Colors.Rgb(0x4A3426);

    private readonly Damage _damage = new();
    private readonly SKPaint _paint = new();
    private readonly List<SKRectI> _waitingAreas = [];
    private List<DrawItem> _items = [];
    private List<DrawItem> _previous = [];
    private SKRectI _window;
    private long _drawnRevision = -1;
    private int _heldFrames;
    private int _waitingFrames;
    private bool _unsettled;
    private bool _sorted;

    public RasterCache Cache { get; } = new();

    /// <summary>Whether <see cref="Draw"/> has anything to look at.</summary>
    public bool IsStale => _unsettled || _waitingAreas.Count > 0 || _drawnRevision != Stage.Revision || _window.IsEmpty;

    /// <summary>Makes the next frame draw everything, for a surface that is new or has lost its pixels.</summary>
    public void Invalidate() => _window = SKRectI.Empty;

    /// <summary>Brings the canvas, which holds the last frame, up to date. Returns the areas that were drawn.</summary>
    public IReadOnlyList<SKRectI> Draw(SKCanvas canvas)
    {
        _damage.Areas.Clear();
        LayoutQueue.Flush();
        if (!IsStale)
            return _damage.Areas;

        if (Stage.IsPictureHeld && IsCollecting())
            return _damage.Areas;

        Cache.BeginFrame(Stage.ScreenSize);
        FindDamage();
        if (Stage.IsPictureHeld && !RasteriseSome())
        {
            _damage.Areas.Clear();
            Invalidate();
            return _damage.Areas;
        }

        (Stage.IsPictureHeld, _heldFrames) = (false, 0);
        if (!IsPrepared())
        {
            // The old pixels stay until every new picture can be drawn, so that nothing shows half drawn.
            _waitingAreas.AddRange(_damage.Areas);
            _damage.Areas.Clear();
            return _damage.Areas;
        }

        foreach (var area in _damage.Areas)
        {
            canvas.Save();
            canvas.ClipRect(area);
            canvas.Clear(Backdrop);
            foreach (var item in _items)
            {
                if (item.Bounds.IntersectsWith(area))
                    item.Draw(canvas, _paint, Cache, item.IsMaskedWithin(_window));
            }

            canvas.Restore();
        }

        LetGoOfForgotten();
        Cache.EndFrame();
        return _damage.Areas;
    }

    public void Dispose()
    {
        Cache.Dispose();
        _paint.Dispose();
    }

    private static SKRect ToSkia(Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

    /// <summary>Once the frame after a screen went is drawn, what only that screen showed leaves the cache.</summary>
    private void LetGoOfForgotten()
    {
        if (Stage.Forgotten.Count == 0)
            return;
        foreach (var item in _items)
            Stage.Forgotten.Remove(item.Drawing);
        Cache.Forget(Stage.Forgotten);
        Stage.Forgotten.Clear();
    }

    /// <summary>
    /// Whether this frame behind a held picture is one that leaves the new scene alone. The frame that built it has had
    /// enough to do, so even walking the scene waits; the next gives back the old one's memory, while no pause shows.
    /// </summary>
    private bool IsCollecting()
    {
        if (++_heldFrames > CollectingFrame)
            return false;
        // What the old scene drew would otherwise outlive the collection; the whole window is drawn afresh anyway.
        _items.Clear();
        if (_heldFrames == CollectingFrame)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Invalidate();
        return true;
    }

    /// <summary>Does one frame's share of the rasterising behind a held picture, and tells whether all of it is done.</summary>
    private bool RasteriseSome()
    {
        var (enough, ready) = (Cache.Bytes + (Cache.ScreenBytes / 2), true);
        foreach (var item in _items)
        {
            if (!item.Prepare(Cache))
            {
                ready = false;
                continue;
            }

            item.Rasterise(Cache);
            if (Cache.Bytes > enough)
                return false;
        }

        return ready;
    }

    /// <summary>
    /// Whether everything in the areas to draw has its pixels. Workers paint what is missing, which would otherwise stall
    /// the frame that first shows a screen.
    /// </summary>
    private bool IsPrepared()
    {
        var ready = true;
        foreach (var item in _items)
        {
            foreach (var area in _damage.Areas)
            {
                if (item.Bounds.IntersectsWith(area))
                {
                    ready &= item.Prepare(Cache);
                    break;
                }
            }
        }

        if (!ready && ++_waitingFrames <= MaxWaitingFrames)
            return false;
        _waitingFrames = 0;
        return true;
    }

    private void FindDamage()
    {
        var window = SKRectI.Create((int)Stage.ScreenSize.X, (int)Stage.ScreenSize.Y);
        if (window != _window)
            _damage.Add(_window = window);
        // Areas that waited in a window of another size may lie outside this one, where no pixels are to show.
        foreach (var area in _waitingAreas)
            _damage.Add(SKRectI.Intersect(area, window));
        _waitingAreas.Clear();

        (_items, _previous) = (_previous, _items);
        _items.Clear();
        (_drawnRevision, _unsettled, _sorted) = (Stage.Revision, false, true);
        var toWindow = Matrix3x2.CreateScale(Stage.PixelsPerUnit, -Stage.PixelsPerUnit);
        toWindow.Translation = Stage.ScreenSize / 2;
        Visit(Stage.Root, new Context(default, toWindow, 1, 0, new Clip(window), false));

        foreach (var item in _previous)
        {
            if (item.SeenFrame != Cache.Frame)
                _damage.Add(SKRectI.Intersect(item.Bounds, window));
        }

        _previous.Clear();
        if (!_sorted)
            _items.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence - b.Sequence);
    }

    private void Visit(Node node, in Context parent)
    {
        var alpha = parent.Alpha * Math.Min(node.Alpha, 1);
        if (!node.Active || alpha < Invisible || node.Scale.X == 0 || node.Scale.Y == 0)
            return;

        var matrix = node.Place(parent.Rect, out var rect) * parent.Matrix;
        var order = node.SortOrder ?? parent.Order;
        var context = new Context(rect, matrix, alpha, order, parent.Clip, parent.Reordered || node.WasReordered);
        node.WasReordered = false;
        if (node is Visual visual)
            Show(visual, context);

        if (node.ClipsChildren)
        {
            var radius = node.ClipRadius * float.Hypot(matrix.M11, matrix.M12);
            context = context with { Clip = context.Clip.Within(ToSkia(rect.Transform(matrix)), radius) };
            if (context.Clip.Bounds.IsEmpty)
                return;
        }

        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], context);
    }

    private void Show(Visual visual, in Context context)
    {
        // Drawings reach a little beyond their box at most; what lies far outside is not even read.
        const float MaxOverhang = 200;
        var box = visual.Fit(context.Rect);
        var alpha = context.Alpha * visual.Tint.Alpha / byte.MaxValue;
        if (alpha < Invisible || visual.FillAmount <= 0 || box.Size.X <= 0 || box.Size.Y <= 0
            || !ToSkia(box.Grow(MaxOverhang).Transform(context.Matrix)).IntersectsWith(context.Clip.Bounds)
            || visual.Drawing is not { } drawing)
        {
            return;
        }

        var matrix = new Matrix3x2(1, 0, 0, -1, box.Min.X, box.Max.Y) * context.Matrix;
        var tint = visual.Tint.WithAlpha(byte.MaxValue);
        var pose = new Pose(
            drawing, box.Size, matrix, alpha, tint, visual.Grey, visual.FillAmount, visual.FillDirection, context.Clip);
        if (pose.Scale is not { X: > 0, Y: > 0 })
            return;

        var item = visual.Shown;
        var before = item.SeenFrame == Cache.Frame - 1 ? item.Bounds : SKRectI.Empty;
        if (item.Update(pose, Cache.Frame) || context.Reordered)
        {
            _damage.Add(SKRectI.Intersect(before, _window));
            _damage.Add(item.Bounds);
        }

        _unsettled |= item.IsUnsettled;
        _sorted &= _items.Count == 0 || _items[^1].Order <= context.Order;
        (item.Order, item.Sequence) = (context.Order, _items.Count);
        _items.Add(item);
    }

    /// <summary>What a node hands down to its children.</summary>
    private readonly record struct Context(Rect Rect, Matrix3x2 Matrix, float Alpha, int Order, Clip Clip, bool Reordered);
}
