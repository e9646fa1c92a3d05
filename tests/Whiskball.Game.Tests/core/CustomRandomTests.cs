/*
 * Holds CustomRandom to exact number sequences, so that a seed keeps giving the same results, and
 * checks the edges of its ranges. Some tests compare drawn values with known ones; others read or
 * set the four state words x, y, z and w to see whether a call advanced the generator or to force
 * a chosen draw. Each draw moves the state one step, which makes the number and order of calls
 * part of the result. Seeds are fixed throughout, so the tests with thousands of draws repeat
 * exactly.
 */
using Whiskball.Game.Core;

namespace Whiskball.Game.Tests.Core;

public class CustomRandomTests
{
    // Expected sequences were computed once by an independent xorshift128 script.

    [Theory]
    [InlineData(0, 0u)]
    [InlineData(1, 3575866506u)]
    [InlineData(-1, 719100790u)]
    public void Seeding_sets_the_fixed_state(int seed, uint expectedX)
    {
        var random = new CustomRandom(seed);

        random.GetInternalState(out var x, out var y, out var z, out var w);

        // Only x depends on the seed; y, z and w start from the same constants each time.
        Assert.Equal((expectedX, 842502087u, 3579807591u, 273326509u), (x, y, z, w));
    }

    /// <summary>
    /// With seed 0, x is 0 and the first new w is w ^ (w &gt;&gt; 19): 273326509 ^ 521 = 273327012,
    /// the first expected value.
    /// </summary>
    [Theory]
    [InlineData(0, new uint[] { 273327012, 2660065245, 3082852308, 4072804168, 3083912503 })]
    [InlineData(1, new uint[] { 3733164058, 1346663866, 2030675050, 1007363375, 4274676212 })]
    [InlineData(12345, new uint[] { 3710492556, 1408137817, 2057546748, 1067526860, 2934245195 })]
    public void Each_draw_takes_one_xorshift_step(int seed, uint[] expectedW)
    {
        var random = new CustomRandom(seed);

        foreach (uint expected in expectedW)
        {
            // The returned float is ignored; the call is there to advance the state by one step.
            random.GetFloat(false);
            random.GetInternalState(out _, out _, out _, out var w);
            Assert.Equal(expected, w);
        }
    }

    /// <summary>
    /// The top bit of w is dropped and the rest acts as a fraction of 2^31. For seed 0 the first w,
    /// 273327012, is about 0.127 of 2^31, and 0.127 * 9 = 1.15 gives 1. Seeds 1 and -1 agree on
    /// their first eight numbers here and part only at the ninth, so shortening those rows would
    /// lose the difference.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 9, new[] { 1, 2, 3, 8, 3, 4, 7, 1, 2, 6 })]
    [InlineData(1, 0, 9, new[] { 6, 5, 8, 4, 8, 0, 4, 6, 7, 8 })]
    [InlineData(-1, 0, 9, new[] { 6, 5, 8, 4, 8, 0, 4, 6, 1, 0 })]
    [InlineData(12345, -1000, 1000, new[] { 455, 311, 916, -6, -268 })]
    [InlineData(7, -2000000000, 2000000000, new[] { 1943011248, 1528665706, 801644140, -1104795075, -1634662165 })]
    [InlineData(7, int.MinValue, int.MaxValue, new[] { 2086292441, 1641392303, 860758841, -1186264679, -1755205135 })]
    public void GetInt_sequences_for_known_seeds(int seed, int min, int max, int[] expected)
    {
        var random = new CustomRandom(seed);

        // ToArray draws the numbers once. Left lazy, the query would draw new ones each time it
        // was enumerated.
        var drawn = expected.Select(_ => random.GetInt(min, max)).ToArray();

        Assert.Equal(expected, drawn);
    }

