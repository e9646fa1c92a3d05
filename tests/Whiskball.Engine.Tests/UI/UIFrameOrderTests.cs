/*
 * Checks the order of events within one frame by having each kind of work write its name to a
 * shared log.
 */
using System.Numerics;
using Whiskball.Engine.UI;
using static Whiskball.Engine.Tests.UI.UITestKit;

namespace Whiskball.Engine.Tests.UI;

public class UIFrameOrderTests
{
    private static readonly List<string> Log = new();

    private sealed class Probe : Component
    {
        protected internal override void Update() => Log.Add("update");
    }

    [Fact]
    public void Back_signals_and_pointer_events_come_in_the_input_step_tweens_and_view_transitions_after_routines()
    {
        var host = Host();
        Log.Clear();
        var canvas = RootCanvas();
        var button = Button("b", canvas.SceneObject, 0, 0);
        button.OnPointerDown.Add(() => Log.Add("pointer down"));
        // Placed far from the centre so it cannot catch the press there.
        var view = Box("View", canvas.SceneObject, 500, 900, 10, 10).SceneObject.AddComponent<UIView>(v => v.ShowDuration = 0f);
        new SceneObject("probe").AddComponent<Probe>();
        new BackButtonReceiver(_ => Log.Add("back")).Connect();
        host.Step();
        view.InstantHide();
        // Puts the hide and the later show in different frames, since a show asked in the same
        // frame would be postponed.
        host.Step();
        Log.Clear();

        IEnumerator<float> Routine()
        {
            // Delays the entry until the routine resumes in the measured frame.
            yield return RoutineScheduler.WaitForOneFrame;
            Log.Add("routine");
        }
        RoutineScheduler.RunCoroutine(Routine());
        // With zero duration the tween completes on its first update.
        Tweens.Scale(new SceneObject("t"), Vector3.One, 0f).OnComplete(() => Log.Add("tween"));
        view.Show();
        view.OnVisible.Add(() => Log.Add("view visible"));
        host.PressBack();
        host.PointerDown(At(0, 0));
        host.Step();

        Assert.Equal(new[] { "back", "pointer down", "update", "routine", "tween", "view visible" }, Log);
    }
}
