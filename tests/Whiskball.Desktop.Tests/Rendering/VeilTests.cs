/*
 * Puts one image on a canvas in a headless 540 x 960 host, steps the host so that UIRoot.DrawList
 * holds the image's item, and asks DrawListAnalysis.IsVeil about it. Each Shape alters the same
 * stretched, translucent rectangle in one respect, so each row of the theory tests one condition.
 * For a veil, the colour handed back is checked as well.
 */
using System.Numerics;
using Whiskball.Desktop.Rendering;
using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Desktop.Tests.Rendering;

/// <summary>Which graphics the renderer leaves out as veils, folding them into what lies under them.</summary>
[Collection(EngineState.Name)]
public class VeilTests
{
    public enum Shape { Veil, WithPicture, Partial, Turned, Opaque, Invisible, Clipped, HalfFilled, Faded }

    [Theory]
    [InlineData(Shape.Veil, true)]
    [InlineData(Shape.Faded, true)]
    [InlineData(Shape.WithPicture, false)]
    [InlineData(Shape.Partial, false)]
    [InlineData(Shape.Turned, false)]
    [InlineData(Shape.Opaque, false)]
    [InlineData(Shape.Invisible, false)]
    [InlineData(Shape.Clipped, false)]
    [InlineData(Shape.HalfFilled, false)]
    public void Only_a_flat_translucent_rectangle_over_the_whole_window_is_a_veil(Shape shape, bool isVeil)
    {
        var host = new HeadlessHost(540, 960);
        var canvas = UIObjects.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        var parent = canvas;
        if (shape == Shape.Clipped)
        {
            parent = UIObjects.Create("List", canvas.SceneObject);
            parent.SizeDelta = new Vector2(600, 600);
            parent.ClipsChildren = true;
        }
        var rect = UIObjects.Create("Veil", parent.SceneObject);
        rect.StretchToParent();
        // Larger than the window on both axes, so only the 600 x 600 clip of the list keeps it
        // from covering everything.
        if (shape == Shape.Clipped)
            rect.SizeDelta = new Vector2(2000, 3000);
        // Twenty units narrower than its parent, which leaves part of the window's width bare.
        if (shape == Shape.Partial)
            rect.SizeDelta = new Vector2(-20, 0);
        // A half turn still covers the whole window, so this row shows that rotation alone rules a
        // veil out.
        if (shape == Shape.Turned)
            rect.SceneObject.LocalRotation = 180f;
        if (shape == Shape.Faded)
            rect.SceneObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        rect.SceneObject.AddComponent<UIImage>(i =>
        {
            i.Color = new Color(0.08f, 0.06f, 0.12f, shape switch { Shape.Opaque => 1f, Shape.Invisible => 0f, _ => 0.6f });
            if (shape == Shape.WithPicture)
                i.Sprite = Sprite.Load("Sprites/MiniGame/play_field.png");
            if (shape == Shape.HalfFilled)
                i.FillAmount = 0.5f;
        });
        host.Step();

        // Stays false as well when the image has no item in the draw list.
        var found = false;
        Raylib_cs.Color colour = default;
        foreach (ref readonly var item in UIRoot.DrawList)
            if (item.Graphic.SceneObject == rect.SceneObject)
                found = DrawListAnalysis.IsVeil(item, out colour);

        Assert.Equal(isVeil, found);
        // Channels are rounded to bytes: 0.08 * 255 = 20.4 gives 20, and 0.12 * 255 = 30.6 gives
        // 31. Alpha is 0.6 * 255 = 153, and the group's 0.5 makes it 76.5, rounded up to 77.
        if (found)
            Assert.Equal(new Raylib_cs.Color(20, 15, 31, shape == Shape.Faded ? 77 : 153), colour);
    }
}