    [Theory]
    [InlineData(0, false, new[] { 0.12727780640125275f, 0.23868940770626068f, 0.43556496500968933f })]
    [InlineData(1, true, new[] { 0.7383899688720703f, 0.6270892024040222f, 0.9456067681312561f })]
    public void GetFloat_unit_sequences_are_bit_exact(int seed, bool includeOne, float[] expected)
    {
        var random = new CustomRandom(seed);

        var drawn = expected.Select(_ => random.GetFloat(includeOne)).ToArray();

        // Comparing bit patterns leaves no tolerance, so a change in rounding or in the order of
        // the arithmetic shows up.
        Assert.Equal(expected.Select(BitConverter.SingleToInt32Bits), drawn.Select(BitConverter.SingleToInt32Bits));
    }

    /// <summary>
    /// The unit value is scaled and shifted: for seed 0, 2.5 + 0.1272778 * 5 = 3.136389.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 3.1363890171051025f, 3.6934471130371094f, 4.677824974060059f })]
    [InlineData(-1, new[] { 6.191949844360352f, 5.635439395904541f, 7.2280473709106445f })]
    public void GetFloat_range_sequences_are_bit_exact(int seed, float[] expected)
    {
        var random = new CustomRandom(seed);

        var drawn = expected.Select(_ => random.GetFloat(2.5f, 7.5f, false)).ToArray();

        Assert.Equal(expected.Select(BitConverter.SingleToInt32Bits), drawn.Select(BitConverter.SingleToInt32Bits));
    }

    [Fact]
    public void Two_generators_seeded_alike_agree()
    {
        var first = new CustomRandom(424242);
        var second = new CustomRandom(424242);

        // The two generators are drawn in turn, so any state shared between instances would break
        // the match.
        for (int i = 0; i < 1000; i++)
            Assert.Equal(first.GetInt(int.MinValue, int.MaxValue), second.GetInt(int.MinValue, int.MaxValue));
    }

    [Fact]
    public void SetSeed_restarts_the_sequence()
    {
        var random = new CustomRandom(99);
        var once = Enumerable.Range(0, 20).Select(_ => random.GetInt(0, 100)).ToArray();

        // Called after twenty draws, so it must replace the whole state and not just x.
        random.SetSeed(99);

        Assert.Equal(once, Enumerable.Range(0, 20).Select(_ => random.GetInt(0, 100)));
    }

    /// <summary>
    /// When min is not below max, min comes back even if it is the larger one, as 7 does for (7,
    /// 3). The state must stay put, or the numbers drawn afterwards would shift.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(7, 3)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void GetInt_of_an_empty_range_returns_min_without_stepping(int min, int max)
    {
        var random = new CustomRandom(3);

        Assert.Equal(min, random.GetInt(min, max));
        Assert.Equal(StateOf(new CustomRandom(3)), StateOf(random));
    }

    /// <summary>
    /// Comparisons with NaN are false, so a guard written as min &gt;= max would let the NaN row
    /// through to a draw. The expected result there is NaN itself, which Assert.Equal treats as
    /// equal to NaN.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(3f, -1f)]
    [InlineData(float.NaN, 1f)]
    public void GetFloat_of_an_empty_range_returns_min_without_stepping(float min, float max)
    {
        var random = new CustomRandom(3);

        Assert.Equal(min, random.GetFloat(min, max, true));
        Assert.Equal(StateOf(new CustomRandom(3)), StateOf(random));
    }

    [Theory]
    [InlineData(0, 9)]
    [InlineData(0, 1)]
    [InlineData(-3, 2)]
    public void GetInt_never_returns_its_top(int min, int max)
    {
        var random = new CustomRandom(2024);
        var seen = new HashSet<int>();

        for (int i = 0; i < 5000; i++)
        {
            int value = random.GetInt(min, max);
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }

        // All values of the range must have turned up; for (-3, 2) that is the five from -3 to 1.
        Assert.Equal(max - min, seen.Count);
    }

    /// <summary>
    /// The width of these ranges does not fit in an int: int.MaxValue - int.MinValue is 4294967295.
    /// Plain int subtraction would wrap and send results outside the range.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(-2000000000, 2000000000)]
    public void GetInt_stays_inside_ranges_wider_than_int_max(int min, int max)
    {
        var random = new CustomRandom(11);

        for (int i = 0; i < 5000; i++)
            Assert.InRange(random.GetInt(min, max), min, max - 1);
    }

