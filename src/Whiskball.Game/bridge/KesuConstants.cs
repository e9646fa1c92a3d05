namespace Whiskball.Game.Bridge;

/// <summary>The names this side shares with the native library.</summary>
public static class KesuConstants
{
    public static readonly string ANDROID_CODE_PACKAGE = "com.kesu.lib";
    public static readonly string ANDROID_NATIVE_BRIDGE = ".AndroidBridge";

    /// <summary>The scene object the native library sends its callbacks to.</summary>
    public static readonly string SDK_OBJECT_NAME = "KesuSdkHelper";

    public static readonly string OPEN_LOGIN_SCENE_FUNC_NAME = "OpenLoginScene";
    public static readonly string LOG_EVENT_FUNC_NAME = "LogEventOpenApp";

    public static readonly string ANDROID_BRIDGE_CLASS = ANDROID_CODE_PACKAGE + ANDROID_NATIVE_BRIDGE;
}
