namespace Pelunor.Framework.Screens;

/// <summary>Hears what a stack does with its screen.</summary>
public interface IUIStackBehaviour
{
    /// <summary>A screen that is <see cref="IShownWith"/> hears of the arguments next, spread out.</summary>
    void OnUIShow(object?[] args);

    void OnUIClose();

    void OnUIPause(bool cover);

    void OnUIResume(bool fromCover);
}
