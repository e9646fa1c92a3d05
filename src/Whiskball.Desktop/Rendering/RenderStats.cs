using System.Numerics;
using Raylib_cs;
using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// Counts, for the frame being drawn, how often the texture changed and how many batches Raylib sent (a
/// batch ends at each change of texture and at each change of shader, clip or blending), and the window pixels
/// the pictures and flat rectangles filled: under a software rasteriser a frame costs about what it fills.
/// </summary>
public sealed class RenderStats
{
    private uint _texture;
    private bool _broken = true;
    private UIRect? _clip;
    private bool _unblended;

    public int TextureChanges { get; private set; }

    public int DrawCalls { get; private set; }

    /// <summary>Window pixels filled by pictures and flat rectangles (not text), inside the window and the clip.</summary>
    public double PixelsFilled { get; private set; }

    /// <summary>Those of <see cref="PixelsFilled"/> filled with blending off.</summary>
    public double PixelsUnblended { get; private set; }

    public void BeginFrame()
    {
        TextureChanges = DrawCalls = 0;
        PixelsFilled = PixelsUnblended = 0;
        _texture = 0;
        _broken = true;
        _clip = null;
        _unblended = false;
    }

    public void Use(uint texture)
    {
        if (texture != _texture)
        {
            if (_texture != 0)
                TextureChanges++;
            _texture = texture;
            _broken = true;
        }
        if (_broken)
        {
            DrawCalls++;
            _broken = false;
        }
    }

    /// <summary>The state changed: the next draw starts a batch.</summary>
    public void Break() => _broken = true;

    /// <summary>What follows is drawn inside this clip (none: the whole window); a batch ends.</summary>
    public void Clip(UIRect? clip)
    {
        _clip = clip;
        Break();
    }

    /// <summary>What follows is drawn with blending off (or on); a batch ends.</summary>
    public void Unblended(bool unblended)
    {
        _unblended = unblended;
        Break();
    }

    /// <summary>An unturned quad drawn (top-left corner and size).</summary>
    public void Fill(Rectangle dest)
    {
        var shown = new UIRect(dest.X, dest.Y, dest.Width, dest.Height).Intersect(new UIRect(0, 0, Screen.Width, Screen.Height));
        if (_clip is { } clip)
            shown = shown.Intersect(clip);
        Add(shown.Width * shown.Height);
    }

    private void Add(double pixels)
    {
        PixelsFilled += pixels;
        if (_unblended)
            PixelsUnblended += pixels;
    }

    /// <summary>A quad drawn as Raylib's Pro calls take it: turned about its pivot, its whole area counted.</summary>
    public void Fill(Rectangle dest, Vector2 origin, float rotation)
    {
        if (rotation == 0f)
            Fill(new Rectangle(dest.X - origin.X, dest.Y - origin.Y, dest.Width, dest.Height));
        else
            Add(MathF.Abs(dest.Width * dest.Height));
    }
}
