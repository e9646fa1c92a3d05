using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Whiskball.Engine;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// Draws what the phone's native library would put over the game (ad placeholders, banner, medium
/// rectangle, the camera-permission dialog, the flash) and takes the mouse presses that land on it.
/// </summary>
public sealed class PhoneOverlayRenderer(NativeLibraryStandIn phone, FontLibrary fonts)
{
    private const float Spacing = 1f;

    // A full-screen ad covers the game completely, as on the phone.
    private static readonly Raylib_cs.Color Shade = new(10, 12, 20, 255);
    private static readonly Raylib_cs.Color Dim = new(0, 0, 0, 150);
    private static readonly Raylib_cs.Color Panel = new(245, 245, 245, 255);
    private static readonly Raylib_cs.Color Ink = new(30, 30, 30, 255);
    private static readonly Raylib_cs.Color Light = new(250, 250, 250, 255);
    private static readonly Raylib_cs.Color Accent = new(66, 133, 244, 255);
    private static readonly Raylib_cs.Color AdFill = new(255, 214, 102, 255);
    private static readonly Raylib_cs.Color AdEdge = new(120, 90, 20, 255);

    // Measured once per text and size, not every frame.
    private readonly TextMeasureCache _measured = new((text, size) => Raylib.MeasureTextEx(fonts.Font, text, size, Spacing));
    private bool _captured;

    // Texts kept between frames, so a steady overlay makes no garbage.
    private readonly TextCache _mrecLabel = new("MREC ad (", ")");
    private readonly TextCache _codeLine = new("request code ", "");
    private readonly TextCache _skipIn = new("Skip in ", "");
    private readonly TextCache _rewardIn = new("Reward in ", "");

    /// <summary>A full-screen ad is up: it hides the game completely, so the game need not be drawn.</summary>
    public bool CoversGame => phone.ShowingAd != StandInAd.None;

    /// <summary>How far the world is pushed by the phone's shake, in window pixels.</summary>
    public Vector2 ShakeOffset => phone.ShakeOffset;

    /// <summary>
    /// Feeds the mouse (window pixels, top-left origin) to the overlay first. True while the overlay has the
    /// pointer: a press that began on it, or anything while a full-screen ad or dialog is up.
    /// </summary>
    public bool TakePointer(Vector2 mouse, bool held, bool pressed)
    {
        var modal = phone.ShowingAd != StandInAd.None || phone.CameraDialogShown;
        if (pressed)
        {
            _captured = modal || OnBanner(mouse) || OnMrec(mouse);
            if (_captured)
                Press(mouse);
        }
        var taken = _captured || modal;
        if (!held)
            _captured = false;
        return taken;
    }

    private void Press(Vector2 mouse)
    {
        if (phone.CanSkipAd && Raylib.CheckCollisionPointRec(mouse, SkipButton()))
            phone.SkipAd();
        else if (phone.CameraDialogShown && Raylib.CheckCollisionPointRec(mouse, AllowButton()))
            phone.AnswerCameraPermission(allow: true);
        else if (phone.CameraDialogShown && Raylib.CheckCollisionPointRec(mouse, DenyButton()))
            phone.AnswerCameraPermission(allow: false);
    }

    public void Draw()
    {
        if (phone.BannerShown)
            DrawAdBox(Banner(), "Banner ad");
        if (phone.MrecShown)
            DrawAdBox(Mrec(), _mrecLabel.For(phone.MrecPosition));
        switch (phone.ShowingAd)
        {
            case StandInAd.Interstitial:
                DrawFullScreenAd("Interstitial ad", phone.CanSkipAd ? "" : _skipIn.ForTenths(phone.AdTimeLeft));
                if (phone.CanSkipAd)
                    DrawButton(SkipButton(), "Skip  X", Light, Ink);
                break;
            case StandInAd.RewardedVideo:
                DrawFullScreenAd("Rewarded video", _rewardIn.ForTenths(phone.AdTimeLeft));
                DrawVideoProgress(1f - phone.AdTimeLeft / NativeLibraryStandIn.VideoLength);
                break;
        }
        if (phone.CameraDialogShown)
            DrawCameraDialog();
        if (phone.FlashAlpha > 0f)
            Raylib.DrawRectangle(0, 0, Screen.Width, Screen.Height, Raylib.Fade(Light, phone.FlashAlpha));
    }

    private void DrawFullScreenAd(string title, string status)
    {
        Raylib.DrawRectangle(0, 0, Screen.Width, Screen.Height, Shade);
        var size = Screen.Width / 14f;
        DrawCentred(title, Screen.Height * 0.4f, size, Light);
        DrawCentred(_codeLine.For(phone.AdRequestCode),
            Screen.Height * 0.4f + size * 1.4f, size * 0.6f, Light);
        if (status.Length > 0)
            DrawCentred(status, Screen.Height * 0.6f, size * 0.8f, AdFill);
    }

