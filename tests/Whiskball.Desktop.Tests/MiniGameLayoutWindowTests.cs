using Scipts.CustomViews.FirstLoadingViews;
using Whiskball.Desktop.Tests.Layout;

namespace Whiskball.Desktop.Tests;

/// <summary>The mini game at every shape: its start screen, settings, language, rally, revive offer and lost internet.</summary>
public sealed class MiniGameLayoutWindowTests : LayoutWindow
{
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
}
