/*
 * Plays complete games through the start screen, the rally, the revive offer, the ads and the
 * saved record. ReturnOnce and Miss are the two ways a ball can end, and LoseDeclining builds on
 * Miss to finish a whole game without a revive. xUnit constructs the class anew for each test, so
 * each one starts with its own bed and no games counted. The running game count decides which
 * popup follows a miss, so the order of plays and the value put in Records.CountGame matter. Ads
 * are skipped and fades waited out before the next press on the start screen.
 */
using System.Numerics;
using Scipts.Whiskball;
using Whiskball.Content.Scenes;
using Whiskball.Engine;
using Whiskball.Game.Core;
using Whiskball.Game.UI;
using Whiskball.StandIn;

namespace Whiskball.Game.Tests.Minigame;

/// <summary>Whole games in the real scene, stepped frame by frame with a scripted finger.</summary>
public sealed class GameFlowTests : IDisposable
{
    // Interstitials as often as the game asks: the game over's comes straight after the revive video.
    private readonly MiniGameBed _bed = new(seed: 11, standInSettings: """{ "interstitialMinSeconds": 0 }""");

    public void Dispose() => _bed.Dispose();

    /// <summary>Waits for the cat's return, reacts like a player, puts the finger on the ball's target and waits for the hit.</summary>
    private void ReturnOnce(float reaction = 0.3f)
    {
        // Taken before the wait, so the hit is recognised as exactly one point more than the rally
        // had on entry.
        var before = _bed.Ball.CurrentPoint;
        _bed.StepUntil(() => !_bed.Ball._isMoveToCat, 5f, "the cat did not return the ball");
        _bed.Host.StepSeconds(reaction);
        // The ball's target is in world units while the finger works in screen pixels, hence the
        // conversion.
        _bed.Host.PointerDown(MiniGameBed.ScreenOf(new Vector2(_bed.Ball.randomPosX, _bed.Ball.randomPosY)));
        _bed.StepUntil(() => _bed.Ball.CurrentPoint == before + 1, 5f, "the racket did not reach the ball");
        _bed.Release();
    }

    /// <summary>Parks the racket far from every path of the ball and lets the next ball by.</summary>
    private void Miss()
    {
        // The finger stays down until the play has ended, which holds the racket in its corner
        // during the whole flight.
        _bed.Host.PointerDown(MiniGameBed.ScreenOf(new Vector2(4.8f, 9f)));
        _bed.StepUntil(() => !_bed.Ball.IsPlaying, 10f, "the missed ball did not end the play");
        _bed.Release();
    }

    [Fact]
    public void A_whole_game_scores_is_revived_once_by_video_and_ends_at_the_second_miss_keeping_the_best()
    {
        _bed.Press(_bed.View._playBtn);
        // The game is counted when Play is pressed, not when it ends, so the first game already
        // reads 1 here.
        Assert.Equal(1, _bed.Records.CountGame);
        Assert.True(_bed.Ball.IsPlaying);
        Assert.True(_bed.Manager._gamePlay.ActiveSelf);
        Assert.Equal("0", _bed.Score);

        ReturnOnce();
        ReturnOnce();
        Assert.Equal("2", _bed.Score);

        Miss();
        Assert.Contains(EngineLog.Lines, l => l.Text == "Game Over");
        Assert.False(_bed.Flight.SceneObject.ActiveSelf);
        // The offer is looked up a few frames after the miss, then waited on until visible before
        // its button is pressed.
        _bed.Host.Step(3);
        var offer = _bed.TopPopup(GameConstants.POPUP_REVIVE_NAME);
        Assert.NotNull(offer);
        Assert.True(PopupStacks.HasPopupBeingShown());
        // True while a revive is on offer; it must be false again once the game is really over, as
        // checked after the second miss.
        Assert.True(_bed.Manager.IsViewAdsReward);

        _bed.StepUntil(() => offer.IsVisible, 1f, "the offer did not show");
        // Button 0 accepts the offer and starts the rewarded video; button 1, used by the
        // declining tests, refuses it.
        _bed.Press(offer.Buttons[0]);
        Assert.Equal(StandInAd.RewardedVideo, _bed.Phone.Ads.ShowingAd);
        Assert.Equal(109, _bed.Phone.Ads.AdRequestCode);
        // The revive hangs on the video finishing, so the wait covers its full length plus a
        // second of slack.
        _bed.StepUntil(() => _bed.View._tapToPlayBtn.SceneObject.ActiveSelf, StandInAds.VideoLength + 1f,
            "the finished video did not revive the game");
        _bed.StepUntil(() => !offer.IsAlive(), 1f, "the offer did not close");
        // Reviving only prepares the game: the ball is back at its starting place, hidden and
        // still, and the score of 2 is kept until tap-to-play starts the rally again.
        Assert.False(_bed.Ball.IsPlaying);
        Assert.False(_bed.Flight.SceneObject.ActiveSelf);
        Assert.Equal(WhiskballScene.PosBallBegin, _bed.Ball.SceneObject.Position);
        Assert.Equal("2", _bed.Score);

        // The finger on the court does nothing until tap-to-play.
        var racketAt = _bed.Racket.SceneObject.Position;
        _bed.Host.PointerDown(MiniGameBed.ScreenOf(new Vector2(-3f, -6f)));
        _bed.Host.Step(30);
        _bed.Release();
        Assert.Equal(racketAt, _bed.Racket.SceneObject.Position);

        _bed.Press(_bed.View._tapToPlayBtn);
        Assert.False(_bed.View._tapToPlayBtn.SceneObject.ActiveSelf);
        Assert.True(_bed.Ball.IsPlaying);
        // Play resumes with the ball on its way to the cat, so ReturnOnce can wait for the return
        // just as in a new game.
        Assert.True(_bed.Ball._isMoveToCat);
        ReturnOnce();
        Assert.Equal("3", _bed.Score);

        Miss();
        _bed.Host.Step(3);
        // A game is revived once at most, so the second miss brings no offer and goes straight to
        // the closing ad.
        Assert.Null(_bed.TopPopup(GameConstants.POPUP_REVIVE_NAME));
        Assert.Equal(StandInAd.Interstitial, _bed.Phone.Ads.ShowingAd);
        Assert.Equal(0, _bed.Phone.Ads.AdRequestCode);
        Assert.False(_bed.Manager.IsViewAdsReward);
        // Points from before and after the revive add up: 2 + 1 = 3.
        Assert.Equal(3, _bed.Records.GetBestPoint(0));
        Assert.Equal("BEST SCORE: 3", _bed.View._maxPointText.Text);
        // Leaves time for the cross-fade from the court to the start screen; only after it is the
        // court inactive and Play usable again.
        _bed.Host.StepSeconds(0.6f);
        Assert.Equal(1f, _bed.View._canvasGroup.Alpha);
        Assert.Equal(0f, _bed.View._canvasGroupGamePlay.Alpha);
        Assert.False(_bed.Manager._gamePlay.ActiveSelf);
        Assert.True(_bed.View._playBtn.Interactable);

        // Saves are written in the background, so the file is read only after the pending ones
        // have reached the disk.
        Assert.True(SaveGameStore.Flush(TimeSpan.FromSeconds(5)));
        var saved = SaveGameStore.Load<PlayerData>(GameConstants.SAVE_GAME_FILE_PATH)!;
        Assert.Equal(1, saved.countGame);
        Assert.Equal([3, 0, 0], saved.pointMaxs);
    }

