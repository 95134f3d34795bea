/*
 * Clears the client's data on a click, then shows a tip asking for a restart.
 */
using Pelunor.DevTools.Immediate;
using Pelunor.Game;

namespace Pelunor.DevTools.Debugging;

/// <summary>The console's window that empties the save.</summary>
public sealed class GMReset() : GMWindow("重置")
{
    private const float Gap = 10;
    private const int AboveTheWindows = ClientGUI.Order + 100;

    protected override void DrawControls()
    {
        Gui.Space(Gap);
        if (!Gui.Button("重置数据"))
            return;
        Client.Ins.ClearData();
        CommonTip.Show("重置成功，请重新启动游戏");
        // Lifts the tip over the console's windows, which would otherwise cover it.
        CommonTip.Ins?.Node.SortOrder = AboveTheWindows;
    }
}
