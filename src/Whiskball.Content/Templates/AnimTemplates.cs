using Whiskball.Engine;
using Whiskball.Game.Catalogue;

namespace Whiskball.Content.Templates;

/// <summary>
/// The sound player's animation templates, registered at the resource paths the catalogue gives its sounds:
/// the character for most categories, an effect over the still picture for the taser, gun and explosion.
/// Meme sounds show only their picture and have none.
/// </summary>
public static class AnimTemplates
{
    /// <summary>Pictures of the templates draw above the sound object's still picture.</summary>
    public const int SortingOrder = 10;

    public static void Register()
    {
        CharacterTemplates.Register();
        EffectTemplates.Register();
    }

    /// <summary>The resource path of a sound's template, by the catalogue's own rule.</summary>
    public static string PathOf(SoundType type, int id) => new SoundConfig { type = type, id = id }.GetPrefabPath();

    /// <summary>Registers a template named after the last part of its path, built when it is first loaded.</summary>
    internal static void Add(string path, Action<SceneObject> build) =>
        Resources.Register(path, () => SceneObject.CreateTemplate(path[(path.LastIndexOf('/') + 1)..], build));
}
