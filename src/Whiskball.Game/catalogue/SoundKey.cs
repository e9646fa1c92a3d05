namespace Whiskball.Game.Catalogue;

/// <summary>
/// Identifies a sound across categories. Saved records store these keys, so the factor is fixed,
/// and keys stay unique only while every id is below <see cref="IdLimit"/>.
/// </summary>
public static class SoundKey
{
    public const int IdLimit = 20;

    public static int Of(SoundType type, int id) => (int)type * IdLimit + id;
}
