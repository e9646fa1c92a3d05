/*
 * Checks the length, rate and channel count that AudioClip.Load reads from small WAV files, and
 * what it does with files it can't use. ContentFolder writes each WAV and points the engine's
 * content path at its temporary folder, so the relative paths resolve there.
 */
namespace Whiskball.Engine.Tests.Audio;

public class AudioClipLengthTests
{
    /// <summary>
    /// Length is data bytes / (rate x channels x whole bytes per sample). The 12-bit row gives
    /// 16000 / (8000 x 1 x 2) = 1 s, whereas the byte rate in its header, 12000, would give 1.33 s.
    /// The third row puts an odd-sized chunk before the data, which the reader must skip.
    /// </summary>
    [Theory]
    [InlineData(44100, 2, 16, 44100 * 2 * 2 / 2, false, 0.5f)]
    [InlineData(22050, 1, 8, 22050 * 3, false, 3f)]
    [InlineData(8000, 1, 16, 8000 * 2 / 4, true, 0.25f)]
    [InlineData(8000, 1, 12, 8000 * 2, false, 1f)] // samples narrower than a byte multiple sit in whole bytes
    [InlineData(8000, 1, 4, 8000, false, 1f)]
    public void Length_comes_from_the_wav_header(int rate, int channels, int bits, int dataBytes, bool chunkBeforeData,
        float seconds)
    {
        _ = new HeadlessHost();
        using var content = new ContentFolder();
        var clip = AudioClip.Load(content.WriteWav(rate, channels, bits, dataBytes, chunkBeforeData));

        Assert.NotNull(clip);
        Assert.Equal(seconds, clip.Length, 6);
        Assert.Equal(rate, clip.SampleRate);
        Assert.Equal(channels, clip.Channels);
    }

    /// <summary>
    /// The header claims 400 bytes but 50 follow. At 100 one-byte samples a second that is 0.5 s,
    /// where the claimed size would give 4 s.
    /// </summary>
    [Fact]
    public void A_data_chunk_cut_short_counts_only_the_bytes_that_are_there()
    {
        _ = new HeadlessHost();
        using var content = new ContentFolder();
        var clip = AudioClip.Load(content.WriteWav(100, 1, 8, 50, declaredDataBytes: 400));
        Assert.NotNull(clip);
        Assert.Equal(0.5f, clip.Length, 6);
    }

    /// <summary>
    /// A file with the wrong content and a file that does not exist both give null, with one
    /// warning each.
    /// </summary>
    [Fact]
    public void A_file_that_is_not_a_wav_gives_no_clip_and_a_warning()
    {
        _ = new HeadlessHost();
        using var content = new ContentFolder();
        File.WriteAllText(Path.Combine(content.Root, "notes.wav"), "not a sound");
        EngineLog.Clear();

        Assert.Null(AudioClip.Load("notes.wav"));
        Assert.Null(AudioClip.Load("missing.wav"));
        Assert.Equal(2, EngineLog.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_source_reports_the_length_of_a_loaded_clip()
    {
        _ = new HeadlessHost();
        using var content = new ContentFolder();
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        Assert.Equal(0f, source.ClipLength);

        source.Clip = content.Clip(0.75f);
        Assert.Equal(0.75f, source.ClipLength);
    }
}
