/*
 * Checks that a game over still reaches the closing ad and the start screen when the popup it
 * would show is not registered.
 */
using Whiskball.Content.Scenes;
using Whiskball.Engine;
using Whiskball.StandIn;

namespace Whiskball.Game.Tests.Minigame;

public sealed class MissingPopupTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_miss_whose_popup_is_not_in_the_database_ends_the_game_instead_of_leaving_it_stopped(int gamesBefore)
    {
        // Only the scene: neither the revive offer nor the rating popup exists.
        using var bed = new MiniGameBed(register: static () => Scenes.Register(WhiskballScene.Name, WhiskballScene.Build));
        // Play adds one to this: 0 leads to the first game, whose miss offers a revive, and 1 to
        // the second, which has the rating popup.
        bed.Records.CountGame = gamesBefore;
        bed.Press(bed.View._playBtn);
        bed.Ball.StopBall();

        bed.Manager.ActionOnGameOver();

        Assert.Equal(StandInAd.Interstitial, bed.Phone.Ads.ShowingAd);
        Assert.Equal(0, bed.Phone.Ads.AdRequestCode);
        Assert.False(bed.Manager.IsViewAdsReward);
        bed.Host.StepSeconds(0.6f);
        Assert.Equal(1f, bed.View._canvasGroup.Alpha);
        Assert.False(bed.Manager._gamePlay.ActiveSelf);
    }
}
