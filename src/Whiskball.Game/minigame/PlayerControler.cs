using System.Numerics;
using Whiskball.Engine;

namespace Whiskball.Game.Minigame;

/// <summary>The player's racket: while a ball is in play and the pointer is held, it runs toward the pointer and leans toward it.</summary>
public sealed class PlayerControler : Component
{
    /// <summary>The racket leans as if held from this point below the court.</summary>
    public const float PivotY = -5f;

    /// <summary>The mini game's scene, loaded again by <see cref="Restart"/>.</summary>
    public const string SceneName = "Whiskball";

    private const float RadiansToDegrees = 57.29578f;

    // Set by WhiskballScene.
    internal Vector2 posBegin;
    internal SpriteRenderer visual = null!;
    internal float moveSpeedPlayer;

    internal Vector2 mousePos;
    private Camera? _camera;

    public float MoveSpeedPlayer
    {
        get => moveSpeedPlayer;
        set => moveSpeedPlayer = value;
    }

    /// <summary>The racket's z rotation, in degrees, for a pointer at <paramref name="pointer"/> in world space.</summary>
    public static float AngleToward(Vector2 pointer) =>
        MathF.Atan2(pointer.Y - PivotY, pointer.X) * RadiansToDegrees - 90f;

    protected override void Start() => SceneObject.Position = new Vector3(posBegin.X, posBegin.Y, 0f);

    protected override void Update()
    {
        var ball = GameManager.instance?.ballController;
        if (ball is null || !ball.IsPlaying || !Pointer.IsHeld || GameManager.RallyWaits)
            return;
        if (!_camera.IsAlive())
            _camera = Camera.Main;
        if (_camera is null)
            return;
        var world = _camera.ScreenToWorldPoint(new Vector3(Pointer.Position, 0f));
        mousePos = new Vector2(world.X, world.Y);
        var position = SceneObject.Position;
        var here = new Vector2(position.X, position.Y);
        var next = MoveTowards(here, mousePos, moveSpeedPlayer * Time.DeltaTime);
        SceneObject.Position = new Vector3(next, 0f);
        SceneObject.LocalRotation = AngleToward(mousePos);
    }

    /// <summary>The picture of the mode the start screen shows, like the cat's.</summary>
    public void SetVisual()
    {
        if (GameManager.ShownModeSprite() is { } sprite)
            visual.Sprite = sprite;
    }

    /// <summary>Starts the mini game over from its scene; what survives scene loads stays.</summary>
    public void Restart() => Scenes.Load(SceneName);

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var delta = to - from;
        var distance = delta.Length();
        return distance <= maxStep || distance == 0f ? to : from + delta / distance * maxStep;
    }
}
