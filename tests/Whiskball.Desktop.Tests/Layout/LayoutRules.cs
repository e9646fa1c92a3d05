namespace Whiskball.Desktop.Tests.Layout;

/// <summary>
/// What every frame of the game must show, whatever the window's shape: each control and label whole inside the
/// window, each text inside its own box, no text over another text or over a control it is not part of.
/// </summary>
public static class LayoutRules
{
    /// <summary>The faults of one frame, one line each; none when it lays out well.</summary>
    public static List<string> Faults(UISnapshot s)
    {
        var faults = new List<string>();
        var screen = s.Screen;
        var controls = s.Items.Where(i => i.IsControl && !i.Seen.IsEmpty).ToList();
        var labels = s.Items.Where(i => i.IsLabel && i.Ink is { } ink && !Seen(i, ink).IsEmpty).ToList();
        // What a popup's panel (or any opaque picture drawn later) hides is not seen to overlap anything, nor
        // is what a popup's veil puts behind the popup; an unseen tap area is under everything on it.
        var shown = s.Items.Where(i => !Hidden(s.Items, i)).Select(i => i.Id).ToHashSet();
        var layer = Layers(s);
        var overlapping = controls.Where(c => shown.Contains(c.Id) && !(c.Alpha < 0.05)).ToList();
        var overLabels = labels.Where(l => shown.Contains(l.Id)).ToList();

        foreach (var c in controls)
            if (!c.Seen.Inside(screen))
                faults.Add($"{s.Name}: control cut by the window's edge: {c}");
        foreach (var l in labels)
        {
            var ink = l.Ink!.Value;
            if (!Seen(l, ink).Inside(screen))
                faults.Add($"{s.Name}: text cut by the window's edge: {l}");
            if (!ink.Inside(l.Bounds, 1.5))
                faults.Add($"{s.Name}: text wider or taller than its box {l.Bounds}: {l}");
        }
        for (var a = 0; a < overLabels.Count; a++)
            for (var b = a + 1; b < overLabels.Count; b++)
                if (layer[overLabels[a].Id] == layer[overLabels[b].Id]
                    && Seen(overLabels[a], overLabels[a].Ink!.Value).Overlaps(Seen(overLabels[b], overLabels[b].Ink!.Value)))
                    faults.Add($"{s.Name}: texts over each other: {overLabels[a]} and {overLabels[b]}");
        foreach (var l in overLabels)
            foreach (var c in overlapping)
                if (layer[l.Id] == layer[c.Id] && !l.Controls.Contains(c.Id) && !c.Controls.Skip(1).Any(l.Controls.Contains) && Seen(l, l.Ink!.Value).Overlaps(c.Seen)
                    && !Covered(s.Items, c, Seen(l, l.Ink!.Value).Intersect(c.Seen)))
                    faults.Add($"{s.Name}: text over a control it is not part of: {l} over {c}");
        return faults;
    }

    private static bool Hidden(IReadOnlyList<UIItem> items, UIItem item) =>
        Covered(items, item, item.Ink is { } ink ? Seen(item, ink) : item.Seen);

    /// <summary>Whether an opaque picture drawn after <paramref name="item"/>, and not part of it, hides <paramref name="area"/> of it.</summary>
    private static bool Covered(IReadOnlyList<UIItem> items, UIItem item, Box area)
    {
        for (var i = items.Count - 1; i >= 0 && !ReferenceEquals(items[i], item); i--)
            if (items[i].Opaque && !items[i].Controls.Intersect(item.Controls).Any() && area.Inside(items[i].Seen, 0))
                return true;
        return false;
    }

    private static Box Seen(UIItem item, Box ink) => item.Clip is { } c ? ink.Intersect(c) : ink;

    /// <summary>Each item's layer: how many veils (translucent flat pictures over the whole window) are drawn before it.</summary>
    private static Dictionary<int, int> Layers(UISnapshot s)
    {
        var layers = new Dictionary<int, int>();
        var layer = 0;
        foreach (var i in s.Items)
        {
            if (i.Kind == "image" && i.Picture is null && i.Alpha is > 0 and < 0.99 && s.Screen.Inside(i.Bounds, 0))
                layer++;
            layers[i.Id] = layer;
        }
        return layers;
    }
}
