/*
 * Builds sound clips as float sample buffers from oscillators, noise and short ready-made voices.
 * Make sends the category to one recipe, which uses id to choose the variant and rng for the
 * details; the buffer then goes through Fit for its length and Finish. There is no shared state
 * besides the rng passed along, so a clip depends on the category, the id and the rng's state on
 * entry. Adding, removing or reordering a draw changes what follows it. Shot, Click and Tinkles
 * are building blocks for several variants.
 */
using Whiskball.ContentGen.Audio;
using static Whiskball.ContentGen.Sounds.Voices;

namespace Whiskball.ContentGen.Sounds;

/// <summary>
/// One synthesised clip per sound: each category has its own recipe and each id picks a variant and seeds
/// its details, so sounds of a category differ but stay recognisable.
/// </summary>
internal static class CategorySounds
{
    /// <summary>
    /// The category must match exactly, capitals included; an unlisted one falls through to Asmr.
    /// Recipes count ids from 1: those that use (id - 1) % n repeat their variants for higher ids,
    /// while id 0 gives -1 and lands in the default arm.
    /// </summary>
    public static float[] Make(string category, int id, Rng rng)
    {
        var clip = category switch
        {
            "FARTING" => Fart(id, rng),
            "AIRHORN" => AirHorn(id, rng),
            "HORROR" => Horror(id, rng),
            "MEME" => Meme(id, rng),
            "TASER" => Taser(id, rng),
            "ANIMAL" => AnimalCall(id, rng),
            "GUN" => Gun(id, rng),
            "SIREN" => Siren(id, rng),
            "CARHORN" => CarHorn(id, rng),
            "HAIRCUT" => Haircut(id, rng),
            "DOORBELL" => DoorBell(id, rng),
            "NOTIFICATION" => Notification(id, rng),
            "EXPLOSION" => Explosion(id, rng),
            "BREAKING" => Breaking(id, rng),
            _ => Asmr(id, rng),
        };
        // Fit comes first so that Finish works on the samples that are kept, including any
        // padding.
        return Fit(clip).Finish();
    }

    /// <summary>Every clip lasts between 0.5 and 4 seconds.</summary>
    private static float[] Fit(float[] x)
    {
        // The working limits of 0.6 and 3.9 seconds leave a margin inside the stated range.
        const int min = (int)(0.6f * Synth.Rate), max = (int)(3.9f * Synth.Rate);
        if (x.Length > max)
        {
            var cut = x[..max];
            var fade = (int)(0.25f * Synth.Rate);
            // Runs backwards from the end: the last sample is multiplied by 0, and the factor
            // rises to nearly 1 a quarter of a second earlier. Without it a cut clip would stop
            // with a click. The slice above is a copy, so x keeps its samples.
            for (var i = 0; i < fade; i++)
                cut[max - 1 - i] *= i / (float)fade;
            return cut;
        }
        if (x.Length < min)
        {
            // The new array starts as zeros, so a short clip is followed by silence.
            var padded = new float[min];
            x.CopyTo(padded, 0);
            return padded;
        }
        return x;
    }

    private static float[] Fart(int id, Rng rng)
    {
        // Ids 1 to 4 give kinds 0 to 3, and id 5 starts again at 0. Kind 1 is short, kind 2 long
        // and high, kind 3 noisy and broken up. Each arm below draws once, so the later random
        // values line up for all kinds.
        var kind = (id - 1) % 4;
        var dur = kind switch { 0 => rng.Range(1.2f, 1.8f), 1 => rng.Range(0.6f, 0.9f), 2 => rng.Range(1.8f, 2.6f), _ => rng.Range(1.4f, 2.0f) };
        var f0 = kind == 2 ? rng.Range(140, 220) : rng.Range(60, 105);
        var flutter = rng.Range(14, 30);
        var drift = rng.Range(-0.35f, 0.25f);
        var seed = rng.Range(0, 10);
        // The middle factor slides the pitch over the clip: with f0 = 100 and drift = -0.35 it
        // ends at 65. The two sines then wobble it by up to 26 percent, and seed shifts their
        // phase so that clips do not wobble alike.
        float Pitch(float t) => f0 * (1 + drift * t / dur) * (1 + 0.18f * MathF.Sin(t * 9 + seed) + 0.08f * MathF.Sin(t * 23 + seed * 2));
        var x = Synth.Osc(dur, Pitch, Wave.Pulse, 0, rng.Range(0.12f, 0.25f));
        x.Mix(Synth.Noise(dur, rng).LowPass(600), kind == 3 ? 0.9f : 0.35f);
        // The cutoff falls from 1000 towards 500, reaching about 568 after one second, so the
        // sound grows duller as it goes.
        x = x.LowPass(t => 500 + 500 * MathF.Exp(-t * 2), 3f);
        // The absolute sine peaks flutter times per second, so 20 means 20 pulses. The gain dips
        // to 0.55 between them and not to 0, which keeps the tone joined up.
        x.Env(t => (0.55f + 0.45f * MathF.Abs(MathF.Sin(MathF.PI * flutter * t))) * Env.Adsr(0.02f, 0.15f, 0.8f, 0.25f, dur)(t));
        // The gate is open for about 60 percent of each 0.57 s cycle and drops to 0.4 otherwise,
        // so the sputters stand out over a quieter remainder.
        if (kind == 3)
        {
            // Wet: a few separate sputters instead of one long tone.
            x.Env(t => 0.4f + 0.6f * (MathF.Sin(t * 11 + seed) > -0.3f ? 1 : 0));
        }
        return x.Drive(1.3f);
    }

