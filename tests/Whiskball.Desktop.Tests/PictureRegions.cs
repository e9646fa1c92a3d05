namespace Whiskball.Desktop.Tests;

/// <summary>Loose looks at a screenshot: how much of a rectangle has a kind of colour.</summary>
public static class PictureRegions
{
    /// <summary>The popup panel's rim and its inner field.</summary>
    public static bool PanelCream((byte R, byte G, byte B) c) => c.R > 230 && c.G > 205 && c.B > 170 && c.R > c.B + 15;

    /// <summary>The green of the Play and tap-to-play buttons and of a switch that is on, undimmed.</summary>
    public static bool Green((byte R, byte G, byte B) c) => c.G > c.R + 60 && c.G > c.B + 40;

    /// <summary>The share (0 to 1) of the pixels from (x0, y0) to (x1, y1), both included, that match.</summary>
    public static double Share(this PngPicture picture, int x0, int y0, int x1, int y1, Func<(byte R, byte G, byte B), bool> match)
    {
        int all = 0, hits = 0;
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var (r, g, b, _) = picture[x, y];
                all++;
                if (match((r, g, b)))
                    hits++;
            }
        }
        return (double)hits / all;
    }

    /// <summary>The share of a square of <paramref name="half"/> pixels about (x, y) either way.</summary>
    public static double ShareAround(this PngPicture picture, int x, int y, int half, Func<(byte R, byte G, byte B), bool> match) =>
        picture.Share(x - half, y - half, x + half, y + half, match);
}
