/*
 * Checks that a failed content load returns null, logs one warning and passes the same text to the
 * MissingContent.Reported callback, while a successful sound load reports nothing. Reported and
 * EngineLog are static, so the tests set or clear them before loading.
 */
using Whiskball.Engine.Tests.Audio;

namespace Whiskball.Engine.Tests.Assets;

public sealed class MissingContentTests
{
    [Theory]
    [InlineData("Sprites/none.png", "Sprite not found: Sprites/none.png")]
    [InlineData("Audio/none.wav", "Audio clip not found: Audio/none.wav")]
    public void A_picture_or_sound_not_found_is_logged_and_told_to_the_host(string path, string line)
    {
        _ = new HeadlessHost();
        using var content = new ContentFolder();
        var told = new List<string>();
        MissingContent.Reported = told.Add;
        EngineLog.Clear();

        // The file extension picks the loader. The declared type object? lets the conditional join
        // Sprite and AudioClip, which it could not do with var.
        object? loaded = path.EndsWith(".png", StringComparison.Ordinal) ? Sprite.Load(path) : AudioClip.Load(path);

        Assert.Null(loaded);
        Assert.Equal([line], told);
        Assert.Equal([new EngineLog.Line(LogLevel.Warning, line)], EngineLog.Lines);
    }

    [Fact]
    public void A_sound_that_is_there_tells_the_host_nothing()
    {
        _ = new HeadlessHost();
        using var content = new ContentFolder();
        var told = new List<string>();
        MissingContent.Reported = told.Add;
        // 882 bytes of 16-bit mono are 441 samples, a valid clip of 0.01 s.
        var path = content.WriteWav(44100, 1, 16, 882);

        Assert.NotNull(AudioClip.Load(path));
        Assert.Empty(told);
    }
}
