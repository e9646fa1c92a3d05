namespace Whiskball.Engine.UI;

/// <summary>Popups by name: content registers a builder for each, and every opening builds a fresh instance.</summary>
public static class PopupDatabase
{
    private static readonly Dictionary<string, SceneObject> Templates = new(StringComparer.Ordinal);

    static PopupDatabase() => EngineRuntime.Resetting += static () => Templates.Clear();

    /// <summary>
    /// Registers (or replaces) a popup. <paramref name="build"/> makes the popup's object: a <see cref="UIPopup"/>
    /// (or a subclass) with its settings, its rectangle and its content.
    /// </summary>
    public static void Register(string name, Action<SceneObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var template = SceneObject.CreateTemplate(name, build);
        if (template.GetComponent<UIPopup>() is null)
        {
            EngineLog.Error($"Popup '{name}' was not registered: its object has no popup component.");
            return;
        }
        Templates[name] = template;
    }

    public static bool Contains(string name) => Templates.ContainsKey(name);

    public static IEnumerable<string> Names => Templates.Keys;

    internal static UIPopup? Create(string name)
    {
        if (name is null || !Templates.TryGetValue(name, out var template))
        {
            EngineLog.Warning($"Popup '{name}' is not in the popup database.");
            return null;
        }
        var copy = SceneObject.Instantiate(template, PopupCanvas().SceneObject)!;
        if (!copy.ActiveSelf)
            copy.SetActive(true);
        var popup = copy.GetComponent<UIPopup>()!;
        popup.PopupName = name;
        if (popup.Visibility != Visibility.Hidden)
            popup.HideSilently();
        return popup;
    }

    /// <summary>The canvas tagged for popups; made (and kept across scene loads) when the scene has none.</summary>
    internal static Canvas PopupCanvas()
    {
        var canvas = Canvas.FindByTag(UIPopup.CanvasTagCategory, UIPopup.CanvasTagName);
        if (canvas is not null)
            return canvas;
        var obj = new SceneObject("PopupCanvas");
        obj.DontDestroyOnLoad();
        obj.AddComponent<RectTransform>();
        return obj.AddComponent<Canvas>(c =>
        {
            c.TagCategory = UIPopup.CanvasTagCategory;
            c.TagName = UIPopup.CanvasTagName;
            c.SortingOrder = 100;
        });
    }
}
