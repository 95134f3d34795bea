using Pelunor.Engine;

namespace Pelunor.Game.Screens.Common;

/// <summary>The toast.</summary>
public sealed class CommonTip
{
    public static void Show(string text) => Log.Info(text);
}
