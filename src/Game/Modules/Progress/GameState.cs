namespace Pelunor.Game.Modules.Progress;

/// <summary>What the board is doing.</summary>
public enum GameState
{
    NotPlay = 0,
    Playing = 1,
    Win = 2,
}
