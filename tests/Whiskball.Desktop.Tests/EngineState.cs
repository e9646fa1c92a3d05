namespace Whiskball.Desktop.Tests;

/// <summary>
/// Each game runs in a process of its own on the shared virtual screen, so the test classes run side by
/// side. Tests that step the engine inside this process share its static state: they run one at a time,
/// after the others, so they never overlap each other or a test writing saved records in-process.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineState
{
    public const string Name = "Engine state";
}
