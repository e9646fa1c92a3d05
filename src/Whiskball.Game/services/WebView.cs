using System.Numerics;
using R3;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;

namespace Whiskball.Game.Services;

/// <summary>
/// The full-screen page over the popups that the cross-promotion button opens: the template's bar with its
/// close button on top, the embedded web view below it. The embedded view is made anew for each load and
/// destroyed when this view is recycled.
/// </summary>
public sealed class WebView : Component
{
    public const int LoadDelayFrames = 5;

    /// <summary>Screen pixels above the page, left to the template's bar.</summary>
    public const int TopMargin = 120;

    private static readonly string[] PageFileExtensions = [".jpg", ".js", ".html"];

    private static readonly string UserAgentScript =
        $"window.{Whiskball.Engine.WebView.ScriptChannel}.call('ua=' + navigator.userAgent);";

    private Whiskball.Engine.WebView? webViewObject;
    private IDisposable? _loadTimer;
    private RoutineHandle _loadRoutine;

    /// <summary>The embedded web view of the last load, none before.</summary>
    public Whiskball.Engine.WebView? EmbeddedView => webViewObject;

    /// <summary>Loads <paramref name="url"/> a few frames from now: an http(s) address, or a page among the packaged files.</summary>
    public void Init(string url)
    {
        _loadTimer?.Dispose();
        _loadTimer = Observable.TimerFrame(LoadDelayFrames)
            .Subscribe(_ => _loadRoutine = RoutineScheduler.RunCoroutine(LoadUrl(url)));
    }

    /// <summary>Bound to the template's close button.</summary>
    public void Close() => ObjectPool.Recycle(SceneObject);

    protected override void OnEnable()
    {
        var rect = RectTransform.Of(SceneObject);
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }

    protected override void OnDisable()
    {
        // A closed view loads nothing more: a load still waiting would cover the game with no way to close it.
        _loadTimer?.Dispose();
        _loadTimer = null;
        RoutineScheduler.KillCoroutines(_loadRoutine);
        DestroyEmbeddedView();
    }

    private void DestroyEmbeddedView()
    {
        if (webViewObject.IsAlive())
            SceneObject.Destroy(webViewObject!.SceneObject);
        webViewObject = null;
    }

    private IEnumerator<float> LoadUrl(string link)
    {
        DestroyEmbeddedView();
        var view = new SceneObject("WebViewObject").AddComponent<Whiskball.Engine.WebView>();
        webViewObject = view;
        view.Init(
            onMessage: CallFromJS,
            onError: static msg => EngineLog.Info($"CallOnError[{msg}]"),
            onHttpError: static msg => EngineLog.Info($"CallOnHttpError[{msg}]"),
            onLoaded: CallOnLoaded,
            onStarted: static msg => EngineLog.Info($"CallOnStarted[{msg}]"),
            onHooked: static msg => EngineLog.Info($"CallOnHooked[{msg}]"),
            onCookies: CallOnCookies);
        view.SetMargins(0, TopMargin, 0, 0);
        view.SetTextZoom(100);
        view.SetVisibility(true);

        if (link.StartsWith("http", StringComparison.Ordinal))
        {
            view.LoadURL(link.Replace(" ", "%20"));
            yield break;
        }

        // A packaged page: copy it with the picture and the script of the same name, then load the copy.
        foreach (var extension in PageFileExtensions)
        {
            var name = link.Replace(".html", extension);
            if (!TryCopyPackagedFile(name, out var destination))
                yield break;
            if (extension == ".html")
            {
                view.LoadURL(("file://" + destination).Replace(" ", "%20"));
                yield break;
            }
        }
    }

    private static bool TryCopyPackagedFile(string name, out string destination)
    {
        var sourceRoot = Path.GetFullPath(EnginePaths.StreamingAssetsPath);
        var destinationRoot = Path.GetFullPath(EnginePaths.TemporaryCachePath);
        var source = Path.GetFullPath(Path.Combine(sourceRoot, name));
        destination = Path.GetFullPath(Path.Combine(destinationRoot, name));
        if (!IsInside(source, sourceRoot) || !IsInside(destination, destinationRoot))
        {
            EngineLog.Error($"Not loading page file '{name}': it lies outside the packaged files.");
            return false;
        }
        try
        {
            var bytes = File.ReadAllBytes(source);
            Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
            File.WriteAllBytes(destination, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Page file '{name}' could not be copied: {e.Message}");
            return false;
        }
    }

    private static bool IsInside(string path, string root) =>
        path.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    // The page's own text stays out of the console.
    internal static void CallFromJS(string msg) => EngineLog.Info($"CallFromJS[{msg.Length} characters]");

    // Cookies may carry the user's session.
    internal static void CallOnCookies(string msg) => EngineLog.Info($"CallOnCookies[{msg.Length} characters]");

    private void CallOnLoaded(string msg)
    {
        EngineLog.Info($"CallOnLoaded[{msg}]");
        if (webViewObject.IsAlive())
            webViewObject!.EvaluateJS(UserAgentScript);
    }
}
