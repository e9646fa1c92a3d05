using System.Text.Json;
using Raylib_cs;
using Whiskball.Desktop.Rendering;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.StandIn;

namespace Whiskball.Desktop.Diagnostics;

/// <summary>
/// Writes where the last layout put what a frame shows, as JSON: the window and its monitor, the phone's ad
/// boxes, and each visible graphic of the UI in draw order with its screen rectangle (window pixels from the
/// top-left), the part its clip leaves, the controls it belongs to, for a picture how opaque it is and, for a label, its text and the
/// rectangle the text itself takes. A script can then check a layout without reading pixels.
/// </summary>
internal static class UIDump
{
    public static void Write(string file, long frame, NativeLibraryStandIn phone)
    {
        var full = Path.GetFullPath(file);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        try
        {
            using var stream = File.Create(full);
            using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
            json.WriteStartObject();
            json.WriteNumber("frame", frame);
            WriteWindow(json);
            json.WriteStartArray("phone");
            if (phone.Ads.BannerShown)
                WritePhoneBox(json, "banner", PhoneOverlayLayout.Banner());
            if (phone.Ads.MrecShown)
                WritePhoneBox(json, "mrec", PhoneOverlayLayout.Mrec(phone.Ads));
            json.WriteEndArray();
            json.WriteStartArray("items");
            foreach (var item in UIRoot.DrawList)
                WriteItem(json, item);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Whiskball: could not write the UI's rectangles to {full} ({e.Message})");
        }
    }

    private static void WriteWindow(Utf8JsonWriter json)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var position = Raylib.GetWindowPosition();
        var corner = Raylib.GetMonitorPosition(monitor);
        json.WriteStartObject("window");
        json.WriteNumber("x", position.X - corner.X);
        json.WriteNumber("y", position.Y - corner.Y);
        json.WriteNumber("width", Screen.Width);
        json.WriteNumber("height", Screen.Height);
        json.WriteNumber("monitorWidth", Raylib.GetMonitorWidth(monitor));
        json.WriteNumber("monitorHeight", Raylib.GetMonitorHeight(monitor));
        json.WriteEndObject();
    }

    private static void WritePhoneBox(Utf8JsonWriter json, string kind, Rectangle r)
    {
        json.WriteStartObject();
        json.WriteString("kind", kind);
        WriteRect(json, "box", new UIRect(r.X, r.Y, r.Width, r.Height));
        json.WriteEndObject();
    }

    private static void WriteItem(Utf8JsonWriter json, UIDrawItem item)
    {
        var rect = item.Rect;
        var obj = rect.SceneObject;
        json.WriteStartObject();
        json.WriteNumber("id", obj.Id);
        json.WriteString("path", PathOf(obj));
        json.WriteString("kind", KindOf(item.Graphic));
        // The controls it is part of, itself first when it is one.
        json.WriteStartArray("controls");
        for (var o = obj; o is not null; o = o.Parent)
            if (o.GetComponent<UISelectable>() is not null)
                json.WriteNumberValue(o.Id);
        json.WriteEndArray();
        WriteRect(json, "box", rect.ScreenBounds);
        if (rect.IsClipped)
            WriteRect(json, "clip", rect.Clip);
        if (item.Graphic is UIImage shown)
            json.WriteNumber("alpha", MathF.Round(shown.Color.A * item.Alpha * shown.FillAmount, 3));
        if (item.Graphic is UIImage { Sprite: { } sprite } image && !image.PreserveAspect)
        {
            json.WriteNumber("pictureWidth", sprite.Width);
            json.WriteNumber("pictureHeight", sprite.Height);
        }
        if (item.Graphic is UILabel label)
        {
            json.WriteString("text", label.Text);
            if (label.Text.Length > 0)
                WriteRect(json, "ink", Ink(rect, label));
        }
        json.WriteEndObject();
    }

    private static string KindOf(Graphic graphic) => graphic.SceneObject.GetComponent<UISelectable>() switch
    {
        UIToggle => "toggle",
        UIDropdown => "dropdown",
        UIInputField => "input",
        UIButton => "button",
        _ => graphic is UILabel ? "label" : "image",
    };

    /// <summary>Where the label's text is drawn: its measured size placed in the box as its alignment says.</summary>
    private static UIRect Ink(RectTransform rect, UILabel label)
    {
        var box = rect.ScreenBounds;
        var size = UILabel.Measure(label.Text, label.DisplayFontSize) * rect.ScreenScale;
        var (h, v) = LabelDrawer.Split(label.Alignment);
        var x = box.X + (box.Width - size.X) * h / 2f;
        var y = box.Y + (box.Height - size.Y) * v / 2f;
        return new UIRect(x, y, size.X, size.Y);
    }

    private static void WriteRect(Utf8JsonWriter json, string name, UIRect r)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(MathF.Round(r.X, 1));
        json.WriteNumberValue(MathF.Round(r.Y, 1));
        json.WriteNumberValue(MathF.Round(r.Width, 1));
        json.WriteNumberValue(MathF.Round(r.Height, 1));
        json.WriteEndArray();
    }

    private static string PathOf(SceneObject obj)
    {
        var names = new List<string>();
        for (var o = obj; o is not null; o = o.Parent)
            names.Add(o.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
