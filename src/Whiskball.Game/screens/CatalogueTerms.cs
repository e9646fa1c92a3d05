using System.Globalization;
using Whiskball.Game.Catalogue;

namespace Whiskball.Game.Screens;

/// <summary>
/// The localisation terms of the catalogue tiles, made once per category or sound so refilling tiles while
/// a grid scrolls builds no strings.
/// </summary>
public static class CatalogueTerms
{
    private static readonly Dictionary<SoundType, string> ModeTerms = new();
    private static readonly Dictionary<(string Prefix, int Key), string> SoundTerms = new();

    /// <summary>"key_mode_" and the category's name: the category tile's and the sound grid's title.</summary>
    public static string Mode(SoundType type)
    {
        if (!ModeTerms.TryGetValue(type, out var term))
            ModeTerms[type] = term = "key_mode_" + type.ToString();
        return term;
    }

    /// <summary>"key_sound_name_{category}_{id}": a sound tile's name.</summary>
    public static string SoundName(SoundType type, int id) => Sound("key_sound_name_", type, id);

    /// <summary>"key_gun_name_{category}_{id}": the older sound tile's name.</summary>
    public static string GunName(SoundType type, int id) => Sound("key_gun_name_", type, id);

    private static string Sound(string prefix, SoundType type, int id)
    {
        var key = (prefix, SoundKey.Of(type, id));
        // Ids past the key's range would share a key with another category's sound: not cached.
        if (id < 0 || id >= SoundKey.IdLimit)
            return Make(prefix, type, id);
        if (!SoundTerms.TryGetValue(key, out var term))
            SoundTerms[key] = term = Make(prefix, type, id);
        return term;
    }

    private static string Make(string prefix, SoundType type, int id) =>
        string.Create(CultureInfo.InvariantCulture, $"{prefix}{type}_{id}");
}
