using System.Numerics;
using Pelunor.Engine.Scene;
using SkiaSharp;

namespace Pelunor.Engine.Drawing;

/// <summary>
/// One visual as it stands on screen. At rest it is an exact raster copied to whole pixels, which is several times cheaper
/// than any resampling. While its scale, size or tint is changing it makes do with less, and is drawn again once it settles.
/// </summary>
internal sealed class DrawItem
{
    /// <summary>A picture may be stretched this far beyond its raster while it grows.</summary>
    private const float MaxStretch = 1.5f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private Pose _pose;
    private Raster? _raster;
    private Vector2 _restingScale;
    private bool _resizing;

    public SKRectI Bounds { get; private set; }

    public int Order { get; set; }

    public int Sequence { get; set; }

    /// <summary>The last of the renderer's frames in which this was on screen.</summary>
    public long SeenFrame { get; private set; } = -1;

    public bool IsUnsettled { get; private set; }

    public IDrawing Drawing => _pose.Drawing;

    /// <summary>
    /// How far, in the units of the drawing's box with y down, the window shows the picture from its exact place: one at
    /// rest is an exact raster copied to whole pixels, so it lies up to half a pixel off.
    /// </summary>
    public Vector2 Snap
    {
        get
        {
            if (!_pose.IsUpright || IsUnsettled || !NeedsRaster)
                return Vector2.Zero;
            var corner = _pose.Matrix.Translation;
            var shift = Vector2.Round(corner) - corner;
            return new Vector2(shift.X / _pose.Matrix.M11, shift.Y / _pose.Matrix.M22);
        }
    }

    /// <summary>The colour of a plain upright rectangle, which needs no raster.</summary>
    private SKColor? FlatColor =>
        _pose.Drawing is Plate { Radius: 0, LineWidth: 0, Lip: 0, Shadow: 0, Gloss: 0 } flat && flat.Top == flat.Bottom
        && _pose is { IsUpright: true, Grey: false }
            ? flat.Top
            : null;

    /// <summary>Whether this pose is drawn from pixels. One that is resizing is painted as it is, and a flat one is a rectangle.</summary>
    private bool NeedsRaster => !_resizing && FlatColor is null;

    private RasterKey Key => IsUnsettled
        ? new RasterKey(_pose.Drawing, _pose.Size, _restingScale, SKColors.White, false)
        : new RasterKey(_pose.Drawing, _pose.Size, _restingScale, _pose.Tint, _pose.Grey);

    /// <summary>Takes this frame's pose, and tells whether the pixels differ from the last frame's.</summary>
    public bool Update(in Pose pose, long frame)
    {
        var wasShown = SeenFrame == frame - 1;
        SeenFrame = frame;
        if (wasShown && !IsUnsettled && pose == _pose)
        {
            _raster?.LastUsed = frame;
            return false;
        }

        var scale = pose.Scale;
        var sameDrawing = wasShown && pose.Drawing.Equals(_pose.Drawing);
        _resizing = sameDrawing && pose.Size != _pose.Size;

        // What first shows much smaller than its natural size is most likely popping in.
        IsUnsettled = wasShown
            ? _resizing || scale != _pose.Scale || pose.Tint != _pose.Tint
            : scale.X * MaxStretch < Stage.PixelsPerUnit;
        if (!IsUnsettled)
            _restingScale = scale;
        else if (!wasShown || _restingScale == Vector2.Zero)
            _restingScale = new Vector2(MathF.Round(Stage.PixelsPerUnit * Pose.ScaleSteps) / Pose.ScaleSteps);
        while (Math.Max(scale.X / _restingScale.X, scale.Y / _restingScale.Y) > MaxStretch)
            _restingScale *= MaxStretch;

        _pose = pose;
        _raster = null;
        var ink = SKRectI.Ceiling(pose.SkMatrix.MapRect(pose.Drawing.Ink(pose.Size)), outwards: true);
        Bounds = SKRectI.Intersect(SKRectI.Inflate(ink, 2, 2), pose.Clip.Bounds);
        return true;
    }

