namespace Whiskball.Engine;

/// <summary>
/// A saved record file that cannot be decoded as the requested type: it ends early, carries a bad count or
/// length, repeats a map key, or names a member the type does not have. The services catch it and start
/// from their defaults.
/// </summary>
public sealed class SaveFormatException : FormatException
{
    public SaveFormatException(string message)
        : base(message)
    {
    }

    public SaveFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
