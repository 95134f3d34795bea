/*
 * Tests how HandMadeLevel reads a level from text: a first line with the level number and perhaps
 * a part, then lines of blocks or stacks and an optional icon count. A text that breaks a rule
 * must throw with the file's name and the reason. A valid one must replace only the part that it
 * names.
 */
using Pelunor.Content.Levels;

namespace Pelunor.Content.Tests.Levels;

public sealed class HandMadeLevelTests
{
    /// <summary>
    /// The second value is a fragment of the expected message. Blocks take up two steps, so 5-5
    /// overlaps 5-6 but sits beside 5-7. A line such as 9-4,2,1 describes a stack, which is why a
    /// level with nothing else has no floor.
    /// </summary>
    [Theory]
    [InlineData("没有选择方块！", "first line")]
    [InlineData("关卡：12  中篇\n5-5,5-7,5-9", "first line")]
    [InlineData("关卡：301  上篇\n5-5,5-7,5-9", "1 to 300")]
    [InlineData("关卡：5  下篇\n5-5,5-7,5-9", "levels 1 to 5 have one part")]
    [InlineData("关卡：3\n5-5,5-7", "multiple of 3")]
    [InlineData("关卡：3\n5-5,5-6,5-9", "5-5 overlaps")]
    [InlineData("关卡：3\n1-1,1-3,1-18", "1-18 lies outside")]
    [InlineData("关卡：3\n9-4,2,1", "no floor")]
    [InlineData("关卡：3\n5-5,5-7,5-9\nicons: 13", "1 to 12 icons")]
    [InlineData("关卡：3\n5-5,5-7,x", "not understood")]
    [InlineData("关卡：3\n2-5,5-7,5-9", "2-5 lies too far out for the blocks to show at full size: the floors fit rows 3 to 15")]
    [InlineData("关卡：3\n5-5,5-7,5-17", "5-17 lies too far out for the blocks to show at full size: the floors fit rows 3 to 15 and columns 2 to 16")]
    [InlineData("关卡：3\n5-5,5-7,5-9\n8-3,2,0", "8-3 must stand on row 9")]
    [InlineData("关卡：3\n5-5,5-7,5-9\n9-13,2,0", "9-13 comes into the middle")]
    [InlineData("关卡：3\n5-5,5-7,5-9\n9-14,5,1", "9-14 comes into the middle")]
    [InlineData("关卡：3\n5-5,5-7,5-9\n9-16,5,2", "9-16 reaches past the edge")]
    public void A_level_that_could_not_be_played_is_refused_by_file_and_reason(string text, string reason)
    {
        // The limit of 12 is what the case with 13 icons exceeds.
        var error = Assert.Throws<InvalidDataException>(() => HandMadeLevel.Parse("Mine.txt", text, iconsOwned: 12));

        Assert.StartsWith("Mine.txt: ", error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void A_first_part_replaces_only_itself()
    {
        // Level 6 is used because levels 1 to 5 have only one part. The \r\n breaks also cover
        // files with Windows line ends.
        var made = HandMadeLevel.Parse("Mine.txt", "关卡：6  上篇\r\n5-5,5-7,5-9\r\n6-6,6-8,6-10\r\nicons: 1\r\n", iconsOwned: 12);

        // Both boards share one layout, so the name and the icon count show which was replaced.
        var parts = made.Replace([new Board("First", made.Layout, 5), new Board("Second", made.Layout, 9)]);

        Assert.Equal([("Mine.txt", 1), ("Second", 9)], parts.Select(part => (part.Name, part.IconKinds)));
    }
}
