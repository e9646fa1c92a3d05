using Whiskball.Engine;
using Whiskball.Game.Core;

namespace Whiskball.Game.Services;

/// <summary>
/// Stand-in for the advertising SDK that the native-ad slots use: its start-up only logs and reports done
/// on the next frame, as the SDK's own callback would arrive later.
/// </summary>
public static class AdvertisingSdk
{
    public static void Initialize(Action onInitialized)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        DLog.Log("Advertising SDK: start-up");
        MainThread.Post(onInitialized);
    }

    public static void RaiseAdEventsOnMainThread(bool onMainThread) =>
        DLog.Log("Advertising SDK: ad events on the main thread " + onMainThread);
}
