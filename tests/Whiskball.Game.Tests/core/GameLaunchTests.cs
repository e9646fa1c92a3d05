/*
 * Starts the app through GameLaunch on a HeadlessHost and checks what has happened before and
 * after the first frames. Building the host runs the launch, and each Step then advances the
 * frames, which is what lets the tests tell start-up work from first-frame work. A data folder
 * made for each test receives the saved files, and Dispose removes the engine state that the
 * launch leaves in statics.
 */
using Whiskball.Content.Launch;
using Whiskball.Content.Scenes;
using Whiskball.Engine;
using Whiskball.Game.Bridge;
using Whiskball.Game.Core;
using Whiskball.Game.Services;
using Whiskball.StandIn;

namespace Whiskball.Game.Tests.Core;

/// <summary>The app's start on the headless host, the way the window starts it.</summary>
public sealed class GameLaunchTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this folder exists before the
    /// test body creates its host and no test sees another's files.
    /// </summary>
    private readonly DataFolder _data = new();

    public void Dispose()
    {
        _data.Dispose();
        // The start-up step turned the game's logging off, and the launch may have chosen the editor bridge.
        EngineRuntime.Reset();
    }

    [Fact]
    public void The_reminders_wait_for_the_first_frame_and_are_scheduled_once()
    {
        var host = new HeadlessHost(new GameLaunch());

        // No frame has been stepped yet, so neither a notification nor the reminder record may
        // exist at this point.
        Assert.Empty(LocalNotifications.Notifications);
        Assert.Null(_data.FileBytes(AndroidNotificationHelper.LocalFilePath));

        host.Step();
        // The count after the first frame serves as the baseline, so the ten further frames prove
        // that nothing is scheduled again without fixing how many reminders there are.
        var scheduled = LocalNotifications.Notifications.Count;
        Assert.True(scheduled > 0, "no reminder was scheduled after the first frame");
        Assert.NotNull(_data.FileBytes(AndroidNotificationHelper.LocalFilePath));

        host.Step(10);
        Assert.Equal(scheduled, LocalNotifications.Notifications.Count);
    }

    [Theory]
    [InlineData(false, typeof(AndroidBridge))]
    [InlineData(true, typeof(EditorBridge))]
    public void The_launch_starts_its_scene_over_the_stand_in_with_the_link_and_the_url_handler_it_is_given(bool editorBridge,
        Type bridge)
    {
        var opened = new List<Uri>();
        var launch = new GameLaunch(new LaunchSettings
        {
            Scene = PrankSoundScene.Name,
            Link = "whiskball://referral/abc",
            EditorBridge = editorBridge,
            OpenUrl = opened.Add,
        });

        var host = new HeadlessHost(launch);
        host.Step();
        // The address is opened only after the launch, which shows that the handler from
        // LaunchSettings was installed and receives the address once, as a Uri.
        UrlOpener.Open("https://example.com/page");

        Assert.Equal(PrankSoundScene.Name, Scenes.ActiveSceneName);
        Assert.NotNull(launch.Phone);
        Assert.True(JavaClasses.IsInstalled(NativeLibraryStandIn.ClassName));
        Assert.IsType(bridge, GameSingleton.Instance.NativeBridge);
        Assert.Contains(EngineLog.Lines, l => l.Text == "Application Cold start from deeplink");
        Assert.Equal([new Uri("https://example.com/page")], opened);
    }
}
