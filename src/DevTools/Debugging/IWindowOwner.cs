namespace Pelunor.DevTools.Debugging;

/// <summary>What has a window in the console. It sets the window's contents and hooks on the window itself.</summary>
public interface IWindowOwner
{
    GUIWindow Window { get; }
}
