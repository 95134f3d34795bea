/*
 * Draws a tree of elements onto a Skia canvas. The constructor first indexes the tree by id, so
 * that references can point forwards as well as back. Paint then handles what any element may have
 * (style, transform, clip, opacity) and hands over to PaintContent, which either calls Paint again
 * for children and used elements or ends in PaintShape. The budget, the nesting depth and one
 * reused paint are shared by the whole walk, and too much work, too deep a nesting or a missing
 * reference ends it with a FormatException.
 */
using Pelunor.Engine.Drawing;
using SkiaSharp;

namespace Pelunor.Engine.Svg;

/// <summary>Paints the elements of one drawing.</summary>
internal sealed class SvgPainter : IDisposable
{
    private const float MiterLimit = 4;
    private static readonly SKRect Everywhere = new(-1e5f, -1e5f, 1e5f, 1e5f);

    private readonly Dictionary<string, SvgElement> _byId = [];
    private readonly SKPaint _paint = new() { IsAntialias = true, StrokeMiter = MiterLimit };
    /// <summary>
    /// Spent over the painter's whole life: a second call of Paint goes on from what the first one
    /// used.
    /// </summary>
    private readonly SvgBudget _budget = new();
    private int _depth;

    public SvgPainter(SvgElement root) => Index(root);

    /// <summary>With a spatial index Skia measures the picture's bounds, and skips what a clip leaves out.</summary>
    public static SKPicture Record(SKRect within, Action<SKCanvas> paint)
    {
        using var recorder = new SKPictureRecorder();
        paint(recorder.BeginRecording(within, useRTree: true));
        return recorder.EndRecording();
    }

    public void Paint(SKCanvas canvas, SvgElement element, SvgStyle inherited)
    {
        // Counts nested calls, not depth in the text, so a group that holds a use of itself is
        // stopped at the 65th level.
        if (++_depth > SvgElement.MaxDepth)
            throw new FormatException("It uses itself.");

        _budget.Read(element);
        _budget.Inherit(inherited);
        var style = inherited.For(element);
        // Up to two saves follow, one for the transform and one for the clip; going back to this
        // count undoes however many there were.
        var saved = canvas.SaveCount;
        if (element["transform"] is { } transform)
        {
            canvas.Save();
            canvas.Concat(SvgValues.Transform(transform));
        }

        if (element["clip-path"] is { } clip)
        {
            // Comes after the transform, so the clip's outline is placed in the element's own,
            // already transformed coordinates.
            using var outline = Outline(Definition(clip));
            canvas.Save();
            canvas.ClipPath(outline, antialias: true);
        }

        // What overlaps itself must fade as one, which takes a layer; a lone fill or stroke fades by its colour.
        var opacity = element.Number("opacity", 1);
        var overlaps = element.Name is "g" or "use" or "svg" || (style.Fill != SvgStyle.None && style.Stroke != SvgStyle.None);
        if (opacity < 1 && overlaps)
        {
            _budget.Layer();
            // Painted at full opacity, since the fade is applied once, when the finished layer is
            // drawn.
            using var layer = Record(Everywhere, inner => PaintContent(inner, element, style, 1));
            using var fade = new SKPaint { Color = SKColors.White.WithOpacity(opacity) };
            canvas.DrawPicture(layer, fade);
        }
        else
        {
            PaintContent(canvas, element, style, opacity);
        }

        canvas.RestoreToCount(saved);
        _depth--;
    }

    public void Dispose() => _paint.Dispose();

    private void Index(SvgElement element)
    {
        // Parents are indexed before their children, and the first element with an id keeps it
        // when another repeats it.
        if (element["id"] is { } id)
            _byId.TryAdd(id, element);
        element.Children.ForEach(Index);
    }

    private SvgElement Find(string? reference)
    {
        // Both "url(#a)" and "#a" lead to the id "a". A null reference matches neither pattern and
        // is refused like an unknown id.
        var link = reference is ['u', 'r', 'l', '(', .. var inner, ')'] ? inner : reference;
        return link is ['#', .. var id] && _byId.TryGetValue(id, out var element)
            ? element
            : throw new FormatException($"\"{reference}\" is not in the drawing.");
    }

    /// <summary>A gradient or a clip path, which is read afresh, with its children, each time it is used.</summary>
    private SvgElement Definition(string reference)
    {
        var definition = Find(reference);
        _budget.Read(definition);
        // A gradient with three stops costs four elements at each use, besides the length of their
        // attributes.
        definition.Children.ForEach(_budget.Read);
        return definition;
    }

