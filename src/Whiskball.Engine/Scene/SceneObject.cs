using System.Numerics;

namespace Whiskball.Engine;

/// <summary>
/// An object in a scene: a name, a tag, an active flag, a place in the hierarchy with a local
/// position, rotation (degrees about the view axis) and scale, and the components that give it behaviour.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private static int _nextId;

    private readonly List<Component> _components = new();
    private readonly List<SceneObject> _children = new();
    private readonly Action<SceneObject>? _builder;
    private bool _activeSelf = true;

    public int Id { get; }

    internal static void ResetIds() => _nextId = 0;

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public Vector3 LocalPosition { get; set; }

    /// <summary>Degrees about the view axis, counter-clockwise.</summary>
    public float LocalRotation { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>A template lives in no scene; it is only ever copied by <see cref="Instantiate"/>.</summary>
    public bool IsTemplate { get; }

    /// <summary>True once the end of the frame in which it was destroyed has passed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool DestroyRequested { get; set; }

    internal bool SurvivesSceneLoads { get; private set; }

    /// <summary>Lets the UI layer keep its per-object data (a rectangle) without a lookup.</summary>
    public object? UIData { get; set; }

    /// <summary>Creates an active object at the root of the loaded scene.</summary>
    public SceneObject(string name = "New Object") : this(name, isTemplate: false, builder: null)
    {
    }

    private SceneObject(string name, bool isTemplate, Action<SceneObject>? builder)
    {
        Id = Interlocked.Increment(ref _nextId);
        Name = name;
        IsTemplate = isTemplate;
        _builder = builder;
        if (!isTemplate)
            Lifecycle.Register(this);
    }

    /// <summary>
    /// A template: <paramref name="build"/> runs once on the template itself (so its components can be
    /// read) and again on every copy made by <see cref="Instantiate"/>.
    /// </summary>
    public static SceneObject CreateTemplate(string name, Action<SceneObject> build)
    {
        var template = new SceneObject(name, isTemplate: true, build);
        build(template);
        return template;
    }

    /// <summary>
    /// A fresh copy of a template (built again, active as the template is, with its local transform).
    /// Creation steps of the copy run after the whole copy is built.
    /// </summary>
    public static SceneObject? Instantiate(SceneObject? template, SceneObject? parent = null)
    {
        if (template is null)
            return null;
        if (template._builder is null)
        {
            EngineLog.Error($"'{template.Name}' is not a template and cannot be copied.");
            return null;
        }
        using (Lifecycle.Batch())
        {
            var copy = new SceneObject(template.Name);
            copy._activeSelf = false;
            copy.SetParent(parent, worldPositionStays: false);
            try
            {
                template._builder(copy);
            }
            catch
            {
                // A half-built copy must not stay in the scene; its creation steps have not run yet.
                Lifecycle.DestroyNow(copy);
                throw;
            }
            copy.LocalPosition = template.LocalPosition;
            copy.LocalRotation = template.LocalRotation;
            copy.LocalScale = template.LocalScale;
            copy.Tag = template.Tag;
            copy.SetActive(template._activeSelf);
            return copy;
        }
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>False anywhere inside a template: a template's parts take no part in the scene.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o is not null; o = o.Parent)
                if (!o._activeSelf || o.IsDestroyed || o.IsTemplate)
                    return false;
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value)
            return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive)
            Lifecycle.HierarchyActiveChanged(this, isActive);
    }

    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
        var wasActive = ActiveInHierarchy;
        var worldPos = Position;
        var worldRot = Rotation;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
        }
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive)
            Lifecycle.HierarchyActiveChanged(this, isActive);
    }

    internal void SetParentForDestroy()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    /// <summary>Keeps this object (a root object) when another scene is loaded.</summary>
    public void DontDestroyOnLoad()
    {
        SetParent(null);
        SurvivesSceneLoads = true;
    }

    /// <summary>Removes the object and its children at the end of the current frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.DestroyRequested || obj.IsTemplate)
            return;
        obj.DestroyRequested = true;
        Lifecycle.QueueDestroy(obj);
    }

    // ---- components ----

    public T AddComponent<T>(Action<T>? configure = null) where T : Component, new()
    {
        var component = new T();
        AttachComponent(component, configure is null ? null : c => configure((T)c));
        return (T)component;
    }

    /// <summary>Adds a component of a run-time type (it needs a parameterless constructor).</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type))
            throw new ArgumentException($"{type.Name} is not a component.", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        AttachComponent(component, null);
        return component;
    }

    private void AttachComponent(Component component, Action<Component>? configure)
    {
        component.Attach(this);
        _components.Add(component);
        configure?.Invoke(component);
        if (!IsTemplate)
            Lifecycle.ComponentAdded(component);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                results.Add(t);
    }

    /// <summary>The first <typeparamref name="T"/> on this object or the nearest parent that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    /// <summary>Depth-first, this object first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in _children)
        {
            if (!includeInactive && !child._activeSelf)
                continue;
            var c = child.GetComponentInChildren<T>(includeInactive);
            if (c is not null)
                return c;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf)
            return;
        GetComponents(results);
        foreach (var child in _children)
            child.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The child with this name, searched depth-first; a '/' separated path walks down.</summary>
    public SceneObject? FindChild(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var child in current._children)
                if (child.Name == part && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    // ---- transform ----

    /// <summary>Local to world: scale, then rotate, then move, up through the parents.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var m = Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
                    * Matrix3x2.CreateRotation(LocalRotation * (MathF.PI / 180f))
                    * Matrix3x2.CreateTranslation(LocalPosition.X, LocalPosition.Y);
            return Parent is null ? m : m * Parent.LocalToWorld;
        }
    }

    public Vector3 Position
    {
        get
        {
            if (Parent is null)
                return LocalPosition;
            var p = Vector2.Transform(new Vector2(LocalPosition.X, LocalPosition.Y), Parent.LocalToWorld);
            return new Vector3(p, Parent.Position.Z + LocalPosition.Z);
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            Matrix3x2.Invert(Parent.LocalToWorld, out var inverse);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            LocalPosition = new Vector3(p, value.Z - Parent.Position.Z);
        }
    }

    public float Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation + LocalRotation;
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    public Vector3 LossyScale => Parent is null ? LocalScale : LocalScale * Parent.LossyScale;

    public override string ToString() => Name;
}
