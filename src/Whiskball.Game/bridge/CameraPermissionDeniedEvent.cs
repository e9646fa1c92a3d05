using Whiskball.Engine;

namespace Whiskball.Game.Bridge;

/// <summary>The camera permission was denied; the <see cref="Instruction"/> "ShowAlert" asks for the way to the app's settings.</summary>
public sealed class CameraPermissionDeniedEvent(object? sender) : HubMessage(sender)
{
    public string? Instruction;
}
