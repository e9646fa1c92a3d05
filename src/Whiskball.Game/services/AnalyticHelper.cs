using Whiskball.Game.Bridge;
using Whiskball.Game.Core;

namespace Whiskball.Game.Services;

/// <summary>Names the app's analytics events and hands each one to the native bridge.</summary>
public sealed class AnalyticHelper
{
    private static IKesuBridge Bridge => GameSingleton.Instance.NativeBridge;

    public void OpenViewEvent(string sceneName) =>
        Bridge.LogEvent(GameConstants.EVENT_OPEN_SCENE, new Dictionary<string, string> { [GameConstants.PARAM_NAME] = sceneName });

    public void FirstOpenEvent()
    {
        DLog.Log("FirstOpenEvent ===========>>>>>>>>>>>>>>");
        Bridge.LogEvent(GameConstants.EVENT_FIRST_OPEN_GAME, new Dictionary<string, string>());
    }

    /// <summary><paramref name="gunName"/> is the sound's id within its category.</summary>
    public void UnlockGunEvent(string gunName) =>
        Bridge.LogEvent(GameConstants.EVENT_UNLOCK_GUN, new Dictionary<string, string> { [GameConstants.PARAM_NAME] = gunName });

    /// <summary><paramref name="gunName"/> is the sound's id within its category.</summary>
    public void UseGunEvent(string gunName) =>
        Bridge.LogEvent(GameConstants.EVENT_USE_GUN, new Dictionary<string, string> { [GameConstants.PARAM_NAME] = gunName });

    public void ReloadGunEvent(string gunName) =>
        Bridge.LogEvent(GameConstants.EVENT_RELOAD_GUN, new Dictionary<string, string> { [GameConstants.PARAM_NAME] = gunName });

    /// <summary>The star count travels as decimal text.</summary>
    public void RateGameEvent(int star) =>
        Bridge.LogEvent(GameConstants.EVENT_RATE_GAME,
            new Dictionary<string, string> { [GameConstants.PARAM_STAR] = star.ToString(System.Globalization.CultureInfo.InvariantCulture) });
}
