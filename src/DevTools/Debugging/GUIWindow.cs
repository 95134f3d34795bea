namespace Pelunor.DevTools.Debugging;

/// <summary>What the host knows of a window. It belongs to its owner, and outlives a closing.</summary>
public sealed class GUIWindow(string title, float width, float height, bool dragable)
{
    public const int NotShown = -1;

    public int WinID { get; internal set; } = NotShown;

    public string WinTitle { get; set; } = title;

    /// <summary>In design units, with y down. The host makes it taller where its controls need that.</summary>
    public SKRect WinRect { get; set; } = SKRect.Create(width, height);

    public bool Dragable { get; set; } = dragable;

    /// <summary>Whether it shuts off everything beneath it.</summary>
    public bool IsModel { get; internal set; }

    public Action? WinFunc { get; set; }

    public Action? OnWinOpen { get; set; }

    public Action? OnWinClose { get; set; }

    public Vector2 Center
    {
        get => new(WinRect.MidX, WinRect.MidY);
        set => Place(value, WinRect.Width, WinRect.Height);
    }

    /// <summary>Resizes the window about its centre.</summary>
    public void SetSize(float width, float height) => Place(Center, width, height);

    private void Place(Vector2 center, float width, float height) =>
        WinRect = SKRect.Create(center.X - (width / 2), center.Y - (height / 2), width, height);
}
