namespace Whiskball.Engine.UI;

/// <summary>Making UI objects in code.</summary>
public static class UIObjects
{
    /// <summary>A new active object with a rectangle, under <paramref name="parent"/> when given.</summary>
    public static RectTransform Create(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent is not null)
            obj.SetParent(parent, worldPositionStays: false);
        return RectTransform.Of(obj);
    }

    /// <summary>The root canvas above <paramref name="obj"/> (or on it), if any.</summary>
    public static Canvas? RootCanvasOf(SceneObject obj)
    {
        Canvas? found = null;
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.UIData is not RectTransform)
                break;
            var canvas = o.GetComponent<Canvas>();
            if (canvas is not null)
                found = canvas;
        }
        return found;
    }
}
