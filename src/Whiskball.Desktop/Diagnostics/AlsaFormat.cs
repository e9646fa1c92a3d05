using System.Globalization;
using System.Text;

namespace Whiskball.Desktop.Diagnostics;

/// <summary>
/// Fills a C format text from the whole-number and pointer arguments of a variadic call, as ALSA's reports
/// need: %s, %c, %d, %i, %u, %x, %X, %o, %p and %%, with flags, a width, a precision and the length letters.
/// At a conversion it cannot fill (a float, a '*' width, more arguments than given) the rest of the text is
/// kept as it stands, so no argument is ever read that the format does not name.
/// </summary>
internal static class AlsaFormat
{
    /// <param name="readString">Reads the C string at a pointer argument; null for a null pointer.</param>
    public static string Fill(string format, ReadOnlySpan<nint> args, Func<nint, string?> readString)
    {
        var text = new StringBuilder(format.Length + 32);
        var next = 0;
        var i = 0;
        while (i < format.Length)
        {
            var c = format[i];
            if (c != '%')
            {
                text.Append(c);
                i++;
                continue;
            }
            if (i + 1 < format.Length && format[i + 1] == '%')
            {
                text.Append('%');
                i += 2;
                continue;
            }
            var end = ParseConversion(format, i + 1, out var conversion);
            if (end < 0 || next >= args.Length)
                return text.Append(format, i, format.Length - i).ToString();
            text.Append(Convert(conversion, args[next++], readString));
            i = end;
        }
        return text.ToString();
    }

    private readonly record struct Conversion(bool Left, bool Zeros, int Width, int Precision, bool Wide, char Kind);

    /// <summary>The index after the conversion that starts at <paramref name="at"/>; -1 for one that cannot be filled.</summary>
    private static int ParseConversion(string format, int at, out Conversion conversion)
    {
        conversion = default;
        bool left = false, zeros = false;
        for (; at < format.Length && "-+ #0".Contains(format[at]); at++)
        {
            left |= format[at] == '-';
            zeros |= format[at] == '0';
        }
        var width = ReadNumber(format, ref at);
        var precision = -1;
        if (at < format.Length && format[at] == '.')
        {
            at++;
            precision = Math.Max(0, ReadNumber(format, ref at));
        }
        var wide = false;
        for (; at < format.Length && "hlLqjzt".Contains(format[at]); at++)
            wide |= format[at] is 'l' or 'L' or 'q' or 'j' or 'z' or 't';
        if (at >= format.Length || !"sciduxXop".Contains(format[at]))
            return -1;
        conversion = new Conversion(left, zeros, width, precision, wide, format[at]);
        return at + 1;
    }

    private static int ReadNumber(string format, ref int at)
    {
        var value = 0;
        for (; at < format.Length && char.IsAsciiDigit(format[at]); at++)
            value = Math.Min(value * 10 + (format[at] - '0'), 4096);
        return value;
    }

    private static string Convert(Conversion conversion, nint arg, Func<nint, string?> readString)
    {
        var inv = CultureInfo.InvariantCulture;
        // Without a length letter the value is a C int: only the low 32 bits were passed.
        long signed = conversion.Wide ? arg : (int)arg;
        ulong unsigned = conversion.Wide ? (ulong)arg : (uint)arg;
        var body = conversion.Kind switch
        {
            's' => Clip(arg == 0 ? "(null)" : readString(arg) ?? "(null)", conversion.Precision),
            'c' => ((char)(byte)arg).ToString(),
            'd' or 'i' => signed.ToString(inv),
            'u' => unsigned.ToString(inv),
            'x' => unsigned.ToString("x", inv),
            'X' => unsigned.ToString("X", inv),
            'o' => System.Convert.ToString((long)unsigned, 8),
            _ => "0x" + ((ulong)arg).ToString("x", inv),
        };
        if (body.Length >= conversion.Width)
            return body;
        if (conversion.Left)
            return body.PadRight(conversion.Width);
        if (conversion.Zeros && conversion.Kind is not ('s' or 'c'))
            return body.StartsWith('-') ? "-" + body[1..].PadLeft(conversion.Width - 1, '0') : body.PadLeft(conversion.Width, '0');
        return body.PadLeft(conversion.Width);
    }

    private static string Clip(string text, int precision) => precision >= 0 && text.Length > precision ? text[..precision] : text;
}
