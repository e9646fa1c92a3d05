namespace Whiskball.Desktop.Tests.Layout;

/// <summary>
/// Window pixels of a point of the 1080 x 1920 design in a window of any shape: the whole design is fitted
/// into the window, centred across; a point is given from the centre across and either from the top edge
/// (what hangs from the screen's top) or from the middle, upwards (what is placed from the centre).
/// </summary>
public sealed class DesignPoint(int width, int height)
{
    public double Scale { get; } = Math.Min(width / 1080.0, height / 1920.0);

    /// <summary>A --tap argument at design point (x across from the centre, y down from the top) in frame F.</summary>
    public string FromTop(double x, double y, int frame) => Tap(width / 2.0 + x * Scale, y * Scale, frame);

    /// <summary>A --tap argument at design point (x, y) from the middle, y upwards, in frame F.</summary>
    public string FromMiddle(double x, double y, int frame) => Tap(width / 2.0 + x * Scale, height / 2.0 - y * Scale, frame);

    /// <summary>A --tap argument at window pixels (what the phone draws over the game, placed by the window's size).</summary>
    public string Pixel(double x, double y, int frame) => Tap(x, y, frame);

    private static string Tap(double x, double y, int frame) => $"{(int)Math.Round(x)},{(int)Math.Round(y)}@{frame}";
}
