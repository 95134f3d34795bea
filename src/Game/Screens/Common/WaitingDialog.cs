using Pelunor.Engine;

namespace Pelunor.Game.Screens.Common;

/// <summary>The overlay that blocks the screen while the game waits for the network.</summary>
public sealed class WaitingDialog
{
    private static Action? _onGiveUp;

    static WaitingDialog() => Runtime.OnReset(Hide);

    public static void Show(Action cb) => _onGiveUp = cb;

    public static void Hide() => _onGiveUp = null;

    public static void OnQuitBtnClick() => _onGiveUp?.Invoke();
}
