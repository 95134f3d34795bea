namespace Pelunor.Game.Modules.Progress;

/// <summary>The pages of the main screen. A page's index in the pager is its number less one.</summary>
public enum PageType
{
    None = 0,
    Room = 1,
    Home = 2,
    Daily = 3,
    Collect = 4,
}
