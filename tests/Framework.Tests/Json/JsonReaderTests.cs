/*
 * Covers the JSON text layer at two levels: JsonReader, which steps through tokens, and JToken,
 * which builds a tree from them. Parse is lenient and takes comments, single quotes and repeated
 * names, while ParseStrict keeps to the standard and reports the place of a fault. The tests give
 * both the same kinds of text, so they show where the two agree and where they part. Expected
 * messages are compared whole, so a change of wording in the reader breaks them.
 */
using Pelunor.Framework.Json;

namespace Pelunor.Framework.Tests.Json;

public sealed class JsonReaderTests
{
    /// <summary>
    /// The message for text that ends before its value is complete, given by the lenient and the
    /// strict reading alike.
    /// </summary>
    private const string CutShort = "Input doesn't evaluate to proper JSON text";

    /// <summary>
    /// The text is wrapped in an array because a bare scalar is refused at the top level, so the
    /// value is token 1, after the opening bracket. Whole numbers go to int, then long; 2^63 still
    /// counts as Long but arrives as a ulong, and twenty nines fit none of these and give int 0. A
    /// fraction or exponent gives a float, or a double when a float is too small, as with 1e39.
    /// What not even a double holds, or an unfinished exponent, also ends as int 0.
    /// </summary>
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
    [InlineData("'x'", "Invalid token '\"' in input string")]
    [InlineData("true", "Invalid token 'True' in input string")]
    [InlineData("5 ", "Invalid token 'Number' in input string")]
    [InlineData("[1,]", "Invalid token ']' in input string")]
    [InlineData("[1}", "Invalid token '}' in input string")]
    [InlineData("{'a':1,}", "Invalid token '}' in input string")]
    [InlineData("{'a' null}", "Invalid token 'Null' in input string")]
    [InlineData("{", CutShort)]
    [InlineData("[12", CutShort)]
    [InlineData("{'a':", CutShort)]
    [InlineData(@"['a\u12", CutShort)]
    [InlineData("[/* open", CutShort)]
    public void Malformed_text_is_refused_with_the_reason(string text, string message) =>
        Assert.Equal(message, Assert.Throws<JsonException>(() => JToken.Parse(text)).Message);

