/*
 * Turns sets, colours, points and dictionaries keyed by number into JSON arrays, and hands out
 * slots in an int array. The dictionary methods share Pairs and differ only in the two property
 * names they pass to it.
 */
using Pelunor.Framework.Json;
using SkiaSharp;

namespace Pelunor.Kit.Utilities;

/// <summary>Collections of the game as JSON arrays, one element to an entry.</summary>
public static class ExtensionMethods
{
    private const int CutSlots = 4;

    public static JArray ToJson(this HashSet<string?> texts) => new(texts);

    public static JArray ToJson(this HashSet<int> themes) => new(themes);

    /// <summary>
    /// Alpha is left out, so it cannot be restored from the result.
    /// </summary>
    public static JArray ToJson(this SKColorF color) => [color.Red, color.Green, color.Blue];

    public static JArray ToJson(this SKPointI vector) => [vector.X, vector.Y];

    public static JArray ToJson(this Dictionary<int, bool> map) => Pairs(map, "levelId", "isLocked");

    public static JArray ToJson(this Dictionary<int, List<int>> diff2Index) => Pairs(diff2Index, "gameDiff", "levelList");

    public static JArray ToJson(this Dictionary<int, int> gameDiffAndMaxLevel) =>
        Pairs(gameDiffAndMaxLevel, "gameDiff", "maxLevel");

    /// <summary>
    /// Needs a name of its own, since ToJson already takes a dictionary of int to int.
    /// </summary>
    public static JArray ToJsonDic(this Dictionary<int, int> gameDiffLastIn) => Pairs(gameDiffLastIn, "gameDiff", "lastInIn");

    public static JArray DicToJson(this Dictionary<int, int[]> gameDiffDict) =>
        Pairs(gameDiffDict, "GameDiff", "lastInAndMaxIndex");

    public static JArray ListToJson<T>(this List<T> list) where T : IToJson => JArray.From(list, item => item.ToJson());

    /// <summary>Takes the first free one of four slots and returns its number, from 1; 0 when none is free.</summary>
    public static int GetCutSeqIndex(this int[] seqArray)
    {
        // A zero marks a free slot. In [1, 0, 3, 0] the search stops at index 1, which is set to
        // 2, and 2 is returned. In [1, 2, 3, 4, 0] the fifth entry is not searched, so the answer
        // is 0.
        var free = Array.IndexOf(seqArray, 0, 0, Math.Min(CutSlots, seqArray.Length));
        return free < 0 ? 0 : seqArray[free] = free + 1;
    }

    private static JArray Pairs<T>(Dictionary<int, T> map, string keyName, string valueName) =>
        JArray.From(map, entry => new JObject { [keyName] = entry.Key, [valueName] = JToken.Create(entry.Value) });

    /// <summary>Tells a nullable wrapper from a plain value.</summary>
    public static class Nullable
    {
        /// <summary>
        /// The static type decides, not the value: an int? that holds null gives true, a string
        /// gives false. System.Nullable is written in full because this class hides the name.
        /// </summary>
        public static bool IsNullable<T>(T value) => System.Nullable.GetUnderlyingType(typeof(T)) != null;
    }
}
