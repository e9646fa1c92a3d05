using Whiskball.Engine;

namespace Whiskball.StandIn;

/// <summary>The library's answers: native messages to the scene object that receives them.</summary>
internal static class Callbacks
{
    /// <summary>The scene object the library sends its answers to.</summary>
    public const string Receiver = "KesuSdkHelper";

    public static void Send(string method, string argument) => NativeMessages.Send(Receiver, method, argument);
}
