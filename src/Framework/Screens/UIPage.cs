namespace Pelunor.Framework.Screens;

/// <summary>The groups that are visible together, first opened first.</summary>
public sealed class UIPage : List<UIGroup>
{
    /// <summary>Whether a later page has hidden this one, and it has not been shown again yet.</summary>
    internal bool IsCovered { get; set; }
}
