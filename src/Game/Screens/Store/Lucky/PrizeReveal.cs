/*
 * Presents a won prize and hands it over. The constructor picks one of two offers, a purchase for
 * the box and a plain collect button for the rest; both end in onTaken with this node as argument.
 * OnCreate then plays the entrance, and FlyTo can later send the picture to its tile on the
 * ladder.
 */
using Pelunor.Game.Modules.LuckyPrize;
using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Platform.Purchases;

namespace Pelunor.Game.Screens.Store.Lucky;

/// <summary>A prize that has been won, with the button that collects it or, for the box, buys it.</summary>
internal sealed class PrizeReveal : Node
{
    private const float PictureY = 190;
    private const float CurveBulge = 300;
    private const float FlightSeconds = 0.4f;

    private readonly Picture _light;
    private readonly Picture _picture;
    private readonly Node _offer;

    /// <param name="onTaken">Runs once the prize is in the bag and saved.</param>
    public PrizeReveal(PrizeType type, Action<PrizeReveal> onTaken)
    {
        // Must be set before the offer is built, because Gift reads Type for the amount.
        Type = type;
        _light = Add(new Picture(Showcase.Rays).Sized(520).At(0, PictureY).Faded(0));
        _picture = Add(new Picture(LuckyArt.Of(type)).Sized(type is PrizeType.Box or PrizeType.Gold ? 340 : 260).At(0, PictureY));
        _offer = Add((type == PrizeType.Box ? Sale(() => onTaken(this)) : Gift(() => onTaken(this))).At(0, -180).Hidden());
    }

    public PrizeType Type { get; }

    /// <summary>Sends the picture along a curve to its place on the ladder.</summary>
    public Tween FlyTo(Node tile)
    {
        _light.Active = _offer.Active = false;
        // The tile lives under another parent, so its world position is converted into this node's
        // coordinates before the path is computed.
        var (from, to) = (_picture.Position, ToLocal(tile.WorldPosition));
        // Pulls the curve 300 to the left and, for a higher target, halfway up: from (0, 190) to
        // (0, 590) the bend is (-300, 390).
        var bend = from + new Vector2(-CurveBulge, Math.Abs(to.Y - from.Y) / 2);
        // Shrinks the picture to the tile's width during the flight: 140 / 340 is about 0.41 for
        // the box, 140 / 260 about 0.54 for the smaller pictures.
        _picture.ScaleTo(PrizeItem.Side / _picture.Width, FlightSeconds);
        return _picture.MoveAlong(LuckyPrizeModule.GetBezierCurvePath(from, bend, to), FlightSeconds).SetEase(Ease.Linear);
    }

    /// <summary>
    /// The picture pops for 0.5 seconds and the rays fade in for 0.4, so the offer stays hidden,
    /// and cannot be pressed, for the first 0.9 seconds.
    /// </summary>
    protected override void OnCreate() => Sequence()
        .Append(Pop(_picture))
        .Append(_light.FadeTo(1, 0.4f))
        .AppendCallback(() => _offer.Active = true)
        .Append(Pop(_offer));

    private static Tween Pop(Node node) =>
        node.Scaled(0.1f).ScaleTo(1.2f, 0.3f).Then().ScaleTo(0.8f, 0.15f).Then().ScaleTo(1, 0.05f);

    private static Node Sale(Action onBought) =>
    [
        new BundleContents().At(0, 100),
        new BuyButton(() => Client.Ins.IAP.GetProductList().FindLast(offer => offer.Kind == ProductType.LuckyBundle), _ => onBought())
        {
            ClickStat = StatEvent.Lucky_Bundle_Buy_Click,
            FinishStat = StatEvent.Lucky_Bundle_Buy_Finish,
            OnMissing = PurchaseFailedDialog.Show,
        }.At(0, -110),
    ];

    private Node Gift(Action onCollected) =>
    [
        new Label($"x{LuckyPrizeModule.prizeConfigs[Type]}", Theme.Outlined(110)).At(0, 100),
        new Button(Theme.Green, T(LString.GameRewardView_BtnGet_Text), () =>
        {
            // When Collect returns false, onCollected is not called and the offer stays up.
            if (Client.Ins.LuckyPrize.Collect(Type))
                onCollected();
        }).Named("Collect").At(0, -100),
    ];
}
