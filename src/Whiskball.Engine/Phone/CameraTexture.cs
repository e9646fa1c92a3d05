namespace Whiskball.Engine;

/// <summary>
/// The live picture of one camera, made for a device name with a requested size and frame rate. There is no
/// camera here: the stand-in gives the size asked for and only keeps whether it plays; the desktop draws a
/// moving picture in its place while it does.
/// </summary>
public sealed class CameraTexture : Texture
{
    public CameraTexture(string deviceName, int requestedWidth, int requestedHeight, int requestedFps)
    {
        ArgumentNullException.ThrowIfNull(deviceName);
        DeviceName = deviceName;
        RequestedWidth = requestedWidth;
        RequestedHeight = requestedHeight;
        RequestedFps = requestedFps;
        Name = deviceName;
    }

    public string DeviceName { get; }

    public int RequestedWidth { get; }

    public int RequestedHeight { get; }

    public int RequestedFps { get; }

    public override int Width => Math.Max(0, RequestedWidth);

    public override int Height => Math.Max(0, RequestedHeight);

    public bool IsPlaying { get; private set; }

    public void Play() => IsPlaying = true;

    public void Stop() => IsPlaying = false;
}
