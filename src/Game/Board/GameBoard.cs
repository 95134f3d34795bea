namespace Pelunor.Game.Board;

/// <summary>The screen on which a level is played.</summary>
public sealed class GameBoard : SingleUiBehaviour<GameBoard>
{
    public static UIGroup? Group => Ins?.OwnGroup;

    public static void Show(GameType gameType) => ModMenu.Ins.Cover<GameBoard>(gameType);

    public int GetGoldBlockNum() => 0;

    public void OnContinueGame(bool isNoneSpaceLeft) { }

    protected override Node Build() => new();
}
