using Whiskball.Engine.UI;

namespace Whiskball.Engine;

/// <summary>
/// One frame of the engine. The order is fixed:
/// <list type="number">
/// <item>time: frame count + 1, capped delta time, time;</item>
/// <item>start steps of components that became active since the last frame, in creation order;</item>
/// <item>trigger contacts and their enter callbacks;</item>
/// <item>input: back-key presses (the UI's back-button signals), then the pointer, then the UI's pointer
/// events (down, up, click, drag, wheel on the element on top);</item>
/// <item>per-frame updates of active components;</item>
/// <item>routines of each scheduler instance, then the playing time of sounds, then the reactive library's
/// frame and timer work, then tweens, then UI view transitions (delayed shows and hides, show and hide
/// animations);</item>
/// <item>main-thread work posted from other threads;</item>
/// <item>end of frame: deferred destruction, then a requested scene load, then the UI layout that the
/// renderer draws.</item>
/// </list>
/// Creation steps are not part of the frame: they run when an object is created, or once a scene or copy
/// is fully built.
/// </summary>
public static class Frame
{
    public static void Tick(float deltaTime)
    {
        Time.Advance(deltaTime);
        Lifecycle.RunPendingStarts();
        Physics2D.Step();
        BackKey.Dispatch();
        Pointer.Dispatch();
        UIEvents.Dispatch();
        Lifecycle.RunUpdates();
        RoutineScheduler.StepAll();
        AudioSystem.Step();
        EngineFrameProvider.Instance.Step();
        EngineTimeProvider.Instance.Step();
        Tweens.Step();
        UITransitions.Step();
        MainThread.RunPosted();
        Lifecycle.ProcessDestroys();
        Scenes.LoadRequested();
        UIRoot.UpdateLayout();
        Pointer.EndFrame();
    }
}
