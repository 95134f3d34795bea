/*
 * Pins down the text that JsonWriter produces, partly through JArray and JToken and partly by
 * driving the writer directly. The first two tests compare whole strings, for single values and
 * for one nested document. The third plays strings of one-letter calls through Play, expects a
 * JsonException at a misplaced call, and then uses the same writer again after Reset.
 */
using System.Globalization;
using Pelunor.Framework.Json;

namespace Pelunor.Framework.Tests.Json;

public sealed class JsonWriterTests
{
    [Theory]
    [InlineData(3, "3")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    [InlineData(3f, "3.0")]
    [InlineData(0.1f, "0.1")]
    [InlineData(1e-7f, "1E-07")]
    [InlineData(123456789f, "1.234568E+08")]
    [InlineData(16777217d, "16777217.0")]
    [InlineData(0.0001, "0.0001")]
    [InlineData(0.00001, "1E-05")]
    [InlineData(1e20, "1E+20")]
    [InlineData(double.NaN, "null")]
    [InlineData("é/\u0001\u007f\"\\\b\t\n\f\r😀", """
                                                "\u00E9/\u0001\u007F\"\\\b\t\n\f\r\uD83D\uDE00"
                                                """)]
    public void A_value_has_one_text_in_every_culture(object value, string text)
    {
        // Russian writes a decimal comma, so a writer that followed the current culture would turn
        // 0.1 into 0,1 and fail here.
        CultureInfo.CurrentCulture = new CultureInfo("ru-RU");
        Assert.Equal($"[{text}]", new JArray { JToken.Create(value) }.ToString());
    }

    [Fact]
    public void A_document_is_written_compactly_or_indented_with_tabs()
    {
        const string compact = """{"a":1,"b":[1,[true],null],"c":{},"d":"x"}""";
        var document = JToken.Parse(compact)!;

        Assert.Equal(compact, document.ToString());
        // An empty object still gets a line break between its braces when indented, as "c" shows.
        Assert.Equal(
            "{\n\t\"a\": 1,\n\t\"b\": [\n\t\t1,\n\t\t[\n\t\t\ttrue\n\t\t],\n\t\tnull\n\t],\n\t\"c\": {\n\t},\n\t\"d\": \"x\"\n}",
            document.ToFormatString());
    }

    [Theory]
    [InlineData("v", "Can't add a value here")]
    [InlineData("{v", "Can't add a value here")]
    [InlineData("[n", "Can't add a property here")]
    [InlineData("{nn", "Can't add a property here")]
    [InlineData("{[", "Expected a property")]
    [InlineData("{n}", "Can't close an object here")]
    [InlineData("{]", "Can't close an array here")]
    [InlineData("[][", "A complete JSON symbol has already been written")]
    public void A_call_that_would_make_malformed_text_is_refused(string calls, string message)
    {
        var writer = new JsonWriter();
        // The call refused is the last letter of each row: in "{nn" the second name comes while
        // the first still lacks its value.
        Assert.Equal(message, Assert.Throws<JsonException>(() => Play(writer, calls)).Message);

        // The refused call leaves the writer part way through, so Reset has to clear the nesting
        // as well as the text.
        writer.Reset();
        Play(writer, "{n[vv]}");
        Assert.Equal("""{"n":[1,1]}""", writer.ToString());
    }

    private static void Play(JsonWriter writer, string calls)
    {
        var actions = new Dictionary<char, Action>
        {
            ['{'] = writer.WriteObjectStart,
            ['}'] = writer.WriteObjectEnd,
            ['['] = writer.WriteArrayStart,
            [']'] = writer.WriteArrayEnd,
            ['n'] = () => writer.WritePropertyName("n"),
            ['v'] = () => writer.Write(1),
        };
        foreach (var call in calls)
            actions[call]();
    }
}
