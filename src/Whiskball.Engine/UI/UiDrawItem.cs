namespace Whiskball.Engine.UI;

/// <summary>
/// One graphic to draw, in draw order. Geometry is on <see cref="Rect"/> (screen pixels, top-left origin);
/// the colour's own alpha is the graphic's, to be multiplied by <see cref="Alpha"/>.
/// </summary>
public readonly struct UiDrawItem
{
    internal UiDrawItem(Graphic graphic, float alpha, int sortingOrder)
    {
        Graphic = graphic;
        Alpha = alpha;
        SortingOrder = sortingOrder;
    }

    /// <summary>A <see cref="UIImage"/>, <see cref="UIRawImage"/> or <see cref="UILabel"/>.</summary>
    public Graphic Graphic { get; }

    public RectTransform Rect => Graphic.Rect;

    /// <summary>The canvas groups' and views' alpha above the graphic.</summary>
    public float Alpha { get; }

    /// <summary>The sorting order of the canvas it is drawn with.</summary>
    public int SortingOrder { get; }
}
