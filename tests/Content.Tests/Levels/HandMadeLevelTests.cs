using Pelunor.Content.Levels;

namespace Pelunor.Content.Tests.Levels;

public sealed class HandMadeLevelTests
{
    [Theory]
    [InlineData("没有选择方块！", "first line")]
    [InlineData("关卡：12  中篇\n1-1,1-3,1-5", "first line")]
    [InlineData("关卡：301  上篇\n1-1,1-3,1-5", "1 to 300")]
    [InlineData("关卡：3\n1-1,1-3", "multiple of 3")]
    [InlineData("关卡：3\n1-1,1-2,1-5", "1-1 overlaps")]
    [InlineData("关卡：3\n1-1,1-3,1-18", "1-18 lies outside")]
    [InlineData("关卡：3\n9-4,2,1", "no floor")]
    [InlineData("关卡：3\n1-1,1-3,1-5\nicons: 13", "1 to 12 icons")]
    [InlineData("关卡：3\n1-1,1-3,x", "not understood")]
    public void A_level_that_could_not_be_played_is_refused_by_file_and_reason(string text, string reason)
    {
        var error = Assert.Throws<InvalidDataException>(() => HandMadeLevel.Parse("Mine.txt", text, iconsOwned: 12));

        Assert.StartsWith("Mine.txt: ", error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void A_first_part_replaces_only_itself()
    {
        var made = HandMadeLevel.Parse("Mine.txt", "关卡：6  上篇\r\n1-1,1-3,1-5\r\n2-2,2-4,2-6\r\nicons: 1\r\n", iconsOwned: 12);

        var parts = made.Replace([new Board("First", made.Layout, 5), new Board("Second", made.Layout, 9)]);

        Assert.Equal([("Mine.txt", 1), ("Second", 9)], parts.Select(part => (part.Name, part.IconKinds)));
    }
}
