using System.Numerics;

namespace Whiskball.Engine.UI;

public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>
/// A text in its rectangle. Lines break only at '\n'. With <see cref="AutoFit"/> the drawn size is the
/// largest between <see cref="MinFontSize"/> and <see cref="FontSize"/> at which the text fits the rectangle.
/// Sizes are canvas units; the renderer multiplies them by the rectangle's screen scale.
/// </summary>
public sealed class UILabel : Graphic
{
    private string _text = "";
    private float _fontSize = 40f;
    private bool _autoFit;
    private float _minFontSize = 10f;
    private Vector2 _fittedFor = new(-1f);
    private bool _fitDirty = true;

    public UILabel()
    {
        Color = Color.Black;
        RaycastTarget = false;
    }

    /// <summary>Measures a text at a font size (both in the same units); the renderer replaces the estimate with its font's.</summary>
    public static Func<string, float, Vector2> Measure { get; set; } = Estimate;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text)
                return;
            _text = value;
            _fitDirty = true;
        }
    }

    public float FontSize
    {
        get => _fontSize;
        set
        {
            _fontSize = MathF.Max(1f, value);
            _fitDirty = true;
        }
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool AutoFit
    {
        get => _autoFit;
        set
        {
            _autoFit = value;
            _fitDirty = true;
        }
    }

    public float MinFontSize
    {
        get => _minFontSize;
        set
        {
            _minFontSize = MathF.Max(1f, value);
            _fitDirty = true;
        }
    }

    /// <summary>The font size to draw with, in canvas units (the fitted one with <see cref="AutoFit"/>).</summary>
    public float DisplayFontSize { get; private set; } = 40f;

    /// <summary>Called by the layout pass with the rectangle's size; measures only when something changed.</summary>
    internal void Fit(Vector2 rectSize)
    {
        if (!_fitDirty && rectSize == _fittedFor)
            return;
        _fitDirty = false;
        _fittedFor = rectSize;
        if (!_autoFit || _text.Length == 0)
        {
            DisplayFontSize = _fontSize;
            return;
        }
        float lo = MathF.Min(_minFontSize, _fontSize), hi = _fontSize;
        if (Fits(hi, rectSize))
        {
            DisplayFontSize = hi;
            return;
        }
        for (var i = 0; i < 12 && hi - lo > 0.5f; i++)
        {
            var mid = (lo + hi) * 0.5f;
            if (Fits(mid, rectSize))
                lo = mid;
            else
                hi = mid;
        }
        DisplayFontSize = MathF.Floor(lo);
    }

    private bool Fits(float size, Vector2 rectSize)
    {
        var m = Measure(_text, size);
        return m.X <= rectSize.X && m.Y <= rectSize.Y;
    }

    /// <summary>A font-free guess: glyphs about half as wide as the size, lines 1.2 sizes apart.</summary>
    public static Vector2 Estimate(string text, float fontSize)
    {
        int lines = 1, longest = 0, current = 0;
        foreach (var ch in text)
        {
            if (ch == '\n')
            {
                lines++;
                current = 0;
                continue;
            }
            current++;
            longest = Math.Max(longest, current);
        }
        return new Vector2(longest * fontSize * 0.55f, lines * fontSize * 1.2f);
    }
}
