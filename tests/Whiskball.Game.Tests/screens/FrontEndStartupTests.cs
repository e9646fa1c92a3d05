/*
 * Checks the order in which the scene gets ready: data announcements first, then the loading bar,
 * then the category grid. The beds here do not wait for the loading view, so a test can attach
 * handlers or inspect state before the sequence has run. Announcements travel as LoadingEvents on
 * the shared broker, which lets a test publish them itself in place of the loaders.
 */
using R3;
using Scipts.LoadingScene;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Screens;
using Whiskball.Game.UI;

namespace Whiskball.Game.Tests.Screens;

/// <summary>What the prank-sound scene readies before its category grid first shows.</summary>
public sealed class FrontEndStartupTests : IDisposable
{
    private readonly DataFolder _folder = new();
    private readonly CompositeDisposable _subscriptions = new();

    public void Dispose()
    {
        _subscriptions.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void The_loading_bar_starts_only_once_the_settings_and_both_catalogues_have_announced_their_data()
    {
        var order = new List<string>();
        // Subscribed before the scene is built, because announcements made during the bed's
        // constructor would otherwise be missed.
        using var bed = new FrontEndBed(waitForLoadingView: false, beforeLoad: _ =>
            MessageBroker.Default.Receive<LoadingEvents>().Subscribe(e => order.Add(e.key.ToString())).AddTo(_subscriptions));
        var sequence = bed.FirstView.GetComponent<LoadingSceneController>()!;
        var bar = sequence.loadingProgressor!;
        // The bar reports many changes, but only its first one is recorded, as that marks the
        // start.
        bar.OnValueChanged.Add(_ =>
        {
            if (!order.Contains("bar"))
                order.Add("bar");
        });
        var selectMode = sequence.selectModeView;
        selectMode?.OnShowStart.Add(() => order.Add("category grid"));

        bed.StepUntil(() => bed.FirstView.IsHidden, 10f, "the loading view did not hand over");

        var loaded = order.IndexOf("bar");
        Assert.True(loaded >= 3, string.Join(", ", order));
        // The index of "bar" equals the number of announcements before it, so these must be
        // exactly the three loaders. They are sorted because their order of arrival does not
        // matter.
        Assert.Equal(["BackgroundData", "GunData", "SettingData"], order.Take(loaded).Order());
        Assert.True(bed.Startup.IsLoaded);
        Assert.True(sequence.Enabled);
        if (selectMode is not null)
            Assert.Equal("category grid", order[^1]);
    }

    [Theory]
    [InlineData(LoadingKey.SettingData)]
    [InlineData(LoadingKey.GunData)]
    [InlineData(LoadingKey.BackgroundData)]
    public void A_loader_still_missing_keeps_the_loading_sequence_off(LoadingKey missing)
    {
        using var bed = new FrontEndBed(waitForLoadingView: false);
        // A second front end in the scene: its loaders run only from its start step, in the next frame.
        var sequence = new SceneObject("Sequence").AddComponent<LoadingSceneController>(l => l.Enabled = false);
        var startup = new SceneObject("Startup").AddComponent<FrontEndStartup>(s => s.loadingSequence = sequence);

        // SceneViews is published in every case to show that it cannot take the place of a missing
        // loader.
        foreach (var key in new[] { LoadingKey.SettingData, LoadingKey.GunData, LoadingKey.BackgroundData, LoadingKey.SceneViews })
            if (key != missing)
                MessageBroker.Default.Publish(new LoadingEvents(key));

        Assert.False(startup.IsLoaded);
        Assert.False(sequence.Enabled);
        // No frame is stepped, so the second front end's own loaders have not run and this message
        // alone completes the set and enables the sequence at once.
        MessageBroker.Default.Publish(new LoadingEvents(missing));
        Assert.True(sequence.Enabled);
    }

    [Fact]
    public void The_screens_are_registered_under_their_names_before_any_of_them_starts()
    {
        using var bed = new FrontEndBed(waitForLoadingView: false);
        var views = ServiceLocator.Instance.Resolve<SimpleViewController>();

        foreach (var screen in bed.Startup.screens)
            Assert.Same(screen, views.GetView(screen.ViewId));
        // Being registered must not depend on being shown: the lookups above succeed while none of
        // the screens is fully visible.
        Assert.All(bed.Startup.screens, s => Assert.NotEqual(Visibility.Visible, s.Visibility));
    }
}
