using Whiskball.Game.Bridge;

namespace Whiskball.Game.Tests.Bridge;

public class SimpleJsonReaderTests
{
    /// <summary>
    /// ToDictionary throws on a repeated key, so the expected map for a text with a duplicate name
    /// lists only the member that wins.
    /// </summary>
    private static Dictionary<string, object?> Map(params (string Key, object? Value)[] members) =>
        members.ToDictionary(m => m.Key, m => m.Value);

    private static List<object?> List(params object?[] items) => items.ToList();

    [Theory]
    [MemberData(nameof(Texts))]
    public void Reads_values(string text, object? expected) => Assert.Equal(expected, SimpleJson.Deserialize(text));

    /// <summary>
    /// Several rows fix lenient behaviour that callers may meet: empty places between commas are
    /// skipped, the last of two equal names wins, and reading stops after the first complete value.
    /// A malformed number gives zero, and a '.' in it decides the kind: "12abc" is 0L but "1.2.3"
    /// is 0.0.
    /// </summary>
    public static TheoryData<string, object?> Texts => new()
    {
        { "{\"code\":\"abc\"}", Map(("code", "abc")) },
        { " \t\r\n{ \"a\" : [ 1 , -2.5 , true , false , null ] }", Map(("a", List(1L, -2.5, true, false, null))) },
        { "{\"a\":1,\"a\":2}", Map(("a", 2L)) },
        { "{\"a\":1,}", Map(("a", 1L)) },
        { "{,,\"a\":1}", Map(("a", 1L)) },
        { "[1,,2]", List(1L, 2L) },
        { "[1,2,]", List(1L, 2L) },
        { "[]", List() },
        { "{}", Map() },
        { "[1] trailing ] garbage {", List(1L) },
        { "\"abc\" 12", "abc" },
        { "12abc", 0L },
        { "1.5", 1.5 },
        { "1.2.3", 0.0 },
        { "-7", -7L },
        { "-", 0L },
        { "1e3", 1000L },
        { "true", true },
        { "false", false },
        { "null", null },
        { "[true,null,x]", null },                      // an unrecognised word inside an array
        { "[1,}]", List(1L, null) },                    // a stray '}' adds a null
        { "{\"a\":x}", Map(("a", null)) },              // an unrecognised word in value position
        { "{\"a\"::1}", null },                         // second ':' reads as null, then 1 is no member name
        { "[1,:,2]", List(1L, null, 2L) },               // a ':' inside an array counts as a non-value
        { "{\"a\":{\"b\":[{}]}}", Map(("a", Map(("b", List(Map()))))) },
    };

    [Theory]
    [MemberData(nameof(NumberWords))]
    public void A_number_word_reads_as_its_value(string text, object expected) => Assert.Equal(expected, SimpleJson.Deserialize(text));

    /// <summary>
    /// The rows sit on the borders between kinds. 9223372036854775808 is one more than a long can
    /// hold, so it becomes a ulong; 18446744073709551615 is the last that fits there, and
    /// 100000000000000000000 goes on to double. Below long.MinValue there is no ulong to fall back
    /// on, so -9223372036854775809 is a double at once. An exponent alone does not force a double:
    /// 10e-1 is exactly 1 and reads as 1L.
    /// </summary>
    public static TheoryData<string, object> NumberWords => new()
    {
        // Without '.': a whole number that fits is a long, whatever its form.
        { "0", 0L },
        { "-0", 0L },
        { "1E2", 100L },
        { "10e-1", 1L },
        { "9223372036854775807", long.MaxValue },
        { "-9223372036854775808", long.MinValue },
        // Without '.', not a whole number or beyond a long: a double, or a ulong where one holds it.
        { "1e-2", 0.01 },
        { "1E-2", 0.01 },
        { "-1e-2", -0.01 },
        { "1E22", 1e22 },
        { "123e45", 123e45 },
        { "123e65", 123e65 },
        { "9223372036854775808", 9223372036854775808UL },
        { "18446744073709551615", ulong.MaxValue },
        { "100000000000000000000", 1e20 },
        { "-9223372036854775809", -9223372036854775809.0 },
        { "-123123e100000", double.NegativeInfinity },
        { "1e400", double.PositiveInfinity },
        { "1e-400", 0.0 },
        // With '.': a double.
        { "1.5e3", 1500.0 },
        { "-0.5E-1", -0.05 },
        // Not a number: 0 of its kind.
        { "1e", 0L },
        { "12abc", 0L },
        { "1e2x", 0L },
        { "1.5x", 0.0 },
    };

