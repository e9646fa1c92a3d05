namespace Whiskball.Game.Core;

/// <summary>When a pool component makes its scene-set startup pools.</summary>
public enum StartupPoolMode
{
    Awake = 0,
    Start = 1,
    CallManually = 2,
}
