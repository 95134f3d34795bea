/*
 * Pins down how JSON tokens are read, converted, stored, merged and compared. Three families of
 * reads differ on a value that doesn't fit: As throws, Get gives null and Opt gives a fallback.
 * Trees are often compared through ToString, because the text shows order, nesting and number
 * kinds at once. Source texts use single quotes, which the lenient Parse accepts, to stay readable
 * inside C# strings.
 */
using System.Globalization;
using Pelunor.Framework.Json;

namespace Pelunor.Framework.Tests.Json;

public sealed class JTokenTests
{
    [Fact]
    public void A_missing_member_answers_each_family_of_reads_in_its_own_way()
    {
        var document = new JObject();
        // Looking up an absent member returns a None token that remembers the name asked for,
        // which is how the error below can mention it.
        var missing = document["missing"];

        var error = Assert.Throws<JInvalidTypeException>(() => missing.AsInt());
        Assert.Equal("Try to do AsInt() on None token! (name=\"missing\")", error.Message);
        Assert.Null(missing.GetInt());
        Assert.Equal((5, "", DayOfWeek.Friday), (missing.OptInt(5), missing.OptString(), missing.OptEnum(DayOfWeek.Friday)));
        // The object handed out by OptObject is not attached to the document, so writing to it
        // leaves the document empty.
        missing.OptObject()["x"] = 1;
        Assert.Equal("{}", document.ToString());
    }

    /// <summary>
    /// Fractions are cut towards zero, so -2.9 gives -2. A long too big for an int keeps its low 32
    /// bits: 4294967297 is 2^32 + 1 and gives 1. A float or double out of range stops at the
    /// nearest end of the range instead, and NaN gives 0.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 2, 2L)]
    [InlineData(-2.9, -2, -2L)]
    [InlineData(4294967297L, 1, 4294967297L)]
    [InlineData(1e30f, int.MaxValue, long.MaxValue)]
    [InlineData(-1e30, int.MinValue, long.MinValue)]
    [InlineData(double.NaN, 0, 0L)]
    public void Any_number_reads_as_a_whole_number(object value, int asInt, long asLong) =>
        Assert.Equal((asInt, asLong), (JToken.Create(value).AsInt(), JToken.Create(value).AsLong()));

    /// <summary>
    /// Spaces around a number are allowed, and a comma counts as a thousands separator. A text
    /// whose value doesn't fit the type asked for gives the fallback: 12.5 and 3000000000 as an
    /// int, or 1e39 as a float, which would otherwise turn into infinity.
    /// </summary>
    [Theory]
    [InlineData(" 12 ", 12, 12f)]
    [InlineData("12.5", -1, 12.5f)]
    [InlineData("1,000.5", -1, 1000.5f)]
    [InlineData("3000000000", -1, 3e9f)]
    [InlineData("1e39", -1, -1f)]
    [InlineData("NaN", -1, -1f)]
    public void Only_the_opt_reads_parse_a_text_and_culture_has_no_say(string text, int asInt, float asFloat)
    {
        // Russian writes a decimal comma, so parsing by the current culture would fail on "12.5"
        // or misread "1,000.5".
        CultureInfo.CurrentCulture = new CultureInfo("ru-RU");
        JToken token = text;

        Assert.Equal((asInt, asFloat), (token.OptInt(-1), token.OptFloat(-1)));
        Assert.Null(token.GetInt());
        Assert.Throws<JInvalidTypeException>(() => token.AsFloat());
    }

    [Fact]
    public void Only_the_opt_read_gives_the_text_of_another_scalar()
    {
        CultureInfo.CurrentCulture = new CultureInfo("ru-RU");
        var values = JArray.Parse("[true, 0.33333334, null, [], 'TRUE']")!;

        // Here the culture does count: the float comes out with a decimal comma and seven
        // significant digits. Null and a collection are no scalars with a text, so they give the
        // fallback.
        Assert.Equal(["True", "0,3333333", "?", "?", "TRUE"], values.ToList(value => value.OptString("?")));
        Assert.Throws<JInvalidTypeException>(() => values[0].AsString());
        Assert.True(values[4].OptBool(false));
    }

    [Theory]
    [InlineData("a.b", "1", "b")]
    [InlineData("list.1", "8", null)]
    [InlineData("a.x", "null", "x")]
    [InlineData("x.y", "null", "y")]
    [InlineData("a.b.c", "null", "c")]
    public void A_dotted_path_walks_as_far_as_it_can(string path, string text, string? name)
    {
        // A number in the path picks an array element, which has no name. When a step fails the
        // result is a None token, written as null and named after the last part of the path, even
        // if an earlier part was the one missing.
        var found = JToken.Parse("{'a':{'b':1},'list':[7,8]}")!.Get(path);
        Assert.Equal((text, name), (found.ToString(), found.Name));
    }

