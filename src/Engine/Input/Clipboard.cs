namespace Pelunor.Engine.Input;

/// <summary>The system's clipboard, or a private one where there is no window.</summary>
public class Clipboard
{
    public virtual string Text { get; set; } = "";
}
