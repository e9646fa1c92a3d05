/*
 * Generates sounds as float sample buffers and shapes them in steps. Osc, Noise and Partials each
 * start from a new buffer made by Silence, and the extension methods are then chained on it. Most
 * of those change the array they are given and return the same one, but the filters return a new
 * array, so their result has to be used. Env supplies curves over time in seconds, which fit the
 * envelope method and also any frequency or cutoff that moves. Finish belongs at the end of a
 * chain, because it measures the sound and sets its final level.
 */
namespace Whiskball.ContentGen.Audio;

internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Pulse,
}

/// <summary>
/// Sound building blocks over plain sample buffers at <see cref="WavWriter.SampleRate"/>: oscillators with a
/// frequency that may change over time, noise, envelopes, filters, drive, a small reverb, mixing.
/// </summary>
internal static class Synth
{
    public const int Rate = WavWriter.SampleRate;

    /// <summary>
    /// The length is cut to whole samples but is at least one, so a zero or tiny duration still
    /// gives a buffer that Finish can divide by the length of.
    /// </summary>
    public static float[] Silence(float seconds) => new float[Math.Max(1, (int)(seconds * Rate))];

    /// <summary>An oscillator whose frequency follows <paramref name="freq"/>(t) in hertz.</summary>
    public static float[] Osc(float seconds, Func<float, float> freq, Wave wave, float phase = 0f, float pulseWidth = 0.25f)
    {
        var x = Silence(seconds);
        // Phase is counted in cycles, not radians, so 0.25 starts a quarter of the way through the
        // wave.
        var p = phase;
        for (var i = 0; i < x.Length; i++)
        {
            var t = i / (float)Rate;
            x[i] = Shape(wave, p, pulseWidth);
            // Adding up small phase steps, rather than computing freq(t) * t, keeps the wave
            // continuous while the frequency changes.
            p += freq(t) / Rate;
            // Shape expects a phase from 0 up to 1. Floor also wraps falling phases, so -0.1
            // becomes 0.9.
            p -= MathF.Floor(p);
        }
        return x;
    }

    /// <summary>
    /// There is no pulse width here, so a Pulse wave from this overload is high for the default
    /// quarter of each cycle.
    /// </summary>
    public static float[] Osc(float seconds, float freq, Wave wave, float phase = 0f) => Osc(seconds, _ => freq, wave, phase);

    /// <summary>
    /// Maps a phase within one cycle to a level from -1 to 1. The triangle, for example, gives -1
    /// at phase 0, 0 at 0.25 and 1 at 0.5. Pulse is handled by the last arm, the only one that
    /// reads pw.
    /// </summary>
    private static float Shape(Wave wave, float p, float pw) => wave switch
    {
        Wave.Sine => MathF.Sin(2 * MathF.PI * p),
        Wave.Triangle => 1 - 4 * MathF.Abs(p - 0.5f),
        Wave.Saw => 2 * p - 1,
        Wave.Square => p < 0.5f ? 1 : -1,
        _ => p < pw ? 1 : -1,
    };

    public static float[] Noise(float seconds, Rng rng)
    {
        var x = Silence(seconds);
        for (var i = 0; i < x.Length; i++)
            x[i] = rng.Signed();
        return x;
    }

    /// <summary>Sum of decaying sine partials: bells, chimes, glass. Each partial is (ratio, gain, decay per second).</summary>
    public static float[] Partials(float seconds, float baseFreq, params (float Ratio, float Gain, float Decay)[] partials)
    {
        var x = Silence(seconds);
        foreach (var (ratio, gain, decay) in partials)
        {
            // Radians per sample. Each partial starts at sin(0) = 0, and its level falls to about
            // 0.37 after 1 / decay seconds.
            var w = 2 * MathF.PI * baseFreq * ratio / Rate;
            // A partial at or above half the sample rate would fold back as a false lower tone, so
            // it is left out. The gains of the others simply add up and may pass 1.
            if (baseFreq * ratio >= Rate / 2f)
                continue;
            for (var i = 0; i < x.Length; i++)
                x[i] += gain * MathF.Sin(w * i) * MathF.Exp(-decay * i / Rate);
        }
        return x;
    }