    [Fact]
    public void An_array_refuses_a_bad_index()
    {
        var list = JToken.Parse("{'list':[7,8]}")!["list"];

        // A text index is parsed as a number first, so "-1" is a range error while "x" is a type
        // error.
        var error = Assert.Throws<JIndexOutOfRangeException>(() => list["-1"]);
        Assert.Equal("Index -1 out of array range! (count=2,name=\"list\")", error.Message);
        // Storing at the index just past the end is refused as well; assignment does not append.
        Assert.Throws<JIndexOutOfRangeException>(() => list[2] = 9);
        Assert.Contains("Get[string]", Assert.Throws<JInvalidTypeException>(() => list["x"]).Message);
    }

    [Fact]
    public void A_member_keeps_its_place_when_stored_again()
    {
        // A repeated name takes the later value but stays where it first stood, so a is 3 and
        // still first. Assigning null stores a JSON null and does not remove the member.
        var document = JObject.Parse("{'a':1,'b':2,'c':0,'a':3}")!;
        document["b"] = null;
        Assert.Equal("""{"a":3,"b":null,"c":0}""", document.ToString());
    }

    [Fact]
    public void A_token_held_under_two_names_keeps_both()
    {
        JToken shared = 1;
        var document = new JObject { ["a"] = shared, ["b"] = shared };
        // Storing the shared token once more under a third name must not change what the first
        // document writes for it.
        _ = new JObject { ["elsewhere"] = shared };

        JToken[] results = [document, document.Copy(), new JObject().Merge(document)];
        Assert.All(results, result => Assert.Equal("""{"a":1,"b":1}""", result.ToString()));
    }

    [Fact]
    public void A_merge_goes_deep_and_shares_nothing_with_its_source()
    {
        var target = JObject.Parse("{'a':{'x':1},'b':[1,{'y':1}],'d':0}")!;
        var source = JObject.Parse("{'a':{'z':2},'b':[5,{'w':2},[7]],'c':{}}")!;

        // Objects merge by member and arrays by position: 5 replaces 1, w joins y, and [7] is
        // appended. The second call merges the target into itself, which must neither fail nor
        // change it.
        target.Merge(source).Merge(target);
        // These later changes to the source must not show in the target, which proves that even
        // containers taken over whole were copied.
        source["c"]["late"] = 1;
        source["b"][2][0] = 8;

        Assert.Equal("""{"a":{"x":1,"z":2},"b":[5,{"y":1,"w":2},[7]],"d":0,"c":{}}""", target.ToString());
    }

    [Fact]
    public void Scalars_are_equal_by_class_and_value_and_collections_by_identity()
    {
        Assert.True(new JInt(1) == new JInt(1));
        Assert.True(new JNone("a") == new JNone("b"));
        // Positive and negative zero are equal, so they must also hash alike for the set to keep
        // one entry.
        Assert.Single(new HashSet<JToken> { 0f, -0f });
        Assert.False(new JInt(1) == new JLong(1));
        Assert.False(new JFloat(float.NaN) == new JFloat(float.NaN));
        Assert.False(new JObject() == new JObject());
        // A None token stands for a missing value but is still an object, so comparing it with a
        // C# null gives false.
        Assert.False(new JNone() == null);
    }

    /// <summary>
    /// Besides missing and malformed text, a valid array is turned down because an object is
    /// wanted. The last number is 2^63, one more than a long can hold.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{bad")]
    [InlineData("[1]")]
    [InlineData("{'a':9223372036854775808}")]
    public void The_forgiving_parse_of_an_object_falls_back(string? text) =>
        Assert.Equal("{}", JObject.OptParse(text).ToString());

    [Fact]
    public void Plain_sequences_become_arrays_and_other_objects_are_refused()
    {
        // A whole float is written as 2.0, so it stays a float when read again.
        Assert.Equal("""[1,null,["a"],[2.0]]""", new JArray(new object?[] { 1, null, new[] { "a" }, new[] { 2f } }).ToString());
        var error = Assert.Throws<JInvalidTypeException>(() => JToken.Create((byte)1));
        Assert.Equal("Can not cast from Byte to JToken!", error.Message);
        // A dictionary is a sequence too, yet it is refused and not turned into an array of pairs.
        Assert.Throws<JInvalidTypeException>(() => JToken.Create(new Dictionary<string, int>()));
    }
}
