using System.Globalization;

namespace Pelunor.Game.Screens.Level;

/// <summary>A ribbon across the top of the screen on which a word is spelled, letter by letter, along a shallow arc.</summary>
public sealed class TitleWord : Node
{
    private const float Radius = 2000;
    private const float ArcTop = 750;
    private const float DegreesApart = 2.4f;
    private const float SecondsApart = 0.1f;
    private const float PopSeconds = 0.15f;
    private const float LetterSize = 104;
    private const float WidestLetter = 84;

    /// <summary>Chinese and Japanese characters are square, and need this many times a letter's room.</summary>
    private const float SquareRoom = 1.5f;
    private const char FirstSquareCharacter = '\u2E80';

    private readonly Picture _ribbon;
    private readonly TextStyle _style;

    public TitleWord(string ribbon, Tone tone)
    {
        _ribbon = Add(new Picture(ribbon).At(0, ArcTop - 30));
        _style = tone.Text(LetterSize) with { Color = Theme.Cream };
    }

    /// <summary>Returns the tween that ends when the last letter stands.</summary>
    public Tween ShowTitle(string word)
    {
        _ribbon.Scale = new Vector2(0.3f, 1);
        var spelling = Sequence().Append(_ribbon.ScaleTo(1, PopSeconds).SetEase(Ease.OutBack));
        var text = new StringInfo(word);
        var room = word.Any(character => character >= FirstSquareCharacter) ? SquareRoom : 1;
        for (var i = 0; i < text.LengthInTextElements; i++)
        {
            var lean = (((text.LengthInTextElements - 1) / 2f) - i) * DegreesApart * room;
            var letter = Add(Letter(text.SubstringByTextElements(i, 1), lean, WidestLetter * room));
            spelling.Insert(i * SecondsApart, letter.ScaleTo(1.5f, PopSeconds).Then().ScaleTo(1, PopSeconds));
        }

        return spelling;
    }

    private Node Letter(string text, float lean, float widest)
    {
        // The letters stand at even steps, so a wide one is narrowed to keep clear of its neighbours.
        var label = new Label(text, _style);
        label.Scale = new Vector2(Math.Min(1, widest / label.Block.Size.X), 1);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(lean));
        return new Node("Letter") { label }.At(-sin * Radius, ArcTop - ((1 - cos) * Radius)).Rotated(lean).Scaled(0);
    }
}
