using System.Numerics;
using Pelunor.Engine.Drawing;
using SkiaSharp;

namespace Pelunor.Engine.Animation;

/// <summary>A span from which each particle draws a value of its own.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) span) => new(span.Min, span.Max);

    public float Draw() => Rng.Range(Min, Max);
}

/// <summary>What a <see cref="ParticleEmitter"/> throws, and how.</summary>
public sealed record ParticleStyle(params Sprite[] Sprites)
{
    /// <summary>How many appear at once when the emitter starts.</summary>
    public int Burst { get; init; }

    /// <summary>How many appear each second, for <see cref="Duration"/>.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = float.PositiveInfinity;

    public Spread Life { get; init; } = 1;

    public float Size { get; init; } = 40;

    public Spread StartScale { get; init; } = 1;

    /// <summary>The scale at the end of life, as a share of the starting one.</summary>
    public float EndScale { get; init; } = 1;

    public Spread Speed { get; init; } = 0;

    /// <summary>Degrees counter-clockwise from the right; 90 is up.</summary>
    public Spread Direction { get; init; } = (0, 360);

    public Vector2 Gravity { get; init; }

    /// <summary>The rate at which speed is lost, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Degrees per second.</summary>
    public Spread Spin { get; init; } = 0;

    public IReadOnlyList<SKColor> Tints { get; init; } = [SKColors.White];

    /// <summary>Whether particles stay behind when the emitter moves, as a trail.</summary>
    public bool LeavesTrail { get; init; }
}