    private static float[] AirHorn(int id, Rng rng)
    {
        // Even ids sound lower, at 0.85 of the drawn pitch.
        var baseF = rng.Range(380, 500) * (id % 2 == 0 ? 0.85f : 1f);
        var blasts = id switch { 1 => 1, 2 => 3, 3 => 2, 4 => 4, _ => 1 };
        // A single blast is long, four blasts are fixed at 0.22 s, and two or three lie in
        // between. The four-blast case draws nothing here, so its later random values are shifted
        // against the others.
        var blastLen = blasts == 1 ? rng.Range(1.6f, 2.4f) : blasts == 4 ? 0.22f : rng.Range(0.35f, 0.55f);
        var gap = 0.12f;
        // Leaves room for the last blast, which is longer when there are four: 4 * 0.34 + 0.6 =
        // 1.96 s, while that blast starts at 1.02 and ends at 1.92.
        var total = blasts * (blastLen + gap) + 0.6f;
        var x = Synth.Silence(total);
        for (var b = 0; b < blasts; b++)
        {
            var len = b == blasts - 1 && blasts == 4 ? 0.9f : blastLen;
            var blast = Synth.Silence(len);
            // The first three ratios form a major chord and 0.5 adds the octave below, which gets
            // a higher mix level than the others.
            foreach (var ratio in new[] { 1f, 1.26f, 1.5f, 0.5f })
            {
                // Each tone is off by at most 0.6 percent, so the tones beat against each other
                // and do not fuse into one. The variable lives inside the loop, so each pitch
                // function keeps its own value.
                var detune = 1 + rng.Signed() * 0.006f;
                blast.Mix(Synth.Osc(len, t => baseF * ratio * detune * (1 - 0.05f * MathF.Exp(-t / 0.04f)), Wave.Saw), ratio == 0.5f ? 0.5f : 0.35f);
            }
            blast = blast.Peak(_ => 1600, 1.5f, 8).LowPass(5500).Drive(2.5f).Env(Env.Adsr(0.01f, 0.05f, 0.9f, 0.06f, len));
            x.AddAt(blast, b * (blastLen + gap));
        }
        return x.Reverb(0.18f, 1.2f);
    }

    private static float[] Horror(int id, Rng rng)
    {
        // Ten variants, so id 11 repeats the recipe of id 1. Variants 1, 2, 3 and the default use
        // neither id nor rng, so nothing in them tells such repeats apart.
        switch ((id - 1) % 10)
        {
            case 0:
            {
                const float d = 3.6f;
                var x = Synth.Silence(d);
                // 55 and 55.8 differ by 0.8, so that pair swells and fades about once every 1.25
                // s, which gives the drone its slow movement.
                foreach (var f in new[] { 55f, 55.8f, 82.4f, 116.5f })
                    x.Mix(Synth.Osc(d, t => f * (1 + 0.004f * MathF.Sin(t * 1.3f)), Wave.Saw), 0.3f);
                x = x.LowPass(t => 200 + 500 * t / d, 1.5f);
                // The noise starts silent and reaches full level at the end, while its band climbs
                // from 400 to 1300.
                x.Mix(Synth.Noise(d, rng).BandPass(t => 400 + 900 * t / d, 3).Env(t => t / d), 0.35f);
                return x.Env(Env.Points((0, 0), (1.2f, 0.8f), (3.2f, 1), (3.6f, 0))).Reverb(0.35f, 2.2f);
            }
            case 1:
            {
                const float d = 2.4f;
                var hit = Synth.Silence(d);
                // The first four frequencies are about 6 percent, or one semitone, apart, which
                // makes the chord harsh.
                foreach (var f in new[] { 880f, 932f, 987f, 1046f, 1480f })
                    hit.Mix(Synth.Osc(d, t => f * (1 + 0.01f * MathF.Sin(t * 40)), Wave.Saw), 0.2f);
                hit = hit.LowPass(6000).Env(t => Env.Hit(0.005f, 0.5f)(t) * (0.7f + 0.3f * MathF.Sin(t * 70)));
                hit.Mix(Thump(d, 120, 35, 0.6f), 1.2f);
                return hit.Drive(1.5f).Reverb(0.4f, 2f);
            }
            case 2:
            {
                var x = Synth.Silence(2.8f);
                // Each round is a beat and a weaker, lower one 0.22 s later: 0 and 0.22, 0.85 and
                // 1.07, 1.7 and 1.92. The last ends at 2.22, within the 2.8 s buffer.
                for (var i = 0; i < 3; i++)
                {
                    x.AddAt(Thump(0.3f, 90, 45, 0.09f), i * 0.85f);
                    x.AddAt(Thump(0.3f, 80, 40, 0.08f), i * 0.85f + 0.22f, 0.7f);
                }
                return x.LowPass(300).Reverb(0.2f, 1.5f);
            }
            case 3:
            {
                // A creaking door: friction clicks whose rate wanders.
                const float d = 2.6f;
                // The base rate climbs from 28 to 106 per second over the clip, and the product of
                // two sines of different speed moves it by up to 40 either way. The narrow pulse
                // makes separate clicks at these low rates.
                var x = Synth.Osc(d, t => 28 + 40 * MathF.Sin(t * 2.1f) * MathF.Sin(t * 0.7f + 1) + 30 * t, Wave.Pulse, 0, 0.04f);
                return x.BandPass(t => 900 + 500 * MathF.Sin(t * 1.7f), 6).Peak(_ => 2200, 8, 10).Env(Env.Adsr(0.2f, 0.2f, 0.9f, 0.4f, d)).Reverb(0.3f, 1.6f);
            }
            case 4:
            {
                const float d = 3.4f;
                // The two sines run at different speeds so that the sweep does not sound periodic.
                // Around 2.48 s the fast one is at its lowest, but the slow one is near its top
                // and the centre stays at about 400.
                var x = Synth.Noise(d, rng).BandPass(t => 500 + 400 * MathF.Sin(t * 1.9f) + 300 * MathF.Sin(t * 0.6f), 4);
                x.Mix(Synth.Osc(d, t => 300 + 80 * MathF.Sin(t * 1.9f), Wave.Sine), 0.05f);
                return x.Env(Env.Points((0, 0), (0.8f, 1), (2.2f, 0.7f), (3.4f, 0))).Reverb(0.4f, 2);
            }
            case 5:
            {
                const float d = 2.2f;
                // The pitch climbs from 500 to 1100 in 0.4 s, then Min holds it there and only the
                // vibrato of 30 either way remains.
                var x = Voiced(d, t => 500 + 600 * MathF.Min(1, t / 0.4f) + 30 * MathF.Sin(t * 38), t => 850, t => 1400 + 300 * t, 0.25f, rng);
                return x.Env(Env.Adsr(0.05f, 0.3f, 0.8f, 0.8f, d)).Reverb(0.45f, 2.2f);
            }
            case 6:
            {
                // A detuned music box.
                (float, float)[] tune = [(3, 0.35f), (7, 0.35f), (10, 0.35f), (8, 0.35f), (7, 0.5f), (3, 0.7f)];
                // The note length passed in is ignored and each note gets 1.6 s, so notes ring
                // into the next. The detune of up to 2 percent is drawn inside the callback, so it
                // varies from call to call.
                var x = Melody((f, dur) => Synth.Partials(1.6f, f * (1 + rng.Signed() * 0.02f), (1, 1, 2.4f), (3, 0.3f, 5), (6.2f, 0.12f, 8)), tune.Select(n => (n.Item1 + 12, n.Item2)).ToArray());
                return x.Reverb(0.45f, 2.4f);
            }
            case 7:
            {
                const float d = 2.6f;
                var x = Synth.Osc(d, t => 60 + 10 * MathF.Sin(t * 13), Wave.Saw).Mix(Synth.Noise(d, rng), 0.6f);
                return x.LowPass(t => 500 + 300 * MathF.Sin(t * 3), 2).Drive(3).Env(Env.Adsr(0.3f, 0.3f, 0.8f, 0.6f, d)).Reverb(0.3f, 1.8f);
            }
            case 8:
            {
                // A rising swell cut off sharply.
                const float d = 2.4f;
                var x = Synth.Noise(d, rng).BandPass(t => 300 + 3000 * t / d, 2).Mix(Synth.Osc(d, t => 110 * (1 + t), Wave.Saw).LowPass(1500), 0.4f);
                // At 1 s the gain is only about 0.18; it reaches 1 at 2 s and then drops to 0.
                // This must come before the thump is added at 2.0, or the envelope would silence
                // it too.
                x.Env(t => t < 2.0f ? MathF.Pow(t / 2f, 2.5f) : 0);
                return x.AddAt(Thump(0.4f, 150, 40, 0.15f), 2.0f, 0.8f).Reverb(0.25f, 1.6f);
            }
            default:
            {
                var x = Synth.Silence(3.8f);
                // Strokes start at 0, 1.1 and 2.2, and the last one of 1.6 s ends exactly at the
                // buffer's 3.8 s.
                for (var i = 0; i < 3; i++)
                    x.AddAt(Bell(1.6f, 98, 1.2f), i * 1.1f, 0.8f);
                return x.Reverb(0.45f, 2.6f);
            }
        }
    }

