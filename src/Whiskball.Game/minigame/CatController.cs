using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Game.Minigame;

/// <summary>The cat across the court: swings its racket as the ball arrives and wears the chosen mode's picture.</summary>
public sealed class CatController : Component
{
    public const float SwingAngle = 5f;
    public const float SwingHalfTime = 0.1f;

    // Set by WhiskballScene: the racket's pivot (its bottom centre) and the cat's picture.
    internal SceneObject _transformVot = null!;
    internal SpriteRenderer visual = null!;

    private bool _isPlayAnim;
    private Action? _onSwingDone;
    private Tween? _swing;

    public bool IsSwinging => _isPlayAnim;

    /// <summary>Out to <see cref="SwingAngle"/> and back; a call during a swing is ignored.</summary>
    public void RotateVot()
    {
        if (_isPlayAnim)
            return;
        _swing = Tweens.LocalRotate(_transformVot, SwingAngle, SwingHalfTime)
            .SetEase(Ease.Linear)
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(_onSwingDone ??= () =>
            {
                _isPlayAnim = false;
                _swing = null;
            });
        _isPlayAnim = true;
    }

    protected override void Update()
    {
        if (_swing is not null)
            _swing.IsPaused = GameManager.RallyWaits;
    }

    /// <summary>The picture of the mode the start screen shows.</summary>
    public void SetVisual()
    {
        if (GameManager.ShownModeSprite() is { } sprite)
            visual.Sprite = sprite;
    }
}
