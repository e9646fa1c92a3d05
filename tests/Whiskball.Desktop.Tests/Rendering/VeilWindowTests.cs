/*
 * Runs the real game for 90 frames, reads back its screenshot and compares a patch of it with the
 * stored backdrop, blended with the veil by the test's own arithmetic. This checks the drawn
 * pixels of a folded veil, whatever way the renderer reached them.
 */
namespace Whiskball.Desktop.Tests.Rendering;

public class VeilWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("whiskball-veil-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void The_court_under_the_mode_choice_shows_exactly_the_veil_blended_over_the_backdrop()
    {
        var shot = Path.Combine(_dir, "start.png");
        var run = DesktopRun.Run(Path.Combine(_dir, "data"), "--frames", "90", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var screen = PngPicture.Read(shot);
        // The backdrop is stored at the default window's size, so its pixels are the window's.
        var backdrop = PngPicture.Read(Path.Combine(DesktopRun.RepositoryRoot, "content", "Sprites", "MiniGame", "play_field.png"));
        Assert.Equal((screen.Width, screen.Height), (backdrop.Width, backdrop.Height));

        // The veil: (0.08, 0.06, 0.12) at 0.6, as bytes. A bare patch of court left of the Play button.
        (byte R, byte G, byte B, byte A) veil = (20, 15, 31, 153);
        // The largest error of a single channel over the patch, kept so that a failure can say how
        // far off it was.
        var worst = 0.0;
        for (var y = 700; y < 800; y++)
        {
            for (var x = 20; x < 100; x++)
            {
                var (r, g, b, _) = screen[x, y];
                var under = backdrop[x, y];
                worst = Math.Max(worst, Math.Abs(r - Blend(under.R, veil.R, veil.A)));
                worst = Math.Max(worst, Math.Abs(g - Blend(under.G, veil.G, veil.A)));
                worst = Math.Max(worst, Math.Abs(b - Blend(under.B, veil.B, veil.A)));
            }
        }
        // Blend returns unrounded values while the screenshot holds whole bytes, so rounding alone
        // can differ by half a level; the limit leaves one level more.
        Assert.True(worst <= 1.5, $"a pixel is {worst:F1} levels off the veil over the backdrop");
    }

    /// <summary>
    /// Ordinary alpha blending: 100 under a veil of 20 at alpha 153 gives 100 * 0.4 + 20 * 0.6 =
    /// 52.
    /// </summary>
    private static double Blend(byte under, byte veil, byte alpha) => under * (1 - alpha / 255.0) + veil * (alpha / 255.0);
}
