namespace Whiskball.Desktop;

/// <summary>A picture of frame <see cref="Frame"/> (counted from 1), or of the last frame when it is null.</summary>
public readonly record struct ScriptedShot(string File, int? Frame)
{
    /// <summary>FILE, or FILE@F: the part after the last '@' is a frame when it is a whole number.</summary>
    public static bool TryParse(string? text, out ScriptedShot shot)
    {
        shot = default;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        var at = text.LastIndexOf('@');
        if (at >= 0 && text.AsSpan(at + 1).IndexOfAnyExceptInRange('0', '9') < 0 && at + 1 < text.Length)
        {
            if (at == 0 || !WholeNumber.TryParse(text.AsSpan(at + 1), out var frame) || frame < 1)
                return false;
            shot = new ScriptedShot(text[..at], frame);
            return true;
        }
        shot = new ScriptedShot(text, null);
        return true;
    }

    /// <summary>Written at the end of <paramref name="frame"/>, the run's last when <paramref name="last"/>.</summary>
    public bool IsTakenIn(long frame, bool last) => Frame is int f ? f == frame : last;
}
