/*
 * Exercises the camera switch of the sound player against a list of made-up cameras and a recorded
 * Java side. Open builds the screen with a given permission, a test turns the switch, and Answer
 * plays the native reply through the message hub. While permission is missing the controller asks
 * for it and keeps IsPendingShowCam set until an answer comes, the switch goes off or the screen
 * is left. The checks then read the texture, the surface, the switch and the popups listed.
 */
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Bridge;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.UI;

namespace Whiskball.Game.Tests.Player;

/// <summary>The camera preview of the sound player: permission, the camera chosen, the surface and the alert.</summary>
public sealed class CameraPreviewTests : IDisposable
{
    private PlayerScreenBed? _bed;

    public void Dispose() => _bed?.Dispose();

    /// <summary>
    /// Each letter becomes one camera, named by its side and its place in the list: FBB gives Front
    /// 0, Back 1 and Back 2, so a device name tells which entry was chosen.
    /// </summary>
    private static CameraDevice[] Devices(string code) => code.Select((c, i) => new CameraDevice(
        c == 'F' ? "Front " + i : "Back " + i, IsFrontFacing: c == 'F')).ToArray();

    private PlayerScreenBed Open(string cameras, bool granted)
    {
        // The bed is kept in the field so that Dispose releases it even when a check fails.
        _bed = new PlayerScreenBed(Devices(cameras));
        _bed.Java.Results["IsCameraPermissionGranted"] = granted;
        _bed.Open(_bed.Sound(SoundType.FARTING, 1));
        // Opening the screen may call the Java side as well; clearing the list leaves only what
        // the test itself causes.
        _bed.Java.Calls.Clear();
        return _bed;
    }

    /// <summary>The native side's answer; a grant is also what it reports from then on.</summary>
    private void Answer(string answer)
    {
        // An empty answer matches neither branch and publishes nothing, which leaves a request
        // waiting. For a grant the permission result is changed before the event, so a controller
        // that asks again while handling it hears yes.
        if (answer == "granted")
        {
            _bed!.Java.Results["IsCameraPermissionGranted"] = true;
            PlayerScreenBed.Hub.Publish(new CameraPermissionGrantedEvent(null));
        }
        else if (answer.StartsWith("denied:", StringComparison.Ordinal))
            PlayerScreenBed.Hub.Publish(new CameraPermissionDeniedEvent(null) { Instruction = answer["denied:".Length..] });
    }

    /// <summary>
    /// cameras: B back, F front, in list order. answer: the native side's message after the switch-on, if any.
    /// </summary>
    [Theory]
    [InlineData("B", true, "", "Back 0", true, 0, false)]
    [InlineData("B", false, "", null, false, 1, false)]
    [InlineData("B", false, "granted", "Back 0", true, 1, false)]
    [InlineData("B", false, "denied:ShowAlert", null, false, 1, true)]
    [InlineData("B", false, "denied:showalert", null, false, 1, false)]
    [InlineData("B", false, "denied:", null, false, 1, false)]
    [InlineData("FBB", true, "", "Back 1", true, 0, false)]
    [InlineData("BF", true, "", "Back 0", true, 0, false)]
    public void Switching_the_preview_on(string cameras, bool granted, string answer, string? madeFor, bool playing,
        int requests, bool alert)
    {
        var bed = Open(cameras, granted);
        var toggle = bed.Controller.showCamToggle!;

        bed.Tap(toggle);
        Answer(answer);

        Assert.Equal(requests, bed.JavaMethods.Count(m => m == "RequestCameraPermission"));
        // The first back camera in the list is taken: Back 1 for FBB, where entry 0 is a front
        // one. Without a texture the name is null.
        Assert.Equal(madeFor, bed.Controller.BackCamTexture?.DeviceName);
        Assert.Equal(playing, bed.Controller.BackCamTexture?.IsPlaying ?? false);
        Assert.Equal(playing, bed.Controller._rawImage!.SceneObject.ActiveSelf);
        // The switch stays on while the camera plays or a request still waits for its answer; a
        // denial turns it off.
        Assert.Equal(playing || (answer == "" && !granted), toggle.IsOn);
        Assert.Equal(answer == "" && !granted, bed.Controller.IsPendingShowCam);
        // The instruction is compared with its case: ShowAlert opens the alert, while showalert
        // and an empty instruction do not.
        Assert.Equal(alert ? GameConstants.POPUP_ALERT_NAME : "", PlayerScreenBed.Listed());
        if (playing)
            Assert.Same(bed.Controller.BackCamTexture, bed.Controller._rawImage.Texture);
    }

