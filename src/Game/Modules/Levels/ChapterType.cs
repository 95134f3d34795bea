namespace Pelunor.Game.Modules.Levels;

/// <summary>Which part of a level a row describes. Every level has a first part; a second is played right after it.</summary>
public enum ChapterType
{
    Part1 = 1,
    Part2 = 2,
    End = 3,
}
