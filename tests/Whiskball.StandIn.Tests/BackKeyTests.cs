using Whiskball.Engine;
using Whiskball.Engine.Tests.Saving;

namespace Whiskball.StandIn.Tests;

/// <summary>The phone's back key goes to what the stand-in shows on top of the game, as a phone's top window takes it.</summary>
public sealed class BackKeyTests : IDisposable
{
    private const float Dt = 1f / 60f;

    private readonly DataFolder _data = new();
    private readonly HeadlessHost _host = new();
    private readonly CallbackReceiver _receiver;
    private readonly NativeLibraryStandIn _phone;
    private int _gameBacks;

    public BackKeyTests()
    {
        _receiver = new SceneObject(NativeLibraryStandIn.CallbackObject).AddComponent<CallbackReceiver>();
        _phone = NativeLibraryStandIn.Install();
        BackKey.Pressed += () => _gameBacks++;
    }

    public void Dispose() => _data.Dispose();

    private static JavaClass Java => JavaClass.Find(NativeLibraryStandIn.ClassName);

    /// <summary>Presses the back key and lets the game's frame see it.</summary>
    private void PressBack()
    {
        _phone.PressBack();
        _host.Step(Dt);
    }

    [Fact]
    public void With_nothing_over_the_game_the_back_key_is_the_games()
    {
        Java.CallStatic("ShowBanner");
        Java.CallStatic("ShowMRECT", 2);

        PressBack();

        Assert.False(_phone.HoldsInput);
        Assert.Equal(1, _gameBacks);
    }

    [Fact]
    public void An_interstitial_ignores_the_back_key_until_its_skip_button_shows_then_closes_as_skip_does()
    {
        Java.CallStatic("ShowInterAds", 1992);
        // Thirty frames are half a second, which is short of the skip delay, so the press below
        // must change nothing.
        _host.Step(30, Dt);

        PressBack();
        Assert.True(_phone.HoldsInput);
        Assert.Equal(StandInAd.Interstitial, _phone.Ads.ShowingAd);
        Assert.Empty(_receiver.Got);

        // This runs the whole delay on top of the 31 frames already stepped, so rounding in the
        // summed frame times cannot leave the ad just short of it.
        _host.StepSeconds(StandInAds.InterstitialSkipDelay, Dt);
        Assert.True(_phone.Ads.CanSkipAd);
        PressBack();

        Assert.Equal(StandInAd.None, _phone.Ads.ShowingAd);
        Assert.Equal([("OnShowInterAds", "1992")], _receiver.Got);
        Assert.Equal(0, _gameBacks);
    }

    [Fact]
    public void A_rewarded_video_ignores_the_back_key_to_its_end_and_still_rewards()
    {
        Java.CallStatic("ShowVideoAds", null, 102);

        var frames = 0;
        // Every pass presses the key and runs one frame, so the counter ends as the video's length
        // in frames. The limit of 400 ends the loop if the callback never comes.
        for (; _receiver.Got.Count == 0 && frames < 400; frames++)
            PressBack();

        Assert.Equal([("OnVideoRewardedWithCode", "102")], _receiver.Got);
        // At 60 frames a second the length converts directly to frames; the few frames of slack
        // absorb rounding and the frame that delivers the callback.
        Assert.InRange(frames, (int)(StandInAds.VideoLength * 60f) - 2, (int)(StandInAds.VideoLength * 60f) + 3);
        Assert.Equal(0, _gameBacks);
        // With the video gone the same key must reach the game again, which shows the block ends
        // with the ad.
        PressBack();
        Assert.Equal(1, _gameBacks);
    }

    [Fact]
    public void The_permission_dialog_takes_the_back_key_as_its_deny_button()
    {
        Java.CallStatic("RequestCameraPermission");
        Assert.True(_phone.HoldsInput);

        PressBack();

        Assert.False(_phone.Permissions.CameraDialogShown);
        Assert.Equal([("OnCameraPermissionDenied", StandInPermissions.DenialInstruction)], _receiver.Got);
        Assert.False(Java.CallStatic<bool>("IsCameraPermissionGranted"));
        Assert.Equal(0, _gameBacks);
    }
}
