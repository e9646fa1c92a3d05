using System.Numerics;

namespace Whiskball.Engine;

/// <summary>
/// An orthographic camera looking at its object's position. Screen points have their origin at the
/// bottom-left corner, in pixels.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>
    /// World units of width that stay in view however narrow the screen: a narrower screen sees more height
    /// instead of losing the sides (0: the height alone decides).
    /// </summary>
    public float FitWidth { get; set; }

    public Color BackgroundColor { get; set; } = new(0.1f, 0.1f, 0.12f, 1f);

    /// <summary>The enabled camera on an object tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var obj in Scenes.AllObjects)
            {
                if (!obj.ActiveInHierarchy)
                    continue;
                var cam = obj.GetComponent<Camera>();
                if (cam is null || !cam.Enabled)
                    continue;
                if (obj.Tag == MainCameraTag)
                    return cam;
                first ??= cam;
            }
            return first;
        }
    }

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel
    {
        get
        {
            if (Screen.Height <= 0)
                return 0f;
            var byHeight = OrthographicSize * 2f / Screen.Height;
            return Screen.Width > 0 && FitWidth > 0f ? MathF.Max(byHeight, FitWidth / Screen.Width) : byHeight;
        }
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var centre = SceneObject.Position;
        var upp = UnitsPerPixel;
        return new Vector3(
            centre.X + (screen.X - Screen.Width / 2f) * upp,
            centre.Y + (screen.Y - Screen.Height / 2f) * upp,
            screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var centre = SceneObject.Position;
        var upp = UnitsPerPixel;
        if (upp == 0f)
            return Vector3.Zero;
        return new Vector3(
            (world.X - centre.X) / upp + Screen.Width / 2f,
            (world.Y - centre.Y) / upp + Screen.Height / 2f,
            world.Z);
    }
}
