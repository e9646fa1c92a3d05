using Whiskball.Desktop.Tests.Layout;

namespace Whiskball.Desktop.Tests;

/// <summary>
/// The prank sounds at every shape: loading, the category grid to its end, the background picker and its
/// unlock offer, a sound grid with the message that no video is ready, the sound player with its options, the camera alert, the rating popup and lost
/// internet.
/// </summary>
public sealed class PrankSoundLayoutWindowTests : LayoutWindow
{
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
            // A locked sound with no video to watch: the message popup says so.
            .Tap(p.FromTop(360, 380, 651)).Dump("no video", 700)
            .Tap(p.FromMiddle(0, -270, 701))
            .Tap(p.FromTop(-360, 380, 741)).Dump("player", 790)
            .Tap(p.FromTop(0, 395, 791)).Dump("timer options", 830)
            .Tap(p.FromTop(0, 755, 831)).Dump("countdown", 870)
            .Tap(p.FromTop(440, 90, 871)).Dump("controls hidden", 900)
            .Tap(p.FromTop(440, 90, 901))
            // The camera switch, then the phone's permission dialog: Deny opens the game's alert.
            .Tap(p.FromTop(350, 395, 930))
            .Tap(p.Pixel(0.316 * width, height / 2.0 + 0.1 * width, 970)).Dump("camera alert", 1010)
            .Tap(p.FromMiddle(-210, -270, 1011))
            // The player's own back button, twice: the second time the rating popup comes up.
            .Tap(p.FromTop(-440, 90, 1050)).Tap(p.FromTop(-360, 380, 1090)).Tap(p.FromTop(-440, 90, 1130))
            .Dump("rating", 1170)
            .Key("Escape", 1171).Key("Escape", 1210)
            .Key("F2", 1250).Dump("lost internet", 1290)
            // Back online, the category grid scrolled to its end.
            .Key("F2", 1291)
            .Drag(p.FromTop(0, 1750, 1330), p.FromTop(0, 300, 1370))
            .Drag(p.FromTop(0, 1750, 1390), p.FromTop(0, 300, 1430))
            .Drag(p.FromTop(0, 1750, 1450), p.FromTop(0, 300, 1490))
            .Dump("grid's end", 1550);

        var shots = walk.Run(Data(language, width, height, videos: false), "--scene", "PrankSound", "--width",
            width.ToString(), "--height", height.ToString());

        var faults = WindowFaults(shots[0], width, height)
            .Concat(Missing(shots, "no video", "CommonMessagePopup"))
            .Concat(Missing(shots, "picker", "SelectBackground"))
            .Concat(Missing(shots, "unlock background", "UnlockBackground"))
            .Concat(Missing(shots, "player", "GunView/TopBar"))
            .Concat(Missing(shots, "timer options", "Dropdown List"))
            .Concat(Missing(shots, "camera alert", "AlertPopup"))
            .Concat(Missing(shots, "rating", "RatePopup"))
            .Concat(Missing(shots, "lost internet", "LostInternet"))
            .Concat(LastRowUnderTheBanner(shots.Single(s => s.Name == "grid's end")));
        AssertNone(faults.Concat(shots.SelectMany(LayoutRules.Faults)));
    }

    [WindowFact]
    public void Every_picture_keeps_the_proportions_it_has_at_the_designs_shape()
    {
        Dictionary<string, double> Stretch(int width, int height)
        {
            var p = new DesignPoint(width, height);
            var shots = new Walk(Folder("pictures", width, height))
                .Dump("categories", 420)
                .Tap(p.FromTop(-270, 460, 421)).Dump("sounds", 470)
                .Tap(p.FromTop(-360, 380, 471)).Dump("player", 520)
                .Run(Data("English", width, height), "--scene", "PrankSound", "--width", width.ToString(), "--height",
                    height.ToString());
            // How far each picture is drawn out of its own shape, the same picture once per place.
            return shots.SelectMany(s => s.Items)
                .Where(i => i.Picture is { } pic && !i.Bounds.IsEmpty)
                .GroupBy(i => i.Path)
                .ToDictionary(g => g.Key, g => g.First().Bounds.Width / g.First().Bounds.Height
                    / (g.First().Picture!.Value.Width / (double)g.First().Picture!.Value.Height));
        }

        var design = Stretch(540, 960);
        foreach (var (width, height) in new[] { (1280, 720), (480, 1120) })
        {
            var stretched = Stretch(width, height)
                .Where(p => design.TryGetValue(p.Key, out var d) && Math.Abs(p.Value / d - 1) > 0.02)
                .Select(p => $"{p.Key}: {design[p.Key]:0.00} at 540 x 960, {p.Value:0.00} at {width} x {height}")
                .ToList();
            Assert.True(stretched.Count == 0, string.Join("\n", stretched));
        }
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
}
