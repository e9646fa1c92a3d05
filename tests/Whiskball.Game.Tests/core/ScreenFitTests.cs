/*
 * Checks the components that fit objects to the screen: scaling by screen ratio, stretching over a
 * parent, placing a button by banner type and sizing a bar from dp and dpi. Tests that depend on
 * the screen or the banner type begin with Start, while the others need just a plain HeadlessHost.
 * Components that act on enabling or at start are checked after a step; the design-time ones have
 * OnValidate called directly.
 */
using System.Numerics;
using Scipts.CustomViews;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Tests.Bridge;

namespace Whiskball.Game.Tests.Core;

public sealed class ScreenFitTests
{
    private static readonly Vector3 At169 = new(1f, 1f, 1f);
    /// <summary>
    /// X and Y grow by different amounts, so swapped axes would show.
    /// </summary>
    private static readonly Vector3 At239 = new(2f, 3f, 1f);

    /// <summary>A fresh engine on a screen of this size, with the root made (it caches the screen).</summary>
    private static HeadlessHost Start(int width, int height, int bannerType = 0)
    {
        var host = new HeadlessHost(width, height);
        var java = RecordingJavaClass.Install();
        // The banner type must be in place before anything asks for it, so it is set ahead of the
        // root and the components.
        java.Results["GetRemoteConfigIntValue"] = bannerType;
        _ = GameSingleton.Instance;
        return host;
    }

    /// <summary>
    /// The share t is how far long side over short side lies between 16/9 and 23/9, held within 0
    /// and 1. For 600 by 1300 that is (2.1667 - 1.7778) / 0.7778 = 0.5; for 1000 by 2000 it is
    /// 0.2222 / 0.7778 = 0.2857. A ratio of 3 stays at 1, and 4/3 stays at 0.
    /// </summary>
    [Theory]
    [InlineData(900, 1600, 0f)] // 16:9 portrait
    [InlineData(1600, 900, 0f)] // its landscape turn
    [InlineData(600, 800, 0f)] // 3:4, squarer than 16:9
    [InlineData(600, 1300, 0.5f)] // 9:19.5
    [InlineData(900, 2300, 1f)] // 23:9
    [InlineData(900, 2700, 1f)] // longer still
    [InlineData(1000, 2000, 0.2857143f)] // 18:9
    public void The_scale_follows_the_long_side_over_the_short_side(int width, int height, float t)
    {
        var host = Start(width, height);
        var obj = new SceneObject("Logo");
        obj.AddComponent<ScaleBaseOnScreenRatio>(s =>
        {
            s.scaleAt169 = At169;
            s.scaleAt239 = At239;
        });
        host.Step();

        // At t = 0.5 this gives (1.5, 2, 1).
        var expected = At169 + (At239 - At169) * t;
        Assert.Equal(expected.X, obj.LocalScale.X, 4);
        Assert.Equal(expected.Y, obj.LocalScale.Y, 4);
        Assert.Equal(1f, obj.LocalScale.Z, 4);
    }

    [Fact]
    public void The_scale_is_applied_one_frame_after_each_enabling()
    {
        var host = Start(900, 2300);
        var obj = new SceneObject("Logo");
        obj.AddComponent<ScaleBaseOnScreenRatio>(s =>
        {
            s.scaleAt169 = At169;
            s.scaleAt239 = At239;
        });
        Assert.Equal(Vector3.One, obj.LocalScale);
        host.Step();
        Assert.Equal(At239, obj.LocalScale);

        obj.SetActive(false);
        // The odd scale stands in for a change made while disabled. It must last until the frame
        // after enabling, when the screen's scale replaces it.
        obj.LocalScale = new Vector3(5f);
        obj.SetActive(true);
        Assert.Equal(new Vector3(5f), obj.LocalScale);
        host.Step();
        Assert.Equal(At239, obj.LocalScale);
    }

