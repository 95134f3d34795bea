/*
 * Passes the desktop's pointer, key and text events to the game's static Pointer and Keyboard, and
 * carries the game's state back to the desktop. The frame loop gives Handle the events that it
 * does not take itself, and after a drawn frame calls FollowGame, which reads what the pointer is
 * over and which field has the focus. SDL is told only when the cursor or the focused field
 * changes, or when the scene changes during typing. Positions come in window units and go to the
 * game in pixels.
 */
using System.Numerics;
using Pelunor.Engine;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;
using SDL;
using static SDL.SDL3;

namespace Pelunor.Desktop.Devices;

/// <summary>Hands mouse and keyboard to the game, and keeps the cursor and the input method in step with it.</summary>
internal sealed unsafe class WindowInput : IDisposable
{
    /// <summary>How often a resting pointer looks at what moves under it.</summary>
    private const double CursorCheckSeconds = 0.1;

    private readonly GameWindow _window;
    private SDL_Cursor* _hand;
    private bool _showsHand;
    /// <summary>
    /// Set by pointer motion or a changed scene, and kept until UpdateCursor has looked.
    /// </summary>
    private bool _cursorIsStale;
    private double _nextCursorCheck;
    /// <summary>
    /// The field that text input was last started for; it lags behind Keyboard.Focus until the next
    /// FollowGame.
    /// </summary>
    private TextField? _typingInto;

    public WindowInput(GameWindow window)
    {
        _window = window;
        Keyboard.Clipboard = new SystemClipboard();
    }

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            // Motion also clears the wait, so the cursor is checked after this very frame; a scene
            // change alone waits out the interval.
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Pointer.Move(ToPixels(e.motion.x, e.motion.y));
                (_cursorIsStale, _nextCursorCheck) = (true, 0);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Pointer.Down(ToPixels(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Pointer.Up(ToPixels(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_RIGHT:
                Pointer.RightClick(ToPixels(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                Pointer.TouchCount++;
                break;
            // A cancelled finger counts as lifted, or the count would stay too high.
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Pointer.TouchCount--;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // A sideways wheel serves when there is no vertical turn. Its sign is flipped, so
                // one step right (x = 1) gives -1, the same as one step down.
                Pointer.Wheel(ToPixels(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y != 0 ? e.wheel.y : -e.wheel.x);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Pointer.Cancel();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyMap.Translate(e.key.key, e.key.mod, e.key.repeat) is { } key:
                Keyboard.Press(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Keyboard.Type(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Keyboard.Compose(e.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>Called after each frame.</summary>
    public void FollowGame(bool sceneChanged)
    {
        // A change that comes too early is remembered: after a check at 5.00 s, one at 5.04 s is
        // looked at from 5.10 s on.
        _cursorIsStale |= sceneChanged;
        if (_cursorIsStale && Clock.UnscaledTime >= _nextCursorCheck)
            UpdateCursor();
        if (_typingInto != Keyboard.Focus)
            SwitchTextInput();
        if (_typingInto != null && sceneChanged)
            PlaceCandidates(_typingInto.WorldRect);
    }

    public void Dispose() => SDL_DestroyCursor(_hand);

    /// <summary>
    /// At a density of 2, the position (100, 50) becomes (200, 100).
    /// </summary>
    private Vector2 ToPixels(float x, float y) => new Vector2(x, y) * _window.PixelDensity;

    private void UpdateCursor()
    {
        (_cursorIsStale, _nextCursorCheck) = (false, Clock.UnscaledTime + CursorCheckSeconds);
        if (_showsHand == Pointer.IsOverClickable)
            return;

        _showsHand = !_showsHand;
        if (_hand == null)
            _hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        SDL_SetCursor(_showsHand ? _hand : SDL_GetDefaultCursor());
    }

    private void SwitchTextInput()
    {
        // Input stops even between two fields, because the type, masked or plain, is given only at
        // the start.
        SDL_StopTextInput(_window.Handle);
        _typingInto = Keyboard.Focus;
        if (_typingInto == null)
            return;

        // An input method that is told of a password neither shows nor learns it.
        var type = _typingInto.IsMasked
            ? SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT_PASSWORD_HIDDEN
            : SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT;
        var properties = SDL_CreateProperties();
        SDL_SetNumberProperty(properties, SDL_PROP_TEXTINPUT_TYPE_NUMBER, (long)type);
        SDL_StartTextInputWithProperties(_window.Handle, properties);
        SDL_DestroyProperties(properties);
    }

    /// <summary>Tells the input method which box to open its list of candidates beside.</summary>
    private void PlaceCandidates(Rect box)
    {
        // SDL wants the top left corner in window units, so this undoes ToPixels: pixel 300 at a
        // density of 2 is 150.
        var corner = Stage.WorldToScreen(new Vector2(box.Min.X, box.Max.Y)) / _window.PixelDensity;
        var size = box.Size * Stage.PixelsPerUnit / _window.PixelDensity;
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(_window.Handle, &area, 0);
    }

    private sealed class SystemClipboard : Clipboard
    {
        public override string Text { get => SDL_GetClipboardText() ?? ""; set => SDL_SetClipboardText(value); }
    }
}
