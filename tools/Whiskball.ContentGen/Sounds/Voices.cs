using Whiskball.ContentGen.Audio;

namespace Whiskball.ContentGen.Sounds;

/// <summary>Shared sound shapes that several categories use: voiced tones, hits, bells, noise bursts.</summary>
internal static class Voices
{
    /// <summary>A buzzy source shaped by two moving formants: animal calls and cartoon voices.</summary>
    public static float[] Voiced(float seconds, Func<float, float> pitch, Func<float, float> f1, Func<float, float> f2, float breath = 0.08f, Rng? rng = null)
    {
        var src = Synth.Osc(seconds, pitch, Wave.Saw);
        if (rng is not null && breath > 0)
            src.Mix(Synth.Noise(seconds, rng), breath);
        var a = src.Peak(f1, 4f, 18).Peak(f2, 5f, 14);
        return a.LowPass(t => f2(t) * 2.2f, 0.8f).HighPass(80);
    }

    /// <summary>A drum-like thump: a sine falling in pitch.</summary>
    public static float[] Thump(float seconds, float from, float to, float tau) =>
        Synth.Osc(seconds, t => to + (from - to) * MathF.Exp(-t / (tau * 0.5f)), Wave.Sine).Env(Env.Hit(0.002f, tau));

    /// <summary>Filtered noise that decays: the crack of a shot, a tap, a snap.</summary>
    public static float[] Burst(float seconds, Rng rng, float low, float high, float tau) =>
        Synth.Noise(seconds, rng).HighPass(low).LowPass(high).Env(Env.Hit(0.001f, tau));

    /// <summary>A struck bell: inharmonic partials, the upper ones dying first.</summary>
    public static float[] Bell(float seconds, float freq, float decay = 1.6f) =>
        Synth.Partials(seconds, freq, (0.5f, 0.35f, decay * 0.8f), (1f, 1f, decay), (2.0f, 0.55f, decay * 1.6f),
            (2.76f, 0.4f, decay * 2.2f), (5.4f, 0.2f, decay * 3.5f), (8.93f, 0.1f, decay * 5));

    /// <summary>A mallet on wood or a marimba bar: mostly the fundamental and a bright fourth partial.</summary>
    public static float[] Mallet(float seconds, float freq, float decay = 6f) =>
        Synth.Partials(seconds, freq, (1f, 1f, decay), (3.93f, 0.35f, decay * 2.5f), (9.5f, 0.08f, decay * 5)).Env(Env.Hit(0.002f, 10));

    public static float Note(float semitonesFromA4) => 440f * MathF.Pow(2, semitonesFromA4 / 12f);

    /// <summary>Notes laid one after another: (semitone from A4, seconds) with a tone maker.</summary>
    public static float[] Melody(Func<float, float, float[]> tone, params (float Semi, float Dur)[] notes)
    {
        var total = notes.Sum(n => n.Dur) + 0.6f;
        var x = Synth.Silence(total);
        var at = 0f;
        foreach (var (semi, dur) in notes)
        {
            if (!float.IsNaN(semi))
                x.AddAt(tone(Note(semi), dur), at);
            at += dur;
        }
        return x;
    }
}
