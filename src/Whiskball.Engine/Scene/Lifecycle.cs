namespace Whiskball.Engine;

/// <summary>
/// Keeps every live object and runs the components' steps: creation (batched while a scene or a copy is
/// built), enable and disable as activity changes, start before the first update, updates, and the
/// destruction deferred to the end of the frame. An error in a component's step is reported and the
/// engine carries on.
/// </summary>
internal static class Lifecycle
{
    private static readonly List<SceneObject> AllObjects = new();
    private static readonly List<Component> PendingStarts = new();
    private static readonly List<Component> Updatables = new();
    private static readonly List<Component> BatchedCreations = new();
    private static readonly List<object> DestroyQueue = new();
    private static readonly Stack<List<Component>> SpareComponentLists = new();
    private static readonly Dictionary<Type, bool> OverridesUpdate = new();
    private static long _creationCounter;
    private static int _batchDepth;

    public static IReadOnlyList<SceneObject> Objects => AllObjects;

    public static void Register(SceneObject obj) => AllObjects.Add(obj);

    public static BatchScope Batch()
    {
        _batchDepth++;
        return new BatchScope();
    }

    public readonly struct BatchScope : IDisposable
    {
        public void Dispose()
        {
            if (--_batchDepth > 0)
                return;
            // Creation steps of a whole scene or copy run only once all of it exists. Taken out of the list
            // first: a copy made inside one of these steps runs its own batch, not the rest of this one.
            var batch = BatchedCreations.ToArray();
            BatchedCreations.Clear();
            foreach (var c in batch)
                if (!c.IsDestroyed && c.SceneObject.ActiveInHierarchy)
                    Activate(c);
        }
    }

    public static void ComponentAdded(Component c)
    {
        c.CreationOrder = ++_creationCounter;
        if (IsUpdatable(c.GetType()))
            Updatables.Add(c);
        if (!c.SceneObject.ActiveInHierarchy)
            return;
        if (_batchDepth > 0)
            BatchedCreations.Add(c);
        else
            Activate(c);
    }

    public static void HierarchyActiveChanged(SceneObject root, bool active)
    {
        // Lists are reused (one per nesting level: an enable or disable step may switch other objects),
        // so switching objects on and off, as list views do while scrolling, allocates nothing.
        var affected = SpareComponentLists.Count > 0 ? SpareComponentLists.Pop() : new List<Component>();
        try
        {
            Collect(root, affected);
            foreach (var c in affected)
            {
                if (c.IsDestroyed)
                    continue;
                if (active)
                {
                    if (c.SceneObject.ActiveInHierarchy)
                        ActivateOrBatch(c);
                }
                else
                {
                    Deactivate(c);
                }
            }
        }
        finally
        {
            affected.Clear();
            SpareComponentLists.Push(affected);
        }
    }