    /// <summary>Multiplies by an envelope given as a function of time in seconds.</summary>
    public static float[] Env(this float[] x, Func<float, float> env)
    {
        for (var i = 0; i < x.Length; i++)
            x[i] *= env(i / (float)Rate);
        return x;
    }

    public static float[] Gain(this float[] x, float g)
    {
        for (var i = 0; i < x.Length; i++)
            x[i] *= g;
        return x;
    }

    public static float[] Mix(this float[] x, float[] other, float gain = 1f)
    {
        // Only the overlapping part is mixed: a longer other is cut, and a shorter one leaves the
        // rest of x unchanged.
        for (var i = 0; i < Math.Min(x.Length, other.Length); i++)
            x[i] += other[i] * gain;
        return x;
    }

    /// <summary>Adds <paramref name="src"/> into <paramref name="dst"/> from <paramref name="atSeconds"/>, cut at the end.</summary>
    public static float[] AddAt(this float[] dst, float[] src, float atSeconds, float gain = 1f)
    {
        var start = (int)(atSeconds * Rate);
        // A negative start time drops the beginning of src instead of failing, since samples that
        // would land before index 0 are skipped.
        for (var i = 0; i < src.Length && start + i < dst.Length; i++)
            if (start + i >= 0)
                dst[start + i] += src[i] * gain;
        return dst;
    }

    /// <summary>Ring modulation / amplitude modulation by another buffer.</summary>
    public static float[] Times(this float[] x, float[] by)
    {
        // Samples past the end of the other buffer become silent, unlike in Mix, where they are
        // kept.
        for (var i = 0; i < x.Length; i++)
            x[i] *= i < by.Length ? by[i] : 0;
        return x;
    }

    public static float[] Drive(this float[] x, float amount)
    {
        // Dividing by tanh(amount) maps an input of 1 back to 1, while quieter samples are lifted:
        // with amount 2, 0.5 becomes about 0.79. The amount must not be 0, as it would make this
        // divisor 0.
        var norm = MathF.Tanh(amount);
        for (var i = 0; i < x.Length; i++)
            x[i] = MathF.Tanh(x[i] * amount) / norm;
        return x;
    }

    /// <summary>
    /// Selects the coefficient set in Biquad. Only Peak uses gainDb, so the other wrappers pass 0.
    /// </summary>
    private enum FilterKind { Low, High, Band, Peak }

    public static float[] LowPass(this float[] x, Func<float, float> cutoff, float q = 0.707f) => Biquad(x, FilterKind.Low, cutoff, q, 0);

    public static float[] LowPass(this float[] x, float cutoff, float q = 0.707f) => Biquad(x, FilterKind.Low, _ => cutoff, q, 0);

    public static float[] HighPass(this float[] x, float cutoff, float q = 0.707f) => Biquad(x, FilterKind.High, _ => cutoff, q, 0);

    public static float[] HighPass(this float[] x, Func<float, float> cutoff, float q = 0.707f) => Biquad(x, FilterKind.High, cutoff, q, 0);

    public static float[] BandPass(this float[] x, Func<float, float> centre, float q) => Biquad(x, FilterKind.Band, centre, q, 0);

    public static float[] BandPass(this float[] x, float centre, float q) => Biquad(x, FilterKind.Band, _ => centre, q, 0);

    /// <summary>A resonant boost around <paramref name="centre"/> (a formant).</summary>
    public static float[] Peak(this float[] x, Func<float, float> centre, float q, float gainDb) => Biquad(x, FilterKind.Peak, centre, q, gainDb);

