namespace Whiskball.Engine;

/// <summary>
/// Puts the whole engine back to its first state, as a fresh start of the app finds it: no objects, no
/// scenes, no resources, time zero, no host wiring, the data folder read again from the environment.
/// </summary>
public static class EngineRuntime
{
    /// <summary>Things outside the engine (the UI layer, the game's statics) that must be cleared with it.</summary>
    public static event Action? Resetting;

    public static void Reset()
    {
        Resetting?.Invoke();
        Lifecycle.Reset();
        SceneObject.ResetIds();
        Scenes.Reset();
        Resources.Clear();
        Sprite.ClearCache();
        AudioClip.ClearCache();
        Time.Reset();
        Application.Reset();
        Screen.Reset();
        Physics2D.Reset();
        Pointer.Reset();
        BackKey.Reset();
        MainThread.Reset();
        JavaClasses.Reset();
        DeepLinks.Reset();
        RoutineScheduler.ResetAll();
        EngineFrameProvider.ResetAll();
        EngineTimeProvider.ResetAll();
        MessageBroker.ResetAll();
        AudioSystem.Reset();
        SaveGameStore.CheckLog = EngineLog.Info;
        EngineRandom.Source = new Random();
        DeviceClock.Source = static () => Environment.TickCount;
        // The host's wiring goes too; a host sets its own after the reset.
        EngineLog.Sink = null;
        MissingContent.Reported = null;
        EnginePaths.Reset();
    }
}
