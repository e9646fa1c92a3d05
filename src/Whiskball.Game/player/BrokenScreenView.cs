using Whiskball.Engine;
using Whiskball.Game.Core;

namespace Whiskball.Game.Player;

/// <summary>A cracked-screen effect that returns itself to the pool two seconds after each enable.</summary>
public sealed class BrokenScreenView : Component
{
    public const float Lifetime = 2f;

    private RoutineScheduler? _timing;
    private RoutineHandle _timeOffObj;

    protected override void OnEnable()
    {
        _timing = GameSingleton.Instance.GameTiming ?? RoutineScheduler.Default;
        _timeOffObj = _timing.Run(_CustomUpdate(Lifetime));
    }

    protected override void OnDisable()
    {
        // Hidden or recycled early: the waiting routine must not recycle the object a second time.
        if (_timeOffObj.IsValid && _timing is not null)
            RoutineScheduler.KillCoroutines(_timeOffObj);
        _timeOffObj = default;
    }

    private IEnumerator<float> _CustomUpdate(float timeOffObj)
    {
        yield return RoutineScheduler.WaitForSeconds(timeOffObj);
        _timeOffObj = default;
        ObjectPool.Recycle(SceneObject);
    }
}
