namespace Whiskball.Game.Catalogue;

/// <summary>Broker message: a picker tile chose this unlocked background.</summary>
public sealed class SelectBackground
{
    public int BackgroundId;
}

/// <summary>Broker message: the unlock popup's rewarded video completed for this background.</summary>
public sealed class UnlockBackground
{
    public int bgId;
}

/// <summary>Broker message: the selected background changed.</summary>
public sealed class RefreshBackground
{
}

/// <summary>Broker message: this background has just been unlocked.</summary>
public sealed class OnBackgroundUnlocked
{
    public int bgId;
}
