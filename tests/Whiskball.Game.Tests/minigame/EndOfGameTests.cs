/*
 * Plays short games up to a chosen point, ends them, and checks the ad, the stored best, the
 * popups and the screen that is left. The helpers build on each other: ReachMoment scores one
 * point, parks the racket so that the next ball is missed, and steps on to the wanted moment;
 * MissWithoutOffer parks and waits for the miss. Which popup a miss brings depends on
 * Records.CountGame, so tests set it before pressing Play. Fades and popups take time, which is
 * why steps of the host stand between an action and its checks.
 */
using System.Numerics;
using Whiskball.Engine;
using Whiskball.Game.Core;
using Whiskball.Game.UI;
using Whiskball.StandIn;

namespace Whiskball.Game.Tests.Minigame;

/// <summary>The ways a game ends: the on-screen back button at any moment, and the rating popup of the second game.</summary>
public sealed class EndOfGameTests : IDisposable
{
    private readonly MiniGameBed _bed = new(seed: 5);

    public void Dispose() => _bed.Dispose();

    public enum Moment
    {
        ModeChoiceBeforeAnyGame,
        FlyingToTheCat,
        FlyingToThePlayer,
        HitWindow,
        WaitingForTapToPlay,
    }

    /// <summary>
    /// The racket follows a held finger only while a ball is in play, so call this during a flight.
    /// Twenty frames carry it toward (4.8, 9), out of the ball's way, and it stays there after the
    /// release.
    /// </summary>
    private void ParkRacket()
    {
        _bed.Host.PointerDown(MiniGameBed.ScreenOf(new Vector2(4.8f, 9f)));
        _bed.Host.Step(20);
        _bed.Release();
    }

    /// <summary>
    /// Needs a ball in play. It returns three frames after the miss without answering any popup;
    /// despite the name, that popup can be the revive offer, as callers that look it up rely on.
    /// </summary>
    private void MissWithoutOffer()
    {
        ParkRacket();
        _bed.StepUntil(() => !_bed.Ball.IsPlaying, 10f, "the ball was not missed");
        _bed.Host.Step(3);
    }

    /// <summary>
    /// Except before any game, each moment is reached with exactly one point scored, which is where
    /// the expected best of 1 comes from. The racket is parked after the hit, so no second point
    /// can change it.
    /// </summary>
    private void ReachMoment(Moment moment)
    {
        if (moment == Moment.ModeChoiceBeforeAnyGame)
            return;
        _bed.Press(_bed.View._playBtn);
        // A point to count for the best.
        _bed.StepUntil(() => !_bed.Ball._isMoveToCat, 5f, "no return");
        _bed.Host.PointerDown(MiniGameBed.ScreenOf(new Vector2(_bed.Ball.randomPosX, _bed.Ball.randomPosY)));
        _bed.StepUntil(() => _bed.Ball.CurrentPoint == 1, 5f, "no hit");
        _bed.Release();
        ParkRacket();
        switch (moment)
        {
            case Moment.FlyingToTheCat:
                // Parking used up 20 frames; this makes sure they did not outlast the flight to
                // the cat.
                Assert.True(_bed.Ball._isMoveToCat);
                break;
            case Moment.FlyingToThePlayer:
                _bed.StepUntil(() => !_bed.Ball._isMoveToCat, 5f, "no return");
                _bed.Host.Step(10);
                Assert.False(_bed.HitWindowOpen);
                break;
            case Moment.HitWindow:
                _bed.StepUntil(() => _bed.HitWindowOpen, 5f, "no window");
                break;
            case Moment.WaitingForTapToPlay:
                _bed.StepUntil(() => !_bed.Ball.IsPlaying, 10f, "no miss");
                _bed.Host.Step(3);
                // Calling the revive action directly stands for a watched video. The popup is then
                // hidden by hand and given half a second to go, which leaves the tap-to-play
                // button waiting with the ball stopped.
                _bed.Manager.ActionWhenRevive();
                _bed.TopPopup(GameConstants.POPUP_REVIVE_NAME)!.Hide();
                _bed.Host.StepSeconds(0.5f);
                break;
        }
    }

