namespace Whiskball.Engine.UI;

/// <summary>One press of the device back key as the UI hands it on.</summary>
public readonly record struct BackSignal(long Frame, bool ButtonEnabled);

/// <summary>
/// The framework's back button: every press of the engine's back key becomes a signal. Receivers on the
/// plain stream hear it only while the button is enabled; receivers that ignore the disabled state hear
/// every press. Popups that block the back button disable it while shown. An open option list lies above
/// every screen and popup: a press while one is open only closes it, and no receiver hears that press.
/// </summary>
public static class BackButton
{
    private static readonly List<BackButtonReceiver> Receivers = new();
    private static BackButtonReceiver[] _snapshot = new BackButtonReceiver[8];
    private static int _disabledBy;
    private static bool _hooked;

    static BackButton() => EngineRuntime.Resetting += Reset;

    public static bool IsEnabled => _disabledBy == 0;

    /// <summary>Disables the button until a matching <see cref="Enable"/> (calls nest).</summary>
    public static void Disable() => _disabledBy++;

    public static void Enable()
    {
        if (_disabledBy > 0)
            _disabledBy--;
    }

    internal static void Connect(BackButtonReceiver receiver)
    {
        if (!Receivers.Contains(receiver))
            Receivers.Add(receiver);
        Hook();
    }

    /// <summary>Listens to the back key; an open option list calls it too, so it closes with no receiver about.</summary>
    internal static void Hook()
    {
        if (_hooked)
            return;
        // The engine clears its key listeners when it resets; hook again on the first use after that.
        _hooked = true;
        BackKey.Pressed += OnBackKey;
    }

    internal static void Disconnect(BackButtonReceiver receiver) => Receivers.Remove(receiver);

    internal static bool IsConnected(BackButtonReceiver receiver) => Receivers.Contains(receiver);

    private static void OnBackKey()
    {
        if (UIDropdown.CollapseTopmost())
            return;
        var signal = new BackSignal(Time.FrameCount, IsEnabled);
        var count = Receivers.Count;
        if (_snapshot.Length < count)
            _snapshot = new BackButtonReceiver[Math.Max(count, _snapshot.Length * 2)];
        Receivers.CopyTo(_snapshot);
        // A receiver connected by another's callback hears the next press, one disconnected hears no more.
        for (var i = 0; i < count; i++)
        {
            var receiver = _snapshot[i];
            _snapshot[i] = null!;
            if (!receiver.IsConnected || (!signal.ButtonEnabled && !receiver.IgnoresDisabled))
                continue;
            receiver.Deliver(signal);
        }
    }

    private static void Reset()
    {
        Receivers.Clear();
        Array.Clear(_snapshot);
        _disabledBy = 0;
        _hooked = false;
    }
}

/// <summary>A listener of the back button, connected and disconnected by its owner.</summary>
public sealed class BackButtonReceiver
{
    private readonly Action<BackSignal> _onSignal;

    public BackButtonReceiver(Action<BackSignal> onSignal)
    {
        ArgumentNullException.ThrowIfNull(onSignal);
        _onSignal = onSignal;
    }

    /// <summary>Whether it hears presses while the back button is disabled.</summary>
    public bool IgnoresDisabled { get; private set; }

    public bool IsConnected => BackButton.IsConnected(this);

    /// <summary>Connects to the stream that ignores the disabled state (the default) or to the plain one.</summary>
    public void Connect(bool ignoreDisabled = true)
    {
        IgnoresDisabled = ignoreDisabled;
        BackButton.Connect(this);
    }

    public void Disconnect() => BackButton.Disconnect(this);

    internal void Deliver(BackSignal signal)
    {
        try
        {
            _onSignal(signal);
        }
        catch (Exception e)
        {
            EngineLog.Error($"Back button receiver failed: {e}");
        }
    }
}
