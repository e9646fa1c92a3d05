using System.Numerics;
using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Scipts.CustomViews;

/// <summary>Stretches its UI rectangle over its parent once, at start.</summary>
public sealed class AutoFitParent : Component
{
    protected override void Start()
    {
        var rect = RectTransform.Of(SceneObject);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f);
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }
}
