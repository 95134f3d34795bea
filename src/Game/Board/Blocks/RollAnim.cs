/*
 * Stacks the goal icon above eight shuffled others in a clipped window, then slides the column
 * down until the goal rests in view; PlayAnim starts it, and its callback lets the owner take the
 * reel away.
 */
namespace Pelunor.Game.Board.Blocks;

/// <summary>The reel of icons that spins on a stack's top block and stops at its own.</summary>
public sealed class RollAnim : Node
{
    public const float Seconds = 2.1f;

    private const int OtherIcons = 8;
    private const float Pitch = 104;
    private const float SpinningScale = 0.86f;

    private readonly Node _reel;

    public RollAnim(int goalID)
    {
        (Size, ClipsChildren) = (new Vector2(Pitch), true);
        // At least nine ids, so that eight are left once the goal is taken out.
        var known = Math.Max(Client.Ins.Game.Journeys.GetUnlockBlockNum(), OtherIcons + 1);
        var others = Enumerable.Range(1, known).Where(id => id != goalID).ToList();
        Rng.Shuffle(others);

        // The reel starts 8 * 104 * 0.86 = 715.52 up, which puts the last icon in the window.
        _reel = Add(new Node().Scaled(SpinningScale).At(0, OtherIcons * Pitch * SpinningScale));
        foreach (var (index, id) in others.Take(OtherIcons).Prepend(goalID).Index())
            _reel.Add(new Picture(BlockFace.IconSprite(id)).Sized(BlockFace.IconSize).At(0, -index * Pitch));
    }

    public void PlayAnim(Action callback) => Sequence()
        .Insert(0, _reel.MoveYTo(200, 0.8f))
        .Insert(0.5f, _reel.MoveYTo(0, 1.5f).SetEase(Ease.OutQuart))
        .Insert(Seconds - 0.5f, _reel.ScaleTo(1, 0.5f).SetEase(Ease.OutBack))
        .OnComplete(callback);
}
