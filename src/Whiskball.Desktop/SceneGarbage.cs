using Whiskball.Engine;

namespace Whiskball.Desktop;

/// <summary>
/// Hands back what building a scene left behind, once the scene has been shown. The collector sizes its
/// youngest generation by the processor's cache, tens of MiB on a large one: more than a whole session of
/// this game allocates, so it would never run, and every byte start-up dropped would stay resident.
/// </summary>
internal sealed class SceneGarbage
{
    private string? _collectedFor;

    /// <summary>Call after a frame is shown; collects once for each scene, after its first frame.</summary>
    public void AfterFrame()
    {
        var scene = Scenes.ActiveSceneName;
        if (scene is null || string.Equals(scene, _collectedFor, StringComparison.Ordinal))
            return;
        _collectedFor = scene;
        // Aggressive: the memory freed goes back to the system now, not when the collector next needs room.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
