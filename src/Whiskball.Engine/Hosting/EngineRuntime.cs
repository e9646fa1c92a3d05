namespace Whiskball.Engine;

/// <summary>Puts the whole engine back to its first state: no objects, no scenes, no resources, time zero.</summary>
public static class EngineRuntime
{
    /// <summary>Things outside the engine (the UI layer, the game's statics) that must be cleared with it.</summary>
    public static event Action? Resetting;

    public static void Reset()
    {
        Resetting?.Invoke();
        Lifecycle.Reset();
        Scenes.Reset();
        Resources.Clear();
        Time.Reset();
        Application.Reset();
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
    }
}
