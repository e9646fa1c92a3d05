/*
 * Hands out copies of templates and takes them back, so that repeated effects need not be created
 * each time. The static methods work on the current pool component, which holds two tables: idle
 * copies by template, and handed-out copies with the template each came from. Spawn moves a copy
 * from the first table to the second, or instantiates one when none is idle, and Recycle moves it
 * back. Path overloads first resolve the path through a static cache, which outlives any single
 * pool component.
 */
using System.Numerics;
using Whiskball.Engine;

namespace Whiskball.Game.Core;

/// <summary>
/// Keeps copies of templates for reuse: a recycled copy is deactivated and parked under the pool's object,
/// and the next spawn of its template takes it back. Templates come directly or by resource path (loaded once).
/// </summary>
public sealed class ObjectPool : Component
{
    private static ObjectPool? _instance;
    /// <summary>
    /// Scratch list shared by the RecycleAll overloads; RecycleCollected leaves it empty for the
    /// next call.
    /// </summary>
    private static readonly List<SceneObject> tempList = new();
    private static readonly Dictionary<string, SceneObject?> pathToTemplateDict = new(StringComparer.Ordinal);

    /// <summary>
    /// Idle copies by template. Entries are added by CreatePool and not removed, so a template that
    /// has a list keeps it.
    /// </summary>
    private readonly Dictionary<SceneObject, List<SceneObject>> pooledObjects = new();
    /// <summary>
    /// Maps each handed-out copy to its template, which is how Recycle finds the list to return it
    /// to.
    /// </summary>
    private readonly Dictionary<SceneObject, SceneObject> spawnedObjects = new();

    /// <summary>Set in the scene.</summary>
    public StartupPoolMode startupPoolMode;

    /// <summary>Set in the scene.</summary>
    public StartupPool[]? startupPools;

    private bool startupPoolsCreated;

    static ObjectPool()
    {
        // A fresh engine has a fresh resource registry, so cached templates would be stale.
        EngineRuntime.Resetting += static () =>
        {
            _instance = null;
            tempList.Clear();
            pathToTemplateDict.Clear();
        };
    }

    /// <summary>The pool in use: the last one created, else the first in the scene, else a new one.</summary>
    public static ObjectPool instance
    {
        get
        {
            if (_instance.IsAlive())
                return _instance!;
            _instance = Scenes.FindFirst<ObjectPool>() ?? new SceneObject("ObjectPool").AddComponent<ObjectPool>();
            return _instance;
        }
    }

    protected override void Awake()
    {
        // Set before the start-up pools are made, because CreateStartupPools reaches its pool
        // through the instance property.
        _instance = this;
        if (startupPoolMode == StartupPoolMode.Awake)
            CreateStartupPools();
    }

    protected override void Start()
    {
        if (startupPoolMode == StartupPoolMode.Start)
            CreateStartupPools();
    }

    public static void CreateStartupPools()
    {
        var pool = instance;
        // The start-up entries are handled once per pool component, whether a start-up mode or a
        // direct call gets here first.
        if (pool.startupPoolsCreated)
            return;
        pool.startupPoolsCreated = true;
        if (pool.startupPools is null)
            return;
        foreach (var entry in pool.startupPools)
            if (entry is not null)
                CreatePool(entry.template, entry.size);
    }

    /// <summary>Gives <paramref name="template"/> a pool with <paramref name="initialPoolSize"/> idle copies.</summary>
    public static void CreatePool(SceneObject? template, int initialPoolSize)
    {
        if (template is null)
            return;
        var pool = instance;
        // An existing pool is left as it is: asking for 10 copies of a template that already has 3
        // idle adds none.
        if (pool.pooledObjects.ContainsKey(template))
            return;
        var list = new List<SceneObject>();
        // Registered before the size check, so a size of 0 still gives the template an empty list
        // that Spawn can find.
        pool.pooledObjects.Add(template, list);
        if (initialPoolSize < 1)
            return;
        // Copies are made inactive so their creation steps wait for their first spawn.
        var wasActive = template.ActiveSelf;
        template.SetActive(false);
        while (list.Count < initialPoolSize)
        {
            var copy = SceneObject.Instantiate(template, pool.SceneObject);
            // Without this exit a failed copy would leave the count unchanged and the loop would
            // not end.
            if (copy is null)
                break;
            list.Add(copy);
        }
        // Puts back the template's own state, since it was switched off just for the copying.
        template.SetActive(wasActive);
    }