    [Fact]
    public void A_component_destroyed_before_its_frame_comes_leaves_the_object_alone()
    {
        var host = Start(900, 2300);
        var obj = new SceneObject("Logo");
        var scaler = obj.AddComponent<ScaleBaseOnScreenRatio>(s => s.scaleAt239 = At239);
        host.Step();
        // The first scaling has already happened, so the scale is put back to one; a late second
        // scaling would show as At239.
        obj.LocalScale = Vector3.One;
        // Enabled again and destroyed inside one frame: the scaling would come in the next.
        MainThread.Post(() =>
        {
            obj.SetActive(false);
            obj.SetActive(true);
            Component.Destroy(scaler);
        });
        // The posted action needs a step to run, and the further steps give a leftover scaling the
        // chance to appear.
        host.Step(3);

        Assert.Equal(Vector3.One, obj.LocalScale);
    }

    [Fact]
    public void The_design_check_turns_an_unset_16_9_scale_into_one_and_keeps_a_set_one()
    {
        _ = new HeadlessHost();
        var scaler = new SceneObject("Logo").AddComponent<ScaleBaseOnScreenRatio>();

        scaler.OnValidate();
        Assert.Equal(Vector3.One, scaler.scaleAt169);

        scaler.scaleAt169 = new Vector3(0.5f);
        scaler.OnValidate();
        Assert.Equal(new Vector3(0.5f), scaler.scaleAt169);
    }

    [Fact]
    public void AutoFitParent_stretches_its_rectangle_over_the_parent_at_start()
    {
        var host = new HeadlessHost();
        var parent = UIObjects.Create("Panel");
        parent.SizeDelta = new Vector2(400, 300);
        var child = UIObjects.Create("Content", parent.SceneObject);
        // Position, size and pivot start away from the expected result, so the component has to
        // overwrite them. With anchors at the parent's corners and zero offsets, the child takes
        // the parent's 400 by 300.
        child.AnchoredPosition = new Vector2(30, -20);
        child.SizeDelta = new Vector2(50, 60);
        child.Pivot = new Vector2(0f, 1f);
        child.SceneObject.AddComponent<AutoFitParent>();

        host.Step();

        Assert.Equal((Vector2.Zero, Vector2.One, new Vector2(0.5f)), (child.AnchorMin, child.AnchorMax, child.Pivot));
        Assert.Equal((Vector2.Zero, Vector2.Zero), (child.OffsetMin, child.OffsetMax));
        Assert.Equal(new Vector2(400, 300), child.Size);
    }

    /// <summary>
    /// Type 0 takes position0, while types 1 and 2 both take position1.
    /// </summary>
    [Theory]
    [InlineData(0, 120f)]
    [InlineData(1, 340f)]
    [InlineData(2, 340f)]
    public void The_button_takes_the_position_of_the_banner_type_and_keeps_its_x(int bannerType, float y)
    {
        var host = Start(540, 960, bannerType);
        var rect = UIObjects.Create("SettingButton");
        rect.AnchoredPosition = new Vector2(-77f, 5f);
        rect.SceneObject.AddComponent<PositionButtonSetting>(p =>
        {
            p.position0 = 120f;
            p.position1 = 340f;
        });

        host.Step();

        Assert.Equal(new Vector2(-77f, y), rect.AnchoredPosition);
    }

    [Fact]
    public void Dp2px_sets_the_height_from_points_and_density_and_keeps_the_width()
    {
        _ = new HeadlessHost();
        var rect = UIObjects.Create("Bar");
        rect.SizeDelta = new Vector2(300, 10);
        var sizer = rect.SceneObject.AddComponent<dp2px>(d =>
        {
            d.dp = 48;
            d.dpi = 420;
        });

        sizer.OnValidate();

        // The setup did not assign this field, so the component found its own rectangle.
        Assert.Same(rect, sizer.rectTransform);
        // The height is dpi / 160 * dp: 420 / 160 = 2.625, times 48 gives 126 in place of 10.
        Assert.Equal(new Vector2(300, 420 / 160f * 48), rect.SizeDelta);
    }
}
