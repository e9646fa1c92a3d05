using System.Numerics;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// What the translucent flat veils drawn later in a frame do to a colour drawn now: each veil of colour c
/// and opacity a turns x into x * (1 - a) + c * a. That map is affine and blending is a weighted mean, so
/// drawing a picture with its colours already mapped gives the same pixels as drawing the veil over it
/// afterwards, without the veil's own full-screen pass. Colours are 0 to 1.
/// </summary>
public readonly record struct ColourFold(Vector3 Scale, Vector3 Offset)
{
    public static readonly ColourFold None = new(Vector3.One, Vector3.Zero);

    public bool IsNone => Scale == Vector3.One && Offset == Vector3.Zero;

    /// <summary>Nothing drawn under it shows: an opaque veil.</summary>
    public bool Hides => Scale == Vector3.Zero;

    /// <summary>
    /// This fold for what lies under one more veil (with its colour and opacity as bytes, as the veil would
    /// have been drawn): the veil applies first, then this fold.
    /// </summary>
    public ColourFold Under(byte r, byte g, byte b, byte alpha)
    {
        var a = alpha / 255f;
        var veil = new Vector3(r, g, b) / 255f * a;
        return new ColourFold(Scale * (1f - a), veil * Scale + Offset);
    }

    public Vector3 Apply(Vector3 colour) => colour * Scale + Offset;
}
