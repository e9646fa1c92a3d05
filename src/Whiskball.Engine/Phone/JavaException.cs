namespace Whiskball.Engine;

/// <summary>An error raised on the Java side of a call (no such class, no such method, a failure inside it).</summary>
public sealed class JavaException(string message) : Exception(message);
