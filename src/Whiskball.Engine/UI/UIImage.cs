using System.Numerics;

namespace Whiskball.Engine.UI;

/// <summary>A sprite (or a flat colour when there is none) stretched over the rectangle, tinted by <see cref="Graphic.Color"/>.</summary>
public sealed class UIImage : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Keep the sprite's shape inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The part of the image drawn, from the left edge (a progress bar's fill).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
            Rect.SetSize(new Vector2(Sprite.Width, Sprite.Height));
    }
}

/// <summary>A texture shown as it is (a camera preview, a picture), tinted by <see cref="Graphic.Color"/>.</summary>
public sealed class UIRawImage : Graphic
{
    public Texture? Texture { get; set; }

    public void SetNativeSize()
    {
        if (Texture is not null)
            Rect.SetSize(new Vector2(Texture.Width, Texture.Height));
    }
}
