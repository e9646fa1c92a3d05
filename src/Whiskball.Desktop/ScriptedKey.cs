using Raylib_cs;

namespace Whiskball.Desktop;

/// <summary>A key pressed and released in frame <see cref="Frame"/>, as a quick tap of it would be.</summary>
public readonly record struct ScriptedKey(KeyboardKey Key, int Frame)
{
    /// <summary>The keys the game answers to.</summary>
    private static readonly KeyboardKey[] Known = [KeyboardKey.Escape, KeyboardKey.Backspace, KeyboardKey.F2, KeyboardKey.F11, KeyboardKey.Enter];

    public static string Names => string.Join(", ", Known);

    /// <summary>NAME@F, the name in any case.</summary>
    public static bool TryParse(string? text, out ScriptedKey key)
    {
        key = default;
        var at = text?.Split('@');
        if (at is not { Length: 2 }
            || !WholeNumber.TryParse(at[1], out var frame) || frame < 1)
            return false;
        foreach (var known in Known)
        {
            if (string.Equals(at[0], known.ToString(), StringComparison.OrdinalIgnoreCase))
            {
                key = new ScriptedKey(known, frame);
                return true;
            }
        }
        return false;
    }
}
