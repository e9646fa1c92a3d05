using Raylib_cs;
using Whiskball.Engine;
using Whiskball.StandIn;

namespace Whiskball.Desktop;

/// <summary>Where the stand-in's overlays and their buttons lie, in window pixels: drawn there, pressed there.</summary>
internal static class PhoneOverlayLayout
{
    /// <summary>
    /// The banner strip across the bottom, 60 pixels high on a 540 x 960 phone screen and sized with the window
    /// as the medium rectangle is, so the game can keep the same room for it in any window.
    /// </summary>
    public static Rectangle Banner()
    {
        var h = 60f * MathF.Min(Screen.Width / 540f, Screen.Height / 960f);
        return new Rectangle(0, Screen.Height - h, Screen.Width, h);
    }

    /// <summary>
    /// The medium rectangle, sized with the window as on a 540 x 960 phone screen (300 x 250 there). Position 1
    /// (the reload popup's) is the middle of the screen; positions 2 and 3 (the settings and the other popups)
    /// the bottom, where those popups leave room for it.
    /// </summary>
    public static Rectangle Mrec(StandInAds ads)
    {
        var scale = MathF.Min(Screen.Width / 540f, Screen.Height / 960f);
        var w = 300f * scale;
        var h = 250f * scale;
        var y = ads.MrecPosition <= 1 ? (Screen.Height - h) / 2f : Screen.Height - h - 16f * scale;
        return new Rectangle((Screen.Width - w) / 2f, y, w, h);
    }

    public static Rectangle SkipButton()
    {
        var w = Screen.Width * 0.28f;
        var h = Screen.Width * 0.1f;
        return new Rectangle(Screen.Width - w - h * 0.4f, h * 0.4f, w, h);
    }

    public static Rectangle DialogBox()
    {
        var w = Screen.Width * 0.8f;
        var h = w * 0.5f;
        return new Rectangle((Screen.Width - w) / 2f, (Screen.Height - h) / 2f, w, h);
    }

    public static Rectangle DenyButton()
    {
        var box = DialogBox();
        return new Rectangle(box.X + box.Width * 0.08f, box.Y + box.Height * 0.62f, box.Width * 0.38f, box.Height * 0.26f);
    }

    public static Rectangle AllowButton()
    {
        var deny = DenyButton();
        var box = DialogBox();
        return deny with { X = box.X + box.Width * 0.54f };
    }
}
