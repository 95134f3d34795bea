namespace Pelunor.Game.Screens.Boot;

/// <summary>The stack of toasts and wait overlays, above every other screen.</summary>
public sealed class ModTip : UIMod<ModTip>
{
    public const int Order = 10_000;
}
