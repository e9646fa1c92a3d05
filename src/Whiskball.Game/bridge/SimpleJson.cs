/*
 * Turns JSON text into plain objects and back, for event payloads and the native library's
 * answers. Reading is a recursive descent over one StringReader: NextToken names what comes next,
 * ParseByToken picks the method for it, and objects and arrays call back into it for their
 * contents. Writing walks the value and appends to one StringBuilder. The two sides are matched on
 * numbers: the reader takes a '.' as the sign of a double, so the writer puts one in every finite
 * float and double.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Whiskball.Game.Bridge;

/// <summary>
/// Compact JSON writer and forgiving reader. The reader gives null rather than an error for text it
/// cannot make sense of (empty, cut short, too deeply nested); the one error it raises is a bad \u escape.
/// Objects read as <c>Dictionary&lt;string, object?&gt;</c>, arrays as <c>List&lt;object?&gt;</c>,
/// numbers as <c>long</c> or <c>double</c> (a whole number above <c>long</c>'s range that fits a <c>ulong</c> as one).
/// </summary>
public static class SimpleJson
{
    /// <summary>
    /// The JSON text null and unreadable text both give null, so a caller should test for the type
    /// it expects, as KesuSdkHelper does with its dictionary pattern.
    /// </summary>
    public static object? Deserialize(string? json) => json is null ? null : Parser.Parse(json);

    public static string Serialize(object? obj) => Serializer.Serialize(obj);

    private enum TOKEN
    {
        NONE,
        CURLY_OPEN,
        CURLY_CLOSE,
        SQUARED_OPEN,
        SQUARED_CLOSE,
        COLON,
        COMMA,
        STRING,
        NUMBER,
        TRUE,
        FALSE,
        NULL,
    }

    private sealed class Parser : IDisposable
    {
        private const string WHITE_SPACE = " \t\n\r";
        /// <summary>
        /// Characters that end a bare word or number. Without '}' here, the 1 in {"a":1} would be
        /// read as "1}", which is no number.
        /// </summary>
        private const string WORD_BREAK = " \t\n\r{}[],:\"";

        // Deeper text reads as null instead of exhausting the stack.
        private const int MaxDepth = 512;

        private readonly StringReader json;
        /// <summary>
        /// Count of objects and arrays open at the moment; raised and lowered in ParseByToken
        /// around each nested read.
        /// </summary>
        private int _depth;
        /// <summary>
        /// Set once and not cleared. It separates "too deep" from an ordinary null value, so open
        /// containers stop at once and Parse discards the whole result.
        /// </summary>
        private bool _tooDeep;

        private Parser(string jsonString) => json = new StringReader(jsonString);

        /// <exception cref="FormatException">A \u escape is not four hexadecimal digits.</exception>
        public static object? Parse(string jsonString)
        {
            using var parser = new Parser(jsonString);
            // Reads one value and stops; text after it is not looked at, so "1 2" gives 1.
            object? value = parser.ParseValue();
            return parser._tooDeep ? null : value;
        }

        public void Dispose() => json.Dispose();

        /// <summary>
        /// At the end of the text Peek gives -1, which this cast turns into the character U+FFFF,
        /// so callers test AtEnd first.
        /// </summary>
        private char PeekChar => (char)json.Peek();

        private char NextChar => (char)json.Read();

        private bool AtEnd => json.Peek() == -1;

        private string NextWord
        {
            get
            {
                var word = new StringBuilder();
                while (!AtEnd && WORD_BREAK.IndexOf(PeekChar) < 0)
                    word.Append(NextChar);
                return word.ToString();
            }
        }

        /// <summary>
        /// Reading this property can move the reader. Closing brackets, commas and bare words are
        /// consumed; opening brackets, quotes, colons and numbers stay in place for the method that
        /// handles them. Asking twice may therefore give two different tokens. NONE stands for both
        /// the end of the text and an unknown word.
        /// </summary>
        private TOKEN NextToken
        {
            get
            {
                EatWhitespace();
                if (AtEnd)
                    return TOKEN.NONE;

                switch (PeekChar)
                {
                    case '{':
                        return TOKEN.CURLY_OPEN;
                    case '}':
                        json.Read();
                        return TOKEN.CURLY_CLOSE;
                    case '[':
                        return TOKEN.SQUARED_OPEN;
                    case ']':
                        json.Read();
                        return TOKEN.SQUARED_CLOSE;
                    case ',':
                        json.Read();
                        return TOKEN.COMMA;
                    case '"':
                        return TOKEN.STRING;
                    case ':':
                        return TOKEN.COLON;
                    case '-':
                    case >= '0' and <= '9':
                        return TOKEN.NUMBER;
                }

                // Every break character is handled above, so the word consumes at least one character.
                return NextWord switch
                {
                    "false" => TOKEN.FALSE,
                    "true" => TOKEN.TRUE,
                    "null" => TOKEN.NULL,
                    _ => TOKEN.NONE,
                };
            }
        }

        private void EatWhitespace()
        {
            while (!AtEnd && WHITE_SPACE.IndexOf(PeekChar) >= 0)
                json.Read();
        }

        private object? ParseValue() => ParseByToken(NextToken);

        /// <summary>
        /// Takes a token already fetched, since ParseArray must look at it first and a consumed one
        /// such as true could not be fetched again.
        /// </summary>
        private object? ParseByToken(TOKEN token)
        {
            switch (token)
            {
                case TOKEN.CURLY_OPEN:
                case TOKEN.SQUARED_OPEN:
                    // With 512 containers open, the 513th is refused before its bracket is read.
                    if (_depth == MaxDepth)
                    {
                        _tooDeep = true;
                        return null;
                    }
                    _depth++;
                    object? nested = token == TOKEN.CURLY_OPEN ? ParseObject() : ParseArray();
                    _depth--;
                    return nested;
                case TOKEN.STRING:
                    return ParseString();
                case TOKEN.NUMBER:
                    return ParseNumber();
                case TOKEN.TRUE:
                    return true;
                case TOKEN.FALSE:
                    return false;
                // Covers null itself and tokens that cannot start a value. In {"a":,"b":1} the
                // comma is used up as a's value, so a is null and b is 1.
                default:
                    return null;
            }
        }

        /// <summary>
        /// Returns null when the text ends early, an unknown word stands where a name should be, or
        /// a name has no colon after it. The caller stores that null as a value and reads on from
        /// where this stopped.
        /// </summary>
        private Dictionary<string, object?>? ParseObject()
        {
            var map = new Dictionary<string, object?>();
            json.Read(); // '{'

            while (true)
            {
                switch (NextToken)
                {
                    case TOKEN.NONE:
                        return null;
                    // Commas are skipped, not counted, so {,"a":1,} reads like {"a":1}.
                    case TOKEN.COMMA:
                        continue;
                    case TOKEN.CURLY_CLOSE:
                        return map;
                    default:
                        string name = ParseString();
                        if (NextToken != TOKEN.COLON)
                            return null;
                        json.Read(); // ':'
                        // Assigned through the indexer, so a repeated name keeps its last value,
                        // where Add would throw.
                        map[name] = ParseValue();
                        if (_tooDeep)
                            return null;
                        break;
                }
            }
        }

        /// <summary>
        /// Skips commas as ParseObject does, so [1,,2] gives two items. An unknown word or a
        /// missing ']' makes the whole array null: [1,abc] does not keep its 1.
        /// </summary>
        private List<object?>? ParseArray()
        {
            var list = new List<object?>();
            json.Read(); // '['

            while (true)
            {
                // Fetched once per item and passed on, because NextToken has already consumed
                // words such as true.
                TOKEN token = NextToken;
                switch (token)
                {
                    case TOKEN.NONE:
                        return null;
                    case TOKEN.COMMA:
                        continue;
                    case TOKEN.SQUARED_CLOSE:
                        return list;
                    case TOKEN.COLON:
                        // The tokenizer leaves ':' in place; take it here as a non-value so the read moves on.
                        json.Read();
                        list.Add(null);
                        break;
                    default:
                        list.Add(ParseByToken(token));
                        if (_tooDeep)
                            return null;
                        break;
                }
            }
        }

        /// <summary>
        /// Starts on the opening quote, which NextToken left in place. If the text ends before the
        /// closing quote, what was read so far is returned.
        /// </summary>
        private string ParseString()
        {
            var text = new StringBuilder();
            json.Read(); // the opening quote, or whatever stands in its place

            while (!AtEnd)
            {
                char c = NextChar;
                if (c == '"')
                    break;
                if (c != '\\')
                {
                    text.Append(c);
                    continue;
                }

                // A lone backslash at the end of the text is dropped.
                if (AtEnd)
                    break;
                switch (NextChar)
                {
                    case '"':
                        text.Append('"');
                        break;
                    case '\\':
                        text.Append('\\');
                        break;
                    case '/':
                        text.Append('/');
                        break;
                    case 'b':
                        text.Append('\b');
                        break;
                    case 'f':
                        text.Append('\f');
                        break;
                    case 'n':
                        text.Append('\n');
                        break;
                    case 'r':
                        text.Append('\r');
                        break;
                    case 't':
                        text.Append('\t');
                        break;
                    case 'u':
                        // One escape gives one UTF-16 unit. A character outside the basic plane
                        // comes as two escapes, and appending both in turn rebuilds the pair.
                        text.Append(ReadCodeUnit());
                        break;
                    default:
                        // An unknown escape is dropped together with its letter.
                        break;
                }
            }
            return text.ToString();
        }

        /// <summary>
        /// Reads exactly four digits after the 'u'. Its exception is not caught in the parser, so
        /// it reaches the caller of Deserialize.
        /// </summary>
        private char ReadCodeUnit()
        {
            int value = 0;
            for (int i = 0; i < 4; i++)
            {
                int next = json.Read();
                if (next == -1 || !char.IsAsciiHexDigit((char)next))
                    throw new FormatException("A \\u escape in the JSON text is not four hexadecimal digits.");
                // Setting bit 0x20 turns 'A' to 'F' into lower case, so 'B' and 'b' both give 11.
                // For 00e9 the value goes 0, 0, 14, then 14 * 16 + 9 = 233. Four digits reach at
                // most 65535, which fits a char.
                value = value * 16 + (char.IsAsciiDigit((char)next) ? next - '0' : (next | 0x20) - 'a' + 10);
            }
            return (char)value;
        }

        /// <summary>
        /// Tries the narrowest type first: 9223372036854775807 is a long, one more is a ulong, and
        /// 18446744073709551616 becomes a double. A word that is no number, such as "-", gives 0.
        /// The cast to object on the last line keeps that 0 a long; without it the conditional
        /// would turn it into a double.
        /// </summary>
        private object ParseNumber()
        {
            string word = NextWord;
            // The point alone decides the type, so "2.0" stays a double and does not become the
            // long 2. A malformed word such as "1.2.3" gives 0.0.
            if (word.Contains('.'))
                return double.TryParse(word, NumberStyles.Any, CultureInfo.InvariantCulture, out double d) ? d : 0.0;
            if (long.TryParse(word, NumberStyles.Any, CultureInfo.InvariantCulture, out long l))
                return l;
            // A number that is not a whole one, or too large for a long ("1e-2", "1E22"), keeps its value.
            if (ulong.TryParse(word, NumberStyles.Any, CultureInfo.InvariantCulture, out ulong u))
                return u;
            // Beyond a double's range the parse gives the infinity of the sign.
            return double.TryParse(word, NumberStyles.Any, CultureInfo.InvariantCulture, out double value) ? value : (object)0L;
        }
    }

    /// <summary>
    /// Made anew for each call, so the builder holds the text of one value and calls share nothing.
    /// </summary>
    private sealed class Serializer
    {
        private readonly StringBuilder builder = new();

        public static string Serialize(object? obj)
        {
            var serializer = new Serializer();
            serializer.SerializeValue(obj);
            return serializer.builder.ToString();
        }

        private void SerializeValue(object? value)
        {
            // The first match wins: a type that is both a list and a dictionary is written as an
            // array. A collection that is neither, such as a HashSet, ends up in SerializeOther
            // and is written as its ToString text.
            switch (value)
            {
                case null:
                    builder.Append("null");
                    break;
                case string text:
                    SerializeString(text);
                    break;
                case bool flag:
                    builder.Append(flag ? "true" : "false");
                    break;
                case IList list:
                    SerializeArray(list);
                    break;
                case IDictionary map:
                    SerializeObject(map);
                    break;
                case char c:
                    SerializeString(c.ToString());
                    break;
                default:
                    SerializeOther(value);
                    break;
            }
        }

        private void SerializeObject(IDictionary map)
        {
            builder.Append('{');
            bool first = true;
            // Enumerating through IDictionary is what yields DictionaryEntry; a generic dictionary
            // enumerated as itself would yield KeyValuePair. Entries come out in the map's own
            // order.
            foreach (DictionaryEntry entry in map)
            {
                if (!first)
                    builder.Append(',');
                // Keys become text whatever their type, so the int key 1 is written as "1" and
                // reads back as a string.
                SerializeString(TextOf(entry.Key));
                builder.Append(':');
                SerializeValue(entry.Value);
                first = false;
            }
            builder.Append('}');
        }

        private void SerializeArray(IList list)
        {
            builder.Append('[');
            for (int i = 0; i < list.Count; i++)
            {
                if (i > 0)
                    builder.Append(',');
                SerializeValue(list[i]);
            }
            builder.Append(']');
        }

        private void SerializeString(string text)
        {
            builder.Append('"');
            foreach (char c in text)
            {
                switch (c)
                {
                    case '"':
                        builder.Append("\\\"");
                        break;
                    case '\\':
                        builder.Append("\\\\");
                        break;
                    case '\b':
                        builder.Append("\\b");
                        break;
                    case '\f':
                        builder.Append("\\f");
                        break;
                    case '\n':
                        builder.Append("\\n");
                        break;
                    case '\r':
                        builder.Append("\\r");
                        break;
                    case '\t':
                        builder.Append("\\t");
                        break;
                    case >= ' ' and <= '~':
                        builder.Append(c);
                        break;
                    default:
                        builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                        break;
                }
            }
            builder.Append('"');
        }

        private void SerializeOther(object value)
        {
            switch (value)
            {
                // JSON has no form for NaN or the infinities.
                case double d when !double.IsFinite(d):
                case float f when !float.IsFinite(f):
                    builder.Append("null");
                    break;
                // Must stay below the non-finite cases, because AppendPlainDecimal expects digits
                // and would take "NaN" for some.
                case double d:
                    AppendPlainDecimal(RoundTripText(d));
                    break;
                case float f:
                    AppendPlainDecimal(RoundTripText(f));
                    break;
                // Written without an added point, so the int 5 reads back as the long 5. A decimal
                // such as 1.5 has a point already and reads back as a double.
                case sbyte or byte or short or ushort or int or uint or long or ulong or decimal:
                    builder.Append(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture));
                    break;
                default:
                    SerializeString(TextOf(value));
                    break;
            }
        }

        // The shortest text of a few values reads back as a neighbour (2^-25 among them); all significant
        // digits always read back.
        private static string RoundTripText(double d)
        {
            var text = d.ToString("R", CultureInfo.InvariantCulture);
            // Tests the short text by parsing it and falls back to 17 significant digits, enough
            // to identify any double.
            return ReadBack(text) == d ? text : d.ToString("G17", CultureInfo.InvariantCulture);
        }

        // A float comes back through the reader as a double.
        private static string RoundTripText(float f)
        {
            var text = f.ToString("R", CultureInfo.InvariantCulture);
            // Compared after narrowing to float: "0.1" parses to a double that differs from the
            // widened 0.1f, yet both narrow to the same float.
            return (float)ReadBack(text) == f ? text : f.ToString("G9", CultureInfo.InvariantCulture);
        }

        private static double ReadBack(string text) => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

        /// <summary>
        /// Writes a float's round-trip text without an exponent and always with a '.', so the reader
        /// takes it back as the same double ("1E-20" would come back as the integer 0, "1" as an integer).
        /// </summary>
        private void AppendPlainDecimal(string roundTrip)
        {
            var e = roundTrip.IndexOf('E');
            var mantissa = e < 0 ? roundTrip : roundTrip[..e];
            // The sign must be allowed because the exponent is written like "+20" or "-05".
            var exponent = e < 0 ? 0 : int.Parse(roundTrip.AsSpan(e + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            // The sign is written first and removed, so the positions below count digits alone.
            // Negative zero comes out as -0.0.
            if (mantissa.StartsWith('-'))
            {
                builder.Append('-');
                mantissa = mantissa[1..];
            }
            var point = mantissa.IndexOf('.');
            // The digits without their point; "1.5E-05" gives "15", with the point counted
            // separately as position 1.
            var digits = point < 0 ? mantissa : mantissa.Remove(point, 1);
            // Where the point falls among the digits once the exponent is applied.
            var pointAt = (point < 0 ? mantissa.Length : point) + exponent;
            if (pointAt <= 0)
            {
                // For "1.5E-05" pointAt is 1 - 5 = -4, so four zeros go between "0." and "15",
                // giving 0.000015.
                builder.Append("0.").Append('0', -pointAt).Append(digits);
            }
            else if (pointAt >= digits.Length)
            {
                // For "1.5E+20" pointAt is 21, so "15" gets 19 zeros and then ".0". A plain "5"
                // has pointAt 1 and becomes 5.0.
                builder.Append(digits).Append('0', pointAt - digits.Length).Append(".0");
            }
            else
            {
                // The point falls inside the digits: "123.45" has digits "12345" and pointAt 3, so
                // it comes out unchanged.
                builder.Append(digits, 0, pointAt).Append('.').Append(digits, pointAt, digits.Length - pointAt);
            }
        }

        // Keys and other values are written in the invariant culture so the text does not depend on the device.
        private static string TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
    }
}
