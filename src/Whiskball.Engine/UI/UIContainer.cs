namespace Whiskball.Engine.UI;

/// <summary>
/// What full-screen views and popups share: show, hide and instant hide with a short fade and scale, the
/// four callbacks, and the visibility state. A show or hide asked for in the frame in which the visibility
/// last changed runs two frames later; showing a visible or showing container, or hiding a hidden or hiding
/// one, does nothing. The object is switched on when a show starts and off once fully hidden.
/// Animations and delayed requests advance in the frame's UI transition step.
/// </summary>
public abstract class UIContainer : Component
{
    private enum Request
    {
        Show,
        Hide,
        InstantHide,
    }

    private readonly List<(Request Kind, long Frame)> _pending = new();
    private long _changedFrame = long.MinValue;
    private float _progress = 1f;
    private RectTransform? _rect;

    /// <summary>Seconds from hidden to fully visible.</summary>
    public float ShowDuration { get; set; } = 0.25f;

    public float HideDuration { get; set; } = 0.2f;

    /// <summary>The scale the content grows from while showing and shrinks to while hiding.</summary>
    public float HiddenScale { get; set; } = 0.9f;

    public Visibility Visibility { get; private set; } = Visibility.Visible;

    public bool IsVisible => Visibility == Visibility.Visible;

    public bool IsHidden => Visibility == Visibility.Hidden;

    public UIEvent OnShowStart { get; } = new();

    public UIEvent OnVisible { get; } = new();

    public UIEvent OnHideStart { get; } = new();

    public UIEvent OnHidden { get; } = new();

    public RectTransform Rect => _rect ??= RectTransform.Of(SceneObject);

    internal bool InTransitionList { get; set; }

    protected internal override void Awake()
    {
        Rect.Container = this;
        ApplyTransition();
    }

    protected internal override void OnDestroy()
    {
        if (_rect is not null && _rect.Container == this)
            _rect.Container = null;
        _pending.Clear();
    }

    public void Show()
    {
        if (!CanChange() || Visibility is Visibility.Visible or Visibility.Showing)
            return;
        if (ChangedThisFrame())
        {
            Defer(Request.Show);
            return;
        }
        SetVisibility(Visibility.Showing);
        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
        ShowStarting();
        OnShowStart.Invoke();
        UITransitions.Track(this);
    }

    public void Hide()
    {
        if (!CanChange() || Visibility is Visibility.Hidden or Visibility.Hiding)
            return;
        if (ChangedThisFrame())
        {
            Defer(Request.Hide);
            return;
        }
        SetVisibility(Visibility.Hiding);
        OnHideStart.Invoke();
        UITransitions.Track(this);
    }

    /// <summary>Hides at once: the hide-start and fully-hidden callbacks run inside this call.</summary>
    public void InstantHide()
    {
        if (!CanChange() || Visibility is Visibility.Hidden or Visibility.Hiding)
            return;
        if (ChangedThisFrame())
        {
            Defer(Request.InstantHide);
            return;
        }
        SetVisibility(Visibility.Hiding);
        OnHideStart.Invoke();
        if (Visibility == Visibility.Hiding)
            FinishHide();
    }

    /// <summary>Hidden at once without callbacks, as a new popup or a view that starts hidden is.</summary>
    internal void HideSilently()
    {
        _progress = 0f;
        SetVisibility(Visibility.Hidden);
        ApplyTransition();
    }

    /// <summary>Before the show-start callbacks (the popup blocks the back button here).</summary>
    private protected virtual void ShowStarting()
    {
    }

    /// <summary>After the fully-hidden callbacks: views switch their object off, popups also go away.</summary>
    private protected virtual void FullyHidden()
    {
        if (SceneObject.ActiveSelf)
            SceneObject.SetActive(false);
    }

    /// <summary>One step of the UI transition pass; false once there is nothing left to do.</summary>
    internal bool Step()
    {
        if (!this.IsAlive())
            return false;
        for (var i = 0; i < _pending.Count; i++)
        {
            var (kind, frame) = _pending[i];
            if (Time.FrameCount < frame)
                continue;
            _pending.RemoveAt(i--);
            switch (kind)
            {
                case Request.Show:
                    Show();
                    break;
                case Request.Hide:
                    Hide();
                    break;
                case Request.InstantHide:
                    InstantHide();
                    break;
            }
        }
        if (Visibility == Visibility.Showing)
        {
            _progress = Advance(_progress, ShowDuration, +1f);
            ApplyTransition();
            if (_progress >= 1f)
            {
                SetVisibility(Visibility.Visible);
                OnVisible.Invoke();
            }
        }
        else if (Visibility == Visibility.Hiding)
        {
            _progress = Advance(_progress, HideDuration, -1f);
            ApplyTransition();
            if (_progress <= 0f)
                FinishHide();
        }
        return _pending.Count > 0 || Visibility is Visibility.Showing or Visibility.Hiding || ExtraWork();
    }

    /// <summary>Work of a subclass that keeps the container in the transition pass.</summary>
    private protected virtual bool ExtraWork() => false;

    private void FinishHide()
    {
        _progress = 0f;
        SetVisibility(Visibility.Hidden);
        ApplyTransition();
        OnHidden.Invoke();
        if (Visibility == Visibility.Hidden && this.IsAlive())
            FullyHidden();
    }

    private static float Advance(float progress, float duration, float direction)
    {
        if (!(duration > 0f))
            return direction > 0 ? 1f : 0f;
        var next = progress + direction * Time.DeltaTime / duration;
        // A whole number of frames per duration should land exactly on the end.
        if (next > 1f - 1e-4f)
            return 1f;
        return next < 1e-4f ? 0f : next;
    }

    private void ApplyTransition()
    {
        var rect = Rect;
        var eased = 1f - (1f - _progress) * (1f - _progress);
        rect.TransitionAlpha = _progress;
        rect.TransitionScale = HiddenScale + (1f - HiddenScale) * eased;
    }

    private void SetVisibility(Visibility value)
    {
        Visibility = value;
        _changedFrame = Time.FrameCount;
    }

    private bool ChangedThisFrame() => _changedFrame == Time.FrameCount;

    private bool CanChange() => this.IsAlive() && !SceneObject.DestroyRequested;

    private void Defer(Request kind)
    {
        _pending.Add((kind, Time.FrameCount + 2));
        UITransitions.Track(this);
    }
}
