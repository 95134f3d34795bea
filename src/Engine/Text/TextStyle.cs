using System.Numerics;
using Pelunor.Engine.Scene;
using SkiaSharp;

namespace Pelunor.Engine.Text;

public enum FontWeight
{
    Black,
    Bold,
}

/// <summary>How a text is set. Sizes are in canvas units.</summary>
public sealed record TextStyle(float Size, SKColor Color)
{
    /// <summary>Smaller text can't be read in a small window.</summary>
    public const float SmallestSize = 28;

    public FontWeight Weight { get; init; }

    /// <summary>The colour of the outline; transparent for none.</summary>
    public SKColor Outline { get; init; }

    /// <summary>How far the outline reaches beyond the letters, as a share of the size.</summary>
    public float OutlineWidth { get; init; } = 0.1f;

    /// <summary>Where the text lies in its box: one of <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; init; } = Anchor.Center;

    /// <summary>Whether lines that are too long for the box are broken.</summary>
    public bool Wraps { get; init; } = true;

    /// <summary>Whether broken lines are made about equally long, so that no word is left alone on the last.</summary>
    public bool Balances { get; init; }

    /// <summary>The size down to which the text shrinks to fit its box.</summary>
    public float MinSize { get; init; } = SmallestSize;

    /// <summary>Added between letters.</summary>
    public float Spacing { get; init; }
}
