using Raylib_cs;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// Turns blending off for opaque quads: a software rasteriser reads the window's pixel back for each pixel
/// it blends, and an opaque colour blended over it gives that colour, alpha included. Each switch sends what
/// was batched, and ends a batch.
/// </summary>
public sealed class Blending(RenderStats stats)
{
    private bool _off;

    /// <summary>Every quad blended, opaque or not: what the unblended ones must look like.</summary>
    internal bool Always { get; set; }

    /// <summary>What is drawn next is opaque all over (or not).</summary>
    public void Opaque(bool opaque)
    {
        opaque &= !Always;
        if (opaque == _off)
            return;
        Rlgl.DrawRenderBatchActive();
        stats.Unblended(opaque);
        _off = opaque;
        if (opaque)
            Rlgl.DisableColorBlend();
        else
            Rlgl.EnableColorBlend();
    }

    /// <summary>Leaves blending on, as Raylib draws by default.</summary>
    public void End() => Opaque(false);
}
