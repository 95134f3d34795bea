namespace Pelunor.Game.Modules.Pass;

/// <summary>Where a season stands. After its end, rewards may still wait to be claimed.</summary>
public enum OrvPassState
{
    Ready = 0,
    Started = 1,
    End = 2,
}
