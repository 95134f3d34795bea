namespace Pelunor.Game.Modules.Progress;

/// <summary>
/// One level on the board, from its build until it is won or left, and the only judge of how it ends. Every way out asks
/// here and a second decision is refused, so that however the taps, the doors and quitting fall, a won level costs no
/// life and a level that was left is never won.
/// </summary>
public sealed class LevelSession
{
    private Action? _pay;

    public LevelOutcome Outcome { get; private set; }

    /// <summary>
    /// The board's last blocks are taken, which wins as they take off. A won level is paid by <paramref name="pay"/> at
    /// once, so that the save of this frame holds it whatever ends the program before the board shows it. A won first
    /// part is not the level: it is paid when the board has shown it, and only while the level has not been left
    /// meanwhile.
    /// </summary>
    public bool TryWin(bool isLastPart, Action pay)
    {
        if (Outcome != LevelOutcome.Playing)
            return false;
        (Outcome, _pay) = (isLastPart ? LevelOutcome.Won : LevelOutcome.PartWon, pay);
        if (isLastPart)
            Pay();
        return true;
    }

    public bool TryLose() => TryMove(LevelOutcome.Playing, LevelOutcome.Lost);

    /// <summary>The player has paid to take the lost level up again.</summary>
    public bool TryGoOn() => TryMove(LevelOutcome.Lost, LevelOutcome.Playing);

    /// <summary>The next part is built, and played as the same level.</summary>
    public void BeginNextPart() => TryMove(LevelOutcome.PartWon, LevelOutcome.Playing);

    /// <summary>The player gives the level up, goes home or quits. False when it is won or left already.</summary>
    public bool TryLeave()
    {
        if (Outcome is LevelOutcome.Won or LevelOutcome.Left)
            return false;
        (Outcome, _pay) = (LevelOutcome.Left, null);
        return true;
    }

    /// <summary>Pays a won first part that is not paid yet.</summary>
    public void Pay()
    {
        var pay = _pay;
        _pay = null;
        pay?.Invoke();
    }

    /// <summary>The game is closing. True when the level was still being played, which costs a life; a won level is paid already.</summary>
    public bool Quit() => TryLeave();

    private bool TryMove(LevelOutcome from, LevelOutcome to)
    {
        if (Outcome != from)
            return false;
        Outcome = to;
        return true;
    }
}
