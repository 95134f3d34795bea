namespace Pelunor.Headless;

public sealed record HeadlessOptions
{
    /// <summary>Null for a temporary folder that goes when the game is disposed.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = 1;

    public string Locale { get; init; } = "en_US";

    /// <summary>The wall clock at the start, in <see cref="Zone"/>.</summary>
    public DateTime Now { get; init; } = new(2026, 5, 14, 10, 0, 0);

    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Utc;

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public float FrameSeconds { get; init; } = 1f / 60;
}