    [Theory]
    [InlineData(Moment.ModeChoiceBeforeAnyGame, 0)]
    [InlineData(Moment.FlyingToTheCat, 1)]
    [InlineData(Moment.FlyingToThePlayer, 1)]
    [InlineData(Moment.HitWindow, 1)]
    [InlineData(Moment.WaitingForTapToPlay, 1)]
    public void The_back_button_ends_the_game_at_any_moment_with_the_interstitial_and_the_best_kept(Moment moment, int best)
    {
        ReachMoment(moment);
        _bed.Press(_bed.View._backBtn);

        Assert.Equal(StandInAd.Interstitial, _bed.Phone.Ads.ShowingAd);
        Assert.Equal(0, _bed.Phone.Ads.AdRequestCode);
        Assert.Equal(best, _bed.Records.GetBestPoint(0));
        Assert.Equal("BEST SCORE: " + best, _bed.View._maxPointText.Text);
        Assert.False(_bed.Manager.IsViewAdsReward);
        // The ball does not fly on, or miss, behind the mode choice.
        Assert.False(_bed.Ball.IsPlaying);
        Assert.False(_bed.Flight.SceneObject.ActiveSelf);
        // Four seconds outlast the 3.6 s an easy ball needs from the cat to a miss, so a ball
        // still flying unseen would have time to bring up a popup.
        _bed.Host.StepSeconds(4f);
        Assert.False(PopupStacks.HasPopupBeingShown());
        Assert.Equal(1f, _bed.View._canvasGroup.Alpha);
        Assert.Equal(0f, _bed.View._canvasGroupGamePlay.Alpha);
        Assert.False(_bed.Manager._gamePlay.ActiveSelf);
        Assert.True(_bed.View._playBtn.Interactable);

        // A leftover tap-to-play stays on the faded overlay but takes no pointer; the next Play starts afresh.
        Assert.Equal(moment == Moment.WaitingForTapToPlay, _bed.View._tapToPlayBtn.SceneObject.ActiveSelf);
        // The interstitial is still showing and has to go before Play is pressed.
        _bed.Phone.Ads.SkipAd();
        _bed.Press(_bed.View._playBtn);
        Assert.True(_bed.Ball.IsPlaying);
        Assert.Equal(0, _bed.Ball.CurrentPoint);
        Assert.Equal("0", _bed.Manager._pointText.Text);
        Assert.False(_bed.View._tapToPlayBtn.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "RevivePopup")]
    [InlineData(1, "RatePopup")]
    public void The_back_button_reaches_over_the_miss_s_popup_and_ends_the_game_taking_the_popup_with_it(int gamesBefore,
        string popupName)
    {
        // Play adds one to CountGame. From 0 this is the first game, whose miss offers a revive;
        // from 1 it is the second, whose miss asks for a rating.
        _bed.Records.CountGame = gamesBefore;
        _bed.Press(_bed.View._playBtn);
        MissWithoutOffer();
        var popup = _bed.TopPopup(popupName)!;
        // The popup exists before it is visible; waiting makes the back button prove itself
        // against one that is fully on screen.
        _bed.StepUntil(() => popup.IsVisible, 1f, "the miss's popup did not show");

        _bed.Press(_bed.View._backBtn);

        Assert.Equal(StandInAd.Interstitial, _bed.Phone.Ads.ShowingAd);
        Assert.Equal(0, _bed.Phone.Ads.AdRequestCode);
        Assert.False(_bed.Manager.IsViewAdsReward);
        _bed.StepUntil(() => !popup.IsAlive(), 1f, "the popup stayed over the ended game");
        Assert.False(PopupStacks.HasPopupBeingShown());
        _bed.Host.StepSeconds(0.6f);
        Assert.Equal(1f, _bed.View._canvasGroup.Alpha);
        Assert.False(_bed.Manager._gamePlay.ActiveSelf);
    }

    [Fact]
    public void After_a_revive_ended_by_the_back_button_the_next_game_has_no_tap_to_play_to_set_a_missed_ball_flying()
    {
        ReachMoment(Moment.WaitingForTapToPlay);
        // The spot is taken while the button is on show, because the later tap must land there
        // when the button is no longer active.
        var tapToPlay = MiniGameBed.PointerAt(_bed.View._tapToPlayBtn);
        _bed.Press(_bed.View._backBtn);
        _bed.Phone.Ads.SkipAd();
        _bed.Host.StepSeconds(0.6f);

        _bed.Press(_bed.View._playBtn);
        Assert.False(_bed.View._tapToPlayBtn.SceneObject.ActiveSelf);
        // The rating popup of the second game, closed by the back key, leaves the missed ball stopped.
        MissWithoutOffer();
        // The revive did not count as a game of its own, so this Play was the second and its miss
        // brings the rating popup.
        var rate = _bed.TopPopup(GameConstants.POPUP_RATE_NAME)!;
        _bed.StepUntil(() => rate.IsVisible, 1f, "the rating popup did not show");
        _bed.Host.PressBack();
        _bed.StepUntil(() => !rate.IsAlive(), 1f, "the back key did not close the rating popup");

        // Tapping the old spot would start the missed ball again if a leftover button still took
        // the pointer. Ten frames let such a start show.
        _bed.Host.Tap(tapToPlay);
        _bed.Host.Step(10);

        Assert.False(_bed.Ball.IsPlaying);
        Assert.False(_bed.Flight.SceneObject.ActiveSelf);
        Assert.Null(_bed.TopPopup(GameConstants.POPUP_RATE_NAME));
    }

