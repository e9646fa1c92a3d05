using Whiskball.ContentGen.Audio;

namespace Whiskball.ContentGen.Sounds;

/// <summary>The ball's hit and the buttons' click.</summary>
internal static class UISounds
{
    /// <summary>A racket's "pock": a short bright knock over a soft body.</summary>
    public static float[] Hit(Rng rng)
    {
        var x = Voices.Mallet(0.2f, 760, 28);
        x.Mix(Voices.Burst(0.2f, rng, 1500, 8000, 0.004f), 0.6f);
        x.Mix(Voices.Thump(0.2f, 260, 140, 0.03f), 0.5f);
        return x.Finish(0.8f, 0.001f, 0.02f);
    }

    public static float[] Click(Rng rng)
    {
        var x = Synth.Partials(0.06f, 1900, (1, 1, 90), (2.4f, 0.3f, 140));
        x.Mix(Voices.Burst(0.06f, rng, 3000, 9000, 0.002f), 0.4f);
        return x.Finish(0.7f, 0.0005f, 0.01f);
    }
}