    [Fact]
    public void The_texture_is_made_once_at_screen_height_by_width_and_60_fps_and_switching_stops_and_replays_it()
    {
        var bed = Open("B", granted: true);
        var toggle = bed.Controller.showCamToggle!;

        toggle.IsOn = true;
        var texture = bed.Controller.BackCamTexture!;
        // Width and height are swapped on purpose: the texture asks for the screen's height, 960,
        // as its width and for the screen's width, 540, as its height.
        Assert.Equal((960, 540, 60), (texture.RequestedWidth, texture.RequestedHeight, texture.RequestedFps));

        toggle.IsOn = false;
        Assert.False(texture.IsPlaying);
        Assert.False(bed.Controller._rawImage!.SceneObject.ActiveSelf);

        toggle.IsOn = true;
        Assert.Same(texture, bed.Controller.BackCamTexture);
        Assert.True(texture.IsPlaying);
    }

    [Fact]
    public void Without_cameras_the_switch_goes_and_with_front_ones_only_it_stays_over_an_empty_surface()
    {
        var bed = Open("", granted: true);
        bed.Controller.showCamToggle!.IsOn = true;
        Assert.False(bed.Controller.showCamToggle.SceneObject.ActiveSelf);
        // The first bed is released before the second is made, because Open replaces the field and
        // Dispose reaches only the bed held there last.
        bed.Dispose();

        bed = Open("FF", granted: true);
        bed.Controller.showCamToggle!.IsOn = true;
        Assert.True(bed.Controller.showCamToggle.SceneObject.ActiveSelf);
        Assert.Null(bed.Controller.BackCamTexture);
        // Unlike the case without any camera, the surface does come on here, but with no texture
        // to show.
        Assert.True(bed.Controller._rawImage!.SceneObject.ActiveSelf);
        Assert.Null(bed.Controller._rawImage.Texture);
    }

