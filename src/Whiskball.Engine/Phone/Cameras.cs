namespace Whiskball.Engine;

/// <summary>
/// The device's cameras. A fresh engine has none; the desktop installs the list of its stand-in's settings,
/// and tests install the list they need.
/// </summary>
public static class Cameras
{
    private static CameraDevice[] _devices = [];

    static Cameras() => EngineRuntime.Resetting += static () => _devices = [];

    public static IReadOnlyList<CameraDevice> Devices => _devices;

    public static void Install(IEnumerable<CameraDevice> devices)
    {
        ArgumentNullException.ThrowIfNull(devices);
        _devices = devices.ToArray();
    }
}