    /// <summary>The standard biquad forms, coefficients recomputed as the cutoff moves.</summary>
    private static float[] Biquad(float[] x, FilterKind kind, Func<float, float> freq, float q, float gainDb)
    {
        // Output goes to a separate buffer, so the input array stays as it was.
        var y = new float[x.Length];
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        double b0 = 0, b1 = 0, b2 = 0, a1 = 0, a2 = 0;
        // NaN differs from every number, so the first sample is sure to compute the coefficients.
        var last = float.NaN;
        for (var i = 0; i < x.Length; i++)
        {
            // The upper limit stays below half the sample rate, which keeps sin(w) and so alpha
            // positive for a positive q, even if a sweep runs out of range.
            var f = Math.Clamp(freq(i / (float)Rate), 10f, Rate * 0.45f);
            // A fixed cutoff pays for the trigonometry once. The filter history is kept when
            // coefficients change, so a sweep continues from the running signal.
            if (f != last)
            {
                last = f;
                var w = 2 * Math.PI * f / Rate;
                var cos = Math.Cos(w);
                // A higher q gives a smaller alpha and so a narrower, more resonant response; q
                // must not be 0.
                var alpha = Math.Sin(w) / (2 * q);
                double a0;
                switch (kind)
                {
                    case FilterKind.Low:
                        b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = b0; a0 = 1 + alpha; a1 = -2 * cos; a2 = 1 - alpha;
                        break;
                    case FilterKind.High:
                        b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = b0; a0 = 1 + alpha; a1 = -2 * cos; a2 = 1 - alpha;
                        break;
                    case FilterKind.Band:
                        b0 = alpha; b1 = 0; b2 = -alpha; a0 = 1 + alpha; a1 = -2 * cos; a2 = 1 - alpha;
                        break;
                    default:
                        // The divisor is 40 rather than 20 because a acts twice, in the numerator
                        // and the denominator, so the gain at the centre is a squared. For 12 dB,
                        // a is about 2 and the boost about 4 times.
                        var a = Math.Pow(10, gainDb / 40);
                        b0 = 1 + alpha * a; b1 = -2 * cos; b2 = 1 - alpha * a; a0 = 1 + alpha / a; a1 = -2 * cos; a2 = 1 - alpha / a;
                        break;
                }
                // Scaling by a0 here lets the per-sample formula leave it out.
                b0 /= a0; b1 /= a0; b2 /= a0; a1 /= a0; a2 /= a0;
            }
            var v = b0 * x[i] + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            // The older values must be shifted before the newer ones are overwritten. The feedback
            // keeps v in double precision, not the rounded output.
            x2 = x1; x1 = x[i]; y2 = y1; y1 = v;
            y[i] = (float)v;
        }
        return y;
    }

    /// <summary>A small Schroeder reverb: four combs into two all-passes, mixed with the dry sound.</summary>
    public static float[] Reverb(this float[] x, float mix, float roomSeconds = 0.9f)
    {
        // Delays in samples at 44100 Hz, rescaled below so that the echo times hold at another
        // rate. Their differing lengths keep the echoes from falling together.
        int[] combs = [1116, 1188, 1277, 1356];
        int[] passes = [225, 556];
        // The wet signal is as long as the input, so the tail is cut at the end of the buffer;
        // leave silence after the sound if it should ring out.
        var wet = new float[x.Length];
        foreach (var c in combs)
        {
            var delay = c * Rate / 44100;
            // Feedback gain that brings the echoes down to a thousandth after roomSeconds. With a
            // delay of 1116 samples at 44100 Hz and 0.9 s, each pass keeps about 0.82.
            var g = MathF.Pow(0.001f, delay / (roomSeconds * Rate));
            var line = new float[delay];
            var pos = 0;
            for (var i = 0; i < x.Length; i++)
            {
                // Reading the slot before overwriting it is what delays the sound by the full
                // length of the line.
                var outV = line[pos];
                line[pos] = x[i] + outV * g;
                pos = (pos + 1) % delay;
                wet[i] += outV * 0.25f;
            }
        }
        // The combs each read the dry input and are summed, but these stages run in series: each
        // rewrites wet, which the next one reads.
        foreach (var p in passes)
        {
            var delay = p * Rate / 44100;
            var line = new float[delay];
            var pos = 0;
            for (var i = 0; i < wet.Length; i++)
            {
                var buf = line[pos];
                var v = -0.5f * wet[i] + buf;
                line[pos] = wet[i] + buf * 0.5f;
                pos = (pos + 1) % delay;
                wet[i] = v;
            }
        }
        for (var i = 0; i < x.Length; i++)
            x[i] = x[i] * (1 - mix) + wet[i] * mix;
        return x;
    }

