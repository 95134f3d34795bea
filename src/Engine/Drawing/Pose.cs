using System.Numerics;
using SkiaSharp;

namespace Pelunor.Engine.Drawing;

/// <summary>All that decides a visual's pixels in one frame. <c>Matrix</c> leads from the drawing's box to the window.</summary>
internal readonly record struct Pose(
    IDrawing Drawing,
    Vector2 Size,
    Matrix3x2 Matrix,
    float Alpha,
    SKColor Tint,
    bool Grey,
    float Fill,
    FillDirection FillDirection,
    Clip Clip)
{
    public const float ScaleSteps = 1024;

    /// <summary>Pixels per unit along the drawing's own axes, rounded so that noise does not make new rasters.</summary>
    public Vector2 Scale =>
        Vector2.Round(new Vector2(float.Hypot(Matrix.M11, Matrix.M12), float.Hypot(Matrix.M21, Matrix.M22)) * ScaleSteps)
        / ScaleSteps;

    public bool IsUpright => Matrix is { M11: > 0, M12: 0, M21: 0, M22: > 0 };

    public SKMatrix SkMatrix => new(Matrix.M11, Matrix.M21, Matrix.M31, Matrix.M12, Matrix.M22, Matrix.M32, 0, 0, 1);
}
