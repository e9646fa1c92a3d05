namespace Whiskball.Engine.UI;

/// <summary>
/// One graphic to draw, in draw order: <c>foreach (ref readonly var item in UIRoot.DrawList)</c>, then by the
/// graphic's type draw a sprite or flat colour (<see cref="UIImage"/>), a texture (<see cref="UIRawImage"/>) or
/// a text (<see cref="UILabel"/>) into the rectangle at <see cref="RectTransform.ScreenPivot"/> with size
/// <see cref="RectTransform.ScreenSize"/>, origin <see cref="RectTransform.ScreenOrigin"/> and rotation
/// <see cref="RectTransform.ScreenRotation"/>, inside <see cref="RectTransform.Clip"/> when it is clipped. Geometry is on <see cref="Rect"/> (screen pixels, top-left origin);
/// the colour's own alpha is the graphic's, to be multiplied by <see cref="Alpha"/>.
/// </summary>
public readonly struct UIDrawItem
{
    internal UIDrawItem(Graphic graphic, float alpha, int sortingOrder)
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
