namespace Pelunor.Game.Screens.Level;

/// <summary>Makes a reward that has landed bob in its place.</summary>
internal sealed class RewardItemAnim : Component
{
    protected override void OnCreate()
    {
        var originY = Node.Y;
        Node.MoveYTo(originY + 50, 1).Then().MoveYTo(originY, 1).OnComplete(
            () => Node.MoveYTo(originY + 20, 1).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, yoyo: true));
    }
}
