/*
 * Records each callback as a pair of method name and argument, in order of arrival, so that a test
 * can compare the whole list. The methods are reached by name, so renaming one, or changing its
 * single string parameter, cuts it off without a compile error.
 */
using Whiskball.Engine;

namespace Whiskball.StandIn.Tests;

/// <summary>Stands where the game's callback receiver stands, and notes what the library sent it.</summary>
internal sealed class CallbackReceiver : Component
{
    public readonly List<(string Method, string Arg)> Got = new();

#pragma warning disable IDE0051 // reached by name only
    private void OnShowInterAds(string code) => Got.Add(("OnShowInterAds", code));
    private void OnVideoRewardedWithCode(string code) => Got.Add(("OnVideoRewardedWithCode", code));
    private void OnNetworkLost(string data) => Got.Add(("OnNetworkLost", data));
    private void OnNetworkAvailable(string data) => Got.Add(("OnNetworkAvailable", data));
    private void OnCameraPermissionGranted(string data) => Got.Add(("OnCameraPermissionGranted", data));
    private void OnCameraPermissionDenied(string sym) => Got.Add(("OnCameraPermissionDenied", sym));
#pragma warning restore IDE0051
}
