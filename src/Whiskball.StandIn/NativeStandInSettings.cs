using System.Text;
using System.Text.Json;
using Whiskball.Engine;

namespace Whiskball.StandIn;

/// <summary>
/// The answers the desktop stand-in of the native library gives to queries, read from
/// "native-standin.json" in the data folder. A missing file is written with the defaults; a file that
/// cannot be read gives the defaults with a warning, and so does each entry of the wrong kind.
/// </summary>
public sealed class NativeStandInSettings
{
    public const string FileName = "native-standin.json";

    /// <summary>
    /// Must agree with the property initializers below: the run that writes this text returns those
    /// initializers without parsing it, while later runs parse the file. A default changed in only
    /// one place would make the first and second runs differ.
    /// </summary>
    public const string DefaultText = """
        // Answers of the desktop stand-in of the phone's native library. Delete this file to get the defaults back.
        {
          // IsOnline at start; F2 in the window toggles it.
          "online": true,
          // Whether an interstitial / a rewarded video is ready (never while offline).
          "interstitialAvailable": true,
          "rewardedVideoAvailable": true,
          // After a full-screen ad closes, interstitials are not ready for this many seconds (0: no pause).
          // Rewarded videos never wait.
          "interstitialMinSeconds": 30,
          // GetRectAdType: 2 means no medium rectangle is shown.
          "rectAdType": 0,
          "gameplayAdType": 0,
          "showReloadAd": true,
          "showSettingAd": true,
          // The phone's cameras in the order the phone lists them. The preview uses the first one not facing
          // front; an empty list hides the preview's switch.
          "cameras": [
            { "name": "Back camera", "frontFacing": false }
          ],
          // Remote configuration by key: true/false, whole numbers or texts. Unknown keys read as false, 0, "".
          "remoteConfig": {
            "is_show_mrec": true,
            "banner_type": 0
          }
        }

        """;

    /// <summary>
    /// Skipping comments is required, not a nicety: DefaultText is full of them, and the parser's
    /// default is to reject them, so the file written here would fail to load on the next start.
    /// </summary>
    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Only the starting state: it is passed to StandInDevice at construction, and the ads'
    /// readiness checks then ask the device.
    /// </summary>
    public bool Online { get; private set; } = true;

    public bool InterstitialAvailable { get; private set; } = true;

    public bool RewardedVideoAvailable { get; private set; } = true;

    /// <summary>Seconds after a full-screen ad closes during which no interstitial is ready.</summary>
    public int InterstitialMinSeconds { get; private set; } = 30;

    public int RectAdType { get; private set; }

    public int GameplayAdType { get; private set; }

    public bool ShowReloadAd { get; private set; } = true;

    public bool ShowSettingAd { get; private set; } = true;

    public IReadOnlyList<CameraDevice> Cameras { get; private set; } = DefaultCameras;

    private static readonly CameraDevice[] DefaultCameras = [new("Back camera", IsFrontFacing: false)];

    /// <summary>bool, int or string values by key.</summary>
    public IReadOnlyDictionary<string, object> RemoteConfig => _remoteConfig;

    /// <summary>
    /// Built anew for each instance, so filling one instance's dictionary cannot alter another's
    /// defaults.
    /// </summary>
    private Dictionary<string, object> _remoteConfig = DefaultRemoteConfig();

    private static Dictionary<string, object> DefaultRemoteConfig() => new(StringComparer.Ordinal)
    {
        ["is_show_mrec"] = true,
        ["banner_type"] = 0,
    };

    /// <summary>The settings of the file in the data folder, writing the defaults first when it is missing.</summary>
    public static NativeStandInSettings LoadOrCreate()
    {
        var path = Path.Combine(EnginePaths.PersistentDataPath, FileName);
        string text;
        try
        {
            if (!File.Exists(path))
            {
                // Written whole or not at all, so a kill mid-write never leaves a torn file to warn about.
                if (EnginePaths.CanWritePersistentData)
                    AtomicFile.Write(path, Encoding.UTF8.GetBytes(DefaultText), overwrite: false);
                // Reached whether or not the file could be written, so a read-only data folder
                // still gives working settings.
                return new NativeStandInSettings();
            }
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Covers a failed write of the defaults as well as a failed read.
            EngineLog.Warning($"{FileName}: {e.Message}; using the defaults.");
            return new NativeStandInSettings();
        }
        return Parse(text);
    }

    /// <summary>
    /// Malformed JSON or a root that is not an object costs the whole file; a bad value inside an
    /// object costs only that entry.
    /// </summary>
    public static NativeStandInSettings Parse(string text)
    {
        var settings = new NativeStandInSettings();
        try
        {
            // The document is disposed on return, so Read must take out plain bools, ints and
            // strings and keep no JsonElement.
            using var doc = JsonDocument.Parse(text, ReadOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                EngineLog.Warning($"{FileName} does not hold an object; using the defaults.");
                return settings;
            }
            settings.Read(doc.RootElement);
        }
        catch (JsonException e)
        {
            EngineLog.Warning($"{FileName} is malformed ({e.Message}); using the defaults.");
            return new NativeStandInSettings();
        }
        return settings;
    }

