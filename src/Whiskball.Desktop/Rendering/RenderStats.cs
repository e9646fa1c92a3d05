namespace Whiskball.Desktop.Rendering;

/// <summary>
/// Counts, for the frame being drawn, how often the texture changed and how many batches Raylib sent: a
/// batch ends at each change of texture and at each change of shader or clip.
/// </summary>
public sealed class RenderStats
{
    private uint _texture;
    private bool _broken = true;

    public int TextureChanges { get; private set; }

    public int DrawCalls { get; private set; }

    public void BeginFrame()
    {
        TextureChanges = DrawCalls = 0;
        _texture = 0;
        _broken = true;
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
}
