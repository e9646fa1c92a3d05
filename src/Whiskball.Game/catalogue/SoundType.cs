namespace Whiskball.Game.Catalogue;

/// <summary>The sound categories. Member names are used as text (animation paths, localisation keys).</summary>
public enum SoundType
{
    FARTING = 0,
    AIRHORN = 1,
    HORROR = 2,
    MEME = 3,
    TASER = 4,
    ANIMAL = 5,
    GUN = 6,
    SIREN = 7,
    CARHORN = 8,
    HAIRCUT = 9,
    DOORBELL = 10,
    NOTIFICATION = 11,
    EXPLOSION = 12,
    BREAKING = 13,
    ASMR = 14,

    /// <summary>Marks a grid entry that shows an ad instead of a sound; never stored in a catalogue.</summary>
    ADS = 999,
}