    /// <summary>Gets the pixels that drawing this pose needs, if it needs any.</summary>
    public void Rasterise(RasterCache cache) => _raster ??= NeedsRaster ? cache.Get(Key) : null;

    /// <summary>Whether drawing now would find its pixels at hand. If not, a worker begins to paint them.</summary>
    public bool Prepare(RasterCache cache) => _raster != null || !NeedsRaster || cache.Prepare(Key);

    public void Draw(SKCanvas canvas, SKPaint paint, RasterCache cache, bool isMasked)
    {
        var clipped = isMasked || _pose.Fill < 1;
        if (clipped)
        {
            canvas.Save();
            ApplyClips(canvas);
        }

        paint.Color = SKColors.White.WithOpacity(_pose.Alpha);
        if (FlatColor is { } color)
        {
            DrawFlat(canvas, paint, color);
        }
        else
        {
            Rasterise(cache);
            using var filter = IsUnsettled || _raster is null ? Tinting.CreateFilter(_pose.Tint, _pose.Grey) : null;
            if (filter != null)
                paint.ColorFilter = filter;
            if (_raster is null)
                DrawVectors(canvas, paint, needsLayer: filter != null || _pose.Alpha < 1);
            else
                DrawRaster(canvas, paint, _raster);
            if (filter != null)
                paint.ColorFilter = null;
        }

        if (clipped)
            canvas.Restore();
    }

    public bool IsMaskedWithin(SKRectI window) => _pose.Clip.Bounds != window || _pose.Clip.Radius > 0;

    private void DrawFlat(SKCanvas canvas, SKPaint paint, SKColorF color)
    {
        SKColorF tint = _pose.Tint;
        paint.ColorF = new SKColorF(
            color.Red * tint.Red, color.Green * tint.Green, color.Blue * tint.Blue, color.Alpha * _pose.Alpha);
        canvas.DrawRect(_pose.SkMatrix.MapRect(SKRect.Create(_pose.Size.X, _pose.Size.Y)), paint);
    }

    private void DrawVectors(SKCanvas canvas, SKPaint paint, bool needsLayer)
    {
        var saved = needsLayer ? canvas.SaveLayer(Bounds, paint) : canvas.Save();
        canvas.Concat(_pose.SkMatrix);
        _pose.Drawing.Paint(canvas, _pose.Size);
        canvas.RestoreToCount(saved);
    }

    private void DrawRaster(SKCanvas canvas, SKPaint paint, Raster raster)
    {
        var scale = raster.Key.Scale;
        if (_pose.IsUpright && scale == _pose.Scale)
        {
            var corner = Vector2.Round(_pose.Matrix.Translation);
            var (x, y) = (corner.X + raster.Offset.X, corner.Y + raster.Offset.Y);
            canvas.DrawImage(raster.Image, x, y, SKSamplingOptions.Default, paint);
            return;
        }

        canvas.Save();
        canvas.Concat(_pose.SkMatrix);
        canvas.Scale(1 / scale.X, 1 / scale.Y);
        canvas.DrawImage(raster.Image, raster.Offset.X, raster.Offset.Y, Smooth, paint);
        canvas.Restore();
    }

    private void ApplyClips(SKCanvas canvas)
    {
        canvas.ClipRect(_pose.Clip.Bounds);
        if (_pose.Clip.Radius > 0)
        {
            using var rounded = new SKRoundRect(_pose.Clip.Rounded, _pose.Clip.Radius);
            canvas.ClipRoundRect(rounded, antialias: true);
        }

        if (_pose.Fill >= 1)
            return;
        var box = _pose.SkMatrix.MapRect(SKRect.Create(_pose.Size.X, _pose.Size.Y));
        canvas.ClipRect(_pose.FillDirection == FillDirection.Right
            ? new SKRect(Bounds.Left, Bounds.Top, box.Left + (box.Width * _pose.Fill), Bounds.Bottom)
            : new SKRect(Bounds.Left, box.Bottom - (box.Height * _pose.Fill), Bounds.Right, Bounds.Bottom));
    }
}
