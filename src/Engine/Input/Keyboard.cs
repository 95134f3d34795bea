using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;

namespace Pelunor.Engine.Input;

/// <summary>The keys that mean something to the game. The window turns the platform's shortcuts into Copy and Paste.</summary>
public enum Key
{
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Copy,
    Paste,
    F1,
}

/// <summary>Hands keys and typed text to the focused text field, and Escape to the screen in front.</summary>
public static class Keyboard
{
    /// <summary>Raised for every key but Escape that no text field took.</summary>
    public static event Action<Key>? Pressed;

    /// <summary>Raised for an Escape that no screen answered and nothing blocked.</summary>
    public static event Action? BackUnanswered;

    public static Clipboard Clipboard { get; set; } = new();

    /// <summary>The field that takes typing; the window runs the input method only while there is one.</summary>
    public static TextField? Focus
    {
        get;
        set
        {
            if (field == value)
                return;
            var previous = field;
            field = value;
            Log.Guard(() => previous?.OnFocusChanged());
            value?.OnFocusChanged();
        }
    }

    /// <summary>A field keeps the focus under a screen that opens over it, but takes no keys there.</summary>
    private static TextField? Listener => Focus is { IsCovered: false } ? Focus : null;

    public static void Press(Key key) => Log.Guard(() =>
    {
        if (Listener?.OnKey(key) == true)
            return;
        if (key != Key.Escape)
            Pressed?.Invoke(key);
        else
            PressBack();
        Pointer.LookOver();
    });

    /// <summary>Text that was typed, or that the input method has finished.</summary>
    public static void Type(string text) => Log.Guard(() => Listener?.Insert(text));

    /// <summary>Text that the input method is still working on.</summary>
    public static void Compose(string text) => Log.Guard(() => Listener?.Compose(text));

    internal static void BlurUnless(Node? pressed)
    {
        if (Focus != null && pressed?.IsWithin(Focus) != true)
            Focus = null;
    }

    internal static void Reset() => (Pressed, BackUnanswered, Focus) = (null, null, null);

    private static void PressBack()
    {
        var target = HitTest.BackKeyTarget();
        var handler = HitTest.Handlers<IBackHandler>(target).FirstOrDefault();
        if (target is null || handler is { WantsBack: false })
            BackUnanswered?.Invoke();
        else
            handler?.OnBack();
    }
}
