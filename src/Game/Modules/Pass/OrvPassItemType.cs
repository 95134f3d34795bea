namespace Pelunor.Game.Modules.Pass;

/// <summary>The two tracks of the pass; the grand one is paid for.</summary>
public enum OrvPassItemType
{
    Grand = 0,
    Free = 1,
}
