/*
 * Takes JsonMapper through reading and writing object graphs, its error messages, its limits on
 * range and depth, and custom conversions. The private types at the end supply the shapes under
 * test, such as a nullable struct, an enum over long, a self-referring class and members that must
 * stay out of the text. Importers and exporters are registered on the mapper's static methods, so
 * the conversion test unregisters them before it checks the default behaviour again.
 */
using Pelunor.Framework.Json;
using Pelunor.Kit.Mapping;

namespace Pelunor.Kit.Tests.Mapping;

public sealed class JsonMapperTests : KitTest
{
    private enum Debt : long
    {
        Owed = -1,
    }

    [Fact]
    public void An_object_graph_goes_to_text_and_back()
    {
        const string Text = """
            {"Name":"a","Scores":[1,2],"Days":{"Monday":["x",null]},"When":"05/14/2026 18:30:00","Spot":{"X":1.5},
            "Debt":-1,"Fixed":7,"Letter":"q","Small":200}
            """;
        // The input differs from Text in three ways that must leave no trace: a value for the
        // read-only Fixed, an unknown nested member, and a value for the ignored Secret.
        var record = JsonMapper.ToObject<Record>(Text.Replace("\"Fixed\":7", "\"Fixed\":9,\"Odd\":{\"a\":[{}]},\"Secret\":3"))!;

        Assert.Equal((new DateTime(2026, 5, 14, 18, 30, 0), 1.5f, 0), (record.When, record.Spot?.X, record.Secret));
        // Properties come out first and fields last, each in declaration order. Default, Item,
        // Secret and WriteOnly must be missing.
        Assert.Equal(Text.ReplaceLineEndings(""), JsonMapper.ToJson(record));
        Assert.Equal("[\n\t1\n]", JsonMapper.ToJson(new[] { 1 }, pretty: true));
        Assert.Equal(5.0, JsonMapper.ToObject<Dictionary<int, double>>("""{"12":5}""")![12]);
        Assert.Null(JsonMapper.ToObject<Record>(""));
    }

    /// <summary>
    /// A fraction is read as a Single and is not widened to double by itself; the importer
    /// registered in the conversion test fills that gap.
    /// </summary>
    [Theory]
    [InlineData(typeof(int[]), "[null]", "Can't assign null to an Instance of type System.Int32")]
    [InlineData(typeof(double[]), "[5.5]", "Can't assign value '5.5' (type System.Single) to type System.Double")]
    [InlineData(typeof(object), "[]", "Type System.Object can't act as an array")]
    [InlineData(typeof(IDisposable), "{}", "Type System.IDisposable can't be constructed without arguments")]
    [InlineData(typeof(string[]), "[{}]", "Type System.String can't be constructed without arguments")]
    public void A_value_that_does_not_fit_says_why(Type type, string json, string message) =>
        AssertFails<JsonException>(message, () => JsonMapper.ToObject(type, json));

    [Fact]
    public void The_text_chooses_no_type_and_exceeds_no_range()
    {
        Assert.IsType<object>(JsonMapper.ToObject<object>("""{"$type":"System.IO.MemoryStream"}"""));
        Assert.Throws<OverflowException>(() => JsonMapper.ToObject<byte[]>("[256]"));
        AssertFails<JsonException>(
            "The type System.Object doesn't have the property 'a'",
            () => JsonMapper.ToObject<object>(new JsonReader("""{"a":1}""") { SkipNonMembers = false }));
    }

    [Fact]
    public void Deep_nesting_and_cycles_fail_before_the_stack_does()
    {
        var nested = Enumerable.Range(0, 100).Aggregate((object)1, (inner, _) => new[] { inner });
        // A hundred opening brackets, the digit and a hundred closing ones make 201 characters.
        // One array more puts the number beyond the allowed depth, hence System.Int32 in the
        // message.
        Assert.Equal(201, JsonMapper.ToJson(nested).Length);
        AssertFails<JsonException>(
            "Max allowed object depth reached while trying to export from type System.Int32",
            () => JsonMapper.ToJson(new[] { nested }));
        // The text is never closed, but a reader recursing without a limit would overflow the
        // stack first, and .NET cannot catch that.
        Assert.Throws<JsonException>(() => JsonMapper.ToObject<Link>(string.Concat(Enumerable.Repeat("{\"Next\":", 50_000))));

        var loop = new Link();
        loop.Next = loop;
        Assert.Throws<JsonException>(() => JsonMapper.ToJson(loop));
        // This exporter calls back into ToJson with the same writer, so a depth count that began
        // afresh with each call would never stop the cycle.
        JsonMapper.RegisterExporter<Link>((link, writer) => JsonMapper.ToJson(link.Next, writer));
        Assert.Throws<JsonException>(() => JsonMapper.ToJson(loop));
    }

    [Fact]
    public void Custom_and_implicit_conversions_fill_the_gaps()
    {
        JsonMapper.RegisterImporter<float, double>(value => value);
        // The exporter writes a string that itself holds JSON, which is why the expected element
        // is a quoted "[3.0]" rather than an array.
        JsonMapper.RegisterExporter<Spot>((spot, writer) => writer.Write(JsonMapper.ToJson(new[] { spot.X })));
        Assert.Equal([5.5], JsonMapper.ToObject<double[]>("[5.5]")!);
        Assert.Equal("""["[3.0]"]""", JsonMapper.ToJson(JsonMapper.ToObject<List<Spot>>("[3]")!));

        JsonMapper.UnregisterExporters();
        JsonMapper.UnregisterImporters();
        Assert.Equal("""{"X":0.0}""", JsonMapper.ToJson(default(Spot)));
        Assert.Throws<JsonException>(() => JsonMapper.ToObject<double[]>("[5.5]"));
    }

    private record struct Spot(float X)
    {
        /// <summary>
        /// Lets the integer 3 in the text become a Spot without a registered importer.
        /// </summary>
        public static implicit operator Spot(int x) => new(x);
    }

    private sealed class Link
    {
        public Link? Next { get; set; }
    }

    private sealed class Record
    {
        public char Letter = ' ';
        public byte Small = 1;

        /// <summary>
        /// Returns a new Record on each read, so a mapper that followed static properties would
        /// never reach an end.
        /// </summary>
        public static Record Default => new();

        public string? Name { get; set; }

        public int[]? Scores { get; set; }

        public Dictionary<DayOfWeek, List<string?>>? Days { get; set; }

        public DateTime When { get; set; }

        public Spot? Spot { get; set; }

        public Debt Debt { get; set; }

        public int Fixed => 7;

        /// <summary>
        /// An ordinary property, yet absent from the expected text; Item is also the name C# gives
        /// an indexer by default.
        /// </summary>
        public int Item { get; set; }

        [JsonIgnore]
        public int Secret { get; set; }

        public int WriteOnly { set => Secret = value; }
    }
}
