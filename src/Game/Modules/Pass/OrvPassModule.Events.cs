using Pelunor.Game.Modules.Events;

namespace Pelunor.Game.Modules.Pass;

public sealed partial class OrvPassModule
{
    public static readonly ClientEvent EventClickPassItem = new();
    public static readonly ClientEvent EventUpdateOrvPassInfo = new();
    public static readonly ClientEvent EventOnHideRewardTip = new();

    /// <summary>Carries the position of the current level's point.</summary>
    public static readonly ClientEvent EventUpdateSelectImgPos = new();
    public static readonly ClientEvent EventOnRefreshGetAllBtn = new();
    public static readonly ClientEvent EventOnRefreshOrvPassUI = new();

    /// <summary>Carries the new fill of the pass button, a float from 0 to 1.</summary>
    public static readonly ClientEvent EventOnPlayBtnProgressAnim = new();
    public static readonly ClientEvent EventOnActiveGrandPass = new();
    public static readonly ClientEvent EventOnCompletePass = new();
    public static readonly ClientEvent EventOnEndPass = new();
}
