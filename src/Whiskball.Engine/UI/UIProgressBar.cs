namespace Whiskball.Engine.UI;

/// <summary>
/// A value from 0 to 1 shown by a fill image and any number of targets. <see cref="PlayToValue"/> animates
/// to a value over <see cref="AnimationDuration"/> seconds, eased out; <see cref="SetValue"/> jumps.
/// </summary>
public sealed class UIProgressBar : Component
{
    private float _from;
    private float _to;
    private float _elapsed;
    private bool _playing;

    public float Value { get; private set; }

    /// <summary>The value the bar is animating to (its value when still).</summary>
    public float TargetValue => _playing ? _to : Value;

    public float AnimationDuration { get; set; } = 0.4f;

    public UIImage? Fill { get; set; }

    public List<ProgressTarget> Targets { get; } = new();

    public UIEvent<float> OnValueChanged { get; } = new();

    public bool IsPlaying => _playing;

    public void SetValue(float value)
    {
        _playing = false;
        Apply(Clamp(value));
    }

    public void PlayToValue(float value)
    {
        _from = Value;
        _to = Clamp(value);
        _elapsed = 0f;
        _playing = true;
        if (!(AnimationDuration > 0f))
            SetValue(_to);
    }

    protected internal override void Update()
    {
        if (!_playing)
            return;
        _elapsed += Time.DeltaTime;
        var t = Math.Min(1f, _elapsed / AnimationDuration);
        var eased = 1f - (1f - t) * (1f - t);
        if (t >= 1f)
            _playing = false;
        Apply(_from + (_to - _from) * eased);
    }

    private void Apply(float value)
    {
        if (value == Value && !_playing)
        {
            Refresh();
            return;
        }
        Value = value;
        Refresh();
        OnValueChanged.Invoke(value);
    }

    private void Refresh()
    {
        if (Fill is not null)
            Fill.FillAmount = Value;
        foreach (var target in Targets)
            if (target.IsAlive())
                target.UpdateTarget(Value);
    }

    private static float Clamp(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}

/// <summary>Something that shows a progress bar's value.</summary>
public abstract class ProgressTarget : Component
{
    public abstract void UpdateTarget(float value);
}

/// <summary>Writes a progress value into a text label: <see cref="Prefix"/>, the percentage, <see cref="Suffix"/>.</summary>
public sealed class TextProgressTarget : ProgressTarget
{
    private string _prefix = "";
    private string _suffix = "%";
    private float _value;
    private int _shown = -1;

    /// <summary>The label written to; the one on the same object when not set.</summary>
    public UILabel? Label { get; set; }

    public string Prefix
    {
        get => _prefix;
        set
        {
            _prefix = value ?? "";
            Write(force: true);
        }
    }

    public string Suffix
    {
        get => _suffix;
        set
        {
            _suffix = value ?? "";
            Write(force: true);
        }
    }

    public override void UpdateTarget(float value)
    {
        _value = value;
        Write(force: false);
    }

    private void Write(bool force)
    {
        var percent = (int)MathF.Round(_value * 100f);
        // The text is rebuilt only when the shown number changes.
        if (!force && percent == _shown)
            return;
        _shown = percent;
        var label = Label ??= GetComponent<UILabel>();
        if (label is not null)
            label.Text = _prefix + percent + _suffix;
    }
}
