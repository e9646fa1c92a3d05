using Whiskball.Engine;

namespace Whiskball.Game.Core;

/// <summary>An effect object and how long it lives.</summary>
public sealed class FxInstance
{
    public SceneObject? instance;
    public float lifeTime;
}
