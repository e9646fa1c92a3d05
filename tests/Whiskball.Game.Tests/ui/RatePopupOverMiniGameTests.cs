/*
 * Plays the mini game up to a missed ball in the second game, where the rating popup appears, and
 * checks what follows from the two ways of leaving it. Confirming ends the game: the best score is
 * stored, an interstitial is shown and the start screen returns. The back key only closes the
 * popup, so the score and the ad wait until the start screen's back button is pressed.
 * SecondGameMissed brings both tests to the same point and clears the log, so later log checks see
 * only what the popup caused.
 */
using System.Numerics;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Tests.Minigame;
using Whiskball.Game.UI;
using Whiskball.StandIn;

namespace Whiskball.Game.Tests.UI;

/// <summary>The rating popup at the second game's miss, in the real mini game scene.</summary>
public sealed class RatePopupOverMiniGameTests : IDisposable
{
    private readonly MiniGameBed _bed = new(seed: 5);

    public void Dispose() => _bed.Dispose();

    /// <summary>Starts the second game ever, scores one return and misses the next ball; returns the rating popup once shown.</summary>
    private UIPopup SecondGameMissed()
    {
        // One game already counted makes the play button start number two, the one whose miss
        // brings up the rating popup.
        _bed.Records.CountGame = 1;
        _bed.Press(_bed.View._playBtn);
        Assert.Equal(2, _bed.Records.CountGame);

        _bed.StepUntil(() => !_bed.Ball._isMoveToCat, 5f, "the cat did not return the ball");
        _bed.Host.StepSeconds(0.3f);
        // The racket is sent to where the ball is due to land, which gives exactly one point; that
        // 1 is the best score checked later.
        _bed.Host.PointerDown(MiniGameBed.ScreenOf(new Vector2(_bed.Ball.randomPosX, _bed.Ball.randomPosY)));
        _bed.StepUntil(() => _bed.Ball.CurrentPoint == 1, 5f, "the racket did not reach the ball");
        _bed.Release();

        // Holding the pointer at a fixed spot away from the ball makes the racket miss.
        _bed.Host.PointerDown(MiniGameBed.ScreenOf(new Vector2(4.8f, 9f)));
        _bed.StepUntil(() => !_bed.Ball.IsPlaying, 10f, "the missed ball did not end the play");
        _bed.Release();
        _bed.Host.Step(3);
        // The same miss could offer a revive, so its absence is checked before the rating popup is
        // looked up.
        Assert.Null(_bed.TopPopup(GameConstants.POPUP_REVIVE_NAME));
        var rate = _bed.TopPopup(GameConstants.POPUP_RATE_NAME);
        Assert.NotNull(rate);
        _bed.StepUntil(() => rate.IsVisible, 1f, "the rating popup did not show");
        EngineLog.Clear();
        return rate;
    }

    /// <summary>
    /// Reads the log, so it is only meaningful after SecondGameMissed has cleared it.
    /// </summary>
    private static bool StoreFlowOpened() =>
        EngineLog.Lines.Any(l => l.Text.StartsWith("Native stand-in: OpenRate", StringComparison.Ordinal));

    [Theory]
    [InlineData(4, true)]
    [InlineData(2, false)]
    public void Confirming_reports_the_rating_and_ends_the_game_with_the_best_kept(int star, bool storeFlow)
    {
        var popup = SecondGameMissed();

        _bed.Press(popup.SceneObject.FindChild("Panel/Star " + star)!.GetComponent<UIButton>()!);
        _bed.Press(popup.Buttons[0]);

        Assert.True(EngineLog.Contains($"AndroidBridge log event: {{\"star\":\"{star}\"}}"));
        Assert.Equal(storeFlow, StoreFlowOpened());
        Assert.Equal(StandInAd.Interstitial, _bed.Phone.Ads.ShowingAd);
        Assert.Equal(0, _bed.Phone.Ads.AdRequestCode);
        Assert.Equal(1, _bed.Records.GetBestPoint(0));
        _bed.StepUntil(() => !popup.IsAlive(), 1f, "the rating popup did not close");
        _bed.Phone.Ads.SkipAd();
        // Leaves time after the ad for the start screen to reach full alpha.
        _bed.Host.StepSeconds(0.6f);
        Assert.Equal(1f, _bed.View._canvasGroup.Alpha);
        Assert.False(_bed.Manager._gamePlay.ActiveSelf);
        Assert.False(PopupStacks.HasPopupBeingShown());
    }

    [Fact]
    public void The_back_key_closes_it_and_leaves_the_game_stopped_until_the_start_screens_back_button()
    {
        var popup = SecondGameMissed();

        _bed.Host.PressBack();
        _bed.StepUntil(() => !popup.IsAlive(), 1f, "the back key did not close the rating popup");
        _bed.Host.StepSeconds(0.6f);

        Assert.DoesNotContain(EngineLog.Lines, l => l.Text.StartsWith("AndroidBridge log event: {\"star\"", StringComparison.Ordinal));
        Assert.False(StoreFlowOpened());
        Assert.Equal(StandInAd.None, _bed.Phone.Ads.ShowingAd);
        // The point scored is not stored at the miss; it becomes the best only when the game is
        // ended, by the button press below.
        Assert.Equal(0, _bed.Records.GetBestPoint(0));
        Assert.False(_bed.Ball.IsPlaying);
        Assert.True(_bed.Manager._gamePlay.ActiveSelf);

        _bed.Press(_bed.View._backBtn);
        Assert.Equal(StandInAd.Interstitial, _bed.Phone.Ads.ShowingAd);
        Assert.Equal(1, _bed.Records.GetBestPoint(0));
    }
}
