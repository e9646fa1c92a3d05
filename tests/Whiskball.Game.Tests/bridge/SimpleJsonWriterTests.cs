/*
 * Checks the exact text SimpleJson.Serialize produces and that floating-point numbers survive a
 * trip through SimpleJson.Deserialize. Tables give the expected output for trees, escapes and
 * numbers, while AssertPlainRoundTrip serves the three tests that sweep random bit patterns and
 * every exponent. CultureScope switches the culture for the tests that need output independent of
 * it, and one test proves that the switch has an effect.
 */
using System.Collections;
using Whiskball.Game.Bridge;

namespace Whiskball.Game.Tests.Bridge;

public class SimpleJsonWriterTests
{
    [Theory]
    [MemberData(nameof(Trees))]
    public void Writes_compact_text(object? tree, string expected) => Assert.Equal(expected, SimpleJson.Serialize(tree));

    /// <summary>
    /// Maps and lists are recognised through generic and non-generic collections alike. Map keys
    /// become strings, so the int key 7 is written "7", and values without a JSON form of their
    /// own, such as an enum or a Guid, are written as their quoted text.
    /// </summary>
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
        // German and French write a decimal comma, which is not a valid JSON number.
        foreach (var culture in new[] { "en-US", "de-DE", "fr-FR", "ar-SA" })
        {
            using var _ = new CultureScope(culture);
            Assert.Equal(expected, SimpleJson.Serialize(number));
            // Repeated inside an array because a decimal comma there would split one number into
            // two elements.
            Assert.Equal($"[{expected}]", SimpleJson.Serialize(new[] { number }));
        }
    }

    /// <summary>
    /// A float or double keeps a '.' with a digit after it even when whole, which is what makes the
    /// reader return a double: "1.0" reads as 1.0, but "1" would read as 1L. Exponents are written
    /// out, so 1e21 becomes a 1 with 21 zeros before ".0". A decimal keeps its own scale, as in
    /// -1.50, and NaN and the infinities become null because JSON has no number for them.
    /// </summary>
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
        { 1e21, "1000000000000000000000.0" },
        { 1e-20, "0.00000000000000000001" },
        { -1.5e-5f, "-0.000015" },
        { 1.0, "1.0" },
        // Their shortest text reads back as a neighbour; all significant digits do not.
        { Math.ScaleB(1.0, -25), "0.000000029802322387695312" },
        { -Math.ScaleB(1.0, -25), "-0.000000029802322387695312" },
        { 0.0, "0.0" },
        { -0.0, "-0.0" },
        { 3e38f, "300000000000000000000000000000000000000.0" },
        { 1234567.891m, "1234567.891" },
        { -1.50m, "-1.50" },
        { double.NaN, "null" },
        { double.PositiveInfinity, "null" },
        { float.NegativeInfinity, "null" },
    };

    [Fact]
    public void Every_float_is_plain_decimal_text_that_reads_back_as_the_same_number()
    {
        var random = new Random(20270101);
        // Demands digits on both sides of the point and allows no exponent, so text such as 1E-05
        // fails even though it would read back correctly.
        var plain = new System.Text.RegularExpressions.Regex(@"^-?[0-9]+\.[0-9]+$");
        for (var i = 0; i < 20_000; i++)
        {
            // Random bit patterns reach every exponent, from the subnormals to the largest values.
            var d = BitConverter.Int64BitsToDouble(random.NextInt64(long.MinValue, long.MaxValue));
            var f = BitConverter.Int32BitsToSingle(random.Next(int.MinValue, int.MaxValue));
            // Random bits can also form NaN or an infinity; these are written as null and have no
            // number to read back.
            if (double.IsFinite(d))
                AssertPlainRoundTrip(d, d, plain);
            if (float.IsFinite(f))
                AssertPlainRoundTrip(f, f, plain);
        }
    }

    [Fact]
    public void Doubles_of_every_exponent_read_back_bit_for_bit()
    {
        // From the smallest subnormal to the largest exponent: each power of two, its neighbours, the largest
        // value of its exponent, and their negatives.
        var plain = new System.Text.RegularExpressions.Regex(@"^-?[0-9]+\.[0-9]+$");
        // 2^-1074 is the smallest positive double and 2^1023 the largest power of two, so the loop
        // passes through the subnormals as well as the normal range.
        for (var e = -1074; e <= 1023; e++)
        {
            var power = Math.ScaleB(1.0, e);
            // At e = 1023 doubling overflows to infinity, and the step down from there is
            // double.MaxValue, the value wanted. At e = -1074 the step down from the power is 0,
            // which the check below leaves out.
            foreach (var d in new[] { power, Math.BitIncrement(power), Math.BitDecrement(power), Math.BitDecrement(power * 2) })
            {
                if (double.IsFinite(d) && d != 0)
                {
                    AssertPlainRoundTrip(d, d, plain);
                    AssertPlainRoundTrip(-d, -d, plain);
                }
            }
        }
    }

    [Fact]
    public void Floats_of_every_exponent_read_back_unchanged()
    {
        var plain = new System.Text.RegularExpressions.Regex(@"^-?[0-9]+\.[0-9]+$");
        // The same sweep with the limits of a float, from its smallest subnormal 2^-149 to 2^127.
        for (var e = -149; e <= 127; e++)
        {
            var power = MathF.ScaleB(1f, e);
            foreach (var f in new[] { power, MathF.BitIncrement(power), MathF.BitDecrement(power), MathF.BitDecrement(power * 2) })
            {
                if (float.IsFinite(f) && f != 0)
                {
                    AssertPlainRoundTrip(f, f, plain);
                    AssertPlainRoundTrip(-f, -f, plain);
                }
            }
        }
    }

    /// <summary>
    /// The number arrives boxed so that the writer sees its real type, float or double, and picks
    /// the digits for it. The expected value is compared only for doubles.
    /// </summary>
    private static void AssertPlainRoundTrip(object number, double expected, System.Text.RegularExpressions.Regex plain)
    {
        var text = SimpleJson.Serialize(number);
        Assert.Matches(plain, text);
        var read = Assert.IsType<double>(SimpleJson.Deserialize(text));
        // A float's text has only the digits a float needs: 0.1f is written "0.1", which as a
        // double is not the widened 0.1f. Narrowing the result first makes the comparison fair.
        // Doubles are compared by bits, which also tells -0.0 from 0.0.
        if (number is float f)
            Assert.Equal(f, (float)read);
        else
            Assert.Equal(BitConverter.DoubleToInt64Bits(expected), BitConverter.DoubleToInt64Bits(read));
    }

    /// <summary>
    /// If the scope did nothing, the culture tests would pass without testing anything.
    /// </summary>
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

        // Under French rules the key would be 2,5 and the date would begin with the day,
        // 01/03/2024; the expected text has the point and the month first.
        Assert.Equal("{\"2.5\":\"03/01/2024 13:05:00\"}", SimpleJson.Serialize(map));
    }
}