    private static float[] Meme(int id, Rng rng)
    {
        // Fifteen variants, chosen as in Horror, so id 16 uses the same recipe as id 1.
        switch ((id - 1) % 15)
        {
            case 0:
            {
                // Sad trombone: four falling notes, the last one wobbling.
                float[] semis = [-2, -3, -4, -5];
                var x = Synth.Silence(2.9f);
                // Notes start every 0.5 s and last 0.45, which leaves a short gap; the final one
                // starts at 1.5 and lasts 1.3, ending at 2.8 of 2.9 s.
                for (var i = 0; i < 4; i++)
                {
                    var len = i == 3 ? 1.3f : 0.45f;
                    var f = Note(semis[i] - 12);
                    var n = Synth.Osc(len, t => f * (1 + (i == 3 ? 0.03f * MathF.Sin(t * 36) : 0)), Wave.Saw)
                        .LowPass(t => 400 + 1600 * MathF.Min(1, t / 0.15f), 2).Env(Env.Adsr(0.03f, 0.1f, 0.8f, 0.15f, len));
                    x.AddAt(n, i * 0.5f);
                }
                return x;
            }
            case 1:
            {
                var x = Synth.Silence(1.8f);
                // Three thumps step down in pitch, 0.18 s apart, and the bright burst starts
                // together with the last one.
                x.AddAt(Thump(0.3f, 200, 120, 0.12f), 0);
                x.AddAt(Thump(0.3f, 150, 90, 0.12f), 0.18f);
                x.AddAt(Thump(0.3f, 90, 50, 0.12f), 0.36f);
                x.AddAt(Burst(1.2f, rng, 4000, 10000, 0.35f), 0.36f, 0.6f);
                return x;
            }
            case 2:
            {
                const float d = 1.2f;
                // The wobble sits inside the decaying term, so it dies away along with the slide:
                // the pitch starts at 530 and after 0.5 s is near 227, moving by about 17.
                return Synth.Osc(d, t => 180 + 350 * MathF.Exp(-t * 4) * (1 + 0.35f * MathF.Sin(t * 60)), Wave.Triangle).Env(Env.Hit(0.005f, 0.45f));
            }
            case 3:
            {
                const float d = 1.5f;
                // Rises from 600 to 2000 in 0.7 s, then falls to 500 at the end. Both halves give
                // 2000 at 0.7 s, so the pitch does not jump.
                return Synth.Osc(d, t => t < 0.7f ? 600 + 1400 * t / 0.7f : 2000 - 1500 * (t - 0.7f) / 0.8f, Wave.Sine)
                    .Mix(Synth.Noise(d, rng).BandPass(2000, 3), 0.05f).Env(Env.Adsr(0.05f, 0.1f, 0.9f, 0.2f, d));
            }
            case 4:
                return Melody((f, dur) => Synth.Osc(dur, f, Wave.Square).Env(Env.Adsr(0.005f, 0.05f, 0.6f, 0.03f, dur)).Gain(0.5f),
                    (3, 0.12f), (7, 0.12f), (10, 0.12f), (15, 0.36f), (12, 0.12f), (15, 0.5f));
            case 5:
            {
                const float d = 1.0f;
                var x = Synth.Noise(d, rng).BandPass(t => 300 + 2500 * MathF.Abs(MathF.Sin(t * 14)), 3);
                // Full level up to 0.5 s, then a decay that starts from 1 and so joins without a
                // step; at 1 s about 0.02 is left.
                return x.Env(t => t < 0.5f ? 1 : MathF.Exp(-(t - 0.5f) * 8));
            }
            case 6:
            {
                const float d = 0.9f;
                return Voiced(d, t => 95 - 10 * t, t => 600, t => 1000, 0.05f, rng).Env(Env.Adsr(0.03f, 0.1f, 0.8f, 0.3f, d)).Drive(1.5f);
            }
            case 7:
            {
                var x = Synth.Silence(1.6f);
                for (var i = 0; i < 3; i++)
                {
                    var len = i == 2 ? 0.7f : 0.16f;
                    // 480, 604 and 720 stand in the ratios 1, 1.26 and 1.5, the upper three tones
                    // of AirHorn's chord.
                    var blast = Synth.Osc(len, 480, Wave.Saw).Mix(Synth.Osc(len, 604, Wave.Saw), 0.8f).Mix(Synth.Osc(len, 720, Wave.Saw), 0.6f);
                    x.AddAt(blast.LowPass(5000).Drive(3).Env(Env.Adsr(0.005f, 0.02f, 0.9f, 0.03f, len)), i * 0.22f);
                }
                return x;
            }
            case 8:
            {
                var x = Synth.Silence(1.3f);
                x.AddAt(Mallet(0.6f, 520, 18), 0);
                x.AddAt(Synth.Osc(0.9f, t => 220 + 200 * MathF.Exp(-t * 5) * MathF.Sin(t * 55), Wave.Sine).Env(Env.Hit(0.01f, 0.3f)), 0.08f, 0.6f);
                return x;
            }
            case 9:
            {
                var x = Synth.Silence(2.6f);
                // Hits every 45 ms get louder, from 0.3 towards 0.8, and stop just before the
                // thump and the burst that land together at 1.55 s.
                for (var t = 0f; t < 1.5f; t += 0.045f)
                    x.AddAt(Burst(0.08f, rng, 200, 3000, 0.02f), t, 0.3f + 0.5f * t / 1.5f);
                x.AddAt(Thump(0.5f, 120, 50, 0.2f), 1.55f);
                x.AddAt(Burst(1.0f, rng, 3000, 10000, 0.4f), 1.55f, 0.7f);
                return x;
            }
            case 10:
            {
                // A chuckle: "ha" bursts falling in pitch.
                var x = Synth.Silence(1.9f);
                for (var i = 0; i < 6; i++)
                {
                    // Falls from 300 to 210 over six bursts. Declared inside the loop, so each
                    // pitch function holds its own step.
                    var p = 300 - i * 18f;
                    x.AddAt(Voiced(0.16f, _ => p, _ => 800, _ => 1250, 0.3f, rng).Env(Env.Adsr(0.02f, 0.04f, 0.7f, 0.06f, 0.16f)), i * 0.22f);
                }
                return x;
            }
            case 11:
            {
                const float d = 1.3f;
                return Voiced(d, t => 190 + 40 * MathF.Sin(t * 2.6f), t => 300 + 500 * MathF.Sin(MathF.PI * t / d), t => 700 + 500 * MathF.Sin(MathF.PI * t / d), 0.05f, rng)
                    .Env(Env.Adsr(0.05f, 0.1f, 0.9f, 0.25f, d));
            }
            case 12:
            {
                var x = Synth.Silence(2.4f);
                for (var i = 0; i < 6; i++)
                {
                    // The absolute sine makes about 51 pulses per second, so a chirp of 0.12 s
                    // contains about six.
                    var chirp = Synth.Osc(0.12f, 4200, Wave.Sine).Env(t => MathF.Abs(MathF.Sin(t * 160)) * Env.Gate(0, 0.12f, 0.01f)(t));
                    x.AddAt(chirp, 0.1f + i * 0.38f + rng.Range(0, 0.05f), 0.5f);
                }
                return x.Reverb(0.2f);
            }
            case 13:
            {
                var x = Synth.Silence(2.8f);
                (float Semi, float At, float Len)[] hits = [(-21, 0, 0.35f), (-20, 0.45f, 0.35f), (-17, 0.9f, 1.6f)];
                foreach (var (semi, at, len) in hits)
                {
                    var f = Note(semi);
                    // Root, fifth and octave with no third, so the chord is neither major nor
                    // minor.
                    var chord = Synth.Osc(len, f, Wave.Saw).Mix(Synth.Osc(len, f * 1.5f, Wave.Saw), 0.7f).Mix(Synth.Osc(len, f * 2, Wave.Saw), 0.5f);
                    x.AddAt(chord.LowPass(2500).Env(Env.Adsr(0.01f, 0.2f, 0.6f, 0.3f, len)), at);
                }
                return x.Reverb(0.3f, 1.8f);
            }
            default:
                return Melody((f, dur) => Synth.Osc(dur, t => f * (1 + 0.012f * MathF.Sin(t * 34)), Wave.Saw).Peak(_ => 1200, 3, 10).LowPass(4000).Env(Env.Adsr(0.02f, 0.05f, 0.8f, 0.05f, dur)),
                    (0, 0.2f), (2, 0.2f), (4, 0.2f), (0, 0.2f), (4, 0.2f), (5, 0.2f), (7, 0.5f));
        }
    }

