namespace Pelunor.DevTools.LevelEditor;

/// <summary>What lies over what in the editor. A grid takes two places: one for its empty cells and one for its blocks.</summary>
internal static class EditorOrder
{
    public const int BottomArea = 10_000;
    public const int BottomCells = BottomArea + 1;
    public const int StackControls = BottomCells + 2;
    public const int Result = StackControls + 1;

    public static int Floor(int floorID) => 2 * floorID;
}
