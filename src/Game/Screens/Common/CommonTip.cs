/*
 * Shows one short message at a time on a single reused node. Show creates the node from its
 * template when there is none and replaces the current text at once, while Queue waits its turn.
 * Play runs the fade, and its end starts the next waiting text.
 */
using System.Text;
using Pelunor.Framework.Components;

namespace Pelunor.Game.Screens.Common;

/// <summary>The toast: a short message that fades in, stays and fades out.</summary>
public sealed class CommonTip : Singleton<CommonTip>
{
    public const string Path = "UI/CommonTip";

    private const float FadeInSeconds = 0.2f;
    private const float HoldSeconds = 1.2f;
    private const float FadeOutSeconds = 0.6f;
    private const float FontSize = 40;
    /// <summary>
    /// Puts the toast at 10900, above the wait indicator that BootScene places at 10800.
    /// </summary>
    private const int AboveTheTipStack = 900;

    /// <summary>Texts that follow the one showing, each in turn.</summary>
    private static readonly Queue<string> Following = [];

    private readonly Label _content = new("", new TextStyle(FontSize, SKColors.White) { Weight = FontWeight.Bold });
    private Tween? _fade;

    static CommonTip() => Runtime.OnReset(Following.Clear);

    public static Node Create()
    {
        var tip = new CommonTip();
        var plate = new Plate(Theme.Ink.WithOpacity(0.94f)) { Radius = 44, Line = Theme.Wood.Light, LineWidth = 4 };
        var text = new Column { Padding = new Vector2(48, 30) }.With(tip._content.Set(label => label.MaxWidth = 920));
        return new Framed(plate, text) { SortOrder = ModTip.Order + AboveTheTipStack }.At(0, 120).With(tip);
    }

    public static void Show(string text)
    {
        // BootScene registers Create under this path. With no ModTip to spawn on, the text is
        // dropped.
        if (Ins is null)
            ModTip.Current?.Spawn(Path);
        Ins?.Play(text);
    }

    /// <summary>Shows a text once the one showing has gone, so that neither hides the other.</summary>
    public static void Queue(string text)
    {
        if (Ins is { Node.Active: true })
            Following.Enqueue(text);
        else
            Show(text);
    }

    /// <summary>Breaks a text as if every character were as wide as the font is tall, before a space if it can.</summary>
    public static string DealStringToLong(string text, float fontSize, float screenWidth)
    {
        // With fontSize 40 and screenWidth 120, "abcdef" becomes "a", "bcd" and "ef": the limit is
        // reached at index 2 and again at 5, and each break falls one character earlier.
        var broken = new StringBuilder();
        // A lastSpace of 0 means that no space has been seen since the last break.
        var (copied, count, lastSpace) = (0, 0, 0);
        for (var i = 0; i < text.Length; i++)
        {
            count++;
            if (text[i] == ' ')
                lastSpace = i;
            if (fontSize * count < screenWidth)
                continue;
            // Without a space, a break at index 0 or 1 would only put an empty line first.
            if (lastSpace > 0 || i >= 2)
            {
                var place = Math.Max(copied, lastSpace > 0 ? lastSpace : i - 1);
                broken.Append(text, copied, place - copied).Append("\r\n");
                (copied, count) = (place, 0);
            }

            lastSpace = 0;
        }

        return broken.Append(text, copied, text.Length - copied).ToString();
    }

    private void Play(string text)
    {
        Node.Active = true;
        Node.Alpha = 0;
        _content.Text = DealStringToLong(text, FontSize, Stage.CanvasSize.X);
        // The old fade would otherwise go on and hide the new text early. A full run takes 0.2 +
        // 1.2 + 0.6 = 2 s.
        _fade?.Kill();
        _fade = Sequence()
            .Append(Node.FadeTo(1, FadeInSeconds))
            .AppendInterval(HoldSeconds)
            .Append(Node.FadeTo(0, FadeOutSeconds))
            .OnComplete(() =>
            {
                // Hidden before the next text is taken, because Play shows the node again.
                Node.Active = false;
                if (Following.TryDequeue(out var next))
                    Play(next);
            });
    }
}
