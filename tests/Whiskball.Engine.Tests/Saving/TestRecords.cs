/*
 * Supplies the plain record classes that the saving tests encode and decode. Field names and their
 * declaration order end up in the saved bytes, so renaming or moving a field breaks the expected
 * vectors. Non-default initialisers matter too, since tests use them to tell a constructed value
 * from a decoded one.
 */
namespace Whiskball.Engine.Tests.Saving;

// Record classes shaped like the game's own, so the byte vectors below are the game's byte vectors.

public sealed class PlayerShaped
{
    public int countGame;
    public List<int> pointMaxs = [0, 0, 0];
}

public sealed class CatalogueShaped
{
    public List<int> gunIdUnlocked = [];
    public Dictionary<int, bool> gunUsed = [];
    public List<int> pointMaxs = [];
}

/// <summary>
/// The three true defaults are what the missing-field test depends on: decoding a record without
/// these fields must turn them false.
/// </summary>
public sealed class SettingsShaped
{
    public bool isShowRatePopup;
    public bool isSoundOn = true;
    public bool isFlashOn = true;
    public bool isVibrateOn = true;
    public int openCount;
    public bool isPlayTut;
    public bool isShowShakeTut;
}

public sealed class NotificationsShaped
{
    public long firstTimePlay;
    public Dictionary<int, NotificationShaped> notificationIds = [];
    public List<NotificationShaped> dailyNotifications = [];
    public long lastTimePlay;
    public int notificationIndex;
}

public sealed class NotificationShaped
{
    public int id;
    public long fireTimeInTicks;
}

public sealed class Mixed
{
    public int number;
    public bool flag;
    public string? name;
    public long ticks;
    public float ratio;
    public List<int>? ids;
    public Dictionary<int, bool>? used;
}

public sealed class Named
{
    public string? name;
}

public sealed class WithMap
{
    public Dictionary<string, int>? scores;
}

/// <summary>
/// next may point back to its own object, which makes the shortest possible cycle.
/// </summary>
public sealed class Chain
{
    public Chain? next;
}

public sealed class WithDate
{
    public DateTime when;
}

public class BaseRecord
{
    public int first;
}

public sealed class DerivedRecord : BaseRecord
{
    public int second;
}

#pragma warning disable CS0618, CS0169, CS0649, IDE1006 // members that exist only to show they are not saved
/// <summary>
/// kept and hidden are the two members that reach the bytes; the Hidden property lets a test set
/// the private field.
/// </summary>
public sealed class SkippedMembers
{
    public const int Constant = 1;
    public static int Shared;
    public int kept;
    public readonly int fixedValue;
    [NonSerialized] public int transient;
    [Obsolete] public int old;
    public int Auto { get; set; }
    private int hidden;

    public int Hidden { get => hidden; set => hidden = value; }
}
#pragma warning restore CS0618, CS0169, CS0649, IDE1006
