namespace Pelunor.Game.Modules.LuckyPrize;

/// <summary>What the rules of the matching game ask of a block's picture.</summary>
public interface ILuckyPrizeBlockView
{
    /// <summary>Slides to another cell in 0.5 s. A block still in flight changes its course, and lands there.</summary>
    void SlideTo(SlotFieldGrid cell);

    /// <summary>Grows to 1.2 and shrinks to 0.5, in 0.1 s each; then bursts, is destroyed and calls back.</summary>
    void Eliminate(Action done);
}
