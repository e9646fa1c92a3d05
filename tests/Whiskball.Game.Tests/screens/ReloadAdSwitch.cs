using Whiskball.Engine;
using Whiskball.StandIn;

namespace Whiskball.Game.Tests.Screens;

/// <summary>
/// The native library's stand-in with the reload-ad answer in the test's hand; records the banner and MREC
/// calls, with their arguments.
/// </summary>
internal sealed class ReloadAdSwitch(NativeLibraryStandIn phone) : IJavaClassImplementation
{
    public bool IsShowReloadAd;

    public readonly List<string> AdCalls = new();

    public static ReloadAdSwitch Install(NativeLibraryStandIn phone)
    {
        var fake = new ReloadAdSwitch(phone);
        JavaClasses.Install(NativeLibraryStandIn.ClassName, fake);
        return fake;
    }

    public object? CallStatic(string methodName, object?[] args)
    {
        if (methodName == "IsShowReloadAd")
            return IsShowReloadAd;
        if (methodName is "ShowBanner" or "HideBanner" or "ShowMRECT" or "HideMRECT")
            AdCalls.Add(string.Join(" ", [methodName, .. args]));
        return phone.CallStatic(methodName, args);
    }
}
