namespace Whiskball.Engine;

/// <summary>
/// A picture or sound the game asked for and cannot have: said in the log, and told to a host that wants
/// to stop at the first one (the desktop's --strict-content).
/// </summary>
public static class MissingContent
{
    /// <summary>Told each line after it is logged; a host sets it after the engine's reset.</summary>
    public static Action<string>? Reported { get; set; }

    public static void Report(string line)
    {
        EngineLog.Warning(line);
        Reported?.Invoke(line);
    }
}
