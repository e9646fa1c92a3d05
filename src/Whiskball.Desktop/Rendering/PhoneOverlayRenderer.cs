using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.StandIn;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// Draws what the phone's native library would put over the game (ad placeholders, banner, medium
/// rectangle, the camera-permission dialog, the flash). Where it lies is <see cref="PhoneOverlayLayout"/>.
/// </summary>
public sealed class PhoneOverlayRenderer(NativeLibraryStandIn phone, FontLibrary fonts, TextMeasure measure)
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


    // Texts kept between frames, so a steady overlay makes no garbage.
    private readonly TextCache _mrecLabel = new("MREC ad (", ")");
    private readonly TextCache _codeLine = new("request code ", "");
    private readonly TextCache _skipIn = new("Skip in ", "");
    private readonly TextCache _rewardIn = new("Reward in ", "");

    /// <summary>A full-screen ad is up: it hides the game completely, so the game need not be drawn.</summary>
    public bool CoversGame => phone.Ads.ShowingAd != StandInAd.None;

    /// <summary>How far the world is pushed by the phone's shake, in window pixels.</summary>
    public Vector2 ShakeOffset => phone.Device.ShakeOffset;

    /// <summary>
    /// The window pixels the opaque boxes drawn over the game (banner, medium rectangle) certainly cover, written
    /// to <paramref name="into"/> (room for two); returns how many.
    /// </summary>
    public int Covered(Span<UIRect> into)
    {
        var ads = phone.Ads;
        var count = 0;
        if (ads.BannerShown && Whole(PhoneOverlayLayout.Banner()) is { } banner)
            into[count++] = banner;
        if (ads.MrecShown && Whole(PhoneOverlayLayout.Mrec(ads)) is { } mrec)
            into[count++] = mrec;
        return count;
    }

    private static UIRect? Whole(Rectangle r) => Occlusion.Whole(new UIRect(r.X, r.Y, r.Width, r.Height));

    public void Draw()
    {
        var ads = phone.Ads;
        if (ads.BannerShown)
            DrawAdBox(PhoneOverlayLayout.Banner(), "Banner ad");
        if (ads.MrecShown)
            DrawAdBox(PhoneOverlayLayout.Mrec(ads), _mrecLabel.For(ads.MrecPosition));
        switch (ads.ShowingAd)
        {
            case StandInAd.Interstitial:
                DrawFullScreenAd("Interstitial ad", ads.CanSkipAd ? "" : _skipIn.ForTenths(ads.AdTimeLeft));
                if (ads.CanSkipAd)
                    DrawButton(PhoneOverlayLayout.SkipButton(), "Skip  X", Light, Ink);
                break;
            case StandInAd.RewardedVideo:
                DrawFullScreenAd("Rewarded video", _rewardIn.ForTenths(ads.AdTimeLeft));
                DrawVideoProgress(1f - ads.AdTimeLeft / StandInAds.VideoLength);
                break;
        }
        if (phone.Permissions.CameraDialogShown)
            DrawCameraDialog();
        if (phone.Device.FlashAlpha > 0f)
            Raylib.DrawRectangle(0, 0, Screen.Width, Screen.Height, Raylib.Fade(Light, phone.Device.FlashAlpha));
    }

    private void DrawFullScreenAd(string title, string status)
    {
        Raylib.DrawRectangle(0, 0, Screen.Width, Screen.Height, Shade);
        var size = Screen.Width / 14f;
        DrawCentred(title, Screen.Height * 0.4f, size, Light);
        DrawCentred(_codeLine.For(phone.Ads.AdRequestCode),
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
        var box = PhoneOverlayLayout.DialogBox();
        Raylib.DrawRectangleRec(box, Panel);
        var size = Screen.Width / 24f;
        DrawCentred("Allow Whiskball to take", box.Y + size * 1.2f, size, Ink);
        DrawCentred("pictures and record video?", box.Y + size * 2.5f, size, Ink);
        DrawButton(PhoneOverlayLayout.DenyButton(), "Deny", Light, Accent);
        DrawButton(PhoneOverlayLayout.AllowButton(), "Allow", Accent, Light);
    }

    private void DrawAdBox(Rectangle r, string label)
    {
        Raylib.DrawRectangleRec(r, AdFill);
        Raylib.DrawRectangleLinesEx(r, 2f, AdEdge);
        var size = MathF.Min(r.Height * 0.4f, Screen.Width / 20f);
        var text = measure.Size(label, size, Spacing);
        // In a wide window the width's share is more than the box holds.
        if (text.X > r.Width * 0.9f)
        {
            size *= r.Width * 0.9f / text.X;
            text = measure.Size(label, size, Spacing);
        }
        Raylib.DrawTextEx(fonts.Font, label, new Vector2(r.X + (r.Width - text.X) / 2f, r.Y + (r.Height - text.Y) / 2f), size, Spacing, AdEdge);
    }

    private void DrawButton(Rectangle r, string label, Raylib_cs.Color fill, Raylib_cs.Color ink)
    {
        Raylib.DrawRectangleRec(r, fill);
        Raylib.DrawRectangleLinesEx(r, 2f, ink);
        var size = r.Height * 0.5f;
        var text = measure.Size(label, size, Spacing);
        Raylib.DrawTextEx(fonts.Font, label, new Vector2(r.X + (r.Width - text.X) / 2f, r.Y + (r.Height - text.Y) / 2f), size, Spacing, ink);
    }

    private void DrawCentred(string text, float y, float size, Raylib_cs.Color color)
    {
        var measured = measure.Size(text, size, Spacing);
        Raylib.DrawTextEx(fonts.Font, text, new Vector2((Screen.Width - measured.X) / 2f, y), size, Spacing, color);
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
