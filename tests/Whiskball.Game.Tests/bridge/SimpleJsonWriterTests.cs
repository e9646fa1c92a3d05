using System.Collections;
using Whiskball.Game.Bridge;

namespace Whiskball.Game.Tests.Bridge;

public class SimpleJsonWriterTests
{
    [Theory]
    [MemberData(nameof(Trees))]
    public void Writes_compact_text(object? tree, string expected) => Assert.Equal(expected, SimpleJson.Serialize(tree));

    public static TheoryData<object?, string> Trees => new()
    {
        { null, "null" },
        { new Dictionary<string, string>(), "{}" },
        { new Dictionary<string, string> { ["name"] = "FirstView" }, "{\"name\":\"FirstView\"}" },
        { new Dictionary<string, string> { ["star"] = "4" }, "{\"star\":\"4\"}" },
        { new List<object?> { null, true, 12 }, "[null,true,12]" },
        { new object[] { false, "a", new List<int>() }, "[false,\"a\",[]]" },
        { new Dictionary<int, object> { [7] = new Dictionary<string, object> { ["x"] = new[] { 1, 2 } } }, "{\"7\":{\"x\":[1,2]}}" },
        { new Hashtable { ["k"] = 'q' }, "{\"k\":\"q\"}" },
        { DayOfWeek.Monday, "\"Monday\"" },
        { new Guid("0f8fad5b-d9cb-469f-a165-70867728950e"), "\"0f8fad5b-d9cb-469f-a165-70867728950e\"" },
    };

    [Theory]
    [InlineData("\"", "\"\\\"\"")]
    [InlineData("\\", "\"\\\\\"")]
    [InlineData("/", "\"/\"")]
    [InlineData("\n", "\"\\n\"")]
    [InlineData("\r\t\b\f", "\"\\r\\t\\b\\f\"")]
    [InlineData("\u0000\u001f", "\"\\u0000\\u001f\"")]
    [InlineData(" ~", "\" ~\"")]
    [InlineData("\u007f", "\"\\u007f\"")]
    [InlineData("é", "\"\\u00e9\"")]
    [InlineData("\uABCD", "\"\\uabcd\"")]
    [InlineData("😀", "\"\\ud83d\\ude00\"")]
    [InlineData("a\"b\\c/d\ne", "\"a\\\"b\\\\c/d\\ne\"")]
    public void Escapes_each_code_unit_into_plain_ascii(string text, string expected) =>
        Assert.Equal(expected, SimpleJson.Serialize(text));

    [Fact]
    public void A_single_character_is_written_as_a_string() => Assert.Equal("\"\\u00e9\"", SimpleJson.Serialize('é'));

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Numbers_are_written_unquoted_the_same_under_every_culture(object number, string expected)
    {
        foreach (var culture in new[] { "en-US", "de-DE", "fr-FR", "ar-SA" })
        {
            using var _ = new CultureScope(culture);
            Assert.Equal(expected, SimpleJson.Serialize(number));
            Assert.Equal($"[{expected}]", SimpleJson.Serialize(new[] { number }));
        }
    }

    public static TheoryData<object, string> Numbers => new()
    {
        { (sbyte)-8, "-8" },
        { (byte)255, "255" },
        { (short)-300, "-300" },
        { (ushort)65535, "65535" },
        { int.MinValue, "-2147483648" },
        { uint.MaxValue, "4294967295" },
        { long.MinValue, "-9223372036854775808" },
        { ulong.MaxValue, "18446744073709551615" },
        { 1.5, "1.5" },
        { 1.5f, "1.5" },
        { -0.25, "-0.25" },
        { 1234567.5, "1234567.5" },
        { 0.1f, "0.1" },
        { 1e21, "1E+21" },
        { 1234567.891m, "1234567.891" },
        { -1.50m, "-1.50" },
        { double.NaN, "null" },
        { double.PositiveInfinity, "null" },
        { float.NegativeInfinity, "null" },
    };

    [Fact]
    public void The_culture_scope_really_changes_number_text()
    {
        using var _ = new CultureScope("de-DE");

        Assert.Equal("1,5", 1.5.ToString());
    }

    [Fact]
    public void Map_keys_and_other_values_do_not_depend_on_the_culture()
    {
        using var _ = new CultureScope("fr-FR");
        var map = new Dictionary<object, object> { [2.5] = new DateTime(2024, 3, 1, 13, 5, 0) };

        Assert.Equal("{\"2.5\":\"03/01/2024 13:05:00\"}", SimpleJson.Serialize(map));
    }
}