    private static float[] Taser(int id, Rng rng)
    {
        var d = rng.Range(1.0f, 2.6f);
        var hum = rng.Range(55, 95);
        var x = Synth.Osc(d, t => hum * (1 + 0.05f * MathF.Sin(t * 31)), Wave.Square).HighPass(300).Gain(0.35f);
        var clicks = Synth.Silence(d);
        var density = rng.Range(120, 400);
        // The gap averages 1 / density: at 200 it ranges from 1.5 to 8.5 ms around a mean of 5,
        // which sounds irregular where a fixed step would make a tone. The number of draws depends
        // on d and density, so later random values move with them.
        for (var t = 0f; t < d; t += rng.Range(0.3f, 1.7f) / density)
            clicks.AddAt(Burst(0.01f, rng, 1500, 9000, 0.0015f), t, rng.Range(0.3f, 1f));
        x.Mix(clicks, 1.2f);
        x.Mix(Synth.Noise(d, rng).BandPass(3500, 2), 0.25f);
        if (id % 3 == 0)
            x.Env(t => MathF.Sin(t * 19) > -0.2f ? 1 : 0.1f); // pulsed zaps
        return x.Drive(2).Env(Env.Adsr(0.005f, 0.05f, 0.9f, 0.08f, d));
    }

    private static float[] AnimalCall(int id, Rng rng)
    {
        switch ((id - 1) % 10)
        {
            case 0:
            {
                var x = Synth.Silence(1.3f);
                for (var i = 0; i < 2; i++)
                {
                    var p = rng.Range(380, 460);
                    // The pitch falls by 26 percent within the 0.2 s, from 400 to 296 for
                    // instance. p is drawn per bark, so the two differ.
                    var bark = Voiced(0.2f, t => p * (1 - 1.3f * t), _ => 900, _ => 1700, 0.6f, rng).Env(Env.Hit(0.008f, 0.07f));
                    x.AddAt(bark.Drive(2.5f), 0.05f + i * 0.38f);
                }
                return x.Reverb(0.1f);
            }
            case 1:
            {
                const float d = 1.0f;
                // The pitch rises from 480 to 740 at 0.4 s and is back at 480 at 0.8 s, where Min
                // holds it. The other two curves switch at 0.15 s, which separates a short opening
                // sound from the rest of the call.
                return Voiced(d, t => 480 + 260 * MathF.Sin(MathF.PI * MathF.Min(1, t / 0.8f)), t => t < 0.15f ? 350 : 900 - 250 * t, t => t < 0.15f ? 1000 : 2200 - 900 * t, 0.1f, rng)
                    .Env(Env.Adsr(0.06f, 0.1f, 0.85f, 0.3f, d));
            }
            case 2:
            {
                const float d = 1.9f;
                return Voiced(d, t => 105 + 25 * MathF.Sin(MathF.PI * t / d), t => 300 + 250 * MathF.Min(1, t / 0.6f), t => 700 + 200 * MathF.Min(1, t / 0.6f), 0.1f, rng)
                    .Env(Env.Adsr(0.15f, 0.2f, 0.9f, 0.5f, d));
            }
            case 3:
            {
                var x = Synth.Silence(1.3f);
                for (var i = 0; i < 3; i++)
                    x.AddAt(Voiced(0.2f, t => 280 - 80 * t, _ => 1300, _ => 2200, 0.2f, rng).Env(Env.Adsr(0.01f, 0.04f, 0.8f, 0.08f, 0.2f)).Drive(2), i * 0.3f);
                return x;
            }
            case 4:
            {
                var x = Synth.Silence(1.4f);
                for (var i = 0; i < 5; i++)
                {
                    var f0 = rng.Range(2600, 3400);
                    // Over 0.09 s the sine passes through about half a cycle, so each chirp goes
                    // up by 1800 and back down once.
                    x.AddAt(Synth.Osc(0.09f, t => f0 + 1800 * MathF.Sin(t * 35), Wave.Sine).Env(Env.Adsr(0.005f, 0.02f, 0.8f, 0.03f, 0.09f)), 0.05f + i * 0.2f + rng.Range(0, 0.05f));
                }
                return x.Reverb(0.15f);
            }
            case 5:
            {
                var x = Synth.Silence(1.2f);
                for (var i = 0; i < 3; i++)
                    x.AddAt(Voiced(0.18f, t => 190 - 60 * t, _ => 500, _ => 1100, 0.7f, rng).Env(Env.Hit(0.01f, 0.08f)).Drive(2), i * 0.28f);
                return x;
            }
            case 6:
            {
                const float d = 2.2f;
                var x = Voiced(d, t => 95 + 30 * MathF.Sin(MathF.PI * t / d), t => 450 + 200 * MathF.Sin(MathF.PI * t / d), _ => 1100, 1.2f, rng);
                return x.Drive(4).LowPass(3000).Env(Env.Adsr(0.12f, 0.3f, 0.85f, 0.7f, d)).Reverb(0.25f, 1.6f);
            }
            case 7:
            {
                var x = Synth.Silence(1.4f);
                for (var i = 0; i < 2; i++)
                {
                    // The 28 Hz square chops the tone into a rattle. The rising envelope is
                    // applied to that square before the multiplication, and takes it from 0.5 to
                    // about 0.68.
                    var croak = Synth.Osc(0.35f, 260, Wave.Saw).Times(Synth.Osc(0.35f, 28, Wave.Square).Env(t => 0.5f + 0.5f * t)).BandPass(700, 2);
                    x.AddAt(croak.Env(Env.Adsr(0.02f, 0.05f, 0.8f, 0.1f, 0.35f)), 0.05f + i * 0.5f);
                }
                return x;
            }
            case 8:
            {
                const float d = 1.3f;
                return Voiced(d, t => 310 * (1 + 0.06f * MathF.Sin(t * 44)), _ => 750, _ => 1300, 0.2f, rng).Env(Env.Adsr(0.05f, 0.1f, 0.85f, 0.35f, d));
            }
            default:
            {
                var x = Synth.Silence(1.1f);
                for (var i = 0; i < 4; i++)
                    x.AddAt(Synth.Osc(0.07f, t => 3600 + 900 * t * 14, Wave.Sine).Env(Env.Adsr(0.004f, 0.02f, 0.8f, 0.02f, 0.07f)), 0.05f + i * 0.16f);
                return x;
            }
        }
    }

