using Whiskball.Engine;

namespace Whiskball.Game.Core;

/// <summary>
/// Base of the scene components that exist once and outlive scene loads. The first one whose creation step
/// runs claims the instance; a later copy (the first scene loaded again) destroys its own object.
/// </summary>
public abstract class PersistentSingleton<T> : Component where T : PersistentSingleton<T>, new()
{
    private static T? _instance;

    /// <summary>Set when this component claims the instance.</summary>
    internal bool _enabled;

    /// <summary>The creation step found another instance and is removing this copy; the derived step stops.</summary>
    protected bool IsLaterCopy { get; private set; }

    static PersistentSingleton()
    {
        // A fresh engine has no objects, so nothing stays claimed.
        EngineRuntime.Resetting += static () => _instance = null;
    }

    /// <summary>The claimed instance, found in the loaded scenes or made on a new object when there is none.</summary>
    public static T Instance
    {
        get
        {
            if (_instance.IsAlive())
                return _instance!;
            _instance = Scenes.FindFirst<T>() ?? new SceneObject(typeof(T).Name).AddComponent<T>();
            return _instance;
        }
    }

    /// <summary>Derived classes run this first; their own step follows in every case.</summary>
    protected override void Awake()
    {
        if (!Application.IsPlaying)
            return;
        // Instance may have found this component before its creation step ran: it claims all the same,
        // or it would not survive the next scene load.
        if (!_instance.IsAlive() || _instance == this)
        {
            _instance = (T)this;
            SceneObject.DontDestroyOnLoad();
            _enabled = true;
        }
        else
        {
            IsLaterCopy = true;
            SceneObject.Destroy(SceneObject);
        }
    }
}
