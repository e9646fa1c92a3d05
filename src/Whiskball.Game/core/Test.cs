using Whiskball.Engine;

namespace Whiskball.Game.Core;

/// <summary>A designer's scratch component: one text field, no behaviour.</summary>
public sealed class Test : Component
{
    public string testStr = "";
}