    /// <summary>
    /// Layers a bright burst, a duller one and a thump, all starting at 0. size stretches their
    /// decays, while tail lengthens the buffer and strengthens the reverb. The longest layer takes
    /// 0.6 s, which just fits the smallest tail used, 0.2.
    /// </summary>
    private static float[] Shot(Rng rng, float size, float tail)
    {
        var x = Synth.Silence(0.4f + tail);
        x.AddAt(Burst(0.35f, rng, 300, 9000, 0.03f * size), 0);
        x.AddAt(Burst(0.6f, rng, 80, 1500, 0.08f * size), 0, 0.8f);
        x.AddAt(Thump(0.5f, 150, 40, 0.12f * size), 0, 1.2f);
        return x.Drive(2.5f).Reverb(0.22f * tail, 0.6f + tail);
    }

    private static float[] Click(Rng rng) => Burst(0.05f, rng, 2500, 9000, 0.006f);

    private static float[] Gun(int id, Rng rng)
    {
        // Ten variants: most are built on Shot with other sizes and tails, sometimes with handling
        // noises around it, while cases 2 and 7 are swept square tones.
        switch ((id - 1) % 10)
        {
            case 0: return Shot(rng, 1, 1);
            case 1:
            {
                var x = Synth.Silence(1.8f);
                x.AddAt(Click(rng), 0.05f, 0.5f);
                x.AddAt(Click(rng), 0.15f, 0.6f);
                x.AddAt(Shot(rng, 1.1f, 1.1f), 0.45f);
                return x;
            }
            case 2:
            {
                var x = Synth.Silence(1.0f);
                for (var i = 0; i < 2; i++)
                    x.AddAt(Synth.Osc(0.25f, t => 1900 * MathF.Exp(-t * 11) + 180, Wave.Square).LowPass(5000).Env(Env.Hit(0.002f, 0.08f)), i * 0.28f);
                return x.Reverb(0.2f);
            }
            case 3:
            {
                var x = Synth.Silence(2.0f);
                x.AddAt(Shot(rng, 1.8f, 1.2f), 0);
                x.AddAt(Burst(0.08f, rng, 600, 4000, 0.02f), 1.0f, 0.5f);
                x.AddAt(Burst(0.08f, rng, 600, 4000, 0.02f), 1.18f, 0.6f);
                return x;
            }
            case 4: return Shot(rng, 1.3f, 2.2f);
            case 5:
            {
                var x = Synth.Silence(1.8f);
                // Shots start 0.085 s apart, nearly 12 per second, and overlap because each lasts
                // at least 0.6 s. The level of 0.7 allows for that build-up. Each call draws
                // afresh, so the shots are not copies.
                for (var i = 0; i < 10; i++)
                    x.AddAt(Shot(rng, 0.7f, 0.2f), i * 0.085f, 0.7f);
                return x.Reverb(0.15f, 1.2f);
            }
            case 6: return Shot(rng, 2.0f, 2.0f);
            case 7:
                return Synth.Osc(0.8f, t => 400 + 2400 * t + 300 * MathF.Sin(t * 90), Wave.Square).LowPass(6000).Env(Env.Hit(0.005f, 0.2f)).Reverb(0.25f);
            case 8: return Shot(rng, 0.6f, 0.5f);
            default:
            {
                var x = Synth.Silence(3.0f);
                x.AddAt(Shot(rng, 1.4f, 2.4f), 0);
                x.AddAt(Click(rng), 1.9f, 0.6f);
                x.AddAt(Burst(0.1f, rng, 800, 5000, 0.03f), 2.1f, 0.5f);
                return x;
            }
        }
    }

