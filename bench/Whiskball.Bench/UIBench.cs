/*
 * Builds a screen and a popup on a headless 1080 by 1920 host, lets them run through a warm-up,
 * then times them in one loop. BuildScreen returns the toggle's object, which an endless tween
 * keeps scaling so that no measured frame is wholly still. The popup is built after the screen and
 * must be visible before measuring starts. Each pass times a frame tick and then a separate layout
 * and hit test, while one allocation count covers both.
 */
using System.Diagnostics;
using System.Numerics;
using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Bench;

/// <summary>
/// Steady-state cost of the UI: a full-screen view with controls and a 15-row list view, a popup over it and
/// a pulsing tween. Reports the median time of a layout pass plus a pointer hit test, the median whole
/// frame, and the bytes allocated per frame (expected: none).
/// </summary>
public static class UIBench
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 2000;

    private sealed class Rows : IListViewDelegate
    {
        public ListViewRow Template = null!;

        /// <summary>
        /// 200 rows of 80 make 16000 units of content against a list 1200 high, so 15 rows fill the
        /// view and the rest lie outside it.
        /// </summary>
        public int GetNumberOfRows(RecyclingListView listView) => 200;

        public float GetRowSize(RecyclingListView listView, int rowIndex) => 80f;

        public ListViewRow GetRowView(RecyclingListView listView, int rowIndex, int cellIndex) => listView.GetRow(Template);
    }

    public static void Run()
    {
        var host = new HeadlessHost(1080, 1920);
        // The key must match the Term that BuildScreen gives the title label, and the table is
        // loaded before that label exists.
        Localization.LoadTable("key\tEnglish\nkey_title\tWhiskball\n");
        var pulse = BuildScreen();
        var popup = BuildPopup();
        // One pass lasts 0.24 s, about 14.4 frames at 60 a second, so the 2000 measured frames
        // span roughly 139 passes back and forth.
        Tweens.Scale(pulse, new Vector3(1.2f, 1.2f, 1f), 0.24f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear).SetId(1);
        popup.Show();
        host.Step(WarmUpFrames);
        // Without this check, a popup that failed to open would quietly yield figures for the
        // screen alone.
        if (!popup.IsVisible)
            throw new InvalidOperationException("The bench popup did not become visible.");

        // Both arrays are allocated before the loop, so storing the timings adds nothing to the
        // bytes counted per frame.
        var layout = new double[MeasuredFrames];
        var frames = new double[MeasuredFrames];
        long allocated = 0;
        // The middle of the 1080 by 1920 screen.
        var probe = new Vector2(540f, 960f);
        var hits = 0;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            Frame.Tick(1f / 60f);
            var t1 = Stopwatch.GetTimestamp();
            // This pass runs in addition to the tick, so its time goes into the layout figure and
            // not into the whole-frame one.
            UIRoot.UpdateLayout();
            if (UIRoot.HitTest(probe) is not null)
                hits++;
            // Taken before the allocation counter is read again, which keeps that read out of the
            // layout time.
            var t2 = Stopwatch.GetTimestamp();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            frames[i] = Stopwatch.GetElapsedTime(t0, t1).TotalMicroseconds;
            layout[i] = Stopwatch.GetElapsedTime(t1, t2).TotalMicroseconds;
        }

        Console.WriteLine(
            $"UI bench: {UIRoot.DrawList.Length} graphics drawn, {MeasuredFrames} frames; " +
            $"layout + hit test median {FrameMeter.Median(layout):F1} us; whole frame median {FrameMeter.Median(frames):F1} us; " +
            $"allocated {allocated / (double)MeasuredFrames:F1} bytes per frame ({hits} hits)");
    }

    private static SceneObject BuildScreen()
    {
        var canvasRect = UIObjects.Create("Screen Canvas");
        canvasRect.SceneObject.AddComponent<Canvas>();
        var viewRect = UIObjects.Create("View", canvasRect.SceneObject);
        viewRect.StretchToParent();
        viewRect.SceneObject.AddComponent<UIImage>(i => i.Color = new Color(0.1f, 0.1f, 0.2f));
        viewRect.SceneObject.AddComponent<UIView>();
        var title = Box("Title", viewRect.SceneObject, 0, 860, 900, 120);
        title.SceneObject.AddComponent<UILabel>(l => l.AutoFit = true);
        title.SceneObject.AddComponent<LocalizedLabel>(l => l.Term = "key_title");
        // Centres run from -400 to 400 in steps of 160; with buttons 150 wide, that leaves gaps of
        // 10.
        for (var i = 0; i < 6; i++)
            Button($"Button {i}", viewRect.SceneObject, -400 + 160 * i, 720, $"B{i}");
        var toggle = Box("Toggle", viewRect.SceneObject, -300, -820, 120, 120);
        toggle.SceneObject.AddComponent<UIImage>();
        toggle.SceneObject.AddComponent<UIToggle>();
        var bar = Box("Bar", viewRect.SceneObject, 200, -820, 500, 60);
        var fill = bar.SceneObject.AddComponent<UIImage>();
        // The bar's own image doubles as its fill, so no child object is needed.
        bar.SceneObject.AddComponent<UIProgressBar>(b => b.Fill = fill).SetValue(0.5f);

        var listRect = Box("List", viewRect.SceneObject, 0, -20, 1000, 1200);
        var list = listRect.SceneObject.AddComponent<RecyclingListView>();
        var template = SceneObject.CreateTemplate("Row", row =>
        {
            RectTransform.Of(row);
            row.AddComponent<UIImage>(i => i.Color = new Color(0.3f, 0.3f, 0.3f));
            row.AddComponent<ListViewRow>();
            for (var t = 0; t < 3; t++)
            {
                // Tiles sit at -320, 0 and 320; at 300 wide they leave gaps of 20 and together
                // span 940 of the list's 1000.
                var tile = Box($"Tile {t}", row, -320 + 320 * t, 0, 300, 70);
                tile.SceneObject.AddComponent<UIImage>();
                tile.SceneObject.AddComponent<UIButton>();
                var label = UIObjects.Create("Name", tile.SceneObject);
                label.StretchToParent();
                label.SceneObject.AddComponent<UILabel>(l => l.Text = "Sound");
            }
        });
        // The delegate supplies the row count, sizes and template, so it is set before the reload.
        list.Delegate = new Rows { Template = template.GetComponent<ListViewRow>()! };
        list.ReloadData();
        return toggle.SceneObject;
    }

    private static UIPopup BuildPopup()
    {
        // The name registered here has to match the one passed to GetPopup below.
        PopupDatabase.Register("BenchPopup", obj =>
        {
            RectTransform.Of(obj).StretchToParent();
            var popup = obj.AddComponent<UIPopup>(p => p.OverrideSorting = true);
            obj.AddComponent<CanvasGroup>();
            obj.AddComponent<UIImage>(i => i.Color = new Color(0f, 0f, 0f, 0.5f));
            var panel = Box("Panel", obj, 0, 0, 800, 600);
            panel.SceneObject.AddComponent<UIImage>();
            Box("Title", panel.SceneObject, 0, 200, 700, 100).SceneObject.AddComponent<UILabel>(l => l.Text = "Rate us");
            popup.Buttons.Add(Button("Confirm", panel.SceneObject, -180, -200, "OK"));
            popup.Buttons.Add(Button("Cancel", panel.SceneObject, 180, -200, "Later"));
        });
        var instance = UIPopup.GetPopup("BenchPopup")!;
        instance.Canvas.SortingOrder = 3277;
        return instance;
    }

    private static RectTransform Box(string name, SceneObject parent, float x, float y, float w, float h)
    {
        var rect = UIObjects.Create(name, parent);
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(w, h);
        return rect;
    }

    /// <summary>
    /// Size is fixed at 150 by 100, so callers choose only position and text; the label stretches
    /// to fill the button.
    /// </summary>
    private static UIButton Button(string name, SceneObject parent, float x, float y, string text)
    {
        var rect = Box(name, parent, x, y, 150, 100);
        rect.SceneObject.AddComponent<UIImage>();
        var label = UIObjects.Create("Label", rect.SceneObject);
        label.StretchToParent();
        label.SceneObject.AddComponent<UILabel>(l => l.Text = text);
        return rect.SceneObject.AddComponent<UIButton>();
    }
}
