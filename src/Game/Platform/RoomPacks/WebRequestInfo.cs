using Pelunor.Engine.Web;

namespace Pelunor.Game.Platform.RoomPacks;

public enum WebRequestState
{
    Wait = 0,
    DownLoading = 1,
    Complete = 2,
}

/// <summary>A room pack in the download queue.</summary>
public sealed class WebRequestInfo(string assetBundleName)
{
    public string AssetBundleName => assetBundleName;

    /// <summary>The transfer of the current attempt, with its address and progress; null before the first.</summary>
    public WebRequest? Uwr { get; internal set; }

    public WebRequestState State { get; internal set; }

    /// <summary>What the player is told of why the pack waits; null while it does not.</summary>
    public string? Problem { get; internal set; }
}