    /// <summary>
    /// A number is complete once the character after it is seen, so a lone "5" yields no token and
    /// the result is null. With a space behind it, as in "5 ", the token is complete and is refused
    /// as a top-level value.
    /// </summary>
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
        // The reader carries on with the next value after the first one closes.
        Assert.Equal(expected, ReadAll("{'a':1} []").Select(token => token.Kind));
        // Building a tree stops once the first value is closed, so the broken text behind it is
        // not reached and causes no error.
        Assert.Equal("[1]", JToken.Parse("[1] [broken")!.ToString());
    }

    [Fact]
    public void Comments_and_single_quotes_can_be_refused()
    {
        // Both options are on by default, as the other tests rely on, so they have to be switched
        // off here.
        Assert.Throws<JsonException>(() => new JsonReader("/**/[]") { AllowComments = false }.Read());
        // One Read is enough to fail on the quote behind the bracket, because the reader looks one
        // token ahead of the one it reports.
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
        // The lenient reading must succeed first; otherwise the case would show broken text and
        // not a difference between the two readings.
        Assert.NotNull(JToken.Parse(text));
        // Repeated names are caught even with another member between them. The path joins member
        // names with dots and leaves out array positions, so a repeat inside an element of a is
        // also reported as a.b.
        Assert.Equal(message, Assert.Throws<JsonException>(() => JToken.ParseStrict(text)).Message);
    }

    [Fact]
    public void A_strict_reading_of_plain_json_builds_what_a_lenient_one_does()
    {
        // The name b appears at several depths but once per object, so this text also guards
        // against counting repeats across the whole document.
        const string text = """ { "a": {"b": [1, {"b": "\u0041"}]}, "b": {"b": null} } """;
        Assert.Equal(JToken.Parse(text)!.ToString(), JToken.ParseStrict(text)!.ToString());
    }

    /// <summary>Every place of the standard's grammar where a number, a string, white space or the end can go wrong.</summary>
    [Theory]
    [InlineData("[1.0e+]", "Invalid character ']' in input string", "at line 1, column 7")]
    [InlineData("[0e+]", "Invalid character ']' in input string", "at line 1, column 5")]
    [InlineData("[1e-x]", "Invalid character 'x' in input string", "at line 1, column 5")]
    [InlineData("[1E]", "Invalid character ']' in input string", "at line 1, column 4")]
    [InlineData("[1.e5]", "Invalid character 'e' in input string", "at line 1, column 4")]
    [InlineData("[-]", "Invalid character ']' in input string", "at line 1, column 3")]
    [InlineData("[-01]", "Invalid character '1' in input string", "at line 1, column 4")]
    [InlineData("[+1]", "Invalid character '+' in input string", "at line 1, column 2")]
    [InlineData("[0x1]", "Invalid character 'x' in input string", "at line 1, column 3")]
    [InlineData("[NaN]", "Invalid character 'N' in input string", "at line 1, column 2")]
    [InlineData("{\"a\":\n 1e+}", "Invalid character '}' in input string", "in \"a\" at line 2, column 5")]
    [InlineData("[\"a\nb\"]", "A string holds the control character '\\u000a', which must be escaped", "at line 1, column 4")]
    [InlineData("[\"\t\"]", "A string holds the control character '\\u0009', which must be escaped", "at line 1, column 3")]
    [InlineData("{\"a\":{\"b\":\"\u001f\"}}", "A string holds the control character '\\u001f', which must be escaped", "in \"a.b\" at line 1, column 12")]
    [InlineData("[\"\\'\"]", "Invalid character ''' in input string", "at line 1, column 4")]
    [InlineData("[\"\\ud800\"]", "A string holds the lone surrogate '\\ud800'", "at line 1, column 9")]
    [InlineData("[\"\\udc00\\ud800\"]", "A string holds the lone surrogate '\\udc00'", "at line 1, column 15")]
    [InlineData("{\"\\ud83dx\":1}", "A string holds the lone surrogate '\\ud83d'", "at line 1, column 10")]
    [InlineData("\f", "Invalid character '\\u000c' in input string", "at line 1, column 1")]
    [InlineData("[\v1]", "Invalid character '\\u000b' in input string", "at line 1, column 2")]
    [InlineData("[1\f]", "Invalid character '\\u000c' in input string", "at line 1, column 3")]
    [InlineData("{}\r\n\f", "Invalid character '\\u000c' in input string", "at line 2, column 1")]
    [InlineData("\u00a0[]", "Invalid character '\u00a0' in input string", "at line 1, column 1")]
    [InlineData("", "The text holds no value", "at line 1, column 1")]
    [InlineData(" \n ", "The text holds no value", "at line 2, column 1")]
    [InlineData("{} 5", "Text follows the value", "at line 1, column 4")]
    [InlineData("[]0", "Text follows the value", "at line 1, column 3")]
    [InlineData("[1", CutShort, "at line 1, column 2")]
    [InlineData("{\"a\":\"b", CutShort, "in \"a\" at line 1, column 7")]
    [InlineData("[1 2]", "Invalid token 'Number' in input string", "at line 1, column 4")]
    [InlineData("{\"a\":1,}", "Invalid token '}' in input string", "at line 1, column 8")]
    [InlineData("{\"a\" 1}", "Invalid token 'Number' in input string", "in \"a\" at line 1, column 6")]
    public void A_strict_reading_refuses_what_the_standard_does_and_says_where(string text, string message, string place)
    {
        var error = Assert.Throws<JsonException>(() => JToken.ParseStrict(text));

        // The place names the member being read, if there is one. Lone surrogates are found when
        // the string closes: in the case with an x after the escape, the x is at column 9 and the
        // closing quote at 10, and 10 is reported. With two of them, the first is named.
        Assert.Equal((message, place), (error.Message, error.Place));
    }

    [Fact]
    public void A_strict_reading_refuses_a_lone_surrogate_that_stands_as_it_is()
    {
        // An attribute could not hold this text: its lone surrogate would become a replacement character.
        var error = Assert.Throws<JsonException>(() => JToken.ParseStrict($"{{\"a\":\"{(char)0xD800}\"}}"));

        // The closing quote is character 8. The message spells the surrogate as an escape although
        // the text holds it raw.
        Assert.Equal(("A string holds the lone surrogate '\\ud800'", "in \"a\" at line 1, column 8"), (error.Message, error.Place));
    }

    [Theory]
    [InlineData("[-0, 0, 1.5e-3, 1E+2, 2e2, -0.0e0, 0e+1, 10]")]
    [InlineData(" \t\n\r[ 1 \t\n\r, {} ] \r\n")]
    [InlineData("[\"\\/\\b\\f\\n\\r\\t\\\"\\\\\\u0000\"]")]
    [InlineData("[\"\\u00e9\\ud83d\\ude00\ud83d\ude00\u007f\ufffd\uffff\"]")]
    [InlineData("{\"\":[[],{}]}")]
    public void A_strict_reading_takes_what_the_standard_does(string text) =>
        Assert.Equal(JToken.Parse(text)!.ToString(), JToken.ParseStrict(text)!.ToString());

    [Theory]
    [InlineData(new byte[] { 0x5B, 0x22, 0x63, 0x61, 0x66, 0xE9, 0x22, 0x5D }, "at line 1, column 6")]
    [InlineData(new byte[] { 0x7B, 0x22, 0x61, 0x22, 0x3A, 0x22, 0xC0, 0xAF, 0x22, 0x7D }, "in \"a\" at line 1, column 7")]
    [InlineData(new byte[] { 0x5B, 0x22, 0xED, 0xA0, 0x80, 0x22, 0x5D }, "at line 1, column 3")]
    [InlineData(new byte[] { 0x5B, 0x31, 0x2C, 0xFF, 0x5D }, "at line 1, column 4")]
    [InlineData(new byte[] { 0x5B, 0x31, 0xFE, 0x5D }, "at line 1, column 3")]
    public void A_strict_reading_of_bytes_refuses_those_that_are_not_utf8(byte[] text, string place)
    {
        // The place is that of the first byte that can't be decoded: in the last case FE is the
        // third byte, so column 3. A replacement character in its stead would hide the damage.
        var error = Assert.Throws<JsonException>(() => JToken.ParseStrict(text));

        Assert.Equal(("The text is not UTF-8", place), (error.Message, error.Place));
    }

    [Fact]
    public void A_strict_reading_of_bytes_takes_utf8_with_or_without_its_mark()
    {
        // The u8 suffix encodes the name and the value as UTF-8, so both contain characters of
        // several bytes.
        var text = "{\"caf\u00e9\":\"\u4e2d\ud83d\ude00\"}"u8.ToArray();

        Assert.Equal("\u4e2d\ud83d\ude00", JToken.ParseStrict(text)!["caf\u00e9"].AsString());
        // The three bytes in front are the UTF-8 byte order mark, which has to be skipped and not
        // read as a character before the value.
        Assert.Equal("\u4e2d\ud83d\ude00", JToken.ParseStrict([0xEF, 0xBB, 0xBF, .. text])!["caf\u00e9"].AsString());
    }

    [Fact]
    public void Nesting_past_the_limit_is_an_error_and_not_a_crash()
    {
        // Exactly as many arrays as allowed, one inside the other. Copying and writing go through
        // the same depth as parsing, so they have to manage it too.
        var deepest = new string('[', JsonReader.MaxDepth) + new string(']', JsonReader.MaxDepth);
        Assert.Equal(deepest, JToken.Parse(deepest)!.Copy().ToString());
        Assert.Throws<JsonException>(() => JToken.Parse($"[{deepest}]"));
        // A stack overflow can't be caught in .NET and would end the whole test run, so the reader
        // must give up with an exception long before 200,000 levels.
        Assert.Throws<JsonException>(() => JToken.Parse(string.Concat(Enumerable.Repeat("{'a':", 200_000))));
    }

    [Fact]
    public void A_damaged_document_gives_a_value_or_a_json_error()
    {
        // Packs many kinds of syntax into one short text, so that random damage can hit each of
        // them: numbers, literals, both quotes, an escape, a comment and nesting.
        const string sound = """{"a":[1,-2.5e3,true,null,{"b":'c\u0041\n'}],/*x*/"d":{}}""";
        // The fixed seed gives the same damaged texts on repeated runs, so a failure can be
        // reproduced.
        var random = new Random(1);
        for (var round = 0; round < 20_000; round++)
        {
            // Keeps a prefix of one character up to the full length; Next excludes its upper
            // bound, hence the + 1. At least one character must remain for the replacement that
            // follows.
            var damaged = sound.ToCharArray()[..random.Next(1, sound.Length + 1)];
            // The new character comes from the sound text, which keeps it meaningful to the
            // reader. It may equal the old one, so some rounds stay undamaged, and a value is a
            // valid outcome.
            damaged[random.Next(damaged.Length)] = sound[random.Next(sound.Length)];
            var error = Record.Exception(() => JToken.Parse(new string(damaged)));
            // Null means that parsing returned normally. An exception of another type fails the
            // test, and the message then shows the text that caused it.
            Assert.True(error is null or JsonException, $"{new string(damaged)}: {error}");
        }
    }

    /// <summary>
    /// Token and Value describe the reader's current position and change with the next Read, so
    /// each pair is stored before moving on. An exception from Read passes straight to the caller.
    /// </summary>
    private static List<(JsonToken Kind, object? Value)> ReadAll(string text)
    {
        var reader = new JsonReader(text);
        var tokens = new List<(JsonToken, object?)>();
        while (reader.Read())
            tokens.Add((reader.Token, reader.Value));
        return tokens;
    }
}