    /// <summary>
    /// Returns null when there is no template or no copy can be made; otherwise the copy is placed
    /// and recorded as handed out.
    /// </summary>
    public static SceneObject? Spawn(SceneObject? template, SceneObject? parent, Vector3 position, float rotation)
    {
        if (template is null)
            return null;
        var pool = instance;
        if (!pool.pooledObjects.TryGetValue(template, out var list))
        {
            // The first spawn of a template makes its pool with one idle copy and calls again. The
            // second pass finds the list, so the recursion goes one level deep.
            CreatePool(template, 1);
            return Spawn(template, parent, position, rotation);
        }
        SceneObject? copy = null;
        // Takes the copy idle longest and drops destroyed ones on the way: from [destroyed, A, B]
        // it discards the first, picks A and leaves [B].
        while (list.Count > 0 && copy is null)
        {
            var idle = list[0];
            list.RemoveAt(0);
            if (idle.IsAlive())
                copy = idle;
        }
        if (copy is not null)
        {
            // Placed while still inactive, so whatever activation triggers sees the new parent and
            // position.
            Place(copy, template, parent, position, rotation);
            copy.SetActive(true);
        }
        else
        {
            copy = SceneObject.Instantiate(template, parent);
            if (copy is null)
                return null;
            Place(copy, template, parent, position, rotation);
        }
        // Without this record Recycle would treat the copy as a stranger and destroy it.
        pool.spawnedObjects[copy] = template;
        return copy;
    }

    private static void Place(SceneObject copy, SceneObject template, SceneObject? parent, Vector3 position, float rotation)
    {
        // Parent first, because the local values that follow are relative to it. Scale is reset
        // from the template, as earlier use or reparenting may have changed it.
        copy.SetParent(parent, worldPositionStays: false);
        copy.LocalPosition = position;
        copy.LocalRotation = rotation;
        copy.LocalScale = template.LocalScale;
    }

    public static SceneObject? Spawn(SceneObject? template, SceneObject? parent, Vector3 position) =>
        Spawn(template, parent, position, 0f);

    public static SceneObject? Spawn(SceneObject? template, Vector3 position, float rotation) =>
        Spawn(template, null, position, rotation);

    public static SceneObject? Spawn(SceneObject? template, SceneObject? parent) =>
        Spawn(template, parent, Vector3.Zero, 0f);

    public static SceneObject? Spawn(SceneObject? template, Vector3 position) =>
        Spawn(template, null, position, 0f);

    public static SceneObject? Spawn(SceneObject? template) =>
        Spawn(template, null, Vector3.Zero, 0f);

    public static SceneObject? Spawn(string path, SceneObject? parent, Vector3 position, float rotation) =>
        Spawn(GetTemplateFromPath(path), parent, position, rotation);

    public static SceneObject? Spawn(string path, SceneObject? parent, Vector3 position) =>
        Spawn(GetTemplateFromPath(path), parent, position, 0f);

    public static SceneObject? Spawn(string path, Vector3 position, float rotation) =>
        Spawn(GetTemplateFromPath(path), null, position, rotation);

    public static SceneObject? Spawn(string path, SceneObject? parent) =>
        Spawn(GetTemplateFromPath(path), parent, Vector3.Zero, 0f);

    public static SceneObject? Spawn(string path, Vector3 position) =>
        Spawn(GetTemplateFromPath(path), null, position, 0f);

    public static SceneObject? Spawn(string path) =>
        Spawn(GetTemplateFromPath(path), null, Vector3.Zero, 0f);

