using Pelunor.Game.Modules.LuckyWheel;

namespace Pelunor.Game.Screens.Store.Lucky;

/// <summary>The wheel on its stand, with its lamps and its pointer. It idles until it is told where to stop.</summary>
public sealed class LuckyWheel : Node
{
    private const float FullTurn = 360;
    private const float IdleTurnSeconds = 1.6f;
    private const float SpinSeconds = 6;
    private const int SpinTurns = 3;
    private const float Scatter = 20;
    private const int Lamps = 18;
    private const float LampRadius = 388;
    private const float BlinkSeconds = 0.5f;
    private const float FlickArc = 9;
    private const float FlickAngle = 24;

    /// <summary>For each entry of the wheel, the turn that brings it under the pointer.</summary>
    private static readonly float[] SectorsAngles = [300, 240, 60, 180, 120, 0];

    private readonly Picture _turnTable = new(LuckyArt.WheelFace);
    private readonly Picture _pointer = new(LuckyArt.Pointer);
    private readonly List<Picture> _lights = [];

    public LuckyWheel()
    {
        foreach (var (sector, angle) in LuckyTurnModule.RewardArr.Zip(SectorsAngles))
        {
            _turnTable.Add(new Node
            {
                new Picture(LuckyArt.Of(sector)).Named($"{sector.rewardType}").Sized(140).At(0, 256),
                new Label($"x{sector.count}", Theme.Outlined(52)).At(0, 152),
            }.Rotated(-angle));
        }

        AddRange(new Picture(LuckyArt.WheelStand), _turnTable, new Picture(LuckyArt.WheelHub));
        for (var i = 0; i < Lamps; i++)
        {
            var (sin, cos) = MathF.SinCos((i + 0.5f) * MathF.Tau / Lamps);
            _lights.Add(Add(new Picture(LuckyArt.Lamp).At(sin * LampRadius, cos * LampRadius)));
        }

        Add(_pointer.Named("Pointer").Pivoted(new Vector2(0.5f, 0.7f)).At(0, 412));
    }

    /// <summary>Spins, and slows down until the pointer rests somewhere in a sector.</summary>
    public Tween StopAt(int sector)
    {
        KillTweens();
        var target = SectorsAngles[sector] + (SpinTurns * FullTurn) + Rng.Range(-Scatter, Scatter);
        return TweenValue(_turnTable.Rotation, target, SpinSeconds, Turn).SetEase(Ease.OutCubic).OnComplete(LightAll);
    }

    protected override void OnCreate()
    {
        TweenValue(0, FullTurn, IdleTurnSeconds, Turn).SetEase(Ease.Linear).SetLoops(Tween.Forever);
        foreach (var (index, light) in _lights.Index())
        {
            light.FadeTo(0, BlinkSeconds).SetEase(Ease.InOutExpo).SetLoops(Tween.Forever, yoyo: true)
                .SetDelay(index % 2 * BlinkSeconds);
        }
    }

    // Each peg between two sectors pushes the pointer aside as it passes.
    private void Turn(float degrees)
    {
        var sectorArc = FullTurn / SectorsAngles.Length;
        var fromPeg = Math.Abs((degrees % sectorArc) - (sectorArc / 2));
        _turnTable.Rotation = degrees;
        _pointer.Rotation = -FlickAngle * Math.Max(0, 1 - (fromPeg / FlickArc));
    }

    private void LightAll()
    {
        foreach (var light in _lights)
        {
            light.KillTweens();
            light.Alpha = 1;
        }
    }
}
