using System.Numerics;
using Whiskball.Engine.UI;

namespace Whiskball.Engine.Tests.UI;

/// <summary>A fresh engine on a 1080 x 1920 screen (one pixel per canvas unit) and small builders of UI objects.</summary>
internal static class UITestKit
{
    public static HeadlessHost Host(int width = 1080, int height = 1920)
    {
        var dir = ScratchFolder.NewFolder("ui");
        Environment.SetEnvironmentVariable(EnginePaths.DataDirVariable, dir);
        EnginePaths.Reset();
        var host = new HeadlessHost(width, height);
        EngineLog.Clear();
        return host;
    }

    public static Canvas RootCanvas(string name = "Canvas", int order = 0)
    {
        var rect = UIObjects.Create(name);
        return rect.SceneObject.AddComponent<Canvas>(c => c.SortingOrder = order);
    }

    /// <summary>A rectangle of the given size whose centre sits at (x, y) from the parent's centre.</summary>
    public static RectTransform Box(string name, SceneObject parent, float x, float y, float w, float h)
    {
        var rect = UIObjects.Create(name, parent);
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(w, h);
        return rect;
    }

    public static UIButton Button(string name, SceneObject parent, float x, float y, float w = 200, float h = 100)
    {
        var rect = Box(name, parent, x, y, w, h);
        rect.SceneObject.AddComponent<UIImage>();
        return rect.SceneObject.AddComponent<UIButton>();
    }

    /// <summary>The pointer position (bottom-left origin) at a canvas point given from the screen's centre.</summary>
    public static Vector2 At(float x, float y) => new(Screen.Width / 2f + x, Screen.Height / 2f + y);

    public static void Tap(this HeadlessHost host, float x, float y) => host.Tap(At(x, y));

    public static bool Logged(string text) => EngineLog.Lines.Any(l => l.Text.Contains(text));
}
