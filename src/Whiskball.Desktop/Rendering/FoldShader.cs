using Raylib_cs;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// Draws with a <see cref="ColourFold"/> applied to every colour, the way Raylib's default shader draws
/// otherwise. Switched on only for what lies under a folded veil; each switch ends a batch.
/// </summary>
public sealed class FoldShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 foldScale;
        uniform vec3 foldOffset;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(c.rgb * foldScale + foldOffset, c.a);
        }
        """;

    private readonly Shader _shader;
    private readonly int _scaleLocation;
    private readonly int _offsetLocation;
    private readonly RenderStats _stats;
    private ColourFold _current = ColourFold.None;

    public FoldShader(RenderStats stats)
    {
        _stats = stats;
        _shader = Raylib.LoadShaderFromMemory(null, Fragment);
        _scaleLocation = Raylib.GetShaderLocation(_shader, "foldScale");
        _offsetLocation = Raylib.GetShaderLocation(_shader, "foldOffset");
    }

    /// <summary>Whether the shader compiled; without it veils are drawn as they are.</summary>
    public bool Available => Raylib.IsShaderValid(_shader) && _scaleLocation >= 0 && _offsetLocation >= 0;

    public void Use(ColourFold fold)
    {
        if (fold == _current)
            return;
        _stats.Break();
        if (!_current.IsNone)
            Raylib.EndShaderMode();
        _current = fold;
        if (fold.IsNone)
            return;
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _scaleLocation, fold.Scale, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _offsetLocation, fold.Offset, ShaderUniformDataType.Vec3);
    }

    /// <summary>Leaves the frame's end with the default shader.</summary>
    public void End() => Use(ColourFold.None);

    public void Dispose() => Raylib.UnloadShader(_shader);
}
