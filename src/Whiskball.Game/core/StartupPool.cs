using Whiskball.Engine;

namespace Whiskball.Game.Core;

/// <summary>A pool made in advance, set in the scene: <see cref="size"/> idle copies of <see cref="template"/>.</summary>
public sealed class StartupPool
{
    public int size;

    public SceneObject? template;
}
