using Pelunor.DevTools.Immediate;
using Pelunor.Game;

namespace Pelunor.DevTools.Debugging;

/// <summary>One of the console's windows: its controls, for as long as there is a client, over a close button.</summary>
public abstract class GMWindow : IWindowOwner
{
    private const float Width = 350;
    private const float Height = 580;

    protected GMWindow(string title) =>
        Window = new GUIWindow(title, Width, Height, dragable: true) { WinFunc = WinFunc, OnWinOpen = OnWinOpen };

    public GUIWindow Window { get; }

    internal static void CloseButton(object owner, float height = Gui.LineHeight)
    {
        Gui.FlexibleSpace();
        if (Gui.Button("关闭", height: height, tone: Theme.Coral))
            ClientGUI.Ins?.CloseWindow(owner);
    }

    protected virtual void OnWinOpen() { }

    private void WinFunc()
    {
        if (Client.IsInited)
            DrawControls();
        CloseButton(this);
    }

    /// <summary>A button for each step. None takes away more than there is.</summary>
    protected static void AmountButtons(int amount, int[] steps, float width, Action<int> add)
    {
        foreach (var step in steps)
        {
            if (StepButton(step, width))
                add(Math.Max(step, -amount));
        }
    }

    /// <summary>A button such as "+10" or "-1w", where "w" is ten thousand.</summary>
    protected static bool StepButton(int step, float width)
    {
        const int Wan = 10_000;
        var caption = step % Wan == 0 ? $"{step / Wan:+0;-0}w" : $"{step:+0;-0}";
        return Gui.Button(caption, width, tone: step > 0 ? Theme.Green : Theme.Wood);
    }

    protected abstract void DrawControls();
}
