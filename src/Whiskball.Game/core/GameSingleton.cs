using Whiskball.Engine;
using Whiskball.Game.Bridge;

namespace Whiskball.Game.Core;

/// <summary>
/// The root object: holds the native bridge. Provisional shape until the persistent-singleton base
/// lands; the start-up step follows with it.
/// </summary>
public class GameSingleton : Component
{
    private static GameSingleton? _instance;

    private IKesuBridge nativeBridge = null!;

    public static GameSingleton Instance
    {
        get
        {
            if (!_instance.IsAlive())
                _instance = Scenes.FindFirst<GameSingleton>() ?? new SceneObject(nameof(GameSingleton)).AddComponent<GameSingleton>();
            return _instance!;
        }
    }

    public IKesuBridge NativeBridge => nativeBridge;
}
