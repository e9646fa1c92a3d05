namespace Whiskball.Desktop.Tests;

/// <summary>
/// Tests that step the engine inside this process share its static state: they run one at a time, after
/// the others, so they never overlap each other or a test writing saved records in-process.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineState
{
    public const string Name = "Engine state";
}
