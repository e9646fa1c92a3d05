using Scipts.CustomViews.FirstLoadingViews;
using Whiskball.Desktop.Tests.Layout;
using Whiskball.StandIn;

namespace Whiskball.Desktop.Tests;

/// <summary>
/// Both scenes walked through their screens and popups in windows of every shape from 9:21 to 16:9, each in
/// another language: every frame looked at must have its controls and labels whole inside the window, each
/// text inside its box, no text over another or over a control it is not part of. The window asked for is
/// 1080 x 1920 at most; on a smaller screen it opens smaller, in the same shape, wholly on the screen.
/// </summary>
public sealed class LayoutWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("whiskball-layout-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    public static TheoryData<int, int, string> Shapes => new()
    {
        { 360, 640, "German" },
        { 540, 960, "English" },
        { 480, 1120, "French" },
        { 1280, 720, "Spanish" },
        { 1080, 1920, "Portuguese" },
    };

    [WindowTheory]
    [MemberData(nameof(Shapes))]
    public void The_mini_game_lays_out_inside_the_window_through_its_screens_and_popups(int width, int height, string language)
    {
        var p = new DesignPoint(width, height);
        var walk = new Walk(Folder("mini", width, height))
            .Dump("first frame", 1)
            .Dump("start", 30)
            .Tap(p.FromTop(430, 110, 31)).Dump("settings", 70)
            .Tap(p.FromMiddle(0, -160, 71)).Dump("language", 110)
            .Tap(p.FromMiddle(390, 620, 111)).Tap(p.FromMiddle(390, 620, 150))
            // The hard mode, and the racket held away from the ball until the revive offer is up.
            .Tap(p.FromMiddle(-400, 120, 190)).Tap(p.FromMiddle(0, -580, 220)).Hold(p.FromMiddle(-520, 360, 230) + "-340")
            .Dump("rally", 260)
            .Dump("revive", 460)
            .Tap(p.FromMiddle(0, -260, 461))
            // The interstitial's skip button, which the phone puts at the window's top right.
            .Tap(p.Pixel(0.82 * width, 0.09 * width, 571))
            .Dump("after the game", 620)
            .Key("F2", 621).Dump("lost internet", 660);

        var shots = walk.Run(Data(language, width, height), "--width", width.ToString(), "--height", height.ToString());

        AssertWindow(shots[0], width, height);
        // The start screen is not seen before it has its values.
        Assert.DoesNotContain(shots[0].Items, i => i.Text is FirstLoadingView.MODE_PREFIX or FirstLoadingView.BEST_SCORE_PREFIX);
        AssertShows(shots, "start", "ModeChoice/BestScoreText");
        AssertShows(shots, "settings", "SettingPopup");
        AssertShows(shots, "language", "LanguagePopup");
        AssertShows(shots, "revive", "RevivePopup");
        AssertShows(shots, "lost internet", "LostInternet");
        AssertLaidOut(shots);
    }

    [WindowTheory]
    [MemberData(nameof(Shapes))]
    public void The_prank_sounds_lay_out_inside_the_window_through_their_screens_and_popups(int width, int height, string language)
    {
        var p = new DesignPoint(width, height);
        var walk = new Walk(Folder("prank", width, height))
            .Dump("loading", 60)
            .Dump("categories", 420)
            .Tap(p.FromTop(400, 110, 421)).Dump("picker", 470)
            // The sunset, locked: the first tile of the picker's second row.
            .Tap(p.FromMiddle(-190, 404, 471)).Dump("unlock background", 520)
            .Tap(p.FromMiddle(390, 890, 521)).Tap(p.FromMiddle(390, 890, 560))
            .Dump("categories again", 600)
            .Tap(p.FromTop(-270, 460, 601)).Dump("sounds", 650)
            .Tap(p.FromTop(-360, 380, 651)).Dump("player", 700)
            .Tap(p.FromTop(0, 395, 701)).Dump("timer options", 740)
            .Tap(p.FromTop(0, 755, 741)).Dump("countdown", 780)
            .Tap(p.FromTop(440, 90, 781)).Dump("controls hidden", 810)
            .Tap(p.FromTop(440, 90, 811))
            // The camera switch, then the phone's permission dialog: Deny opens the game's alert.
            .Tap(p.FromTop(350, 395, 840))
            .Tap(p.Pixel(0.316 * width, height / 2.0 + 0.1 * width, 880)).Dump("camera alert", 920)
            .Tap(p.FromMiddle(-210, -270, 921))
            .Key("Escape", 960).Key("Escape", 1000)
            .Key("F2", 1040).Dump("lost internet", 1080);

        var shots = walk.Run(Data(language, width, height), "--scene", "PrankSound", "--width", width.ToString(),
            "--height", height.ToString());

        AssertWindow(shots[0], width, height);
        AssertShows(shots, "picker", "SelectBackground");
        AssertShows(shots, "unlock background", "UnlockBackground");
        AssertShows(shots, "player", "GunView/TopBar");
        AssertShows(shots, "timer options", "Dropdown List");
        AssertShows(shots, "camera alert", "AlertPopup");
        AssertShows(shots, "lost internet", "LostInternet");
        AssertLaidOut(shots);
    }

    private string Folder(string scene, int width, int height) => Path.Combine(_dir, $"{scene}-{width}x{height}");

    /// <summary>A data folder in the language, with no interstitial between screens to cover them.</summary>
    private string Data(string language, int width, int height)
    {
        var data = Path.Combine(_dir, $"data-{width}x{height}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "language.txt"), language);
        File.WriteAllText(Path.Combine(data, NativeStandInSettings.FileName),
            NativeStandInSettings.DefaultText.Replace("\"interstitialAvailable\": true", "\"interstitialAvailable\": false"));
        return data;
    }

    /// <summary>The window asked for, or the same shape made smaller to fit the screen, wholly on it.</summary>
    private static void AssertWindow(UISnapshot s, int width, int height)
    {
        var w = s.Window;
        Assert.True(w.Inside(s.Monitor, 0), $"the window {w} is not wholly on the screen {s.Monitor}");
        if (width <= s.Monitor.Width && height <= s.Monitor.Height)
            Assert.Equal((width, height), ((int)w.Width, (int)w.Height));
        else
            Assert.InRange(w.Width / w.Height, width / (double)height * 0.99, width / (double)height * 1.01);
    }

    private static void AssertShows(List<UISnapshot> shots, string name, string path)
    {
        var s = shots.Single(x => x.Name == name);
        Assert.True(s.Items.Any(i => i.Path.Contains(path, StringComparison.Ordinal)), $"{name}: nothing of {path} is shown");
    }

    private static void AssertLaidOut(List<UISnapshot> shots)
    {
        var faults = shots.SelectMany(LayoutRules.Faults).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
