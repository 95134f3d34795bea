namespace Pelunor.Game.Board;

/// <summary>The screen on which a level is played.</summary>
public sealed class GameBoard : SingleUiBehaviour<GameBoard>
{
    public static void Show(GameType gameType) => ModMenu.Ins.Cover<GameBoard>(gameType);

    protected override Node Build() => new();
}
