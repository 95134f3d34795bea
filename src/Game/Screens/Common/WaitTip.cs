using Pelunor.Framework.Components;

namespace Pelunor.Game.Screens.Common;

/// <summary>The wait indicator.</summary>
public sealed class WaitTip : Singleton<WaitTip>
{
    public static void Show() => Ins?.Node.Alpha = 1;

    public static void Hide() => Ins?.Node.Alpha = 0;
}
