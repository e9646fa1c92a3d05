namespace Whiskball.Game.Settings;

/// <summary>Broker message: the sound switch's new value.</summary>
public sealed class ToggleSoundEvent
{
    public bool IsOn;

    public ToggleSoundEvent(bool isOn) => IsOn = isOn;
}

/// <summary>Broker message: the flash-light switch's new value.</summary>
public sealed class ToggleFlashEvent
{
    public bool IsOn;

    public ToggleFlashEvent(bool isOn) => IsOn = isOn;
}

/// <summary>Broker message: the vibration switch's new value.</summary>
public sealed class ToggleVibrateEvent
{
    public bool IsOn;

    public ToggleVibrateEvent(bool isOn) => IsOn = isOn;
}
