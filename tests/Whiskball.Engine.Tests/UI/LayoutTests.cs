/*
 * Checks how canvases and rectangles turn into window pixels, and what ends up in the draw list. A
 * typical test builds a host at a window size, hangs objects under a root canvas, steps the host
 * so that the layout runs, and then reads screen bounds, clip areas or UIRoot.DrawList. The
 * expected numbers rest on a reference canvas of 1080 x 1920: a 540 x 960 window halves it, while
 * Host() without arguments gives one pixel per unit. Offsets have y pointing up; screen results
 * count y down from the top left.
 */
using System.Numerics;
using Whiskball.Engine.UI;
using static Whiskball.Engine.Tests.UI.UITestKit;

namespace Whiskball.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Rounds the four parts to two decimals before comparing, so that 1280 * 16 / 9 = 2275.555...
    /// can be written as 2275.56.
    /// </summary>
    private static void AssertRect(UIRect expected, UIRect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }

    /// <summary>
    /// MatchHeight divides the window's height by 1920, so 2340 gives 1.21875 whatever the width.
    /// Fit takes the smaller of width / 1080 and height / 1920: 720 x 1920 gives min(0.667, 1).
    /// </summary>
    [Theory]
    [InlineData(540, 960, CanvasScaleMode.MatchHeight, 0.5f)]
    [InlineData(1080, 2340, CanvasScaleMode.MatchHeight, 1.21875f)]
    [InlineData(1080, 1920, CanvasScaleMode.Fit, 1f)]
    [InlineData(1920, 1080, CanvasScaleMode.Fit, 0.5625f)]
    [InlineData(720, 1920, CanvasScaleMode.Fit, 0.6666667f)]
    public void The_reference_resolution_is_scaled_to_the_window(int width, int height, CanvasScaleMode mode, float scale)
    {
        _ = Host(width, height);
        var canvas = RootCanvas();
        canvas.ScaleMode = mode;

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(width, height) / scale, canvas.CanvasSize);
    }

    /// <summary>
    /// The rectangle takes the smallest size of its shape that leaves no part of the parent bare.
    /// At 480 x 1120 that is 1120 * 9 / 16 = 630 wide, so x is (480 - 630) / 2 = -75.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    // Taller than the picture: as high as the window, cut at both sides.
    [InlineData(480, 1120, -75, 0, 630, 1120)]
    // Wider: as wide as the window, cut above and below.
    [InlineData(1280, 720, 0, -777.78f, 1280, 2275.56f)]
    public void A_rectangle_that_covers_its_parent_keeps_its_shape_centred_whatever_the_window(int width, int height,
        float x, float y, float w, float h)
    {
        var host = Host(width, height);
        var canvas = RootCanvas();
        canvas.ScaleMode = CanvasScaleMode.Fit;
        var backdrop = UIObjects.Create("Backdrop", canvas.SceneObject);
        backdrop.StretchToParent();
        backdrop.CoverAspect = 9f / 16f;

        host.Step();

        AssertRect(new UIRect(x, y, w, h), backdrop.ScreenBounds);
    }

    /// <summary>
    /// The scale goes from 0.5 to 720 / 1920 = 0.375, so the 100-unit corner shrinks from 50 to
    /// 37.5 pixels. The test only sets the Screen size; the next step has to notice it.
    /// </summary>
    [Fact]
    public void A_resized_screen_is_laid_out_afresh_in_the_next_frame()
    {
        var host = Host(540, 960);
        var canvas = RootCanvas();
        canvas.ScaleMode = CanvasScaleMode.Fit;
        var corner = UIObjects.Create("TopRight", canvas.SceneObject);
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(100, 100);
        host.Step();
        AssertRect(new UIRect(490, 0, 50, 50), corner.ScreenBounds);

        Screen.Width = 1280;
        Screen.Height = 720;
        host.Step();

        AssertRect(new UIRect(1280 - 37.5f, 0, 37.5f, 37.5f), corner.ScreenBounds);
    }

    [Fact]
    public void Anchors_pivot_and_offsets_place_rectangles_in_screen_pixels_from_the_top_left()
    {
        var host = Host(540, 960);
        var canvas = RootCanvas();
        var full = UIObjects.Create("Full", canvas.SceneObject);
        full.StretchToParent();
        var corner = UIObjects.Create("TopRight", full.SceneObject);
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(200, 100);
        corner.AnchoredPosition = new Vector2(-20, -40);
        var bar = UIObjects.Create("BottomBar", full.SceneObject);
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = new Vector2(0.5f, 0);
        bar.OffsetMin = new Vector2(10, 0);
        bar.OffsetMax = new Vector2(-10, 150);

        host.Step();

        AssertRect(new UIRect(0, 0, 540, 960), full.ScreenBounds);
        // At half scale the offset (-20, -40) moves the corner 10 pixels in and 20 down.
        AssertRect(new UIRect(540 - 10 - 100, 20, 100, 50), corner.ScreenBounds);
        AssertRect(new UIRect(5, 960 - 75, 530, 75), bar.ScreenBounds);
        Assert.Equal(new Vector2(1060, 150), bar.Size);
        Assert.Equal(new Vector2(270, 960), bar.ScreenPivot);
        // The pivot measured from the rectangle's own top left, in pixels: half of the 530 width
        // across and the full 75 down.
        Assert.Equal(new Vector2(265, 75), bar.ScreenOrigin);
    }

    [Fact]
    public void Local_scale_and_rotation_of_the_object_turn_the_rectangle_about_its_pivot()
    {
        var host = Host();
        var canvas = RootCanvas();
        var box = Box("Box", canvas.SceneObject, 100, 0, 200, 100);
        box.SceneObject.LocalScale = new Vector3(2f, 2f, 1f);
        box.SceneObject.LocalRotation = 90f;

        host.Step();

        Assert.Equal(new Vector2(640, 960), box.ScreenPivot);
        Assert.Equal(new Vector2(400, 200), box.ScreenSize);
        Assert.Equal(-90f, box.ScreenRotation);
        // Doubled to 400 x 200 and turned a quarter, the box covers 200 x 400 around its pivot.
        // ScreenSize is taken before the turn, ScreenBounds after it.
        AssertRect(new UIRect(540, 760, 200, 400), box.ScreenBounds);
        // This point lies 190 above the pivot, inside the turned half-length of 200; the next lies
        // 200 to its right, beyond the half-width of 100.
        Assert.True(box.ContainsScreenPoint(At(100, 190)));
        Assert.False(box.ContainsScreenPoint(At(300, 0)));
    }

    /// <summary>
    /// Top is made first, yet its order of 5 puts it after Bottom at -1. Label has no group of its
    /// own and takes 0.5 from Panel; Faded, at alpha 0, is left out instead of being listed as
    /// invisible.
    /// </summary>
    [Fact]
    public void The_draw_list_follows_canvas_order_then_hierarchy_and_carries_group_alpha()
    {
        var host = Host();
        var top = RootCanvas("Top", 5);
        var bottom = RootCanvas("Bottom", -1);
        var panel = Box("Panel", top.SceneObject, 0, 0, 500, 500).SceneObject;
        panel.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        panel.AddComponent<UIImage>();
        Box("Label", panel, 0, 0, 100, 100).SceneObject.AddComponent<UILabel>(l => l.Text = "hi");
        Box("Sibling", top.SceneObject, 0, 0, 100, 100).SceneObject.AddComponent<UIRawImage>();
        Box("Background", bottom.SceneObject, 0, 0, 100, 100).SceneObject.AddComponent<UIImage>();
        var faded = Box("Faded", bottom.SceneObject, 0, 0, 100, 100).SceneObject;
        faded.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
        faded.AddComponent<UIImage>();
        Box("Off", bottom.SceneObject, 0, 0, 100, 100).SceneObject.SetActive(false);

        host.Step();

        var items = UIRoot.DrawList.ToArray();
        Assert.Equal(new[] { "Background", "Panel", "Label", "Sibling" }, items.Select(i => i.Graphic.SceneObject.Name));
        Assert.Equal(new[] { 1f, 0.5f, 0.5f, 1f }, items.Select(i => i.Alpha));
        Assert.Equal(new[] { -1, 5, 5, 5 }, items.Select(i => i.SortingOrder));
    }

    [Fact]
    public void A_clipping_rectangle_gives_its_descendants_its_screen_area_and_stops_hits_outside_it()
    {
        var host = Host();
        var canvas = RootCanvas();
        var viewport = Box("Viewport", canvas.SceneObject, 0, 0, 400, 400);
        viewport.ClipsChildren = true;
        var inner = Button("Inner", viewport.SceneObject, 0, 250, 200, 200);
        var clicks = 0;
        inner.OnClick.Add(() => clicks++);

        host.Step();
        // Inner spans 150 to 350 above the centre and the viewport ends at 200, so this tap meets
        // only the clipped part and the next one, at 180, the visible part.
        host.Tap(0, 300);
        host.Tap(0, 180);

        var rect = inner.Rect;
        Assert.True(rect.IsClipped);
        AssertRect(new UIRect(340, 760, 400, 400), rect.Clip);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_showing_view_fades_and_grows_its_content_and_a_hidden_one_draws_nothing()
    {
        var host = Host();
        var canvas = RootCanvas();
        var viewObj = Box("View", canvas.SceneObject, 0, 0, 1000, 1000).SceneObject;
        viewObj.AddComponent<UIImage>();
        var view = viewObj.AddComponent<UIView>(v =>
        {
            v.StartHidden = true;
            v.ShowDuration = 0.5f;
            v.HiddenScale = 0.5f;
        });
        host.Step(2);
        Assert.Empty(UIRoot.DrawList.ToArray());

        view.Show();
        host.StepSeconds(0.25f);

        var item = UIRoot.DrawList.ToArray().Single();
        Assert.InRange(item.Alpha, 0.45f, 0.55f);
        // Half the show time has passed. Growing linearly from 0.5 would give 750 here, so the
        // range holds only while the growth runs ahead of linear.
        Assert.InRange(item.Rect.ScreenSize.X, 800f, 900f);
    }

    [Fact]
    public void Native_size_and_auto_fit_use_the_sprite_and_the_rectangle()
    {
        var host = Host();
        var canvas = RootCanvas();
        var image = Box("Icon", canvas.SceneObject, 0, 0, 10, 10).SceneObject.AddComponent<UIImage>(i => i.Sprite = Sprite.Blank(64, 32));
        image.SetNativeSize();
        var label = Box("Title", canvas.SceneObject, 0, 0, 220, 100).SceneObject.AddComponent<UILabel>(l =>
        {
            l.Text = "0123456789";
            l.FontSize = 80;
            l.AutoFit = true;
        });

        host.Step();

        Assert.Equal(new Vector2(64, 32), image.Rect.SizeDelta);
        // Ten digits share 220 units, 22 each, which brings the size of 80 down to about 39.
        // FontSize itself is kept, as the step without AutoFit shows.
        Assert.InRange(label.DisplayFontSize, 38f, 40f);
        label.AutoFit = false;
        host.Step();
        Assert.Equal(80f, label.DisplayFontSize);
    }
}