    /// <summary>
    /// Short fades at both ends (no clicks), then scaled to <paramref name="peak"/>, or less where the clip is dense,
    /// so that buzzy clips do not sound much louder than sparse ones.
    /// </summary>
    public static float[] Finish(this float[] x, float peak = 0.89f, float fadeIn = 0.003f, float fadeOut = 0.03f, float maxRms = 0.3f)
    {
        var nIn = (int)(fadeIn * Rate);
        // Limited to the clip length because the fade counts back from the end, where an overlong
        // one would index below 0.
        var nOut = Math.Min(x.Length, (int)(fadeOut * Rate));
        for (var i = 0; i < nIn && i < x.Length; i++)
            x[i] *= i / (float)nIn;
        for (var i = 0; i < nOut; i++)
            x[x.Length - 1 - i] *= i / (float)nOut;
        var max = 0f;
        var sum = 0.0;
        foreach (var v in x)
        {
            max = MathF.Max(max, MathF.Abs(v));
            sum += v * v;
        }
        // A nearly silent clip is returned unscaled, which avoids dividing by zero and blowing up
        // faint noise.
        if (max <= 1e-6f)
            return x;
        var rms = (float)Math.Sqrt(sum / x.Length);
        // The smaller factor wins, so neither limit is passed. With a maximum of 1, an RMS of 0.5
        // gives min(0.89, 0.6) = 0.6, while an RMS of 0.1 gives 0.89.
        return x.Gain(MathF.Min(peak / max, maxRms / rms));
    }
}

/// <summary>Envelope shapes as functions of time in seconds.</summary>
internal static class Env
{
    /// <summary>
    /// The release is placed backwards from total, so it ends there. With attack 0.1, decay 0.2,
    /// sustain 0.5, release 0.3 and total 1, the level is 0.75 at 0.2 s and 0.25 at 0.85 s.
    /// </summary>
    public static Func<float, float> Adsr(float attack, float decay, float sustain, float release, float total) => t =>
    {
        // With an attack of 0 this test fails from t = 0 on, so nothing is divided by zero.
        if (t < attack) return t / attack;
        if (t < attack + decay) return 1 - (1 - sustain) * (t - attack) / decay;
        var relStart = total - release;
        if (t < relStart) return sustain;
        return MathF.Max(0, sustain * (1 - (t - relStart) / release));
    };

    /// <summary>A fast attack then exponential decay with the given time constant.</summary>
    public static Func<float, float> Hit(float attack, float tau) => t =>
        t < attack ? t / attack : MathF.Exp(-(t - attack) / tau);

    /// <summary>Straight lines between (time, level) points; 0 outside.</summary>
    public static Func<float, float> Points(params (float T, float V)[] points) => t =>
    {
        // Before the first point its level is held, just as the last level is held after the final
        // point. At least one point is required.
        if (t <= points[0].T) return points[0].V;
        // Points must be in rising time order. Two points at the same time make a jump: the
        // earlier one answers for that exact time, so the zero-width segment is never divided by.
        for (var i = 1; i < points.Length; i++)
            if (t <= points[i].T)
                return points[i - 1].V + (points[i].V - points[i - 1].V) * (t - points[i - 1].T) / (points[i].T - points[i - 1].T);
        return points[^1].V;
    };

    /// <summary>A gate open between start and end with short ramps.</summary>
    public static Func<float, float> Gate(float start, float end, float ramp = 0.01f) => t =>
        t < start || t > end ? 0 : MathF.Min(1, MathF.Min((t - start) / ramp, (end - t) / ramp));
}
