namespace Pelunor.Content.Levels;

/// <summary>What keeps the levels from looking alike: their ground floors change, and bottom stacks come back every ten.</summary>
public static class Variety
{
    private const int LeastShapes = 40;
    private const int StackSpan = 10;

    /// <summary>Why the levels, from level 1 on with their parts in playing order, look too much alike; null when they vary.</summary>
    public static string? FaultOf(IReadOnlyList<Board[]> levels)
    {
        var boards = levels.Index()
            .SelectMany(level => level.Item.Select((board, part) => (Level: level.Index + 1, Part: part + 1, board.Layout)))
            .ToList();
        var shapes = boards.ConvertAll(board => string.Join(',', board.Layout.Floors[0]));
        if (shapes.Index().Skip(1).FirstOrDefault(shape => shape.Item == shapes[shape.Index - 1]) is { Index: > 0 } twin)
            return $"part {boards[twin.Index].Part} of level {boards[twin.Index].Level} has the ground floor of the board before it";
        if (shapes.Distinct().Count() is var distinct && distinct < LeastShapes)
            return $"the levels have {distinct} ground floors, and should have at least {LeastShapes}";

        var bare = boards.GroupBy(board => (board.Level - 1) / StackSpan).Skip(1)
            .FirstOrDefault(span => span.All(board => board.Layout.Stacks.Count == 0));
        return bare == null
            ? null
            : $"levels {(bare.Key * StackSpan) + 1} to {(bare.Key + 1) * StackSpan} have no bottom stacks, which every ten "
                + "after the first has";
    }
}
