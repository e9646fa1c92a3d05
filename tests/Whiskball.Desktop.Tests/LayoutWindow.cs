using Whiskball.Desktop.Tests.Layout;
using Whiskball.StandIn;

namespace Whiskball.Desktop.Tests;

/// <summary>
/// A scene walked through its screens and popups in windows of every shape from 9:21 to 16:9, each in another
/// language: every frame looked at must have its controls and labels whole inside the window, each text inside
/// its box, no text over another or over a control it is not part of. A window asked for bigger than the screen
/// opens smaller, in the same shape, wholly on the screen.
/// </summary>
public abstract class LayoutWindow : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("whiskball-layout-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    public static TheoryData<int, int, string> Shapes => new()
    {
        { 360, 640, "German" },
        { 540, 960, "English" },
        { 480, 1120, "French" },
        { 1280, 720, "Spanish" },
        { 1080, 1920, "Portuguese" },
    };

    protected string Folder(string scene, int width, int height) => Path.Combine(_dir, $"{scene}-{width}x{height}");

    /// <summary>A data folder in the language, with no interstitial between screens to cover them (nor, when asked, a video).</summary>
    protected string Data(string language, int width, int height, bool videos = true)
    {
        var data = Path.Combine(_dir, $"data-{width}x{height}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "language.txt"), language);
        var phone = NativeStandInSettings.DefaultText.Replace("\"interstitialAvailable\": true", "\"interstitialAvailable\": false");
        if (!videos)
            phone = phone.Replace("\"rewardedVideoAvailable\": true", "\"rewardedVideoAvailable\": false");
        File.WriteAllText(Path.Combine(data, NativeStandInSettings.FileName), phone);
        return data;
    }

    /// <summary>The window asked for, or the same shape made smaller to fit the screen, wholly on it.</summary>
    protected static IEnumerable<string> WindowFaults(UISnapshot s, int width, int height)
    {
        var w = s.Window;
        if (!w.Inside(s.Monitor, 0))
            yield return $"the window {w} is not wholly on the screen {s.Monitor}";
        var fits = width <= s.Monitor.Width && height <= s.Monitor.Height;
        if (fits && ((int)w.Width, (int)w.Height) != (width, height))
            yield return $"the window is {w.Width} x {w.Height}, not the {width} x {height} asked for";
        if (!fits && Math.Abs(w.Width / w.Height / (width / (double)height) - 1) > 0.01)
            yield return $"the window {w.Width} x {w.Height} has not the shape of the {width} x {height} asked for";
    }

    protected static IEnumerable<string> Missing(List<UISnapshot> shots, string name, string path)
    {
        if (!shots.Single(x => x.Name == name).Items.Any(i => i.Path.Contains(path, StringComparison.Ordinal)))
            yield return $"{name}: nothing of {path} is shown";
    }

    protected static void AssertNone(IEnumerable<string> faults)
    {
        var all = faults.ToList();
        Assert.True(all.Count == 0, string.Join("\n", all));
    }
}