    /// <summary>
    /// Expects a root of kind Object, which Parse checks first, since TryGetProperty throws on
    /// other kinds. Each property's present value serves as its own fallback.
    /// </summary>
    private void Read(JsonElement root)
    {
        Online = ReadBool(root, "online", Online);
        InterstitialAvailable = ReadBool(root, "interstitialAvailable", InterstitialAvailable);
        RewardedVideoAvailable = ReadBool(root, "rewardedVideoAvailable", RewardedVideoAvailable);
        InterstitialMinSeconds = ReadSeconds(root, "interstitialMinSeconds", InterstitialMinSeconds);
        RectAdType = ReadInt(root, "rectAdType", RectAdType);
        GameplayAdType = ReadInt(root, "gameplayAdType", GameplayAdType);
        ShowReloadAd = ReadBool(root, "showReloadAd", ShowReloadAd);
        ShowSettingAd = ReadBool(root, "showSettingAd", ShowSettingAd);
        Cameras = ReadCameras(root, Cameras);
        if (!root.TryGetProperty("remoteConfig", out var config))
            return;
        if (config.ValueKind != JsonValueKind.Object)
        {
            Warn("remoteConfig", "an object");
            return;
        }
        // The file's object replaces the default keys rather than merging with them: with {"x":
        // 1}, "is_show_mrec" is no longer present and its bool query answers false. Leaving
        // "remoteConfig" out altogether keeps the defaults.
        _remoteConfig = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var entry in config.EnumerateObject())
        {
            var v = entry.Value;
            switch (v.ValueKind)
            {
                case JsonValueKind.True or JsonValueKind.False:
                    _remoteConfig[entry.Name] = v.GetBoolean();
                    break;
                case JsonValueKind.String:
                    _remoteConfig[entry.Name] = v.GetString()!;
                    break;
                case JsonValueKind.Number when v.TryGetInt32(out var n):
                    _remoteConfig[entry.Name] = n;
                    break;
                default:
                    Warn("remoteConfig." + entry.Name, "true, false, a whole number or a text");
                    break;
            }
        }
    }

    /// <summary>
    /// The fallback applies only when the list is absent or not an array. An array that is empty,
    /// or whose entries are all rejected, gives an empty list.
    /// </summary>
    private static IReadOnlyList<CameraDevice> ReadCameras(JsonElement root, IReadOnlyList<CameraDevice> fallback)
    {
        if (!root.TryGetProperty("cameras", out var list))
            return fallback;
        if (list.ValueKind != JsonValueKind.Array)
        {
            Warn("cameras", "a list");
            return fallback;
        }
        var cameras = new List<CameraDevice>();
        var index = 0;
        foreach (var entry in list.EnumerateArray())
        {
            if (TryReadCamera(entry, out var camera))
                cameras.Add(camera);
            else
                EngineLog.Warning($"{FileName}: \"cameras\" entry {index} should hold a \"name\" text and "
                    + "\"frontFacing\" true or false; it is left out.");
            // Counts rejected entries too, so the warning gives the zero-based position in the
            // file: a bad second entry is reported as 1.
            index++;
        }
        return cameras;
    }

    private static bool TryReadCamera(JsonElement entry, out CameraDevice camera)
    {
        camera = default;
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("name", out var name) || name.ValueKind != JsonValueKind.String)
            return false;
        // A missing "frontFacing" means false, but one of the wrong kind rejects the entry:
        // {"name": "A"} is accepted, {"name": "A", "frontFacing": 1} is not.
        var front = false;
        if (entry.TryGetProperty("frontFacing", out var facing))
        {
            if (facing.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                return false;
            front = facing.GetBoolean();
        }
        camera = new CameraDevice(name.GetString()!, front);
        return true;
    }

    /// <summary>
    /// Absence is silent and only a wrong kind warns, so a short file listing just a few changes is
    /// fine. The text "true" or the number 1 is not converted.
    /// </summary>
    private static bool ReadBool(JsonElement root, string name, bool fallback)
    {
        if (!root.TryGetProperty(name, out var v))
            return fallback;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False)
            return v.GetBoolean();
        Warn(name, "true or false");
        return fallback;
    }

    private static int ReadInt(JsonElement root, string name, int fallback)
    {
        if (!root.TryGetProperty(name, out var v))
            return fallback;
        // The kind is tested first because TryGetInt32 throws on an element that is not a number;
        // it returns false only for fractions and values outside the int range.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n))
            return n;
        Warn(name, "a whole number");
        return fallback;
    }

    private static int ReadSeconds(JsonElement root, string name, int fallback)
    {
        if (!root.TryGetProperty(name, out var v))
            return fallback;
        // Zero is valid and makes the pause check in StandInAds false at once, as no elapsed time
        // is below 0. A value such as -5 warns and keeps the fallback of 30.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) && n >= 0)
            return n;
        Warn(name, "a whole number of seconds, 0 or more");
        return fallback;
    }

    private static void Warn(string name, string expected) =>
        EngineLog.Warning($"{FileName}: \"{name}\" should be {expected}; using its default.");
}
