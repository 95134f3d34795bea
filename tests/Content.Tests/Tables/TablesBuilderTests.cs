/*
 * Checks that Data.json is what TablesBuilder composes from its sources now, and tries
 * TablesBuilder.Table on small sources to see how cells become JSON and how broken rows are
 * reported.
 */
using Pelunor.Content.Tables;

namespace Pelunor.Content.Tests.Tables;

public sealed class TablesBuilderTests
{
    [Fact]
    public void The_asset_is_up_to_date_with_its_sources() =>
        Assert.True(
            TablesBuilder.Compose() == File.ReadAllText(TablesBuilder.Output),
            "Data.json is stale: run `dotnet run --project tools/Content -- tables`.");

    /// <summary>
    /// One text cell turns the whole column to text: beside "10,20", 30 becomes "30" and an empty
    /// cell "" instead of null. Quotes around 5 and the zeros of 007 make text too. Blank lines
    /// give no row.
    /// </summary>
    [Theory]
    [InlineData("1,-2.5\r\n\r\n2,\n", "[1,-2.5],\n[2,null]")]
    [InlineData("1,\"10,20\"\n2,30\n3,", "[1,\"10,20\"],\n[2,\"30\"],\n[3,\"\"]")]
    [InlineData("1,\"5\"", "[1,\"5\"]")]
    [InlineData("1,007", "[1,\"007\"]")]
    [InlineData("1,\"say \"\"a\\b\"\"\"", "[1,\"say \\\"a\\\\b\\\"\"]")]
    public void A_column_holds_numbers_only_if_all_its_cells_do(string rows, string values) =>
        Assert.Equal(
            $"\"Box\":{{\"Columes\":[\"ID\",\"Num\"],\"Values\":[\n{values}\n]}}",
            TablesBuilder.Table("Box", "ID,Num\n" + rows));

    /// <summary>
    /// The header is row 1, so the first row of data is reported as row 2.
    /// </summary>
    [Theory]
    [InlineData("", "Box.csv: There is no header row.")]
    [InlineData("ID,Num\n1,10,20", "Box.csv: Row 2 has 3 cells for 2 columns.")]
    [InlineData("ID,Num\n1,\"10", "Box.csv: Row 2 has a quote that is never closed.")]
    public void A_broken_source_is_reported_by_file_and_row(string source, string message) =>
        Assert.Equal(message, Assert.Throws<InvalidDataException>(() => TablesBuilder.Table("Box", source)).Message);
}