    [Fact]
    public void A_granted_answer_without_a_request_waiting_does_nothing()
    {
        var bed = Open("B", granted: false);

        Answer("granted");

        Assert.Null(bed.Controller.BackCamTexture);
        Assert.False(bed.Controller._rawImage!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_grant_that_arrives_after_the_switch_went_off_starts_nothing()
    {
        var bed = Open("B", granted: false);
        var toggle = bed.Controller.showCamToggle!;
        // The first tap switches on and sends the request, the second switches off and must drop
        // the wait, so the late grant finds nothing to start.
        bed.Tap(toggle);
        bed.Tap(toggle);

        Answer("granted");

        Assert.False(toggle.IsOn);
        Assert.False(bed.Controller.IsPendingShowCam);
        Assert.Null(bed.Controller.BackCamTexture);
        Assert.False(bed.Controller._rawImage!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("back button")]
    [InlineData("back key")]
    public void A_playing_camera_stops_on_either_way_back(string how)
    {
        var bed = Open("B", granted: true);
        bed.Tap(bed.Controller.showCamToggle!);
        var texture = bed.Controller.BackCamTexture!;
        Assert.True(texture.IsPlaying);

        if (how == "back key")
        {
            // The key press is handled in a frame of the host, hence the step before the checks.
            bed.Host.PressBack();
            bed.Host.Step();
        }
        else
            bed.Tap(bed.Controller.backButton!);

        Assert.True(bed.View.IsHidden);
        Assert.False(texture.IsPlaying);
        Assert.False(bed.Controller._rawImage!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_denial_after_the_screen_went_opens_no_alert()
    {
        var bed = Open("B", granted: false);
        bed.Tap(bed.Controller.showCamToggle!);

        bed.View.InstantHide();
        Answer("denied:ShowAlert");

        Assert.Equal("", PlayerScreenBed.Listed());
    }

    [Fact]
    public void A_show_that_interrupts_a_hide_hears_each_answer_once()
    {
        var bed = Open("B", granted: false);
        bed.View.Hide();
        // The show has to come while the hide is still running; after a finished hide the test
        // would not cover an interrupted one.
        Assert.True(bed.Host.RunUntil(() => bed.View.Visibility == Visibility.Hiding, maxFrames: 10));
        bed.View.Show();
        bed.Settle(() => bed.View.IsVisible, "the sound player did not show again");
        bed.Tap(bed.Controller.showCamToggle!);

        Answer("denied:ShowAlert");

        // Were the controller subscribed twice after the interrupted hide, one denial would be
        // handled twice and could list a second alert. The exact comparison allows one name.
        Assert.Equal(GameConstants.POPUP_ALERT_NAME, PlayerScreenBed.Listed());
    }

    [Fact]
    public void The_alert_of_a_denial_names_the_camera_and_its_confirm_opens_the_app_settings()
    {
        var bed = Open("B", granted: false);
        bed.Controller.showCamToggle!.IsOn = true;
        Answer("denied:ShowAlert");
        var popup = PlayerScreenBed.Pushed(GameConstants.POPUP_ALERT_NAME)!;
        var alert = popup.SceneObject.GetComponent<AlertPopup>()!;
        bed.Settle(() => popup.IsVisible, "the alert did not show");

        Assert.Equal("key_alert", alert._titleLocalize!.Term);
        Assert.Equal("key_camera_permission_message", alert._messageLocalize!.Term);
        Assert.False(bed.Controller.showCamToggle.IsOn);

        bed.Tap(alert.confirmButton!);

        Assert.Contains("ShowAppSetting", bed.JavaMethods);
        // The popup has only begun to hide at this point, so the check is for Hiding and not for a
        // popup already gone.
        Assert.Equal(Visibility.Hiding, popup.Visibility);
    }

    [Theory]
    [InlineData("show again")]
    [InlineData("back button")]
    public void Leaving_the_screen_stops_the_camera_and_forgets_a_request_waiting_for_its_answer(string how)
    {
        var bed = Open("B", granted: true);
        bed.Controller.showCamToggle!.IsOn = true;
        var texture = bed.Controller.BackCamTexture!;
        // Taking the permission away and switching off and on again yields both things that
        // leaving must clean up: a texture that has already been made and a request still waiting.
        bed.Java.Results["IsCameraPermissionGranted"] = false;
        bed.Controller.showCamToggle.IsOn = false;
        bed.Controller.showCamToggle.IsOn = true;
        Assert.True(bed.Controller.IsPendingShowCam);

        if (how == "back button")
            bed.Tap(bed.Controller.backButton!);
        else
            bed.View.InstantHide();

        Assert.False(texture.IsPlaying);
        Assert.False(bed.Controller.IsPendingShowCam);
        Assert.False(bed.Controller.showCamToggle.IsOn);
        bed.Java.Results["IsCameraPermissionGranted"] = true;
        // The screen is opened again with another sound, so that the grant reaches a showing
        // controller. A wait or a switch left over from before would start the camera now.
        bed.Open(bed.Sound(SoundType.FARTING, 2));
        Answer("granted");
        Assert.False(texture.IsPlaying);
        Assert.False(bed.Controller._rawImage!.SceneObject.ActiveSelf);
    }
}
