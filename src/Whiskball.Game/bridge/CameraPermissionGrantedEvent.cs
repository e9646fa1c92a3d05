/*
 * Published by KesuSdkHelper when the native library reports the grant; carries just its sender.
 */
using Whiskball.Engine;

namespace Whiskball.Game.Bridge;

public sealed class CameraPermissionGrantedEvent(object? sender) : HubMessage(sender);
