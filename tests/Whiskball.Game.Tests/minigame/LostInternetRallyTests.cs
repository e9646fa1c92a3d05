/*
 * Cuts the network during a rally and checks that nothing in play moves until the popup has
 * closed. Look takes a snapshot of everything visible or decisive in the rally, and ReachMoment
 * brings the game to the chosen point first. One test compares snapshots around a long wait and
 * then plays the next ball; the other counts frames of play up to a miss with and without the
 * interruption. Both rely on the bed's fixed seed for repeatable flights.
 */
using System.Numerics;
using Whiskball.Game.Core;

namespace Whiskball.Game.Tests.Minigame;

/// <summary>
/// The network lost in the middle of a rally: the lost-internet popup comes up unasked, so the rally waits
/// under it, whatever its moment, and goes on from where it was once the popup is gone.
/// </summary>
public sealed class LostInternetRallyTests
{
    /// <summary>
    /// A record struct compares by value, so a single Assert.Equal covers the whole state, with the
    /// floats required to match exactly.
    /// </summary>
    private readonly record struct Rally(
        Vector3 Ball,
        Vector3 BallScale,
        float BallTurn,
        float Progress,
        bool ToCat,
        bool Window,
        bool Playing,
        string Score,
        float CatRacket,
        bool CatSwinging,
        Vector3 Racket,
        float RacketTurn);

    private static Rally Look(MiniGameBed bed) => new(
        bed.Ball.SceneObject.Position,
        bed.Ball.SceneObject.LocalScale,
        bed.Ball.SceneObject.LocalRotation,
        bed.Flight.CurrentProgress,
        bed.Ball._isMoveToCat,
        bed.HitWindowOpen,
        bed.Ball.IsPlaying,
        bed.Score,
        bed.Manager._catController._transformVot.LocalRotation,
        bed.Manager._catController.IsSwinging,
        bed.Racket.SceneObject.Position,
        bed.Racket.SceneObject.LocalRotation);

    private static Vector2 Landing(MiniGameBed bed) => MiniGameBed.ScreenOf(new Vector2(bed.Ball.randomPosX, bed.Ball.randomPosY));

    /// <summary>
    /// Each case steps a little beyond the start of its moment, so that the popup interrupts
    /// something already under way: 4 frames into the swing, half a second into the flight, 5
    /// frames into the hit window. A name outside the three cases steps nothing.
    /// </summary>
    private static void ReachMoment(MiniGameBed bed, string moment)
    {
        switch (moment)
        {
            case "cat swinging":
                bed.StepUntil(() => bed.Manager._catController.IsSwinging, 5f, "the cat did not swing");
                bed.Host.Step(4);
                break;
            case "ball toward the player":
                bed.StepUntil(() => !bed.Ball._isMoveToCat, 5f, "the cat did not return the ball");
                bed.Host.StepSeconds(0.5f);
                break;
            case "hit window open":
                bed.StepUntil(() => bed.HitWindowOpen, 5f, "the hit window did not open");
                bed.Host.Step(5);
                break;
        }
    }

    [Theory]
    [InlineData("cat swinging", "network back")]
    [InlineData("ball toward the player", "back key")]
    [InlineData("hit window open", "network back")]
    [InlineData("hit window open", "back key")]
    public void The_rally_waits_under_the_lost_internet_popup_and_the_next_hit_still_scores(string moment, string closedBy)
    {
        using var bed = new MiniGameBed();
        bed.Press(bed.View._playBtn);
        ReachMoment(bed, moment);
        Assert.True(bed.Ball.IsPlaying);

        bed.Phone.Device.SetOnline(false);
        bed.Host.Step();
        Assert.NotNull(bed.TopPopup(GameConstants.POPUP_LOST_INTERNET_NAME));
        // Taken only once the popup is up, since the frame that brings it may still have moved the
        // rally.
        var before = Look(bed);
        // A finger held under the popup, away from the racket, must not move it either.
        bed.Host.PointerDown(MiniGameBed.ScreenOf(new Vector2(2.5f, -1.5f)));
        // Far longer than the 2 second flight of the first mode, so a ball that kept moving would
        // have been missed and would have brought the revive offer.
        bed.Host.StepSeconds(10f);

        Assert.Equal(before, Look(bed));
        Assert.Null(bed.TopPopup(GameConstants.POPUP_REVIVE_NAME));

        bed.Host.PointerUp();
        if (closedBy == "back key")
            bed.Host.PressBack();
        else
            bed.Phone.Device.SetOnline(true);
        bed.StepUntil(() => bed.TopPopup(GameConstants.POPUP_LOST_INTERNET_NAME) is null, 2f, "the popup did not close");

        // When the cat was still swinging, the return and its landing point do not exist yet and
        // must be waited for.
        if (bed.Ball._isMoveToCat)
            bed.StepUntil(() => !bed.Ball._isMoveToCat, 5f, "the cat did not return the ball");
        bed.Host.PointerDown(Landing(bed));
        // A miss also ends the wait, so a lost ball fails on the score below instead of running
        // out the time.
        bed.StepUntil(() => bed.Ball.CurrentPoint == 1 || !bed.Ball.IsPlaying, 5f, "the ball neither scored nor was missed");
        Assert.Equal("1", bed.Score);
    }

    [Fact]
    public void A_ball_missed_after_the_popup_is_missed_after_as_many_frames_of_play_as_without_it()
    {
        // Frames of play from the window's opening to the miss, not counting those that began under the popup.
        static int FramesToMiss(bool offline)
        {
            using var bed = new MiniGameBed();
            bed.Press(bed.View._playBtn);
            bed.StepUntil(() => bed.HitWindowOpen, 5f, "the hit window did not open");
            var played = 0;
            // The frame number counts every step, while played leaves out those under the popup.
            // The network goes at frame 10 and the back key comes at frame 400, so the ball must
            // outlast some 390 frames of waiting.
            for (var frame = 0; bed.Ball.IsPlaying; frame++)
            {
                // Guards against an endless loop should the ball stay frozen after the popup.
                Assert.True(frame < 2000, "the ball was not missed");
                if (offline && frame == 10)
                    bed.Phone.Device.SetOnline(false);
                if (offline && frame == 400)
                    bed.Host.PressBack();
                // Asked before the step, so a frame belongs to play or to the popup by how it
                // began.
                if (bed.TopPopup(GameConstants.POPUP_LOST_INTERNET_NAME) is null)
                    played++;
                bed.Host.Step();
            }
            // Confirms that the play ended through a miss, which is what brings the offer in a
            // first game.
            Assert.NotNull(bed.TopPopup(GameConstants.POPUP_REVIVE_NAME));
            return played;
        }

        // Each call builds its own bed with the same default seed, so the popup is the only
        // difference between the two runs.
        Assert.Equal(FramesToMiss(offline: false), FramesToMiss(offline: true));
    }
}
