using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Game.Core;

/// <summary>
/// Design-time sizing: a height given in density-independent points at a screen density. The running app
/// never calls it; a design tool calls <see cref="OnValidate"/> after changing the values.
/// </summary>
public sealed class dp2px : Component
{
    public int dp;
    public int dpi;
    public RectTransform? rectTransform;

    /// <summary>Height := dpi / 160 x dp; the width is kept.</summary>
    public void OnValidate()
    {
        rectTransform ??= RectTransform.Of(SceneObject);
        rectTransform.SetSize(new System.Numerics.Vector2(rectTransform.Size.X, dpi / 160f * dp));
    }
}
