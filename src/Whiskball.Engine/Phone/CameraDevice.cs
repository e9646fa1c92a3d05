namespace Whiskball.Engine;

/// <summary>One camera of the device, as the camera list reports it.</summary>
public readonly record struct CameraDevice(string Name, bool IsFrontFacing);
