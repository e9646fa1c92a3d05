namespace Whiskball.Desktop.Tests;

/// <summary>
/// The end of a game in the real window, through the phone's ad placeholders, with presses only: the revive
/// offer's video, its decline and the start screen's back button over it, with the interstitial's skip button.
/// Places are window pixels from the top-left.
/// </summary>
public class GameOverWindowTests : IDisposable
{
    // The hard mode (previous from the first) and a racket held away from the ball: the first miss comes
    // about three seconds after Play, and the revive offer is up well before frame 270.
    private static readonly string[] MissInHardMode =
        ["--tap", "70,420@20", "--tap", "270,770@30", "--hold", "10,300@40-150"];

    private const string ReviveTap = "270,520@270";
    private const string NoThanksTap = "270,610@270";

    // The start screen's back button, top left, above every popup.
    private const string BackTap = "55,55@270";

    // The interstitial can be skipped 1.5 s after it opens.
    private const string SkipTap = "443,48@380";

    private readonly string _dir = Directory.CreateTempSubdirectory("whiskball-gameover-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private PngPicture Shoot(string name, params string[] args)
    {
        var shot = Path.Combine(_dir, name + ".png");
        var run = DesktopRun.Run(Path.Combine(_dir, name), [.. MissInHardMode, .. args, "--screenshot", shot]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        return PngPicture.Read(shot);
    }

    [WindowFact]
    public void Watching_the_revive_video_closes_the_offer_and_shows_tap_to_play()
    {
        // The video runs three seconds, then pays out.
        var picture = Shoot("revive", "--tap", ReviveTap, "--frames", "520");

        Assert.True(picture.Share(160, 510, 380, 550, PictureRegions.Green) > 0.5, "no tap-to-play button on the court");
        Assert.True(picture.Share(60, 300, 480, 480, PictureRegions.PanelCream) < 0.05, "the revive offer is still open");
    }

    [WindowFact]
    public void Declining_the_offer_shows_an_interstitial_whose_skip_returns_to_the_mode_choice()
    {
        var picture = Shoot("decline", "--tap", NoThanksTap, "--tap", SkipTap, "--frames", "440");

        // The Play button is back, in full colour: neither the offer's veil nor the ad is over it.
        Assert.True(picture.ShareAround(270, 770, 40, PictureRegions.Green) > 0.5, "the mode choice's Play button is not back");
        Assert.True(picture.Share(60, 300, 480, 480, PictureRegions.PanelCream) < 0.05, "the revive offer is still open");
    }

    [WindowFact]
    public void The_back_button_over_the_revive_offer_ends_the_game_and_takes_the_offer_away()
    {
        var picture = Shoot("back", "--tap", BackTap, "--tap", SkipTap, "--frames", "440");

        Assert.True(picture.ShareAround(270, 770, 40, PictureRegions.Green) > 0.5, "the mode choice's Play button is not back");
        Assert.True(picture.Share(60, 300, 480, 480, PictureRegions.PanelCream) < 0.05, "the revive offer is still open");
    }
}
