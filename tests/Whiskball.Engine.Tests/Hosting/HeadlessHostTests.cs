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
        Assert.Throws<ArgumentOutOfRangeException>(() => host.StepSeconds(1f, deltaTime));
        Assert.Equal(0, Time.FrameCount);
    }

    [Fact]
    public void Stepping_for_seconds_with_a_long_frame_runs_capped_frames()
    {
        var host = new HeadlessHost();
        host.StepSeconds(1f, 1f);
        Assert.Equal(15, Time.FrameCount);
    }
}
