namespace Pelunor.Game.Screens.Common.Widgets;

/// <summary>A flower that turns while the player waits.</summary>
public sealed class Spinner() : Picture("Art/Common/Spinner")
{
    private const float DegreesPerSecond = -240;

    protected override void OnUpdate() => Rotation = (float)(Clock.UnscaledTime * DegreesPerSecond % 360);
}
