/*
 * Checks how HeadlessHost advances frames by seconds and how it runs an application's launch. The
 * launch test passes in a recorder that tags each step with the frame count, so one list shows
 * both the order of the steps and when they ran.
 */
namespace Whiskball.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.1f)]
    [InlineData(float.NaN)]
    public void Stepping_for_seconds_with_a_frame_that_does_not_move_the_clock_is_refused(float deltaTime)
    {
        var host = new HeadlessHost();
        // NaN needs its own case because each ordered comparison with it is false, so a plain "not
        // above zero" test would let it through. The frame count shows the refusal comes before
        // any frame runs.
        Assert.Throws<ArgumentOutOfRangeException>(() => host.StepSeconds(1f, deltaTime));
        Assert.Equal(0, Time.FrameCount);
    }

    [Fact]
    public void Stepping_for_seconds_with_a_long_frame_runs_capped_frames()
    {
        var host = new HeadlessHost();
        host.StepSeconds(1f, 1f);
        // Uncapped, a single frame of 1 s would be enough; the cap on delta time makes it take 15.
        Assert.Equal(15, Time.FrameCount);
    }

    /// <summary>Notes each step of the launch with the frame it ran in.</summary>
    private sealed class RecordingLaunch : IAppLaunch
    {
        public List<string> Steps { get; } = new();

        public void InstallServices() => Steps.Add("services@" + Time.FrameCount);

        public void LoadFirstScene()
        {
            Scenes.Register("First", static () => new SceneObject("Root"));
            // Loads within the call, unlike Scenes.Load, which waits for the end of a frame, so
            // "Root" exists before frame 1.
            Scenes.LoadImmediately("First");
            Steps.Add("scene@" + Time.FrameCount);
        }

        public void FirstFrameShown() => Steps.Add("shown@" + Time.FrameCount + (Scenes.FindObject("Root") is null ? "" : " root"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(30)]
    public void A_launch_starts_before_the_first_frame_and_hears_once_that_it_was_shown(int frames)
    {
        var launch = new RecordingLaunch();
        var host = new HeadlessHost(launch, 320, 480, seed: 3);

        // The constructor alone has run both steps, services first, at frame 0.
        Assert.Equal(["services@0", "scene@0"], launch.Steps);
        Assert.Equal((320, 480), (Screen.Width, Screen.Height));
        host.Step(frames);

        // With 30 frames "shown@1 root" still appears once, and with none it is absent.
        Assert.Equal(frames == 0 ? ["services@0", "scene@0"] : ["services@0", "scene@0", "shown@1 root"], launch.Steps);
    }
}