    /// <summary>
    /// The opacity matters to shapes alone: a group or use below 1 went through a layer and arrives
    /// here with 1.
    /// </summary>
    private void PaintContent(SKCanvas canvas, SvgElement element, SvgStyle style, float opacity)
    {
        switch (element.Name)
        {
            case "svg" or "g":
                foreach (var child in element.Children)
                    Paint(canvas, child, style);
                break;
            case "use":
                canvas.Save();
                canvas.Translate(element.Number("x"), element.Number("y"));
                Paint(canvas, Find(element["href"]), style);
                canvas.Restore();
                break;
            default:
                PaintShape(canvas, element, style, opacity);
                break;
        }
    }

    private void PaintShape(SKCanvas canvas, SvgElement element, SvgStyle style, float opacity)
    {
        using var path = SvgShapes.CreatePath(element);
        // An element without an outline draws nothing, and is no error here.
        if (path is null)
            return;
        path.FillType = style.FillRule == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding;
        if (style.Fill != SvgStyle.None)
        {
            (_paint.IsStroke, _paint.PathEffect) = (false, null);
            Draw(style.Fill, style.FillOpacity);
        }

        if (style.Stroke != SvgStyle.None && style.StrokeWidth > 0)
        {
            // Must outlive the Draw below, which strokes with it; the next fill clears it from the
            // shared paint.
            using var dashes = CreateDashes(path, style);
            (_paint.IsStroke, _paint.PathEffect, _paint.StrokeWidth) = (true, dashes, style.StrokeWidth);
            (_paint.StrokeCap, _paint.StrokeJoin) = (style.StrokeCap, style.StrokeJoin);
            Draw(style.Stroke, style.StrokeOpacity);
        }

        void Draw(string ink, float inkOpacity)
        {
            var isGradient = ink.StartsWith("url", StringComparison.Ordinal);
            using var shader = isGradient ? SvgShapes.CreateShader(Definition(ink), path.TightBounds) : null;
            // Under a gradient the colour gives only its alpha, so white at full alpha leaves the
            // shader's own colours as they are. An alpha of 255 with an ink opacity of 0.5 and an
            // element opacity of 0.5 gives 0.25.
            var color = isGradient ? SKColors.White : SvgValues.Color(ink == "currentColor" ? style.Color : ink);
            (_paint.Shader, _paint.Color) = (shader, color.WithOpacity(color.Alpha * inkOpacity * opacity / byte.MaxValue));
            if (shader != null || !isGradient)
                canvas.DrawPath(path, _paint);
        }
    }

    private SKPathEffect? CreateDashes(SKPath path, SvgStyle style)
    {
        var lengths = SvgValues.Numbers(style.Dashes == SvgStyle.None ? null : style.Dashes);
        // Also keeps a zero average from the budget, which divides the path's length by it.
        if (lengths.Sum() <= 0)
            return null;
        _budget.Dash(path, lengths);
        // Skia takes only an even count of lengths. Doubling turns 5 3 2 into 5 3 2 5 3 2, and
        // leaves the pattern of an even list as it was.
        return SKPathEffect.CreateDash([.. lengths, .. lengths], style.DashOffset);
    }

    /// <summary>The union of a clip path's shapes.</summary>
    private SKPath Outline(SvgElement clip)
    {
        var placing = SvgValues.Transform(clip["transform"]);
        SKPath? outline = null;
        foreach (var child in clip.Children)
        {
            var shape = child.Name == "use" ? Find(child["href"]) : child;
            _budget.Read(shape);
            var path = SvgShapes.CreatePath(shape) ?? throw new FormatException($"<{shape.Name}> can't clip.");
            // Set before the union, which goes by each path's own fill rule to tell inside from
            // outside.
            path.FillType = shape["clip-rule"] == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding;
            // A used shape has a transform of its own, applied first. For a direct child that is
            // the same transform as in the next line, so it is left out here.
            path.Transform(shape == child ? SKMatrix.Identity : SvgValues.Transform(shape["transform"]));
            // The child's transform acts first, then that of the clip path.
            path.Transform(placing.PreConcat(SvgValues.Transform(child["transform"])));
            if (outline is null)
            {
                // The first path becomes the outline and must stay undisposed; later ones are
                // disposed once joined, together with the outline they replace.
                outline = path;
                continue;
            }

            // Charged before the join is tried: two outlines of 100 points each cost 200 squared,
            // or 40,000.
            _budget.Join(outline, path);
            using (path)
            using (var before = outline)
                outline = before.Op(path, SKPathOp.Union) ?? throw new FormatException("A clip path can't be joined.");
        }

        // A clip path without shapes gives an empty outline, which hides all that it clips. The
        // caller disposes the result.
        return outline ?? new SKPath();
    }
}