    private static float[] Siren(int id, Rng rng)
    {
        var d = rng.Range(2.6f, 3.6f);
        var kind = (id - 1) % 5;
        var low = rng.Range(550, 700);
        var high = low * rng.Range(1.6f, 2.1f);
        // Kinds 0 and 1 sweep smoothly from low to high and back, in 1.8 and 0.28 s; in kind 0 the
        // top comes at 0.9 s. Kind 2 alternates two notes every 0.5 s, kind 3 climbs and drops
        // back every 0.9 s, and the last goes from slow to fast sweeps halfway through.
        Func<float, float> pitch = kind switch
        {
            0 => t => low + (high - low) * (0.5f - 0.5f * MathF.Cos(MathF.Tau * t / 1.8f)),
            1 => t => low + (high - low) * (0.5f - 0.5f * MathF.Cos(MathF.Tau * t / 0.28f)),
            2 => t => (int)(t / 0.5f) % 2 == 0 ? high * 0.8f : low,
            3 => t => low + (high - low) * ((t / 0.9f) % 1f),
            _ => t => t < d / 2 ? low + (high - low) * (0.5f - 0.5f * MathF.Cos(MathF.Tau * t / 1.6f)) : low + (high - low) * (0.5f - 0.5f * MathF.Cos(MathF.Tau * t / 0.25f)),
        };
        // Ids above 5 reuse the five patterns with a different wave, so id 6 is id 1's pattern on
        // a square.
        var wave = id > 5 ? Wave.Square : Wave.Triangle;
        // The added tone is not quite an octave up: at 600 it is 1203 against 1200, which makes it
        // beat slowly with the wave's own harmonics.
        var x = Synth.Osc(d, pitch, wave).Mix(Synth.Osc(d, t => pitch(t) * 2.005f, Wave.Sine), 0.2f);
        return x.LowPass(4000).Drive(1.6f).Env(Env.Adsr(0.05f, 0.1f, 0.95f, 0.2f, d)).Reverb(0.15f, 1.4f);
    }

    private static float[] CarHorn(int id, Rng rng)
    {
        // Id 5 is a fixed low horn and draws nothing from rng; it also takes the default pattern
        // of one long press.
        var f = id == 5 ? 210f : rng.Range(360, 440);
        (float At, float Len)[] pattern = id switch
        {
            1 => [(0, 0.9f)],
            2 => [(0, 0.22f), (0.32f, 0.5f)],
            3 => [(0, 0.14f), (0.22f, 0.14f), (0.44f, 0.14f)],
            4 => [(0, 0.18f), (0.3f, 0.18f), (0.6f, 0.18f), (0.9f, 0.7f)],
            _ => [(0, 1.4f)],
        };
        // The last entry sets the length, so a pattern must be listed in time order: id 4 needs
        // 0.9 + 0.7 + 0.4 = 2.0 s.
        var x = Synth.Silence(pattern[^1].At + pattern[^1].Len + 0.4f);
        foreach (var (at, len) in pattern)
        {
            var tone = Synth.Osc(len, f, Wave.Square).Mix(Synth.Osc(len, f * 1.25f, Wave.Square), 0.8f);
            x.AddAt(tone.BandPass(f * 2.5f, 0.7f).Drive(2).Env(Env.Adsr(0.01f, 0.03f, 0.9f, 0.03f, len)), at);
        }
        return x.Reverb(0.12f);
    }

    private static float[] Haircut(int id, Rng rng)
    {
        // Id 3 is made of separate snips; any other id is a steady motor hum, at 180 for id 2, 150
        // for id 5 and 120 otherwise.
        switch (id)
        {
            case 3:
            {
                var x = Synth.Silence(1.8f);
                for (var i = 0; i < 5; i++)
                {
                    var snip = Burst(0.06f, rng, 3000, 10000, 0.01f).Mix(Synth.Partials(0.12f, rng.Range(4200, 5600), (1, 0.4f, 40)), 1);
                    // The start is shifted by up to 0.06 s, so the snips do not fall in strict
                    // time.
                    x.AddAt(snip, 0.05f + i * 0.3f + rng.Range(0, 0.06f));
                }
                return x;
            }
            default:
            {
                var d = rng.Range(2.2f, 3.4f);
                var hum = id == 2 ? 180f : id == 5 ? 150f : 120f;
                var x = Synth.Osc(d, t => hum * (1 + 0.01f * MathF.Sin(t * 5)), Wave.Saw).Mix(Synth.Osc(d, hum * 2, Wave.Square), 0.3f);
                x = x.Peak(_ => 1800, 2, 8).LowPass(6000);
                x.Mix(Synth.Noise(d, rng).BandPass(t => 3000 + 1000 * MathF.Sin(t * 3), 2).Env(t => 0.5f + 0.5f * MathF.Sin(t * 4.2f)), 0.25f);
                if (id == 4)
                    x.Env(t => t < 0.1f || t > d - 0.25f ? 0.3f : 1); // switched on and off
                return x.Env(Env.Adsr(0.12f, 0.05f, 0.9f, 0.2f, d));
            }
        }
    }

