namespace Whiskball.Desktop.Tests;

/// <summary>
/// The prank-sound front end in the real 540 x 960 window, walked with scripted presses. Places are window
/// pixels from the top-left; each screen is told by the share of a region that has its colours.
/// </summary>
public abstract class FrontEndWindow : IDisposable
{
    // The loading bar hands over about six seconds in; every press comes after that.
    protected const string FartsTile = "135,230@420";
    protected const string FirstSound = "90,190@500";
    protected const string PlayerBack = "50,55@580";
    protected const string SoundGridBack = "55,55@660";

    protected const string BackgroundsButton = "470,55@420";

    protected string Dir { get; } = Directory.CreateTempSubdirectory("whiskball-frontend-").FullName;

    public void Dispose() => Directory.Delete(Dir, recursive: true);

    protected static bool Ink((byte R, byte G, byte B) c) => Near(c, 59, 47, 74);

    protected static bool Stage((byte R, byte G, byte B) c) => Near(c, 30, 42, 58);

    protected static bool HeaderOrange((byte R, byte G, byte B) c) => c.R > 230 && c.G is > 110 and < 160 && c.B < 90;

    protected static bool AdYellow((byte R, byte G, byte B) c) => c.R > 240 && c.G is > 195 and < 230 && c.B is > 85 and < 125;

    /// <summary>The sunset background's purples and pinks, which the default sky and hills do not have.</summary>
    protected static bool Sunset((byte R, byte G, byte B) c) => c.R > c.G + 30 && c.B > c.G + 30;

    protected static bool Near((byte R, byte G, byte B) c, int r, int g, int b) =>
        Math.Abs(c.R - r) < 12 && Math.Abs(c.G - g) < 12 && Math.Abs(c.B - b) < 12;

    protected PngPicture Shoot(string name, int frames, bool editorBridge, params string[] taps)
    {
        var shot = Path.Combine(Dir, name + ".png");
        var args = new List<string> { "--scene", "PrankSound", "--frames", frames.ToString(), "--screenshot", shot };
        if (editorBridge)
            args.Add("--editor-bridge");
        foreach (var tap in taps)
            args.AddRange(["--tap", tap]);
        var run = DesktopRun.Run(Path.Combine(Dir, name), [.. args]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        return PngPicture.Read(shot);
    }

    /// <summary>One run of the front end up to the last of <paramref name="frames"/>, with a picture of each.</summary>
    protected PngPicture[] ShootFrames(string name, bool editorBridge, int[] frames, params string[] taps)
    {
        var args = new List<string> { "--scene", "PrankSound", "--frames", frames[^1].ToString() };
        foreach (var frame in frames)
            args.AddRange(["--screenshot", Path.Combine(Dir, $"{name}-{frame}.png@{frame}")]);
        if (editorBridge)
            args.Add("--editor-bridge");
        foreach (var tap in taps)
            args.AddRange(["--tap", tap]);
        var run = DesktopRun.Run(Path.Combine(Dir, name), [.. args]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        return [.. frames.Select(f => PngPicture.Read(Path.Combine(Dir, $"{name}-{f}.png")))];
    }

    protected static void AssertCategoryGrid(PngPicture p, string when)
    {
        Assert.True(p.Share(0, 0, 539, 105, HeaderOrange) > 0.5, $"{when}: no category header");
        // Above the cross-promotion corner the header's orange shows; the sound grid has its back button there.
        Assert.True(p.Share(45, 24, 65, 34, HeaderOrange) > 0.8, $"{when}: a back button where the category grid has none");
    }

    protected static void AssertSoundGrid(PngPicture p, string when)
    {
        Assert.True(p.Share(0, 0, 539, 105, HeaderOrange) > 0.4, $"{when}: no sound grid header");
        Assert.True(p.Share(45, 24, 65, 34, HeaderOrange) < 0.2, $"{when}: no back button on the sound grid");
    }
}
