/*
 * Draws a square white card and shows whatever texture is set as Code inside it.
 */
namespace Pelunor.Game.Screens.Account;

/// <summary>A QR code on a white card.</summary>
public sealed class QRCodeView : Panel
{
    private readonly TextureView _code;

    public QRCodeView(float side)
        : base(new Plate(SKColors.White) { Radius = 32, Line = Theme.Teal.Main, LineWidth = 8 })
    {
        Size = new Vector2(side);
        // The inset of 16 keeps the code clear of the border line, which is 8 wide.
        _code = Add(new TextureView().Stretched(16));
    }

    public Texture? Code { get => _code.Texture; set => _code.Texture = value; }
}
