/*
 * Drives the start screen in a full mini game scene: its first state, the mode buttons, the start
 * of a game, presses that come too early and a start without internet. Each test makes its own
 * MiniGameBed, which by default waits until the records have loaded, then presses buttons through
 * the host and reads the view, the manager and the records.
 */
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.UI;
using Whiskball.StandIn;

namespace Whiskball.Game.Tests.Minigame;

public sealed class StartScreenTests
{
    /// <summary>
    /// Counts matching lines in the whole log file, with 0 for a file that does not exist. The
    /// match is on literal text, so another order or spacing of the JSON fields would count as no
    /// event, and an entry left from an earlier run would spoil the expected 1.
    /// </summary>
    private static int OpenSceneEvents() =>
        File.Exists(AnalyticsLogFile.FilePath)
            ? File.ReadAllLines(AnalyticsLogFile.FilePath).Count(l => l.Contains("\"event\":\"open_scene\",\"params\":{\"name\":\"FirstView\"}"))
            : 0;

    [Fact]
    public void A_first_start_shows_the_banner_reports_the_view_once_and_shows_mode_0_with_its_best_of_0()
    {
        using var bed = new MiniGameBed();

        Assert.True(bed.Phone.Ads.BannerShown);
        Assert.Equal(1, OpenSceneEvents());
        Assert.Equal(0, bed.View.CurrentIndex);
        Assert.Equal("MODE: EASY", bed.View._modeText.Text);
        Assert.Equal("BEST SCORE: 0", bed.View._maxPointText.Text);
        Assert.Equal("mode_0", bed.View.visual.Sprite!.Name);
        Assert.Equal(new System.Numerics.Vector2(512, 512), bed.View.visual.Rect.SizeDelta);
        Assert.Equal(60, Application.TargetFrameRate);
        Assert.False(PopupStacks.HasPopupBeingShown());
        Assert.False(bed.Manager._gamePlay.ActiveSelf);
        Assert.False(bed.View._tapToPlayBtn.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(new[] { "next" }, 1, "MEDIUM")]
    [InlineData(new[] { "next", "next" }, 2, "HARD")]
    [InlineData(new[] { "next", "next", "next" }, 0, "EASY")]
    [InlineData(new[] { "previous" }, 2, "HARD")]
    [InlineData(new[] { "previous", "previous" }, 1, "MEDIUM")]
    [InlineData(new[] { "previous", "next" }, 0, "EASY")]
    public void The_mode_buttons_step_through_the_modes_and_wrap_at_both_ends(string[] presses, int index, string name)
    {
        // The index starts at 0 and moves through three modes: next, next, next gives 1, 2, 0, and
        // previous from 0 gives 2.
        using var bed = new MiniGameBed();
        bed.Records.UpdateNewMaxPoint(1, 4);
        bed.Records.UpdateNewMaxPoint(2, 9);
        // Mode 0 gets no new score and stays at 0. The three values differ, so a text showing
        // another mode's score is caught.
        var best = new[] { 0, 4, 9 };

        foreach (var press in presses)
            bed.Press(press == "next" ? bed.View._nextBtn : bed.View._previewBtn);

        Assert.Equal(index, bed.View.CurrentIndex);
        Assert.Equal("MODE: " + name, bed.View._modeText.Text);
        Assert.Equal("BEST SCORE: " + best[index], bed.View._maxPointText.Text);
        Assert.Equal("mode_" + index, bed.View.visual.Sprite!.Name);
    }

    [Fact]
    public void Play_fades_the_choice_out_and_the_overlay_in_starts_the_chosen_mode_dresses_the_cat_and_counts_the_game()
    {
        using var bed = new MiniGameBed();
        bed.Press(bed.View._nextBtn);
        bed.Press(bed.View._nextBtn);

        // The pointer goes down and a single frame runs, so the checks below see the state right
        // after the press, before the fade has ended: the game already runs and the choice buttons
        // are already locked.
        bed.Host.PointerDown(MiniGameBed.PointerAt(bed.View._playBtn));
        bed.Host.Step();
        Assert.Equal(1, bed.Records.CountGame);
        Assert.True(bed.Ball.IsPlaying);
        Assert.Equal(2, bed.Manager.CurrentMode);
        Assert.Equal("mode_2", bed.Manager._catController.visual.Sprite!.Name);
        Assert.False(bed.View._playBtn.Interactable);
        Assert.False(bed.View._nextBtn.Interactable);
        Assert.False(bed.View._previewBtn.Interactable);
        Assert.True(bed.View._backBtn.Interactable);
        bed.Release();

        bed.Host.StepSeconds(0.5f);
        Assert.Equal(0f, bed.View._canvasGroup.Alpha);
        Assert.Equal(1f, bed.View._canvasGroupGamePlay.Alpha);
        // The record is saved in the background, so the flush has to finish before the file is
        // loaded, or the load could find the older count.
        Assert.True(SaveGameStore.Flush(TimeSpan.FromSeconds(5)));
        Assert.Equal(1, SaveGameStore.Load<Scipts.Whiskball.PlayerData>(GameConstants.SAVE_GAME_FILE_PATH)!.countGame);

        // The faded-out choice takes no pointer: its settings button cannot be pressed during a game.
        var settings = bed.View._canvasGroup.SceneObject.FindChild("Top/SettingButton")!.GetComponent<UIButton>()!;
        bed.Press(settings);
        bed.Host.Step(3);
        Assert.False(PopupStacks.HasPopupBeingShown());
    }

    [Fact]
    public void Presses_before_the_records_have_loaded_do_nothing()
    {
        // Without the wait the test gets hold of the screen while IsLoaded is still false. Each
        // early press below runs one frame only, and IsLoaded is checked again after them to prove
        // that they all came before the records.
        using var bed = new MiniGameBed(waitForLoad: false);
        Assert.False(bed.View.IsLoaded);

        // The buttons are wired from the first frame; the records arrive a few frames later.
        bed.Host.PointerDown(MiniGameBed.PointerAt(bed.View._playBtn));
        bed.Host.Step();
        bed.Release();
        bed.Host.PointerDown(MiniGameBed.PointerAt(bed.View._nextBtn));
        bed.Host.Step();
        bed.Release();
        Assert.False(bed.View.IsLoaded);
        Assert.False(bed.Ball.IsPlaying);
        Assert.Equal(0, bed.View.CurrentIndex);
        Assert.Equal(StandInAd.None, bed.Phone.Ads.ShowingAd);

        bed.StepUntil(() => bed.View.IsLoaded, 1f, "the records did not load");
        // The early press on play was dropped, not queued: the count is still 0 after loading and
        // rises to 1 with the next press.
        Assert.Equal(0, bed.Records.CountGame);
        bed.Press(bed.View._playBtn);
        Assert.True(bed.Ball.IsPlaying);
        Assert.Equal(1, bed.Records.CountGame);
    }

    [Fact]
    public void Offline_at_start_the_lost_internet_popup_opens_once_the_records_are_loaded()
    {
        // The device must go offline before the scene loads, since the popup is opened during the
        // start.
        using var bed = new MiniGameBed(beforeLoad: b => b.Phone.Device.SetOnline(false));
        bed.Host.Step(3);

        Assert.NotNull(bed.TopPopup(GameConstants.POPUP_LOST_INTERNET_NAME));
        Assert.Equal(1, PopupStacks.CurrentActive);
    }
}
