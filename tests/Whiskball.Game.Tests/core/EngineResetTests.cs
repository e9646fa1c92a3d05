using System.Numerics;
using Whiskball.Engine;
using Whiskball.Engine.Tests;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Minigame;
using Whiskball.Game.Tests.Minigame;
using Whiskball.Game.Tests.Screens;

namespace Whiskball.Game.Tests.Core;

/// <summary>
/// The one engine reset is a fresh start of the app: every static of the engine, the game, its content and
/// the stand-in is back to its first value, except a few caches that serve every run alike and what belongs
/// to the process (saves and deliveries under way, the console).
/// </summary>
public sealed class EngineResetTests
{
    /// <summary>Statics the reset leaves alone, and why.</summary>
    private static readonly Dictionary<string, string> Kept = new()
    {
        ["Whiskball.Engine.EngineRuntime.Resetting"] = "the reset itself: who is cleared with the engine",
        ["Whiskball.Engine.EngineLog.Kept"] = "the process's console; a test clears it when it reads it",
        ["Whiskball.Engine.MessageHub._pending"] = "deliveries still running on workers; each counts itself out",
        ["Whiskball.Engine.SaveGameStore.Writers"] = "saves still being written; a reset must not lose them",
        ["Whiskball.Engine.Lifecycle.OverridesUpdate"] = "a cache of what each component class overrides",
        ["Whiskball.Engine.Lifecycle.SpareComponentLists"] = "a pool of empty lists",
        ["Whiskball.Engine.NativeMessages.Methods"] = "a cache of the methods a message name finds on a class",
        ["Whiskball.Engine.ValueCodec.Cache"] = "a cache of how each record class is written",
        ["Whiskball.Game.Screens.CatalogueTerms.ModeTerms"] = "a cache of term keys made from fixed parts",
        ["Whiskball.Game.Screens.CatalogueTerms.SoundTerms"] = "a cache of term keys made from fixed parts",
        ["Whiskball.Game.Screens.GridPattern.RowNames"] = "a cache of row names made from fixed parts",
        ["velkora.DisableLogging.LogToConsole.m_hexColorDict"] = "a cache of colour codes",
    };

    private static bool IsKept(string name) => Kept.ContainsKey(name);

    [Fact]
    public void The_statics_the_reset_leaves_alone_are_a_reviewed_few_that_still_exist()
    {
        var found = StaticFields.Find().Keys.ToHashSet();

        // A static that is not found here any more: its entry goes too.
        var gone = Kept.Keys.Except(found).ToList();
        Assert.True(gone.Count == 0, "no such static: " + string.Join(", ", gone));
        // Every other static must come back with the reset; the other tests here show that it does.
        Assert.True(found.Count > 100, "the statics were not found");
    }

    [Fact]
    public void After_a_played_run_the_reset_gives_every_static_its_first_value()
    {
        var fields = StaticFields.Find();
        var fresh = Fresh(fields);

        using (var bed = new FrontEndBed())
        {
            bed.OpenPicker();
            bed.Host.Step(30);
        }
        using (var bed = new MiniGameBed())
        {
            bed.Press(bed.View._playBtn);
            bed.Release();
            bed.Host.Step(120);
        }
        SetWhatARunSets();
        DataFolder.Flush();
        EngineRuntime.Reset();

        var differ = Differences(fields, fresh);
        Assert.True(differ.Count == 0, string.Join("\n", differ));
    }

    [Fact]
    public void Each_plain_value_that_is_changed_comes_back_with_the_reset()
    {
        var fields = StaticFields.Find();
        var fresh = Fresh(fields);
        var changed = new List<string>();
        foreach (var (name, field) in fields)
        {
            if (IsKept(name) || field.IsInitOnly || Changed(field.FieldType, field.GetValue(null)) is not { } value)
                continue;
            field.SetValue(null, value);
            changed.Add(name);
        }
        EngineRuntime.Reset();

        Assert.True(changed.Count > 40, $"only {changed.Count} values were changed");
        var differ = Differences(fields, fresh);
        Assert.True(differ.Count == 0, string.Join("\n", differ));
    }

    private static Dictionary<string, string> Fresh(IReadOnlyDictionary<string, System.Reflection.FieldInfo> fields)
    {
        _ = new HeadlessHost();
        StaticFields.RunStaticConstructors();
        EngineRuntime.Reset();
        return StaticFields.Describe(fields);
    }

    private static List<string> Differences(IReadOnlyDictionary<string, System.Reflection.FieldInfo> fields, Dictionary<string, string> fresh)
    {
        var after = StaticFields.Describe(fields);
        return fields.Keys.Where(k => !IsKept(k) && fresh[k] != after[k]).Select(k => $"{k}: first {fresh[k]}, after the reset {after[k]}").ToList();
    }

    // What a host or a run sets outside the scenes: the window's wiring, the game's switches.
    private static void SetWhatARunSets()
    {
        UILabel.Measure = static (text, size) => new Vector2(text.Length, size);
        EngineLog.Sink = static (_, _) => { };
        MissingContent.Reported = static _ => { };
        DLog.enableLogInfo = DLog.enableLogWarning = DLog.enableLogError = false;
        GameSingleton.UseEditorBridge = true;
        // Every bed has removed its data folder: what is resolved now is the run's scratch folder, not the user's.
        Assert.StartsWith(ScratchFolder.Root + Path.DirectorySeparatorChar, EnginePaths.TemporaryCachePath);
        EnginePaths.SetStreamingAssetsPath(Path.GetTempPath());
        Screen.Width = 1080;
        Screen.Height = 1920;
        Application.TargetFrameRate = 30;
        Application.Quit();
        DeepLinks.StartupUrl = "whiskball://open";
        UrlOpener.Handler = static _ => { };
        GameConstants.IN_GAME_VIEW = true;
        Pointer.Feed(new Vector2(5, 5), held: true, wheel: 1f);
        _ = GameManager.instance;
    }

    // A value other than the field's own, for the plain kinds a reset can simply assign back.
    private static object? Changed(Type type, object? value) => value switch
    {
        bool b => !b,
        int i => i + 7,
        long l => l + 7,
        float f => f + 7f,
        double d => d + 7d,
        Vector2 v => v + new Vector2(3, 4),
        string s => s + "-changed",
        null when type == typeof(string) => "changed",
        _ => null,
    };
}
