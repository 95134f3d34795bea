namespace Pelunor.Game.Screens.Store.Streak;

/// <summary>Keeps fading its node in and out. On a grey copy of the streak's wins, it drains their colour.</summary>
public sealed class RoadRichesProgressPulse : Component
{
    protected override void OnEnable() =>
        Sequence().Append(TweenValue(0, 1, 0.5f, Show)).Append(TweenValue(1, 0, 0.3f, Show)).SetLoops(Tween.Forever);

    protected override void OnDisable() => KillTweens();

    private void Show(float alpha) => Node.Alpha = alpha;
}
