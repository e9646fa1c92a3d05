/*
 * Turns hub messages into strings, so that a test can compare what was published, and in what
 * order, with a plain list; Got and Senders grow together, and one index stands for the same
 * message in both.
 */
using Whiskball.Engine;
using Whiskball.Game.Bridge;

namespace Whiskball.Game.Tests.Bridge;

/// <summary>Subscribes to every native-side hub message and writes each down as "Type:value".</summary>
internal sealed class HubRecorder
{
    public readonly List<string> Got = new();
    public readonly List<object?> Senders = new();

    /// <summary>
    /// Messages published before this runs are missed, so create the recorder ahead of the action
    /// under test. A message type without a line here goes unnoticed by the tests.
    /// </summary>
    public HubRecorder(IMessageHub hub)
    {
        hub.Subscribe<InterAdsCallback>(m => Add(m, $"InterAdsCallback:{m.code}"));
        hub.Subscribe<VideoAdsCallback>(m => Add(m, $"VideoAdsCallback:{m.requestCode}"));
        hub.Subscribe<NetworkStateEvent>(m => Add(m, $"NetworkStateEvent:{m.isAvailable}"));
        hub.Subscribe<KesuSdkCallbackMessage>(m => Add(m, $"KesuSdkCallbackMessage:{m.Content}"));
        hub.Subscribe<CameraPermissionGrantedEvent>(m => Add(m, "CameraPermissionGrantedEvent"));
        hub.Subscribe<CameraPermissionDeniedEvent>(m => Add(m, $"CameraPermissionDeniedEvent:{m.Instruction}"));
        hub.Subscribe<ShakeDeviceEvent>(m => Add(m, "ShakeDeviceEvent"));
    }

    private void Add(IHubMessage message, string text)
    {
        Got.Add(text);
        Senders.Add(message.Sender);
    }
}
