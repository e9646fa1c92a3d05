namespace Whiskball.Game.Catalogue;

public static class SoundConfigExtension
{
    /// <summary>The resource path of the sound's animation template.</summary>
    public static string GetPrefabPath(this SoundConfig soundConfig)
    {
        // An undefined value's ToString() is its decimal number, which is the name the path takes.
        var t = soundConfig.type.ToString();
        return soundConfig.type switch
        {
            SoundType.FARTING or SoundType.AIRHORN or SoundType.HORROR or SoundType.ANIMAL or SoundType.ASMR
                => $"Anims/{t}/{t} {soundConfig.id}",
            SoundType.TASER => "Anims/TaserFX/Taser FX",
            SoundType.GUN => "Anims/GunFx/Gun FX",
            SoundType.EXPLOSION => "Anims/ExplosionFX/Explosion FX",
            _ => $"Anims/{t}/{t}",
        };
    }
}
