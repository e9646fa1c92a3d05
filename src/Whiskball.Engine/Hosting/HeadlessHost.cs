using System.Numerics;

namespace Whiskball.Engine;

/// <summary>
/// The engine with a manual clock and no window: tests step frames, move the pointer and press the back key.
/// Creating a host resets the engine; given a launch, the host starts the app through it.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultDelta = 1f / 60f;

    // Told once, after the first frame.
    private IAppLaunch? _waitingForFirstFrame;

    public HeadlessHost(int width = 540, int height = 960, int? seed = null)
    {
        EngineRuntime.Reset();
        Screen.Width = width;
        Screen.Height = height;
        if (seed is int s)
            EngineRandom.Source = new Random(s);
    }

    public HeadlessHost(IAppLaunch launch, int width = 540, int height = 960, int? seed = null)
        : this(width, height, seed)
    {
        launch.InstallServices();
        launch.LoadFirstScene();
        _waitingForFirstFrame = launch;
    }

    public void LoadScene(string name) => Scenes.LoadImmediately(name);

    public void Step(float deltaTime = DefaultDelta) => Tick(deltaTime);

    public void Step(int frames, float deltaTime = DefaultDelta)
    {
        for (var i = 0; i < frames; i++)
            Tick(deltaTime);
    }

    /// <summary>Steps until <paramref name="condition"/> holds; false if it still does not after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600, float deltaTime = DefaultDelta)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Tick(deltaTime);
        }
        return condition();
    }

    /// <summary>Steps for at least <paramref name="seconds"/> of engine time.</summary>
    public void StepSeconds(float seconds, float deltaTime = DefaultDelta)
    {
        // A frame that does not move the clock would never reach the end.
        if (!(deltaTime > 0f))
            throw new ArgumentOutOfRangeException(nameof(deltaTime), deltaTime, "A frame must move the clock.");
        var end = Time.TimeAsDouble + seconds - 1e-6;
        while (Time.TimeAsDouble < end)
            Tick(deltaTime);
    }

    /// <summary>Screen pixels from the bottom-left corner.</summary>
    public void PointerDown(Vector2 position) => Pointer.Feed(position, held: true);

    public void PointerMove(Vector2 position) => Pointer.Feed(position, Pointer.FedHeld);

    public void PointerUp() => Pointer.Feed(Pointer.Position, held: false);

    /// <summary>Down in one frame and up in the next, at the same point.</summary>
    public void Tap(Vector2 position)
    {
        PointerDown(position);
        Step();
        PointerUp();
        Step();
    }

    public void PressBack() => BackKey.Press();

    private void Tick(float deltaTime)
    {
        Frame.Tick(deltaTime);
        if (_waitingForFirstFrame is { } launch)
        {
            _waitingForFirstFrame = null;
            launch.FirstFrameShown();
        }
    }
}