    private static float[] DoorBell(int id, Rng rng)
    {
        switch (id)
        {
            case 1:
            case 2:
            {
                var x = Synth.Silence(3.2f);
                // Ids 1 and 2 both fall by four steps, from 7 to 3 or from 4 to 0. The second bell
                // starts at 0.6 and lasts 2.6 s, exactly filling the buffer.
                var hi = Note(id == 1 ? 7 : 4);
                var lo = Note(id == 1 ? 3 : 0);
                x.AddAt(Bell(2.0f, hi, 1.3f), 0);
                x.AddAt(Bell(2.6f, lo, 1.1f), 0.6f);
                return x.Reverb(0.25f, 1.6f);
            }
            case 3:
                // The voice ignores the note length, so each bell of 1.8 s rings on over the next,
                // which starts 0.4 s later.
                return Melody((f, _) => Bell(1.8f, f, 1.5f), (3, 0.4f), (7, 0.4f), (10, 0.4f), (15, 1.2f)).Reverb(0.2f);
            case 4:
            {
                var x = Synth.Osc(1.2f, 110, Wave.Square).Mix(Synth.Osc(1.2f, 220, Wave.Saw), 0.5f).Times(Synth.Osc(1.2f, 50, Wave.Square).Env(t => 0.7f + 0.3f * t));
                return x.LowPass(2500).Drive(1.5f).Env(Env.Adsr(0.01f, 0.05f, 0.9f, 0.05f, 1.2f));
            }
            default:
            {
                var x = Synth.Silence(2.4f);
                // Twenty strikes per second for 1.4 s merge into a ring. The tiny pitch change per
                // strike keeps them from being identical.
                for (var t = 0f; t < 1.4f; t += 0.05f)
                    x.AddAt(Bell(0.6f, 1320 * (1 + rng.Signed() * 0.002f), 4), t, 0.5f);
                return x;
            }
        }
    }

    private static float[] Notification(int id, Rng rng)
    {
        switch (id)
        {
            case 1: return Melody((f, _) => Mallet(0.8f, f * 2, 7), (7, 0.14f), (14, 0.6f)).Reverb(0.15f);
            case 2:
            {
                var x = Synth.Silence(0.9f);
                // Each blip rises by 480 over its 0.08 s and starts 200 above the one before: 500
                // to 980, 700 to 1180, 900 to 1380.
                for (var i = 0; i < 3; i++)
                    x.AddAt(Synth.Osc(0.08f, t => 500 + 6000 * t + i * 200, Wave.Sine).Env(Env.Hit(0.002f, 0.03f)), i * 0.11f);
                return x;
            }
            case 3: return Melody((f, _) => Bell(1.2f, f * 2, 3), (3, 0.09f), (7, 0.09f), (10, 0.09f), (15, 0.8f)).Reverb(0.2f);
            // 2.76 and 5.4 are not whole multiples of the base, which gives a metallic ring in
            // place of a plain note.
            case 4: return Synth.Partials(1.4f, 1760 * (1 + rng.Signed() * 0.01f), (1, 1, 3), (2.76f, 0.3f, 6), (5.4f, 0.15f, 10)).Reverb(0.25f);
            default: return Melody((f, _) => Synth.Partials(0.5f, f * 2, (1, 1, 9), (2, 0.4f, 14), (3, 0.2f, 20)), (14, 0.1f), (10, 0.1f), (7, 0.1f), (2, 0.5f));
        }
    }

    private static float[] Explosion(int id, Rng rng)
    {
        // Higher ids are bigger and longer: id 1 has size 1 and 2.65 s, id 4 has 1.54 and 3.4 s.
        // From id 7 on, d exceeds the 3.9 s that Fit keeps, so the end is cut.
        var size = 1 + (id - 1) * 0.18f;
        var d = 2.4f + id * 0.25f;
        // size slows the fall of the cutoff: after 1 s it is near 700 for id 1 but near 1280 for
        // id 4, so larger blasts stay bright for longer.
        var x = Synth.Noise(d, rng).LowPass(t => 200 + 4500 * MathF.Exp(-t * 2.2f / size), 0.9f).Env(Env.Hit(0.004f, 0.55f * size));
        x.Mix(Thump(d, 90, 28, 0.7f * size), 1.6f);
        // Thirty faint crackles fall at random between 0.2 s and 80 percent of the length, clear
        // of the first hit.
        for (var i = 0; i < 30; i++)
            x.AddAt(Burst(0.03f, rng, 1000, 6000, 0.004f), rng.Range(0.2f, d * 0.8f), rng.Range(0.05f, 0.25f));
        // Only this id gets a second blast, 0.7 s after the first.
        if (id == 4)
            x.AddAt(Synth.Noise(1.6f, rng).LowPass(t => 300 + 3000 * MathF.Exp(-t * 3)).Env(Env.Hit(0.004f, 0.4f)), 0.7f, 0.8f);
        return x.Drive(2.2f).Reverb(0.3f, 2.2f);
    }

    private static float[] Tinkles(float seconds, Rng rng, int count, float low, float high, float decay)
    {
        var x = Synth.Silence(seconds);
        for (var i = 0; i < count; i++)
        {
            // The power crowds the starts towards the beginning, as pieces fall thickest right
            // after the break: a draw of 0.5 becomes 0.22, or 0.24 s of a 1.6 s clip. None starts
            // after 70 percent of the length.
            var at = MathF.Pow(rng.Next(), 2.2f) * seconds * 0.7f;
            var f = rng.Range(low, high);
            x.AddAt(Synth.Partials(0.4f, f, (1, 1, decay), (1.73f, 0.5f, decay * 1.5f), (2.9f, 0.25f, decay * 2)), at, rng.Range(0.1f, 0.4f));
        }
        return x;
    }

