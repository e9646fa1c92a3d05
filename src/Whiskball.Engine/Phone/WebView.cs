using System.Numerics;
using Whiskball.Engine.UI;

namespace Whiskball.Engine;

/// <summary>
/// The desktop stand-in of an embedded web view. There is no browser engine here: the view covers the
/// screen inside its margins, shows the address it was asked to load and offers a button that opens an
/// https address in the user's browser (through <see cref="UrlOpener"/>, on that click only). A load reports
/// the page callbacks a real view would, a frame apart: started, then loaded (or an error for an address
/// that is not a URL). Scripts do not run, so no message, hook or cookie callback ever comes.
/// </summary>
public sealed class WebView : Component
{
    /// <summary>Drawn above every canvas of the game, as a real web view covers the app.</summary>
    public const int SortingOrder = 30000;

    public const string OpenCaption = "Open in browser";

    /// <summary>The object a page's script calls to send the app a message: <c>window.WhiskballApp.call(text)</c>.</summary>
    public const string ScriptChannel = "WhiskballApp";

    private enum LoadStep
    {
        Idle,
        Requested,
        Started,
    }

    private Action<string>? _onError;
    private Action<string>? _onLoaded;
    private Action<string>? _onStarted;

    private Canvas _canvas = null!;
    private RectTransform _page = null!;
    private UILabel _address = null!;
    private UIButton _openButton = null!;
    private int _marginLeft, _marginTop, _marginRight, _marginBottom;
    private LoadStep _step;
    private long _requestFrame;
    private bool _urlIsValid;

    public string Url { get; private set; } = "";

    public bool Visibility { get; private set; }

    public int TextZoom { get; private set; } = 100;

    public bool Transparent { get; private set; }

    public bool ZoomAllowed { get; private set; } = true;

    /// <summary>The user agent the page sees; null is the browser's own.</summary>
    public string? UserAgent { get; private set; }

    /// <summary>The button that opens the page in the browser (an https page only).</summary>
    public UIButton OpenButton => _openButton;

    /// <summary>
    /// Sets the page callbacks (each gets the text the view reports: an address, an error, a status, a
    /// message) and the view's options. Call once, before loading. Without a script engine or a network
    /// here, the message, HTTP-error, hook and cookie callbacks are never called, so they are not kept.
    /// </summary>
    public void Init(
        Action<string>? onMessage = null,
        Action<string>? onError = null,
        Action<string>? onHttpError = null,
        Action<string>? onLoaded = null,
        Action<string>? onStarted = null,
        Action<string>? onHooked = null,
        Action<string>? onCookies = null,
        bool transparent = false,
        bool zoom = true,
        string? userAgent = null)
    {
        _onError = onError;
        _onLoaded = onLoaded;
        _onStarted = onStarted;
        Transparent = transparent;
        ZoomAllowed = zoom;
        UserAgent = string.IsNullOrEmpty(userAgent) ? null : userAgent;
    }

    /// <summary>Margins from the screen's edges, in screen pixels.</summary>
    public void SetMargins(int left, int top, int right, int bottom)
    {
        _marginLeft = Math.Max(0, left);
        _marginTop = Math.Max(0, top);
        _marginRight = Math.Max(0, right);
        _marginBottom = Math.Max(0, bottom);
    }

    public (int Left, int Top, int Right, int Bottom) Margins => (_marginLeft, _marginTop, _marginRight, _marginBottom);

    public void SetTextZoom(int percent)
    {
        TextZoom = Math.Clamp(percent, 10, 1000);
        _address.FontSize = 40f * TextZoom / 100f;
    }

    public void SetVisibility(bool visible)
    {
        Visibility = visible;
        _page.SceneObject.SetActive(visible);
    }

    public void LoadURL(string url)
    {
        Url = url ?? "";
        _urlIsValid = Uri.TryCreate(Url, UriKind.Absolute, out var uri);
        var canOpen = _urlIsValid && uri!.Scheme == Uri.UriSchemeHttps;
        _address.Text = Url;
        _openButton.Interactable = canOpen;
        _openButton.SceneObject.SetActive(canOpen);
        _step = LoadStep.Requested;
        _requestFrame = Time.FrameCount;
    }

    /// <summary>No script engine here: nothing runs and no answer comes back.</summary>
    public void EvaluateJS(string script) =>
        EngineLog.Info("Web view stand-in: scripts do not run here; nothing was evaluated.");

    protected internal override void Awake()
    {
        RectTransform.Of(SceneObject);
        _canvas = SceneObject.AddComponent<Canvas>(c => c.SortingOrder = SortingOrder);

        _page = UIObjects.Create("Page", SceneObject);
        _page.AnchorMin = Vector2.Zero;
        _page.AnchorMax = Vector2.One;
        _page.SceneObject.AddComponent<UIImage>(i => i.Color = Color.White);

        var addressBox = UIObjects.Create("Address", _page.SceneObject);
        addressBox.AnchorMin = new Vector2(0f, 0.5f);
        addressBox.AnchorMax = new Vector2(1f, 0.5f);
        addressBox.AnchoredPosition = new Vector2(0f, 120f);
        addressBox.SizeDelta = new Vector2(-80f, 200f);
        _address = addressBox.SceneObject.AddComponent<UILabel>(l =>
        {
            l.FontSize = 40f;
            l.AutoFit = true;
            l.Color = Color.Black;
        });

        var buttonBox = UIObjects.Create("Open", _page.SceneObject);
        buttonBox.AnchoredPosition = new Vector2(0f, -80f);
        buttonBox.SizeDelta = new Vector2(480f, 140f);
        buttonBox.SceneObject.AddComponent<UIImage>(i => i.Color = Color.FromHex("#2f6fdf"));
        _openButton = buttonBox.SceneObject.AddComponent<UIButton>();
        _openButton.OnClick.Add(OpenInBrowser);
        var caption = UIObjects.Create("Caption", buttonBox.SceneObject);
        caption.StretchToParent();
        caption.SceneObject.AddComponent<UILabel>(l =>
        {
            l.Text = OpenCaption;
            l.FontSize = 44f;
            l.AutoFit = true;
            l.Color = Color.White;
        });
        _openButton.SceneObject.SetActive(false);

        // A web view starts hidden until it is made visible.
        _page.SceneObject.SetActive(false);
    }

    protected internal override void Update()
    {
        PlacePage();
        if (_step == LoadStep.Idle || Time.FrameCount <= _requestFrame)
            return;
        if (_step == LoadStep.Requested)
        {
            _step = LoadStep.Started;
            Report(_onStarted, Url);
        }
        else
        {
            _step = LoadStep.Idle;
            if (_urlIsValid)
                Report(_onLoaded, Url);
            else
                Report(_onError, "Not a URL: " + Url);
        }
    }

    /// <summary>The margins are screen pixels; the page's offsets are canvas units, which follow the window.</summary>
    private void PlacePage()
    {
        var scale = _canvas.ScaleFactor;
        _page.OffsetMin = new Vector2(_marginLeft / scale, _marginBottom / scale);
        _page.OffsetMax = new Vector2(-_marginRight / scale, -_marginTop / scale);
    }

    private void OpenInBrowser()
    {
        // Only what the user chose to open, and only a secure page.
        if (Uri.TryCreate(Url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps)
            UrlOpener.Open(Url);
        else
            EngineLog.Info("Web view stand-in: only https pages open in the browser.");
    }

    private static void Report(Action<string>? callback, string text)
    {
        if (callback is null)
            return;
        try
        {
            callback(text);
        }
        catch (Exception e)
        {
            EngineLog.Error($"Web view callback failed: {e.Message}");
        }
    }
}
