using Whiskball.Engine;
using Whiskball.Game.Bridge;

namespace Whiskball.Game.Tests.Bridge;

/// <summary>A fake native library: records every static call and answers queries with set values.</summary>
internal sealed class RecordingJavaClass : IJavaClassImplementation
{
    public readonly List<(string Method, object?[] Args)> Calls = new();

    /// <summary>Answers by Java method name; the queries start at false, 0 and null.</summary>
    public readonly Dictionary<string, object?> Results = new()
    {
        ["IsRewardedVideoAvailable"] = false,
        ["IsOnline"] = false,
        ["IsInterAdsAvailable"] = false,
        ["GetGameplayAdType"] = 0,
        ["GetRectAdType"] = 0,
        ["IsCameraPermissionGranted"] = false,
        ["IsShowReloadAd"] = false,
        ["IsShowSettingAd"] = false,
        ["GetRemoteConfigIntValue"] = 0,
        ["GetRemoteConfigBoolValue"] = false,
    };

    /// <summary>Also write each call to the console, to see it among the console lines.</summary>
    public bool EchoToConsole;

    public static RecordingJavaClass Install()
    {
        var fake = new RecordingJavaClass();
        JavaClasses.Install(KesuConstants.ANDROID_BRIDGE_CLASS, fake);
        return fake;
    }

    /// <summary>Asserts that exactly one call was made, to <paramref name="method"/> with <paramref name="args"/>.</summary>
    public void AssertOnlyCall(string method, params object?[] args)
    {
        var (made, sent) = Assert.Single(Calls);
        Assert.Equal(method, made);
        Assert.Equal(args, sent);
    }

    public object? CallStatic(string methodName, object?[] args)
    {
        Calls.Add((methodName, args));
        if (EchoToConsole)
            EngineLog.Info("java " + methodName);
        return Results.TryGetValue(methodName, out var result) ? result : null;
    }
}