    /// <summary>The video's progress bar near the bottom, as video players show it.</summary>
    private static void DrawVideoProgress(float share)
    {
        var margin = Screen.Width * 0.08f;
        var h = MathF.Max(4f, Screen.Height * 0.008f);
        var bar = new Rectangle(margin, Screen.Height * 0.85f, Screen.Width - 2f * margin, h);
        Raylib.DrawRectangleRec(bar, Raylib.Fade(Light, 0.25f));
        Raylib.DrawRectangleRec(bar with { Width = bar.Width * Math.Clamp(share, 0f, 1f) }, AdFill);
    }

    private void DrawCameraDialog()
    {
        Raylib.DrawRectangle(0, 0, Screen.Width, Screen.Height, Dim);
        var box = DialogBox();
        Raylib.DrawRectangleRec(box, Panel);
        var size = Screen.Width / 24f;
        DrawCentred("Allow Whiskball to take", box.Y + size * 1.2f, size, Ink);
        DrawCentred("pictures and record video?", box.Y + size * 2.5f, size, Ink);
        DrawButton(DenyButton(), "Deny", Light, Accent);
        DrawButton(AllowButton(), "Allow", Accent, Light);
    }

    private void DrawAdBox(Rectangle r, string label)
    {
        Raylib.DrawRectangleRec(r, AdFill);
        Raylib.DrawRectangleLinesEx(r, 2f, AdEdge);
        var size = MathF.Min(r.Height * 0.4f, Screen.Width / 20f);
        var text = _measured.Measure(label, size);
        Raylib.DrawTextEx(fonts.Font, label, new Vector2(r.X + (r.Width - text.X) / 2f, r.Y + (r.Height - text.Y) / 2f), size, Spacing, AdEdge);
    }

    private void DrawButton(Rectangle r, string label, Raylib_cs.Color fill, Raylib_cs.Color ink)
    {
        Raylib.DrawRectangleRec(r, fill);
        Raylib.DrawRectangleLinesEx(r, 2f, ink);
        var size = r.Height * 0.5f;
        var text = _measured.Measure(label, size);
        Raylib.DrawTextEx(fonts.Font, label, new Vector2(r.X + (r.Width - text.X) / 2f, r.Y + (r.Height - text.Y) / 2f), size, Spacing, ink);
    }

    private void DrawCentred(string text, float y, float size, Raylib_cs.Color color)
    {
        var measured = _measured.Measure(text, size);
        Raylib.DrawTextEx(fonts.Font, text, new Vector2((Screen.Width - measured.X) / 2f, y), size, Spacing, color);
    }

    // ---- layout, in window pixels ----

    private static Rectangle Banner()
    {
        var h = MathF.Max(50f, Screen.Height * 0.06f);
        return new Rectangle(0, Screen.Height - h, Screen.Width, h);
    }

    private bool OnBanner(Vector2 p) => phone.BannerShown && Raylib.CheckCollisionPointRec(p, Banner());

    /// <summary>
    /// The medium rectangle, sized with the window as on a 540 x 960 phone screen (300 x 250 there). Position 1
    /// (the reload popup's) is the middle of the screen; positions 2 and 3 (the settings and the other popups)
    /// the bottom, where those popups leave room for it.
    /// </summary>
    private Rectangle Mrec()
    {
        var scale = MathF.Min(Screen.Width / 540f, Screen.Height / 960f);
        var w = 300f * scale;
        var h = 250f * scale;
        var y = phone.MrecPosition <= 1 ? (Screen.Height - h) / 2f : Screen.Height - h - 16f * scale;
        return new Rectangle((Screen.Width - w) / 2f, y, w, h);
    }

    private bool OnMrec(Vector2 p) => phone.MrecShown && Raylib.CheckCollisionPointRec(p, Mrec());

    private static Rectangle SkipButton()
    {
        var w = Screen.Width * 0.28f;
        var h = Screen.Width * 0.1f;
        return new Rectangle(Screen.Width - w - h * 0.4f, h * 0.4f, w, h);
    }

    private static Rectangle DialogBox()
    {
        var w = Screen.Width * 0.8f;
        var h = w * 0.5f;
        return new Rectangle((Screen.Width - w) / 2f, (Screen.Height - h) / 2f, w, h);
    }

    private static Rectangle DenyButton()
    {
        var box = DialogBox();
        return new Rectangle(box.X + box.Width * 0.08f, box.Y + box.Height * 0.62f, box.Width * 0.38f, box.Height * 0.26f);
    }

    private static Rectangle AllowButton()
    {
        var deny = DenyButton();
        var box = DialogBox();
        return deny with { X = box.X + box.Width * 0.54f };
    }

    /// <summary>A prefix, a number and a suffix, formatted again only when the number changes.</summary>
    private sealed class TextCache(string prefix, string suffix)
    {
        private int _value = int.MinValue;
        private string _text = "";

        public string For(int value)
        {
            if (value != _value)
            {
                _value = value;
                _text = prefix + value.ToString(CultureInfo.InvariantCulture) + suffix;
            }
            return _text;
        }

        /// <summary>Seconds shown to a tenth, rounded up.</summary>
        public string ForTenths(float seconds)
        {
            var tenths = (int)MathF.Ceiling(seconds * 10f);
            if (tenths != _value)
            {
                _value = tenths;
                _text = prefix + (tenths / 10f).ToString("0.0", CultureInfo.InvariantCulture) + suffix;
            }
            return _text;
        }
    }
}
