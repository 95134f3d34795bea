namespace Pelunor.Framework.Screens;

/// <summary>Hears what a stack does with its screen.</summary>
public interface IUIStackBehaviour
{
    /// <summary>A public <c>OnUIShowArgs</c>, if there is one, is called next with the arguments spread out.</summary>
    void OnUIShow(object?[] args);

    void OnUIClose();

    void OnUIPause(bool cover);

    void OnUIResume(bool fromCover);
}
