using Whiskball.Engine;

namespace Whiskball.Game.Bridge;

/// <summary>The text of a login, user-info or referral result from the native library.</summary>
public sealed class KesuSdkCallbackMessage(object? sender, string content) : GenericHubMessage<string>(sender, content);
