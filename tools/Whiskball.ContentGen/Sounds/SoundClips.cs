/*
 * Lists clips as jobs pairing a path with a delegate, so enumerating them renders no audio.
 */
using Whiskball.ContentGen.Audio;
using Whiskball.ContentGen.Data;

namespace Whiskball.ContentGen.Sounds;

/// <summary>The list of every sound clip the game ships.</summary>
internal static class SoundClips
{
    private static Job Wav(string path, Func<float[]> make) => new(path, () => WavWriter.Encode(make()));

    public static IEnumerable<Job> All()
    {
        foreach (var cat in Category.All)
            for (var id = 1; id <= cat.Count; id++)
            {
                // The for loop shares one id, so without this copy a delegate run later would see
                // an advanced value.
                var i = id;
                yield return Wav(ContentPaths.SoundClip(cat, i), () => CategorySounds.Make(cat.Name, i, new Rng(cat.Seed(i))));
            }
        // Each job builds its own Rng, so run order doesn't affect the noise.
        yield return Wav("Audio/MiniGame/hit.wav", () => UISounds.Hit(new Rng(1)));
        yield return Wav("Audio/UI/click.wav", () => UISounds.Click(new Rng(2)));
    }
}
