namespace Pelunor.Desktop;

/// <summary>
/// Says how long to wait between frames. Each is due one period after the last was due, so a sleep that wakes late
/// shortens the next wait rather than slowing the rate.
/// </summary>
public sealed class FramePacer
{
    /// <summary>Where the display does not say its rate.</summary>
    public const double UsualRate = 60;

    private double _due = double.NegativeInfinity;

    /// <summary>Seconds between two frames.</summary>
    public double Period { get; set; } = 1 / UsualRate;

    /// <summary>Notes the moment at which a frame begins, in seconds on any steady clock.</summary>
    public void Begin(double now)
    {
        // A frame a whole period late, or the first after a rest, starts the count afresh: those missed are not raced through.
        if (now - _due >= Period)
            _due = now;
    }

    /// <summary>How long to wait, after a frame whose work ended <paramref name="now"/>, before the next begins.</summary>
    public double Wait(double now)
    {
        _due += Period;
        return Math.Max(0, _due - now);
    }
}