    public static void EnabledChanged(Component c)
    {
        if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy)
            return;
        if (c.Enabled)
            ActivateOrBatch(c);
        else
            Deactivate(c);
    }

    // Inside a scene or copy being built, creation steps wait until the whole of it exists.
    private static void ActivateOrBatch(Component c)
    {
        if (_batchDepth > 0 && !c.Awoken)
            BatchedCreations.Add(c);
        else
            Activate(c);
    }

    private static void Collect(SceneObject obj, List<Component> into)
    {
        into.AddRange(obj.Components);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf)
                Collect(children[i], into);
    }

    private static void Activate(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            Run(c, static x => x.Awake(), "Awake");
        }
        if (c.IsDestroyed || !c.Enabled || c.EnabledReported || !c.SceneObject.ActiveInHierarchy)
            return;
        c.EnabledReported = true;
        Run(c, static x => x.OnEnable(), "OnEnable");
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            PendingStarts.Add(c);
        }
    }

    private static void Deactivate(Component c)
    {
        if (!c.EnabledReported)
            return;
        c.EnabledReported = false;
        Run(c, static x => x.OnDisable(), "OnDisable");
    }

    /// <summary>Start steps of components that became active since the last frame, in the order they did.</summary>
    public static void RunPendingStarts()
    {
        // Components created by a start step start in this same pass.
        for (var i = 0; i < PendingStarts.Count; i++)
        {
            var c = PendingStarts[i];
            c.StartQueued = false;
            if (c.IsDestroyed || c.Started || !c.IsActiveAndEnabled)
                continue;
            c.Started = true;
            Run(c, static x => x.Start(), "Start");
        }
        PendingStarts.Clear();
    }

    public static void RunUpdates()
    {
        // Components added during this pass wait for their start step in the next frame.
        var count = Updatables.Count;
        for (var i = 0; i < count && i < Updatables.Count; i++)
        {
            var c = Updatables[i];
            if (c.Started && c.IsActiveAndEnabled)
                Run(c, static x => x.Update(), "Update");
        }
    }

    public static void QueueDestroy(object target) => DestroyQueue.Add(target);

    /// <summary>End of frame: everything destroyed during the frame goes now, children with their parents.</summary>
    public static void ProcessDestroys()
    {
        for (var i = 0; i < DestroyQueue.Count; i++)
        {
            switch (DestroyQueue[i])
            {
                case SceneObject obj when !obj.IsDestroyed:
                    DestroyNow(obj);
                    break;
                case Component c when !c.IsDestroyed:
                    DestroyComponentNow(c);
                    c.SceneObject.RemoveComponent(c);
                    break;
            }
        }
        DestroyQueue.Clear();
    }

    public static void DestroyNow(SceneObject obj)
    {
        var components = new List<Component>();
        CollectAll(obj, components);
        foreach (var c in components)
            if (!c.IsDestroyed)
                DestroyComponentNow(c);
        obj.SetParentForDestroy();
        MarkDestroyed(obj);
    }

    private static void CollectAll(SceneObject obj, List<Component> into)
    {
        into.AddRange(obj.Components);
        foreach (var child in obj.Children)
            CollectAll(child, into);
    }

    private static void MarkDestroyed(SceneObject obj)
    {
        obj.IsDestroyed = true;
        AllObjects.Remove(obj);
        foreach (var child in obj.Children)
            MarkDestroyed(child);
    }

    private static void DestroyComponentNow(Component c)
    {
        Deactivate(c);
        if (c.Awoken)
            Run(c, static x => x.OnDestroy(), "OnDestroy");
        c.IsDestroyed = true;
        if (IsUpdatable(c.GetType()))
            Updatables.Remove(c);
    }

    /// <summary>The first component of <typeparamref name="T"/> on an active object, in creation order.</summary>
    public static T? FindFirst<T>() where T : class
    {
        foreach (var obj in AllObjects)
        {
            if (!obj.ActiveInHierarchy)
                continue;
            var c = obj.GetComponent<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    public static SceneObject? FindObject(string name)
    {
        foreach (var obj in AllObjects)
            if (obj.Name == name && obj.ActiveInHierarchy)
                return obj;
        return null;
    }

    public static SceneObject? FindWithTag(string tag)
    {
        foreach (var obj in AllObjects)
            if (obj.Tag == tag && obj.ActiveInHierarchy)
                return obj;
        return null;
    }

    /// <summary>Destroys at once every root object that does not survive scene loads.</summary>
    public static void UnloadScene()
    {
        var roots = new List<SceneObject>();
        foreach (var obj in AllObjects)
            if (obj.Parent is null && !obj.SurvivesSceneLoads)
                roots.Add(obj);
        foreach (var root in roots)
            if (!root.IsDestroyed)
                DestroyNow(root);
    }

    private static bool IsUpdatable(Type type)
    {
        if (!OverridesUpdate.TryGetValue(type, out var overrides))
        {
            var method = type.GetMethod("Update",
                System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
                | System.Reflection.BindingFlags.Public, Type.EmptyTypes);
            overrides = method is not null && method.DeclaringType != typeof(Component);
            OverridesUpdate[type] = overrides;
        }
        return overrides;
    }

    private static void Run(Component c, Action<Component> step, string stepName)
    {
        try
        {
            step(c);
        }
        catch (Exception e)
        {
            EngineLog.Error($"{stepName} of {c.GetType().Name} on '{c.SceneObject.Name}' failed: {e}");
        }
    }

    public static void Reset()
    {
        AllObjects.Clear();
        PendingStarts.Clear();
        Updatables.Clear();
        BatchedCreations.Clear();
        DestroyQueue.Clear();
        _batchDepth = 0;
        _creationCounter = 0;
    }
}
