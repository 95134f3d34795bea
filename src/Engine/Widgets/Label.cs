using System.Numerics;
using Pelunor.Engine.Drawing;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Text;

namespace Pelunor.Engine.Widgets;

/// <summary>
/// Shows a text, wrapped and shrunk to fit its rectangle. A side that is given no size follows the text: a label without a
/// size is one line as long as it needs, and one with only a width grows downwards.
/// </summary>
public class Label(string text, TextStyle style) : Visual, ILayout
{
    private TextBlock? _block;
    private Vector2 _blockBox;
    private Vector2 _fitted;

    public string Text { get; set => Restyle(ref field, value); } = text;

    public TextStyle Style { get; set => Restyle(ref field, value); } = style;

    /// <summary>The widest that a label whose width follows its text may get before the text shrinks; 0 for no limit.</summary>
    public float MaxWidth { get; set => Restyle(ref field, value); }

    /// <summary>The room left above and below the text by a label whose height follows it.</summary>
    public float Padding { get; init; }

    /// <summary>The text as it is set now.</summary>
    public TextBlock Block
    {
        get
        {
            var box = new Vector2(FollowsWidth ? MaxWidth : Width, FollowsHeight ? 0 : Height);
            if (_block is null || box != _blockBox)
            {
                _block = new TextBlock(Text, FollowsWidth && FollowsHeight ? Style with { Wraps = false } : Style, box);
                _blockBox = box;
            }

            return _block;
        }
    }

    protected internal override IDrawing Drawing => Block;

    private bool FollowsWidth => AnchorMin.X == AnchorMax.X && Size.X == _fitted.X;

    private bool FollowsHeight => AnchorMin.Y == AnchorMax.Y && Size.Y == _fitted.Y;

    void ILayout.Arrange()
    {
        var (width, height) = (FollowsWidth, FollowsHeight);
        if (!width && !height)
            return;
        _fitted = new Vector2(width ? Block.Size.X : 0, height ? Block.Size.Y + (2 * Padding) : 0);
        Size = new Vector2(width ? _fitted.X : Size.X, height ? _fitted.Y : Size.Y);
    }

    protected override void OnResized() => LayoutQueue.Request(this);

    private void Restyle<T>(ref T store, T value)
    {
        if (!Change(ref store, value))
            return;
        _block = null;
        LayoutQueue.Request(this);
    }
}
