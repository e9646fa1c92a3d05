/*
 * Pins how a sound's category and id turn into a prefab path, a numeric key and a stored enum
 * value. The cases work on SoundConfig, SoundKey and SoundType directly and load no catalogue.
 * Changing an expected value here means changing what paths or saved keys refer to.
 */
using Whiskball.Engine;
using Whiskball.Game.Catalogue;

namespace Whiskball.Game.Tests.Catalogue;

public class SoundConfigTests
{
    /// <summary>
    /// FARTING, AIRHORN, HORROR, ANIMAL and ASMR put the id in the path; the other rows ignore it,
    /// as GUN 4 and GUN 9 show by sharing one path. A value with no enum name is formatted as its
    /// number, so 1000 and -3 still give a path instead of failing.
    /// </summary>
    [Theory]
    [InlineData(SoundType.FARTING, 3, "Anims/FARTING/FARTING 3")]
    [InlineData(SoundType.AIRHORN, 1, "Anims/AIRHORN/AIRHORN 1")]
    [InlineData(SoundType.HORROR, 12, "Anims/HORROR/HORROR 12")]
    [InlineData(SoundType.ANIMAL, 10, "Anims/ANIMAL/ANIMAL 10")]
    [InlineData(SoundType.ASMR, 2, "Anims/ASMR/ASMR 2")]
    [InlineData(SoundType.TASER, 5, "Anims/TaserFX/Taser FX")]
    [InlineData(SoundType.GUN, 4, "Anims/GunFx/Gun FX")]
    [InlineData(SoundType.GUN, 9, "Anims/GunFx/Gun FX")]
    [InlineData(SoundType.EXPLOSION, 2, "Anims/ExplosionFX/Explosion FX")]
    [InlineData(SoundType.MEME, 7, "Anims/MEME/MEME")]
    [InlineData(SoundType.SIREN, 3, "Anims/SIREN/SIREN")]
    [InlineData(SoundType.CARHORN, 1, "Anims/CARHORN/CARHORN")]
    [InlineData(SoundType.HAIRCUT, 1, "Anims/HAIRCUT/HAIRCUT")]
    [InlineData(SoundType.DOORBELL, 1, "Anims/DOORBELL/DOORBELL")]
    [InlineData(SoundType.NOTIFICATION, 1, "Anims/NOTIFICATION/NOTIFICATION")]
    [InlineData(SoundType.BREAKING, 1, "Anims/BREAKING/BREAKING")]
    [InlineData(SoundType.ADS, 0, "Anims/ADS/ADS")]
    [InlineData((SoundType)1000, 4, "Anims/1000/1000")]
    [InlineData((SoundType)(-3), 4, "Anims/-3/-3")]
    public void PrefabPathFollowsTheCategory(SoundType type, int id, string expected)
    {
        Assert.Equal(expected, new SoundConfig { type = type, id = id }.GetPrefabPath());
    }

    /// <summary>
    /// GUN is 6, so id 4 gives 6 * 20 + 4 = 124. ASMR is 14, so ids 1 and 19 give 281 and 299, the
    /// ends of its usable range.
    /// </summary>
    [Theory]
    [InlineData(SoundType.GUN, 4, 124)]
    [InlineData(SoundType.FARTING, 3, 3)]
    [InlineData(SoundType.ASMR, 19, 299)]
    [InlineData(SoundType.ASMR, 1, 281)]
    public void SoundKeyIsTypeTimesTwentyPlusId(SoundType type, int id, int key)
    {
        Assert.Equal(key, SoundKey.Of(type, id));
    }

    [Fact]
    public void KeysCollideOnceAnIdReachesTwenty()
    {
        // 0 * 20 + 20 and 1 * 20 + 0 are both 20. Ids must therefore stay below twenty for a key
        // to name one sound.
        Assert.Equal(SoundKey.Of(SoundType.FARTING, 20), SoundKey.Of(SoundType.AIRHORN, 0));
    }

    [Theory]
    [InlineData(SoundType.FARTING, 0)]
    [InlineData(SoundType.AIRHORN, 1)]
    [InlineData(SoundType.HORROR, 2)]
    [InlineData(SoundType.MEME, 3)]
    [InlineData(SoundType.TASER, 4)]
    [InlineData(SoundType.ANIMAL, 5)]
    [InlineData(SoundType.GUN, 6)]
    [InlineData(SoundType.SIREN, 7)]
    [InlineData(SoundType.CARHORN, 8)]
    [InlineData(SoundType.HAIRCUT, 9)]
    [InlineData(SoundType.DOORBELL, 10)]
    [InlineData(SoundType.NOTIFICATION, 11)]
    [InlineData(SoundType.EXPLOSION, 12)]
    [InlineData(SoundType.BREAKING, 13)]
    [InlineData(SoundType.ASMR, 14)]
    [InlineData(SoundType.ADS, 999)]
    public void CategoryValuesAreFixed(SoundType type, int value)
    {
        // Saved keys and localisation keys depend on both the value and the name.
        Assert.Equal(value, (int)type);
        // Text written with ToString must parse back to the same category.
        Assert.Equal(type, Enum.Parse<SoundType>(type.ToString()));
    }

    [Fact]
    public void MustNonNullTellsWhetherAPictureIsSet()
    {
        var sound = new SoundConfig();

        // The same empty record gives both answers, so the result follows the argument and not the
        // record's own pictures.
        Assert.False(sound.MustNonNull(null));
        Assert.True(sound.MustNonNull(Sprite.Blank(4, 4)));
    }
}
