/*
 * Checks how ClipSamples shares loaded samples between voices, with list-keeping functions in
 * place of real loading and unloading, so no audio device is needed. A Take stands for a voice
 * that starts and a Give for one that ends. The loader notes the path in _loaded and the unloader
 * notes the sound's frame count in _unloaded, which tells which load was released. xUnit makes a
 * new instance for each test case, so both lists start empty.
 */
using Raylib_cs;
using Whiskball.Desktop.Audio;

namespace Whiskball.Desktop.Tests.Audio;

public class ClipSamplesTests
{
    private const string Prank = "Audio/Sounds/SIREN/SIREN_1.wav";
    private const float PrankSeconds = 2.8f;

    private readonly List<string> _loaded = new();
    private readonly List<uint> _unloaded = new();
    private readonly ClipSamples _samples;

    public ClipSamplesTests()
    {
        // Each load makes samples of its own, told apart by their frame count.
        _samples = new ClipSamples(path =>
        {
            // Noted before the count is read, so the first load gets frame count 1 and the second
            // 2. A failed load is noted too, which lets a test count attempts.
            _loaded.Add(path);
            return path.Contains("missing") ? null : new Sound { FrameCount = (uint)_loaded.Count };
        }, sound => _unloaded.Add(sound.FrameCount));
    }

    [Fact]
    public void Voices_of_one_clip_share_its_samples_which_go_with_the_last_voice()
    {
        var first = _samples.Take(Prank, PrankSeconds);
        var second = _samples.Take(Prank, PrankSeconds);
        Assert.Equal(first, second);
        Assert.Single(_loaded);

        _samples.Give(Prank);
        Assert.Empty(_unloaded);

        _samples.Give(Prank);
        Assert.Equal([first!.Value.FrameCount], _unloaded);
    }

    [Fact]
    public void A_clip_played_again_after_its_samples_went_is_loaded_again()
    {
        _samples.Take(Prank, PrankSeconds);
        _samples.Give(Prank);

        var again = _samples.Take(Prank, PrankSeconds);

        Assert.Equal(2u, again?.FrameCount);
        Assert.Equal([Prank, Prank], _loaded);
        Assert.Single(_unloaded);
    }

    /// <summary>
    /// The limit itself is not kept: a clip of exactly KeptBelow seconds is loaded again by the
    /// second Take, giving two loads, while one of 0.2 s stays at one.
    /// </summary>
    [Theory]
    [InlineData(0.06f, true)]
    [InlineData(0.2f, true)]
    [InlineData(ClipSamples.KeptBelow, false)]
    [InlineData(0.8f, false)]
    public void Only_short_effects_keep_their_samples_without_a_voice(float seconds, bool kept)
    {
        _samples.Take("Audio/UI/clip.wav", seconds);
        _samples.Give("Audio/UI/clip.wav");
        _samples.Take("Audio/UI/clip.wav", seconds);

        Assert.Equal(kept ? 1 : 2, _loaded.Count);
    }

    [Fact]
    public void Samples_that_cannot_be_loaded_are_tried_once()
    {
        Assert.Null(_samples.Take("Audio/missing.wav", PrankSeconds));
        _samples.Give("Audio/missing.wav");
        Assert.Null(_samples.Take("Audio/missing.wav", PrankSeconds));

        // The failure is remembered past the Give, so the second Take answers null without calling
        // the loader, and a null sound is not handed to the unloader.
        Assert.Single(_loaded);
        Assert.Empty(_unloaded);
    }

    [Fact]
    public void Voices_given_back_beyond_those_taken_unload_the_samples_once()
    {
        _samples.Take(Prank, PrankSeconds);
        _samples.Take(Prank, PrankSeconds);
        _samples.Give(Prank);
        _samples.Give(Prank);
        // Has no Take to match: the samples already went with the second Give.
        _samples.Give(Prank);

        Assert.Single(_unloaded);
    }

    [Fact]
    public void Clearing_unloads_every_clips_samples_kept_or_in_use()
    {
        _samples.Take(Prank, PrankSeconds);
        _samples.Take("Audio/UI/click.wav", 0.06f);
        _samples.Give("Audio/UI/click.wav");

        _samples.Clear();

        // Load 1 still has a voice and load 2 is kept without one. Sorting leaves the order of
        // unloading open.
        Assert.Equal([1u, 2u], _unloaded.Order());
    }
}
