namespace Pelunor.Game.Screens.Common.Components;

/// <summary>Arranges its node's layout again a frame after it is shown, or after being asked to.</summary>
public sealed class LayoutRefreshAutoSize(bool needAutoRefresh = true) : Component
{
    public void RefreshLayout() => Runtime.Post(() =>
    {
        if (IsActiveInScene && Node is ILayout layout)
            LayoutQueue.Request(layout);
    });

    protected override void OnEnable()
    {
        if (needAutoRefresh)
            RefreshLayout();
    }
}