    [Fact]
    public void The_second_game_ever_has_the_rating_popup_instead_of_the_offer_and_its_confirm_ends_the_game()
    {
        _bed.Records.CountGame = 1;
        _bed.Press(_bed.View._playBtn);
        Assert.Equal(2, _bed.Records.CountGame);
        MissWithoutOffer();

        Assert.Null(_bed.TopPopup(GameConstants.POPUP_REVIVE_NAME));
        var rate = _bed.TopPopup(GameConstants.POPUP_RATE_NAME);
        Assert.NotNull(rate);
        Assert.False(_bed.Manager.IsViewAdsReward);
        _bed.StepUntil(() => rate.IsVisible, 1f, "the rating popup did not show");

        // The first button confirms. Unlike the back key, which only closes the popup, it ends the
        // game and brings the interstitial.
        _bed.Host.Tap(MiniGameBed.PointerAt(rate.Buttons[0]));
        Assert.Equal(StandInAd.Interstitial, _bed.Phone.Ads.ShowingAd);
        Assert.Equal(0, _bed.Phone.Ads.AdRequestCode);
        _bed.StepUntil(() => !rate.IsAlive(), 1f, "the rating popup did not close");
        _bed.Host.StepSeconds(0.6f);
        Assert.Equal(1f, _bed.View._canvasGroup.Alpha);
        Assert.False(_bed.Manager._gamePlay.ActiveSelf);
    }

    [Fact]
    public void The_back_key_closes_the_rating_popup_leaving_the_game_stopped_until_the_back_button_ends_it()
    {
        _bed.Records.CountGame = 1;
        _bed.Press(_bed.View._playBtn);
        MissWithoutOffer();
        var rate = _bed.TopPopup(GameConstants.POPUP_RATE_NAME)!;
        _bed.StepUntil(() => rate.IsVisible, 1f, "the rating popup did not show");

        _bed.Host.PressBack();
        _bed.StepUntil(() => !rate.IsAlive(), 1f, "the back key did not close the rating popup");
        // No ad and a gameplay screen still active show that closing the popup did not end the
        // game; the back button below has to do that.
        Assert.Equal(StandInAd.None, _bed.Phone.Ads.ShowingAd);
        Assert.True(_bed.Manager._gamePlay.ActiveSelf);
        Assert.False(_bed.Ball.IsPlaying);

        _bed.Press(_bed.View._backBtn);
        Assert.Equal(StandInAd.Interstitial, _bed.Phone.Ads.ShowingAd);
        _bed.Host.StepSeconds(0.6f);
        Assert.False(_bed.Manager._gamePlay.ActiveSelf);
    }

    [Fact]
    public void The_back_key_leaves_the_revive_offer_open()
    {
        _bed.Press(_bed.View._playBtn);
        MissWithoutOffer();
        var offer = _bed.TopPopup(GameConstants.POPUP_REVIVE_NAME)!;
        _bed.StepUntil(() => offer.IsVisible, 1f, "the offer did not show");

        _bed.Host.PressBack();
        // Thirty frames leave time for a close to play out if the key had started one.
        _bed.Host.Step(30);
        Assert.True(offer.IsAlive() && offer.IsVisible);
        Assert.Equal(StandInAd.None, _bed.Phone.Ads.ShowingAd);
    }

    [Fact]
    public void With_no_video_to_show_a_message_says_so_above_the_offer_which_stays_open()
    {
        _bed.Press(_bed.View._playBtn);
        MissWithoutOffer();
        var offer = _bed.TopPopup(GameConstants.POPUP_REVIVE_NAME)!;
        _bed.StepUntil(() => offer.IsVisible, 1f, "the offer did not show");
        // Going offline only once the offer is up leaves it with no video to play. The tap-to-play
        // button staying inactive at the end shows that no revive was granted.
        _bed.Phone.Device.SetOnline(false);

        _bed.Press(offer.Buttons[0]);
        _bed.Host.Step(3);
        Assert.NotNull(_bed.TopPopup(GameConstants.COMMON_POPUP_NAME));
        Assert.True(offer.IsAlive());
        Assert.False(_bed.View._tapToPlayBtn.SceneObject.ActiveSelf);
    }
}
