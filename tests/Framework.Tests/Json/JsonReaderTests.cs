using Pelunor.Framework.Json;

namespace Pelunor.Framework.Tests.Json;

public sealed class JsonReaderTests
{
    private const string CutShort = "Input doesn't evaluate to proper JSON text";

    [Theory]
    [InlineData("-2147483648", JsonToken.Int, int.MinValue)]
    [InlineData("3000000000", JsonToken.Long, 3000000000L)]
    [InlineData("9223372036854775808", JsonToken.Long, 9223372036854775808UL)]
    [InlineData("99999999999999999999", JsonToken.Int, 0)]
    [InlineData("0.1", JsonToken.Float, 0.1f)]
    [InlineData("2E3", JsonToken.Float, 2000f)]
    [InlineData("1e39", JsonToken.Double, 1e39)]
    [InlineData("1e999", JsonToken.Int, 0)]
    [InlineData("1e+", JsonToken.Int, 0)]
    [InlineData("false", JsonToken.Boolean, false)]
    [InlineData("null", JsonToken.Null, null)]
    [InlineData("/* a **/ // b\n 'it\"s'", JsonToken.String, "it\"s")]
    [InlineData("""
                "a\'\"\/\\\b\f\n\r\t\u00e9\u4E2Dz"
                """, JsonToken.String, "a'\"/\\\b\f\n\r\té中z")]
    public void A_value_is_read_in_the_narrowest_kind_that_holds_it(string text, JsonToken kind, object? value) =>
        Assert.Equal((kind, value), ReadAll($"[{text}]")[1]);

    [Theory]
    [InlineData("{'a':01}", "Invalid character '1' in input string")]
    [InlineData("[.5]", "Invalid character '.' in input string")]
    [InlineData("[1.]", "Invalid character ']' in input string")]
    [InlineData("[1/**/]", "Invalid character '/' in input string")]
    [InlineData(@"['\x']", "Invalid character 'x' in input string")]
    [InlineData(@"['\u12g4']", "Invalid character 'g' in input string")]
    [InlineData("{}x", "Invalid character 'x' in input string")]
    [InlineData("[\0]", "Invalid character '\\u0000' in input string")]
    [InlineData("[tru", "Invalid character '\uFFFF' in input string")]
    [InlineData("[0", "Invalid character '\uFFFF' in input string")]
    [InlineData("'x'", "Invalid token '34' in input string")]
    [InlineData("true", "Invalid token 'True' in input string")]
    [InlineData("5 ", "Invalid token 'Number' in input string")]
    [InlineData("[1,]", "Invalid token '93' in input string")]
    [InlineData("[1}", "Invalid token '125' in input string")]
    [InlineData("{'a':1,}", "Invalid token '125' in input string")]
    [InlineData("{'a' null}", "Invalid token 'Null' in input string")]
    [InlineData("{", CutShort)]
    [InlineData("[12", CutShort)]
    [InlineData("{'a':", CutShort)]
    [InlineData(@"['a\u12", CutShort)]
    [InlineData("[/* open", CutShort)]
    public void Malformed_text_is_refused_with_the_reason(string text, string message) =>
        Assert.Equal(message, Assert.Throws<JsonException>(() => JToken.Parse(text)).Message);

    [Theory]
    [InlineData("")]
    [InlineData(" // nothing")]
    [InlineData("5")]
    public void A_text_without_a_whole_token_holds_no_value(string text) => Assert.Null(JToken.Parse(text));

    [Fact]
    public void Values_in_a_row_are_all_read_but_only_the_first_is_built()
    {
        JsonToken[] expected =
        [
            JsonToken.ObjectStart, JsonToken.PropertyName, JsonToken.Int, JsonToken.ObjectEnd,
            JsonToken.ArrayStart, JsonToken.ArrayEnd,
        ];
        Assert.Equal(expected, ReadAll("{'a':1} []").Select(token => token.Kind));
        Assert.Equal("[1]", JToken.Parse("[1] [broken")!.ToString());
    }

    [Fact]
    public void Comments_and_single_quotes_can_be_refused()
    {
        Assert.Throws<JsonException>(() => new JsonReader("/**/[]") { AllowComments = false }.Read());
        Assert.Throws<JsonException>(() => new JsonReader("['a']") { AllowSingleQuotedStrings = false }.Read());
    }

    [Theory]
    [InlineData("{'a':1}", "Invalid character ''' in input string")]
    [InlineData("{\"a\":1 /* b */}", "Comments are not allowed")]
    [InlineData("""{"a":{"b":1,"c":2,"b":3}}""", "\"a.b\" is given twice")]
    [InlineData("""{"a":[{"b":1,"b":1}]}""", "\"a.b\" is given twice")]
    [InlineData("""{"a":{}} {}""", "Text follows the value")]
    public void A_strict_reading_refuses_what_a_lenient_one_passes_over(string text, string message)
    {
        Assert.NotNull(JToken.Parse(text));
        Assert.Equal(message, Assert.Throws<JsonException>(() => JToken.ParseStrict(text)).Message);
    }

    [Fact]
    public void A_strict_reading_of_plain_json_builds_what_a_lenient_one_does()
    {
        const string text = """ { "a": {"b": [1, {"b": "\u0041"}]}, "b": {"b": null} } """;
        Assert.Equal(JToken.Parse(text)!.ToString(), JToken.ParseStrict(text)!.ToString());
    }

    [Fact]
    public void Nesting_past_the_limit_is_an_error_and_not_a_crash()
    {
        var deepest = new string('[', JsonReader.MaxDepth) + new string(']', JsonReader.MaxDepth);
        Assert.Equal(deepest, JToken.Parse(deepest)!.Copy().ToString());
        Assert.Throws<JsonException>(() => JToken.Parse($"[{deepest}]"));
        Assert.Throws<JsonException>(() => JToken.Parse(string.Concat(Enumerable.Repeat("{'a':", 200_000))));
    }

    [Fact]
    public void A_damaged_document_gives_a_value_or_a_json_error()
    {
        const string sound = """{"a":[1,-2.5e3,true,null,{"b":'c\u0041\n'}],/*x*/"d":{}}""";
        var random = new Random(1);
        for (var round = 0; round < 20_000; round++)
        {
            var damaged = sound.ToCharArray()[..random.Next(1, sound.Length + 1)];
            damaged[random.Next(damaged.Length)] = sound[random.Next(sound.Length)];
            var error = Record.Exception(() => JToken.Parse(new string(damaged)));
            Assert.True(error is null or JsonException, $"{new string(damaged)}: {error}");
        }
    }

    private static List<(JsonToken Kind, object? Value)> ReadAll(string text)
    {
        var reader = new JsonReader(text);
        var tokens = new List<(JsonToken, object?)>();
        while (reader.Read())
            tokens.Add((reader.Token, reader.Value));
        return tokens;
    }
}
