namespace Pelunor.Engine;

/// <summary>What the program, a tool or a test gives the engine to run on.</summary>
public sealed record RuntimeOptions(string DataFolder)
{
    public TimeProvider Time { get; init; } = TimeProvider.System;

    public BootClock Boot { get; init; } = BootClock.System;

    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>The user's locale, such as "ja_JP.UTF-8" or "pt-BR".</summary>
    public string Locale { get; init; } = "en_US";

    /// <summary>
    /// How <see cref="Runtime.CollectWhenStill"/> collects; by default it does nothing. A full collection stops every thread,
    /// which a process that runs many games at once can't afford.
    /// </summary>
    public Action? Collect { get; init; }

    /// <summary>
    /// Called before a file of the data folder is made: makes the folder and takes its lock again if they were deleted
    /// while the game ran, so that no second game starts on it. Throws an IOException when it can't hold the folder.
    /// </summary>
    public Action? HoldDataFolder { get; init; }

    /// <summary>Wakes a host that sleeps between frames, once work is posted; from any thread.</summary>
    public Action? Wake { get; init; }
}
