/*
 * Turns lifecycle steps into text lines in one static list, so a test can check the order of steps
 * across several objects. The list outlives a single test, so tests clear it before the steps they
 * check.
 */
namespace Whiskball.Engine.Tests.Scene;

/// <summary>Writes each lifecycle step it receives into a shared log.</summary>
public sealed class Recorder : Component
{
    public static readonly List<string> Log = new();

    /// <summary>
    /// Set it in the AddComponent callback, which runs before Awake; set later, the first lines
    /// would lack it.
    /// </summary>
    public string Label = "";

    protected internal override void Awake() => Log.Add($"{Label}.Awake");
    protected internal override void OnEnable() => Log.Add($"{Label}.OnEnable");
    protected internal override void Start() => Log.Add($"{Label}.Start@{Time.FrameCount}");
    protected internal override void Update() => Log.Add($"{Label}.Update@{Time.FrameCount}");
    protected internal override void OnDisable() => Log.Add($"{Label}.OnDisable");
    protected internal override void OnDestroy() => Log.Add($"{Label}.OnDestroy");
}
