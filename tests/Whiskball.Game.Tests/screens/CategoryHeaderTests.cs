/*
 * Checks the category grid's header in the running scene, both its layout and the path from the
 * settings button to muted audio. The constructor waits for the category view to be fully visible,
 * since the bed returns when the loading view has hidden and the grid may still be appearing. The
 * tests then find header parts by object name, so renaming those objects breaks them.
 */
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Player;
using Whiskball.Game.Settings;
using Whiskball.Game.UI;

namespace Whiskball.Game.Tests.Screens;

/// <summary>The category grid's header in the prank-sound scene: the corner, the title and its two buttons.</summary>
public sealed class CategoryHeaderTests : IDisposable
{
    private readonly DataFolder _folder = new();
    private readonly FrontEndBed _bed = new();
    private readonly UIView _categories;

    public CategoryHeaderTests()
    {
        _categories = ServiceLocator.Instance.Resolve<SimpleViewController>().GetView(GameConstants.SELECT_MODE_VIEW_NAME)!;
        _bed.StepUntil(() => _categories.IsVisible, 2f, "the category grid did not show");
        _bed.Host.Step();
    }

    public void Dispose()
    {
        _bed.Dispose();
        _folder.Dispose();
    }

    private SceneObject Header => _categories.SceneObject.FindChild("Header")!;

    [Fact]
    public void Its_settings_button_opens_the_settings_whose_sound_switch_mutes_the_prank_sounds()
    {
        _bed.Tap(Header.FindChild("SettingButton")!.GetComponent<UIButton>()!);
        var popup = _bed.Popup(GameConstants.POPUP_SETTING_NAME);
        Assert.NotNull(popup);
        _bed.StepUntil(() => popup.IsVisible, 2f, "the settings did not show");
        _bed.Host.Step();

        // Sound starts switched on in a new data folder, so one tap turns it off; both the stored
        // setting and the audio source must follow.
        _bed.Tap(popup.SceneObject.GetComponent<SettingPopup>()!.soundToggle!);

        Assert.False(ServiceLocator.Instance.Resolve<SettingController>().IsSoundOn);
        Assert.True(GamePlaySound.Instance!.audioSource.Mute);
    }

    [Fact]
    public void The_corner_the_title_and_both_buttons_sit_apart_inside_the_header()
    {
        var parts = new[] { "AdFly", "Title", "SelectBackgroundButton", "SettingButton" }
            .Select(n => RectTransform.Of(Header.FindChild(n)!).ScreenBounds).ToList();
        var header = RectTransform.Of(Header).ScreenBounds;

        // A part lies inside the header exactly when cutting it to the header's bounds leaves it
        // unchanged.
        Assert.All(parts, p => Assert.True(header.Intersect(p) == p, $"{p} leaves the header {header}"));
        // Starting j after i compares each of the six pairs once and never a part with itself.
        for (var i = 0; i < parts.Count; i++)
            for (var j = i + 1; j < parts.Count; j++)
                Assert.True(parts[i].Intersect(parts[j]).Width == 0f, $"{parts[i]} overlaps {parts[j]}");
    }
}
