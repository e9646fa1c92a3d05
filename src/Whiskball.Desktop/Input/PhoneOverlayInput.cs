using System.Numerics;
using Raylib_cs;
using Whiskball.StandIn;

namespace Whiskball.Desktop.Input;

/// <summary>The presses that land on what the phone shows over the game: its ads' and its dialog's buttons.</summary>
internal sealed class PhoneOverlayInput(NativeLibraryStandIn phone)
{
    private bool _captured;

    /// <summary>
    /// Offers the finger to the overlay first. True while the overlay has it: a press that began on it, or
    /// anything while a full-screen ad or dialog is up.
    /// </summary>
    public bool TakePointer(PointerSample pointer)
    {
        var modal = phone.HoldsInput;
        if (pointer.Pressed)
        {
            _captured = modal || OnBanner(pointer.Position) || OnMrec(pointer.Position);
            if (_captured)
                Press(pointer.Position);
        }
        var taken = _captured || modal;
        if (!pointer.Held)
            _captured = false;
        return taken;
    }

    private void Press(Vector2 at)
    {
        var ads = phone.Ads;
        var permissions = phone.Permissions;
        if (ads.CanSkipAd && Raylib.CheckCollisionPointRec(at, PhoneOverlayLayout.SkipButton()))
            ads.SkipAd();
        else if (permissions.CameraDialogShown && Raylib.CheckCollisionPointRec(at, PhoneOverlayLayout.AllowButton()))
            permissions.AnswerCameraPermission(allow: true);
        else if (permissions.CameraDialogShown && Raylib.CheckCollisionPointRec(at, PhoneOverlayLayout.DenyButton()))
            permissions.AnswerCameraPermission(allow: false);
    }

    private bool OnBanner(Vector2 p) => phone.Ads.BannerShown && Raylib.CheckCollisionPointRec(p, PhoneOverlayLayout.Banner());

    private bool OnMrec(Vector2 p) => phone.Ads.MrecShown && Raylib.CheckCollisionPointRec(p, PhoneOverlayLayout.Mrec(phone.Ads));
}