    /// <summary>
    /// Each element picks its own kind: only 7 is a whole number within a long, so it alone comes
    /// back as one among doubles.
    /// </summary>
    [Fact]
    public void Number_words_inside_an_array_keep_their_values() =>
        Assert.Equal(List(0.01, 1e22, 7L, 123e45), SimpleJson.Deserialize("[1e-2,1E22,7,123e45]"));

    [Theory]
    [InlineData("\"a\\\"b\\\\c\\/d\"", "a\"b\\c/d")]
    [InlineData("\"\\b\\f\\n\\r\\t\"", "\b\f\n\r\t")]
    [InlineData("\"\\u0041\\u00e9\\u00E9\"", "Aéé")]
    [InlineData("\"\\ud83d\\ude00\"", "😀")]
    [InlineData("\"a\\xb\"", "ab")]                     // an unknown escape drops with its letter
    [InlineData("\"abc", "abc")]                        // a string cut short is kept as far as it goes
    [InlineData("\"abc\\", "abc")]
    [InlineData("\"é\t\"", "é\t")]
    public void Reads_strings_and_escapes(string text, string expected) => Assert.Equal(expected, SimpleJson.Deserialize(text));

    /// <summary>
    /// A container missing its own closer is discarded together with what was already read, so
    /// "[1,2" gives null and not a partial list. A closer of the other kind does not count: in
    /// {"a":[1,2} the list is still open when the text ends.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(" \t\r\n ")]
    [InlineData("nope")]
    [InlineData("}")]
    [InlineData("]")]
    [InlineData(":")]
    [InlineData(",")]
    [InlineData("{")]
    [InlineData("[")]
    [InlineData("{\"a\":1")]
    [InlineData("{\"a\":1,")]
    [InlineData("{\"a\"")]
    [InlineData("{\"a\":")]
    [InlineData("{\"a\":\"b")]
    [InlineData("[1,2")]
    [InlineData("[[1],[2]")]
    [InlineData("{\"a\":[1,2}")]
    [InlineData("[{\"a\":1},{\"b\":2]")]
    public void Reads_null_for_empty_unknown_or_cut_short_text(string? text) => Assert.Null(SimpleJson.Deserialize(text));

    [Fact]
    public void Every_cut_of_a_nested_object_reads_as_null()
    {
        const string text = "{\"code\":\"ab\\\"c\",\"list\":[1,-2.5,true,null,{\"x\":[]}],\"n\":{\"m\":false}}";
        // Without this check the loop below would also pass for a text the reader rejects
        // outright.
        Assert.NotNull(SimpleJson.Deserialize(text));

        for (int length = 0; length < text.Length; length++)
            Assert.Null(SimpleJson.Deserialize(text[..length]));
    }

    [Theory]
    [InlineData("\"\\u12\"")]
    [InlineData("\"\\u00G1\"")]
    [InlineData("\"\\u-001\"")]
    [InlineData("\"\\u 041\"")]
    [InlineData("\"\\u0")]
    [InlineData("\"\\u")]
    [InlineData("{\"a\":[\"\\uZZZZ\"]}")]
    public void A_bad_unicode_escape_fails_the_read(string text) =>
        Assert.Throws<FormatException>(() => SimpleJson.Deserialize(text));

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void Numbers_read_with_a_decimal_point_under_any_culture(string culture)
    {
        // German uses '.' to group digits, so a parse that followed the culture could take 1.5 for
        // 15.
        using var _ = new CultureScope(culture);

        Assert.Equal(List(1.5, 1000L, -0.25), SimpleJson.Deserialize("[1.5,1000,-0.25]"));
    }

    [Theory]
    [InlineData('[', ']')]
    [InlineData('{', '}')]
    public void Nesting_far_deeper_than_any_payload_reads_as_null(char open, char close)
    {
        // An object can only nest as a member's value, so its opener carries a name. The text is
        // then well formed in both cases, and the null comes from the depth and not from the
        // syntax.
        string opener = open == '[' ? "[" : "{\"a\":";
        string text = string.Concat(Enumerable.Repeat(opener, 100_000)) + "1" + new string(close, 100_000);

        // A .NET process cannot catch a stack overflow, so unbounded recursion here would take
        // down the test run instead of failing one test.
        Assert.Null(SimpleJson.Deserialize(text));
    }

    /// <summary>
    /// The counterpart of the depth test above: a depth limit must still let 500 levels through.
    /// </summary>
    [Fact]
    public void Moderate_nesting_still_reads()
    {
        string text = new string('[', 500) + "1" + new string(']', 500);

        object? value = SimpleJson.Deserialize(text);

        // Each pass checks for a list with one item and steps into it, so after 500 passes only
        // the innermost number is left.
        for (int i = 0; i < 500; i++)
            value = Assert.Single(Assert.IsType<List<object?>>(value));
        Assert.Equal(1L, value);
    }
}