    /// <summary>Plays and loses one game in the current mode, declining the offer.</summary>
    private void LoseDeclining()
    {
        _bed.Press(_bed.View._playBtn);
        Assert.True(_bed.Ball.IsPlaying, "Play did not start a game");
        Miss();
        _bed.Host.Step(3);
        var offer = _bed.TopPopup(GameConstants.POPUP_REVIVE_NAME)!;
        _bed.StepUntil(() => offer.IsVisible, 1f, "the offer did not show");
        _bed.Press(offer.Buttons[1]);
        _bed.StepUntil(() => !offer.IsAlive(), 1f, "the offer did not close");
        // The closing ad has to be gone, and the fade over, before the caller can press anything
        // on the start screen.
        _bed.Phone.Ads.SkipAd();
        _bed.Host.StepSeconds(0.6f);
    }

    [Fact]
    public void Declining_the_offer_ends_the_game_with_the_score_counted_and_a_third_game_offers_again()
    {
        // One press of Next moves from mode 0 to mode 1, which is why the best score is looked up
        // under index 1.
        _bed.Press(_bed.View._nextBtn);
        _bed.Press(_bed.View._playBtn);
        ReturnOnce();
        Miss();
        _bed.Host.Step(3);
        var offer = _bed.TopPopup(GameConstants.POPUP_REVIVE_NAME)!;
        _bed.StepUntil(() => offer.IsVisible, 1f, "the offer did not show");
        _bed.Press(offer.Buttons[1]);

        Assert.Equal(0, _bed.Phone.Ads.AdRequestCode);
        Assert.Equal(StandInAd.Interstitial, _bed.Phone.Ads.ShowingAd);
        // Declining counts the score at once: the best is already 1 while the ad is showing and
        // the offer is still closing.
        Assert.Equal(1, _bed.Records.GetBestPoint(1));
        Assert.Equal("BEST SCORE: 1", _bed.View._maxPointText.Text);
        Assert.False(_bed.Manager.IsViewAdsReward);
        _bed.StepUntil(() => !offer.IsAlive(), 1f, "the offer did not close");
        Assert.False(PopupStacks.HasPopupBeingShown());
        _bed.Phone.Ads.SkipAd();

        // The third game offers a revive again (the second game ever has the rating popup instead).
        _bed.Records.CountGame = 2;
        // Play raises the count from 2 to 3, and the game ends with 0 points, so the best of 1
        // must survive.
        LoseDeclining();
        Assert.Equal(3, _bed.Records.CountGame);
        Assert.Equal(1, _bed.Records.GetBestPoint(1));
    }

    [Fact]
    public void A_lower_score_never_lowers_the_best_and_each_mode_keeps_its_own()
    {
        _bed.Press(_bed.View._playBtn);
        ReturnOnce();
        ReturnOnce();
        Miss();
        _bed.Host.Step(3);
        // Leaving by the back button, in place of an answer to the offer, must still record the 2
        // points.
        _bed.Press(_bed.View._backBtn);
        Assert.Equal(2, _bed.Records.GetBestPoint(0));
        _bed.Phone.Ads.SkipAd();
        _bed.Host.StepSeconds(0.6f);

        // Past the second game ever, whose miss has the rating popup instead of the offer.
        _bed.Records.CountGame = 2;
        // This game scores 0 in mode 0, less than the stored 2, and the modes never played must
        // stay at 0.
        LoseDeclining();
        Assert.Equal(2, _bed.Records.GetBestPoint(0));
        Assert.Equal(0, _bed.Records.GetBestPoint(1));
        Assert.Equal(0, _bed.Records.GetBestPoint(2));
    }
}
