using System.Numerics;
using Whiskball.Desktop.Rendering;

namespace Whiskball.Desktop.Tests.Rendering;

public class ColourFoldTests
{
    public readonly record struct Layer(Vector3 Colour, float Alpha, bool IsVeil);

    private static Vector3 Blend(Vector3 below, Vector3 colour, float alpha) => colour * alpha + below * (1f - alpha);

    private static Vector3 Rgb(byte r, byte g, byte b) => new Vector3(r, g, b) / 255f;

    /// <summary>What the window shows when every layer is drawn in turn, veils included.</summary>
    private static Vector3 DrawnInTurn(Vector3 clear, Layer[] layers)
    {
        var pixel = clear;
        foreach (var layer in layers)
            pixel = Blend(pixel, layer.Colour, layer.Alpha);
        return pixel;
    }

    /// <summary>What it shows when the veils are left out and folded into the clear colour and the layers under them.</summary>
    private static Vector3 Folded(Vector3 clear, Layer[] layers)
    {
        var folds = new ColourFold[layers.Length];
        var fold = ColourFold.None;
        for (var i = layers.Length - 1; i >= 0; i--)
        {
            folds[i] = fold;
            if (layers[i].IsVeil)
            {
                var c = layers[i].Colour * 255f;
                fold = fold.Under((byte)c.X, (byte)c.Y, (byte)c.Z, (byte)MathF.Round(layers[i].Alpha * 255f));
            }
        }
        var pixel = fold.Apply(clear);
        for (var i = 0; i < layers.Length; i++)
            if (!layers[i].IsVeil)
                pixel = Blend(pixel, folds[i].Apply(layers[i].Colour), layers[i].Alpha);
        return pixel;
    }

    public static TheoryData<string, Layer[]> Screens => new()
    {
        // The start screen: a backdrop, the mode choice's veil, pictures and texts over it.
        { "backdrop and veil", [new(Rgb(90, 160, 220), 1f, false), new(Rgb(20, 15, 31), 0.6f, true), new(Rgb(255, 200, 0), 0.8f, false)] },
        // A popup over it: its own veil over the first.
        {
            "two veils",
            [
                new(Rgb(90, 160, 220), 1f, false), new(Rgb(20, 15, 31), 0.6f, true), new(Rgb(250, 250, 250), 0.5f, false),
                new(Rgb(20, 15, 31), 0.6f, true), new(Rgb(245, 230, 200), 0.5f, false),
            ]
        },
        // Something translucent between them, and nothing opaque under the first veil.
        { "translucent under a veil", [new(Rgb(200, 40, 40), 0.3f, false), new(Rgb(0, 0, 0), 0.35f, true), new(Rgb(10, 200, 10), 0.7f, false)] },
        { "veil over nothing", [new(Rgb(255, 255, 255), 0.25f, true)] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Folding_the_veils_shows_what_drawing_them_shows(string screen, Layer[] layers)
    {
        var clear = Rgb(30, 42, 58);

        var expected = DrawnInTurn(clear, layers);
        var folded = Folded(clear, layers);

        Assert.True(Vector3.Distance(expected, folded) < 0.5f / 255f, $"{screen}: {expected * 255f} drawn, {folded * 255f} folded");
    }

    [Fact]
    public void An_opaque_veil_hides_what_is_under_it()
    {
        var fold = ColourFold.None.Under(10, 20, 30, 255);

        Assert.True(fold.Hides);
        Assert.Equal(Rgb(10, 20, 30), fold.Apply(new Vector3(0.9f, 0.1f, 0.5f)));
    }

    [Fact]
    public void No_veil_changes_nothing()
    {
        Assert.True(ColourFold.None.IsNone);
        Assert.False(ColourFold.None.Hides);
        Assert.False(ColourFold.None.Under(0, 0, 0, 1).IsNone);
    }
}
