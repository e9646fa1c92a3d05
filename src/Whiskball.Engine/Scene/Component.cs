namespace Whiskball.Engine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The engine calls the steps in this order:
/// <see cref="Awake"/> once, when the object is first active (after the whole scene or copy is built);
/// <see cref="OnEnable"/> each time it becomes enabled and active; <see cref="Start"/> once, before its first
/// <see cref="Update"/>; <see cref="OnDisable"/> when it stops being enabled and active; <see cref="OnDestroy"/>
/// at the end of the frame it is destroyed in (only if it was awoken).
/// </summary>
public abstract class Component
{
    private SceneObject? _owner;
    private bool _enabled = true;

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException("The component is not attached.");

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    /// <summary>OnEnable has run and OnDisable has not run since.</summary>
    internal bool EnabledReported { get; set; }

    internal long CreationOrder { get; set; }

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyRequested { get; set; }

    internal void Attach(SceneObject owner) => _owner = owner;

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    /// <summary>Whether this component takes part (its object must also be active).</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            Lifecycle.EnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _owner is not null && _owner.ActiveInHierarchy;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Removes this component at the end of the current frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed || component.DestroyRequested)
            return;
        component.DestroyRequested = true;
        Lifecycle.QueueDestroy(component);
    }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Another object's collider began to overlap one of this object's colliders.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    public override string ToString() => $"{GetType().Name} on {_owner?.Name}";
}

public static class EngineObjectExtensions
{
    /// <summary>Not null and not destroyed: a destroyed object counts as absent.</summary>
    public static bool IsAlive(this SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Not null and not destroyed (nor on a destroyed object).</summary>
    public static bool IsAlive(this Component? component) =>
        component is not null && !component.IsDestroyed && !component.SceneObject.IsDestroyed;
}
