using Whiskball.Engine;
using Whiskball.Game.Core;
using Whiskball.Game.Player;

namespace Whiskball.Content.Templates;

/// <summary>The cracked-screen effect: the crack picture over the whole screen, gone again after two seconds.</summary>
public static class BrokenScreenTemplate
{
    /// <summary>Over the sound object and its animations.</summary>
    public const int SortingOrder = 50;

    public static void Register() =>
        Resources.Register(GameConstants.PREFAB_BROKENSCREEN, static () => SceneObject.CreateTemplate("BrokenScreen", Build));

    private static void Build(SceneObject root)
    {
        // The picture is 1080 x 1920, the design's screen at 100 pixels a world unit.
        root.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Sprite.Load("Sprites/Effects/cracked_screen.png");
            r.SortingOrder = SortingOrder;
        });
        root.AddComponent<BrokenScreenView>();
    }
}
