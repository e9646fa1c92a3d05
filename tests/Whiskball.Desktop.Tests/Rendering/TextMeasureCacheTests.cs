/*
 * Checks when TextMeasureCache calls the measuring function it was given and when it answers from
 * memory. The fake function in Cache logs each call in _measured, so the log's length and order
 * show which requests missed the cache.
 */
using System.Numerics;
using Whiskball.Desktop.Rendering;

namespace Whiskball.Desktop.Tests.Rendering;

public class TextMeasureCacheTests
{
    private readonly List<(string Text, float Size)> _measured = new();

    private TextMeasureCache Cache(int capacity = 16) => new((text, size) =>
    {
        _measured.Add((text, size));
        // Width is characters times size, so results can be worked out by hand: "Banner ad" at 10
        // is 9 * 10 = 90.
        return new Vector2(text.Length * size, size);
    }, capacity);

    [Fact]
    public void A_text_drawn_every_frame_is_measured_once()
    {
        var cache = Cache();
        var banner = "Banner ad";

        for (var frame = 0; frame < 100; frame++)
        {
            Assert.Equal(new Vector2(90f, 10f), cache.Measure(banner, 10f));
            cache.Measure("Skip  X", 20f);
        }

        Assert.Equal([("Banner ad", 10f), ("Skip  X", 20f)], _measured);
    }

    [Fact]
    public void A_new_text_or_size_is_measured_again()
    {
        var cache = Cache();
        cache.Measure("Skip in 1.0", 10f);

        Assert.Equal(new Vector2(132f, 12f), cache.Measure("Skip in 1.0", 12f));
        Assert.Equal(new Vector2(110f, 10f), cache.Measure(string.Concat("Skip in ", "0.9"), 10f));
        Assert.Equal(3, _measured.Count);
    }

    [Fact]
    public void Beyond_its_capacity_the_oldest_text_is_forgotten()
    {
        var cache = Cache(capacity: 2);
        cache.Measure("a", 1f);
        cache.Measure("b", 1f);
        // With room for two, "c" pushes out "a"; afterwards "c" and "b" are answered from memory
        // and only "a" is measured again.
        cache.Measure("c", 1f);

        cache.Measure("c", 1f);
        cache.Measure("b", 1f);
        cache.Measure("a", 1f);

        Assert.Equal(["a", "b", "c", "a"], _measured.Select(m => m.Text));
    }
}
