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

        // The start screen is not seen before it has its values.
        var faults = WindowFaults(shots[0], width, height)
            .Concat(shots[0].Items.Where(i => i.Text is FirstLoadingView.MODE_PREFIX or FirstLoadingView.BEST_SCORE_PREFIX)
                .Select(i => $"first frame: a line without its value: {i}"))
            .Concat(Missing(shots, "start", "ModeChoice/BestScoreText"))
            .Concat(Missing(shots, "settings", "SettingPopup"))
            .Concat(Missing(shots, "language", "LanguagePopup"))
            .Concat(Missing(shots, "revive", "RevivePopup"))
            .Concat(Missing(shots, "lost internet", "LostInternet"));
        AssertNone(faults.Concat(shots.SelectMany(LayoutRules.Faults)));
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
            .Key("F2", 1040).Dump("lost internet", 1080)
            // Back online, the category grid scrolled to its end.
            .Key("F2", 1081)
            .Drag(p.FromTop(0, 1750, 1120), p.FromTop(0, 300, 1160))
            .Drag(p.FromTop(0, 1750, 1180), p.FromTop(0, 300, 1220))
            .Drag(p.FromTop(0, 1750, 1240), p.FromTop(0, 300, 1280))
            .Dump("grid's end", 1340);

        var shots = walk.Run(Data(language, width, height), "--scene", "PrankSound", "--width", width.ToString(),
            "--height", height.ToString());

        var faults = WindowFaults(shots[0], width, height)
            .Concat(Missing(shots, "picker", "SelectBackground"))
            .Concat(Missing(shots, "unlock background", "UnlockBackground"))
            .Concat(Missing(shots, "player", "GunView/TopBar"))
            .Concat(Missing(shots, "timer options", "Dropdown List"))
            .Concat(Missing(shots, "camera alert", "AlertPopup"))
            .Concat(Missing(shots, "lost internet", "LostInternet"))
            .Concat(LastRowUnderTheBanner(shots.Single(s => s.Name == "grid's end")));
        AssertNone(faults.Concat(shots.SelectMany(LayoutRules.Faults)));
    }

    /// <summary>The last category (its name is the same in every language) scrolled up clear of the banner.</summary>
    private static IEnumerable<string> LastRowUnderTheBanner(UISnapshot s)
    {
        var banner = s.Phone.SingleOrDefault(p => p.Kind == "banner").Box;
        var name = s.Items.FirstOrDefault(i => i.Text == "ASMR" && i.Path.Contains("SelectModeView/Scroller", StringComparison.Ordinal));
        if (name is null)
        {
            yield return "grid's end: the grid's last category is not in sight";
            yield break;
        }
        var tile = s.Items.Single(i => i.Id == name.Controls[0]);
        if (tile.Bounds.Bottom > banner.Y + 1)
            yield return $"grid's end: the last row {tile.Bounds} ends under the banner {banner}";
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
    private static IEnumerable<string> WindowFaults(UISnapshot s, int width, int height)
    {
        var w = s.Window;
        if (!w.Inside(s.Monitor, 0))
            yield return $"the window {w} is not wholly on the screen {s.Monitor}";
        var fits = width <= s.Monitor.Width && height <= s.Monitor.Height;
        if (fits && ((int)w.Width, (int)w.Height) != (width, height))
            yield return $"the window is {w.Width} x {w.Height}, not the {width} x {height} asked for";
        if (!fits && Math.Abs(w.Width / w.Height / (width / (double)height) - 1) > 0.01)
            yield return $"the window {w.Width} x {w.Height} has not the shape of the {width} x {height} asked for";
    }

    private static IEnumerable<string> Missing(List<UISnapshot> shots, string name, string path)
    {
        if (!shots.Single(x => x.Name == name).Items.Any(i => i.Path.Contains(path, StringComparison.Ordinal)))
            yield return $"{name}: nothing of {path} is shown";
    }

    private static void AssertNone(IEnumerable<string> faults)
    {
        var all = faults.ToList();
        Assert.True(all.Count == 0, string.Join("\n", all));
    }
}