    private static float[] Breaking(int id, Rng rng)
    {
        // Ids 1 and 2 share a recipe and differ in the number of tinkles, 60 against 35. Case 4
        // has none, which leaves a dry crack.
        switch (id)
        {
            case 1:
            case 2:
            {
                var x = Burst(1.6f, rng, 1500, 11000, 0.08f).Gain(1.2f);
                x.AddAt(Thump(0.3f, 200, 80, 0.05f), 0, 0.6f);
                return x.Mix(Tinkles(1.6f, rng, id == 1 ? 60 : 35, 2500, 8000, 14)).Reverb(0.15f, 1.2f);
            }
            case 3:
            {
                var x = Burst(1.2f, rng, 800, 7000, 0.05f);
                return x.Mix(Tinkles(1.2f, rng, 25, 1200, 3500, 18)).Reverb(0.12f);
            }
            case 4:
            {
                var x = Synth.Silence(1.0f);
                x.AddAt(Burst(0.5f, rng, 200, 3000, 0.03f).Drive(2), 0);
                x.AddAt(Burst(0.4f, rng, 200, 2500, 0.02f), 0.06f, 0.6f);
                x.AddAt(Thump(0.4f, 140, 60, 0.1f), 0, 0.8f);
                return x.Reverb(0.12f);
            }
            default:
            {
                var x = Synth.Silence(1.8f);
                x.AddAt(Burst(0.4f, rng, 600, 6000, 0.04f), 0);
                x.AddAt(Synth.Partials(1.2f, 820, (1, 0.6f, 5), (2.3f, 0.3f, 8)), 0);
                return x.Mix(Tinkles(1.8f, rng, 40, 1500, 6000, 12)).Reverb(0.15f);
            }
        }
    }

    /// <summary>
    /// Also serves categories Make does not know, so any id must work: those outside 1 to 9 take
    /// the default swell.
    /// </summary>
    private static float[] Asmr(int id, Rng rng)
    {
        const float d = 3.4f;
        switch (id)
        {
            case 1:
                // Four strokes of 0.85 s fill the 3.4 s. The squared sine is 0 at both ends of a
                // stroke, so the restart makes no click.
                return Synth.Noise(d, rng).LowPass(3000).HighPass(400).Env(t => MathF.Pow(MathF.Sin(MathF.PI * (t % 0.85f) / 0.85f), 2)).Gain(0.6f);
            case 2:
            case 9:
            {
                var x = Synth.Silence(d);
                var step = id == 2 ? 0.24f : 0.18f;
                // The step varies by up to 0.03 s either way, so the taps do not sound mechanical.
                // Stopping 0.3 s before the end leaves room for the last tap's 0.15 s.
                for (var t = 0.05f; t < d - 0.3f; t += step + rng.Range(-0.03f, 0.03f))
                {
                    var tap = Burst(0.08f, rng, 800, 4000, 0.008f).Mix(Synth.Partials(0.15f, id == 2 ? rng.Range(350, 450) : rng.Range(900, 1200), (1, 0.5f, 30)), 1);
                    x.AddAt(tap, t, rng.Range(0.5f, 1));
                }
                return x;
            }
            case 3:
            {
                var x = Synth.Noise(d, rng).LowPass(1800).Gain(0.15f);
                // 160 tiny ticks over 3.4 s are about 47 per second, placed at random so that they
                // sound like crackle and not a rhythm.
                for (var i = 0; i < 160; i++)
                    x.AddAt(Synth.Partials(0.05f, rng.Range(1500, 4500), (1, 1, 80)), rng.Range(0, d), rng.Range(0.05f, 0.3f));
                return x;
            }
            case 4:
                // The gain rises and falls twice, once every 1.7 s, and is 0 at the start and the
                // end.
                return Synth.Noise(d, rng).BandPass(t => 2500 + 1500 * MathF.Sin(t * 1.4f), 1.5f).Env(t => 0.5f - 0.5f * MathF.Cos(MathF.Tau * t / 1.7f));
            case 5:
            {
                var x = Synth.Noise(d, rng).HighPass(2000).Env(t => MathF.Pow(MathF.Abs(MathF.Sin(t * 2.3f)), 3)).Gain(0.5f);
                for (var i = 0; i < 80; i++)
                    x.AddAt(Burst(0.02f, rng, 2000, 9000, 0.002f), rng.Range(0, d), rng.Range(0.1f, 0.4f));
                return x;
            }
            case 6:
                // The partial at 1.005 sits about 1.1 above the 220 base, so the two beat roughly
                // once per second, a slow shimmer while the tone fades.
                return Synth.Partials(d, 220, (1, 1, 0.8f), (2.71f, 0.5f, 1.1f), (5.1f, 0.25f, 1.6f), (1.005f, 0.6f, 0.8f)).Env(Env.Hit(0.02f, 5));
            case 7:
            {
                var x = Synth.Silence(d);
                for (var i = 0; i < 22; i++)
                {
                    var f0 = rng.Range(400, 900);
                    // Each blip rises by 540 in 0.06 s. Starts stop 0.1 s before the end, so none
                    // is cut short.
                    x.AddAt(Synth.Osc(0.06f, t => f0 + 9000 * t, Wave.Sine).Env(Env.Hit(0.003f, 0.02f)), rng.Range(0, d - 0.1f), rng.Range(0.3f, 0.8f));
                }
                return x;
            }
            case 8:
                return Synth.Noise(d, rng).BandPass(t => 1200 + 900 * MathF.Sin(t * 6), 3).Env(t => 0.6f + 0.4f * MathF.Sin(t * 12)).Gain(0.7f);
            default:
                // Cutoff and gain follow the same single cosine over 3.4 s, so the noise is
                // brightest when it is loudest: 500 to 1200 and back, with the gain going from 0.2
                // to 1 and back.
                return Synth.Noise(d, rng).LowPass(t => 500 + 700 * (0.5f - 0.5f * MathF.Cos(MathF.Tau * t / 3.4f))).Env(t => 0.2f + 0.8f * (0.5f - 0.5f * MathF.Cos(MathF.Tau * t / 3.4f)));
        }
    }
}
