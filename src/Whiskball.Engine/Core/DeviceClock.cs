namespace Whiskball.Engine;

/// <summary>The device's millisecond tick count; tests may fix it.</summary>
public static class DeviceClock
{
    public static Func<int> Source { get; set; } = static () => Environment.TickCount;

    public static int TickCount => Source();
}