    /// <summary>Loads a path once for the life of the process; a path naming no template stays cached as none.</summary>
    private static SceneObject? GetTemplateFromPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!pathToTemplateDict.TryGetValue(path, out var template))
        {
            // An object that loads but is not a template counts as none, so spawning by that path
            // returns null.
            template = Resources.Load<SceneObject>(path) is { IsTemplate: true } loaded ? loaded : null;
            pathToTemplateDict[path] = template;
        }
        return template;
    }

    /// <summary>Returns a handed-out copy to its pool; anything else is destroyed.</summary>
    public static void Recycle(SceneObject? obj)
    {
        if (obj is null)
            return;
        var pool = instance;
        // Recycle a copy once per spawn: the record goes on the first call, so a second call takes
        // the destroy branch.
        if (pool.spawnedObjects.TryGetValue(obj, out var template))
        {
            // A copy destroyed while out cannot be parked; it stays recorded.
            if (!obj.IsAlive())
                return;
            // The lookup finds a list because Spawn records a copy after its template's pool
            // exists, and pools are not removed.
            pool.pooledObjects[template].Add(obj);
            pool.spawnedObjects.Remove(obj);
            obj.SetParent(pool.SceneObject, worldPositionStays: true);
            obj.SetActive(false);
        }
        else
        {
            SceneObject.Destroy(obj);
        }
    }

    public static void RecycleAll(SceneObject? template)
    {
        // Copies are collected first because Recycle removes entries from this table, which must
        // not change under the loop.
        foreach (var (copy, from) in instance.spawnedObjects)
            if (from == template)
                tempList.Add(copy);
        RecycleCollected();
    }

    public static void RecycleAll()
    {
        tempList.AddRange(instance.spawnedObjects.Keys);
        RecycleCollected();
    }

    private static void RecycleCollected()
    {
        // Copies destroyed while out pass through here without effect and keep their records.
        for (var i = 0; i < tempList.Count; i++)
            Recycle(tempList[i]);
        tempList.Clear();
    }

    public static bool IsSpawned(SceneObject? obj) => obj is not null && instance.spawnedObjects.ContainsKey(obj);

    /// <summary>
    /// Counts list entries, so an idle copy destroyed elsewhere is included until a spawn discards
    /// it. A template without a pool gives 0.
    /// </summary>
    public static int CountPooled(SceneObject? template) =>
        template is not null && instance.pooledObjects.TryGetValue(template, out var list) ? list.Count : 0;

    /// <summary>
    /// Walks the whole table of handed-out copies, so the cost grows with all templates' copies,
    /// not just this one's.
    /// </summary>
    public static int CountSpawned(SceneObject? template)
    {
        var count = 0;
        foreach (var from in instance.spawnedObjects.Values)
            if (from == template)
                count++;
        return count;
    }

    public static int CountAllPooled()
    {
        var count = 0;
        foreach (var list in instance.pooledObjects.Values)
            count += list.Count;
        return count;
    }

    /// <summary>
    /// Fills the caller's list, or a new one if null, and returns it. The result is a snapshot:
    /// editing it leaves the pool's own list untouched. Without appendList, earlier contents are
    /// cleared.
    /// </summary>
    public static List<SceneObject> GetPooled(SceneObject? template, List<SceneObject>? list, bool appendList)
    {
        list ??= new List<SceneObject>();
        if (!appendList)
            list.Clear();
        if (template is not null && instance.pooledObjects.TryGetValue(template, out var idle))
            list.AddRange(idle);
        return list;
    }

    /// <summary>
    /// Follows the same list rules as GetPooled, but picks matches out of the handed-out table.
    /// </summary>
    public static List<SceneObject> GetSpawned(SceneObject? template, List<SceneObject>? list, bool appendList)
    {
        list ??= new List<SceneObject>();
        if (!appendList)
            list.Clear();
        foreach (var (copy, from) in instance.spawnedObjects)
            if (from == template)
                list.Add(copy);
        return list;
    }

    /// <summary>Destroys the idle copies of <paramref name="template"/>; its pool stays, empty.</summary>
    public static void DestroyPooled(SceneObject? template)
    {
        if (template is null || !instance.pooledObjects.TryGetValue(template, out var idle))
            return;
        foreach (var copy in idle)
            SceneObject.Destroy(copy);
        // Cleared after the loop so that later spawns do not have to step over destroyed copies.
        idle.Clear();
    }

    public static void DestroyAll(SceneObject? template)
    {
        // Recycling first moves handed-out copies into the idle list: with 2 out and 3 idle, the
        // next call destroys all 5.
        RecycleAll(template);
        DestroyPooled(template);
    }
}
