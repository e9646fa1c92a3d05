/*
 * Published by KesuSdkHelper when the native library reports a shake; has no data of its own.
 */
using Whiskball.Engine;

namespace Whiskball.Game.Bridge;

public sealed class ShakeDeviceEvent(object? sender) : HubMessage(sender);