    [Fact]
    public void GetInt_at_the_largest_draw_stays_below_the_top()
    {
        // x = 0 makes the next w equal w ^ (w >> 19), so this state draws r = 2^31 - 1.
        var random = new CustomRandom(0);
        // 0x7FFFF000 >> 19 is 0xFFF, and the XOR fills the low twelve bits to give 0x7FFFFFFF. If
        // that fraction were rounded to 1 before scaling, the result would be 9.
        random.SetInternalState(0, 0, 0, 0x7FFFF000);

        Assert.Equal(8, random.GetInt(0, 9));
    }

    /// <summary>
    /// Floats just below 2^31 are 128 apart, so 2^31 - 64 lies halfway and rounds to 2^31, while
    /// 2^31 - 65 rounds down. Callers passing false must still cope with a result of exactly 1.
    /// </summary>
    [Theory]
    [InlineData(0x7FFFF03Fu, 1.0f)]                  // r = 2^31 - 64: rounds up to 1
    [InlineData(0x7FFFF040u, 0.99999994039535522f)]  // r = 2^31 - 65: the float just below 1
    public void GetFloat_without_one_can_round_up_to_one(uint w, float expected)
    {
        var random = new CustomRandom(0);
        random.SetInternalState(0, 0, 0, w);

        Assert.Equal(expected, random.GetFloat(false));
    }

    /// <summary>
    /// An index with weight zero is not picked while another has weight. Empty or all-zero weights
    /// give index 0, so a caller with an empty array must not use the result as an index.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 5 }, new[] { 2 })]
    [InlineData(new int[0], new[] { 0 })]
    [InlineData(new[] { 0, 0 }, new[] { 0 })]
    [InlineData(new[] { 0 }, new[] { 0 })]
    [InlineData(new[] { 1, 1 }, new[] { 0, 1 })]
    [InlineData(new[] { 3, 0, 2 }, new[] { 0, 2 })]
    public void GetRandomIndex_only_picks_weighted_indices(int[] weights, int[] allowed)
    {
        var random = new CustomRandom(17);
        var seen = new HashSet<int>();

        for (int i = 0; i < 2000; i++)
            seen.Add(random.GetRandomIndex(weights));

        Assert.Equal(allowed.ToHashSet(), seen);
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 0, 0 })]
    public void GetRandomIndex_with_nothing_to_draw_does_not_step(int[] weights)
    {
        var random = new CustomRandom(5);

        Assert.Equal(0, random.GetRandomIndex(weights));
        // The random state is untouched when the total weight is zero, so such a call does not
        // disturb later draws.
        Assert.Equal(StateOf(new CustomRandom(5)), StateOf(random));
    }

    [Fact]
    public void GetRandomIndex_sequence_for_a_known_seed()
    {
        var random = new CustomRandom(0);

        // The weights add up to 6, with index 0 covering 0, index 1 covering 1 and 2, and index 2
        // covering 3 to 5. The first draw, 0.127 * 6 = 0.76, falls on index 0; the second, 0.239 *
        // 6 = 1.43, on index 1.
        var drawn = Enumerable.Range(0, 10).Select(_ => random.GetRandomIndex([1, 2, 3]));

        Assert.Equal([0, 1, 1, 2, 1, 2, 2, 0, 1, 2], drawn);
    }

    [Fact]
    public void Is_registered_as_the_random_service_not_under_its_class()
    {
        ServiceLocator.Instance.Register<IRandomService>(new CustomRandom(1));

        // Registration goes by the type argument alone, so code has to ask for IRandomService;
        // asking for the class throws although an instance exists.
        var error = Assert.Throws<ArgumentException>(() => ServiceLocator.Instance.Resolve<CustomRandom>());
        Assert.Equal("Type 'CustomRandom' has not been registered.", error.Message);
    }

    /// <summary>
    /// Returns the words as a tuple, so one Assert.Equal compares all four by value.
    /// </summary>
    private static (uint, uint, uint, uint) StateOf(CustomRandom random)
    {
        random.GetInternalState(out var x, out var y, out var z, out var w);
        return (x, y, z, w);
    }
}
