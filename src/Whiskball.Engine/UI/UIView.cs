namespace Whiskball.Engine.UI;

/// <summary>
/// A full-screen view. One that starts hidden is hidden at once without callbacks when it wakes; its object
/// stays on through its first frame, so every component on it runs its start step, and is switched off after.
/// </summary>
public class UIView : UIContainer
{
    private long _wokeInFrame;
    private bool _switchOffPending;

    public bool StartHidden { get; set; }

    protected internal override void Awake()
    {
        base.Awake();
        // A show that switched the object on is already under way.
        if (!StartHidden || Visibility != Visibility.Visible)
            return;
        HideSilently();
        _wokeInFrame = Time.FrameCount;
        _switchOffPending = true;
        UITransitions.Track(this);
    }

    private protected override bool ExtraWork()
    {
        if (!_switchOffPending)
            return false;
        if (Time.FrameCount <= _wokeInFrame)
            return true;
        _switchOffPending = false;
        if (Visibility == Visibility.Hidden && SceneObject.ActiveSelf)
            SceneObject.SetActive(false);
        return false;
    }
}
