/*
 * Loads small tables from JSON text into a JsonLiteDB and reads them back through a reader. The
 * constructor loads one good table before each test, so every test starts from a filled database.
 * The first test steps a reader through the rows; the second loads again with a bad table added
 * and expects the good one to be gone too.
 */
using Pelunor.Framework.Json;
using Pelunor.Framework.Tables;

namespace Pelunor.Framework.Tests.Tables;

public sealed class JsonLiteDBTests
{
    /// <summary>
    /// The second row has one value for two columns, so its Name cell is the missing one.
    /// </summary>
    private const string Items = "'Item':{'Columes':['ID','Name'],'Values':[[1,'a'],[2]]}";

    private readonly JsonLiteDB _db = new();

    public JsonLiteDBTests() => _db.Load($"{{{Items}}}");

    [Fact]
    public void A_reader_yields_cells_only_where_the_row_has_them()
    {
        var reader = _db["Item"]!.GetReader();
        Assert.Null(reader["ID"]);

        Assert.True(reader.Read());
        Assert.Equal("a", reader["Name"]!.AsString());
        Assert.Null(reader["name"]);

        Assert.True(reader.Read());
        Assert.Null(reader["Name"]);
        Assert.Contains("\"Name\"", Assert.Throws<JInvalidTypeException>(() => reader.Cell("Name").AsString()).Message);

        Assert.False(reader.Read());
        Assert.False(reader.Read());
        Assert.Null(reader["ID"]);
    }

    [Theory]
    [InlineData("{'Columes':['A','A'],'Values':[]}", typeof(ArgumentException))]
    [InlineData("{'Columes':['A']}", typeof(JInvalidTypeException))]
    [InlineData("{'Columes':['A'],'Values':[1]}", typeof(JInvalidTypeException))]
    [InlineData("[]", typeof(JInvalidTypeException))]
    public void One_bad_table_fails_the_whole_load(string table, Type error)
    {
        Assert.Throws(error, () => _db.Load($"{{{Items},'Bad':{table}}}"));
        Assert.Null(_db["Item"]);
    }
}
