using System.Buffers;
using System.Collections;
using System.Globalization;

namespace QDRuna.Utils;

public static partial class QDJSON
{
    /// <summary>
    /// One writing into one builder: compact, or indented with tabs when pretty printing is on. Containers nested
    /// deeper than <see cref="MaxDepth"/> (as in a value that contains itself) raise a <see cref="FormatException"/>.
    /// </summary>
    internal sealed class Serializer(bool toUnicodeString, bool pretty)
    {
        /// <summary>What a string may hold beyond a surrogate that needs a look when not every character is escaped.</summary>
        static readonly SearchValues<char> PlainEscapes = SearchValues.Create("\"\\\b\f\n\r\t");

        readonly PooledText builder = new();
        int prettyLevel = pretty ? 0 : -1;
        int depth;

        public string Write(object? value)
        {
            try
            {
                SerializeValue(value);
                return builder.ToString();
            }
            finally
            {
                builder.Dispose();
            }
        }

        void SerializeValue(object? value)
        {
            switch (value)
            {
                case QDJSONObject json:
                    SerializeHeld(json.Held);
                    break;
                default:
                    SerializeHeld(HeldValue.From(value));
                    break;
            }
        }

        void SerializeHeld(in HeldValue held)
        {
            switch (held.kind)
            {
                case HeldKind.Nothing:
                    builder.Append("null");
                    break;
                case HeldKind.Bool:
                    builder.Append(held.bits != 0 ? "true" : "false");
                    break;
                case HeldKind.Text:
                    SerializeString((string)held.reference!);
                    break;
                case HeldKind.List:
                    SerializeList((List<QDJSONObject?>)held.reference!);
                    break;
                case HeldKind.Dict:
                    SerializeDict((SerializableDictionary<string, QDJSONObject?>)held.reference!);
                    break;
                case HeldKind.Other:
                    SerializeOther(held.reference!);
                    break;
                default:
                    // A non-finite number has no JSON text; null keeps the document readable.
                    if (JsonNumberText.IsNonFinite(held)) builder.Append("null");
                    else builder.Advance(JsonNumberText.Write(held, builder.Free(JsonNumberText.MaxChars)).Length);
                    break;
            }
        }

        void SerializeOther(object value)
        {
            switch (value)
            {
                case IList items:
                    Open('[');
                    for (int i = 0; i < items.Count; i++)
                    {
                        if (i > 0) Separate();
                        SerializeValue(items[i]);
                    }
                    Close(']');
                    break;
                case IDictionary map:
                    Open('{');
                    bool first = true;
                    var entries = map.GetEnumerator();
                    while (entries.MoveNext())
                    {
                        if (!first) Separate();
                        first = false;
                        SerializeMember(Convert.ToString(entries.Key, CultureInfo.InvariantCulture) ?? "", entries.Value);
                    }
                    Close('}');
                    break;
                case char c:
                    SerializeString(c.ToString());
                    break;
                default:
                    SerializeString(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
                    break;
            }
        }

        void SerializeList(List<QDJSONObject?> items)
        {
            Open('[');
            for (int i = 0; i < items.Count; i++)
            {
                if (i > 0) Separate();
                if (items[i] is { } item) SerializeHeld(item.Held);
                else builder.Append("null");
            }
            Close(']');
        }

        void SerializeDict(SerializableDictionary<string, QDJSONObject?> map)
        {
            Open('{');
            bool first = true;
            foreach (var pair in map)
            {
                if (!first) Separate();
                first = false;
                SerializeKey(pair.Key);
                if (pair.Value is { } value) SerializeHeld(value.Held);
                else builder.Append("null");
            }
            Close('}');
        }

        void SerializeMember(string key, object? value)
        {
            SerializeKey(key);
            SerializeValue(value);
        }

        void SerializeKey(string key)
        {
            SerializeString(key);
            builder.Append(':');
            if (prettyLevel != -1) builder.Append(' ');
        }

        void Open(char bracket)
        {
            if (++depth > MaxDepth) throw TooDeep();
            builder.Append(bracket);
            if (prettyLevel == -1) return;
            prettyLevel++;
            NewLine();
        }

        void Close(char bracket)
        {
            depth--;
            if (prettyLevel != -1)
            {
                prettyLevel--;
                NewLine();
            }
            builder.Append(bracket);
        }

        void Separate()
        {
            builder.Append(',');
            if (prettyLevel != -1) NewLine();
        }

        void NewLine()
        {
            builder.Append('\n');
            builder.Append('\t', prettyLevel);
        }

        /// <summary>
        /// The text in quotes: a short text that needs no escape is written in one go; otherwise runs that need nothing
        /// are copied whole, and each character found by <see cref="NextToLookAt"/> is written escaped, replaced or as it is.
        /// </summary>
        void SerializeString(string text)
        {
            if (text.Length > ShortText)
            {
                builder.Append('"');
                WriteFrom(text, 0);
                return;
            }
            var room = builder.Free(text.Length + 2);
            room[0] = '"';
            int copied = CopyPlain(text, room[1..]);
            if (copied == text.Length)
            {
                room[copied + 1] = '"';
                builder.Advance(copied + 2);
                return;
            }
            builder.Advance(copied + 1);
            WriteFrom(text, copied);
        }

        /// <summary>The text from <paramref name="runStart"/> on and the closing quote.</summary>
        void WriteFrom(string text, int runStart)
        {
            while (runStart < text.Length)
            {
                int found = NextToLookAt(text.AsSpan(runStart));
                if (found < 0) break;
                int i = runStart + found;
                builder.Append(text.AsSpan(runStart, i - runStart));
                WriteLookedAt(text, i);
                runStart = i + 1;
            }
            builder.Append(text.AsSpan(runStart));
            builder.Append('"');
        }

        /// <summary>Texts up to this length are copied a character at a time until one needs a look: most keys and short values need none, and the span searches cost more than they save on so few characters.</summary>
        const int ShortText = 24;

        /// <summary>Copies the text's first characters that need no look into <paramref name="room"/>; the count copied.</summary>
        int CopyPlain(string text, Span<char> room)
        {
            int i = 0;
            if (toUnicodeString)
                for (; i < text.Length; i++)
                {
                    char c = text[i];
                    if (c is < ' ' or > '~' or '"' or '\\') break;
                    room[i] = c;
                }
            else
                for (; i < text.Length; i++)
                {
                    char c = text[i];
                    if (c is '"' or '\\' or '\b' or '\f' or '\n' or '\r' or '\t' or (>= '\uD800' and <= '\uDFFF')) break;
                    room[i] = c;
                }
            return i;
        }

        /// <summary>
        /// Where the next character that may need escaping lies (-1: none): with every character escaped, any outside
        /// printable ASCII and the quote and backslash; else the quote, the backslash, the five named controls and the
        /// surrogates, a lone one of which is replaced.
        /// </summary>
        int NextToLookAt(ReadOnlySpan<char> rest)
        {
            if (toUnicodeString)
            {
                int outside = rest.IndexOfAnyExceptInRange(' ', '~');
                int quote = (outside < 0 ? rest : rest[..outside]).IndexOfAny('"', '\\');
                return quote >= 0 ? quote : outside;
            }
            int surrogate = rest.IndexOfAnyInRange('\uD800', '\uDFFF');
            int named = (surrogate < 0 ? rest : rest[..surrogate]).IndexOfAny(PlainEscapes);
            return named >= 0 ? named : surrogate;
        }

        void WriteLookedAt(string text, int i)
        {
            char c = text[i];
            string? escape = c switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\b' => "\\b",
                '\f' => "\\f",
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when IsLoneSurrogate(text, i) => toUnicodeString ? "\\ufffd" : "\ufffd",
                _ => null,
            };
            if (escape != null) builder.Append(escape);
            else if (toUnicodeString && (c < ' ' || c > '~'))
            {
                Span<char> hex = stackalloc char[6];
                "\\u".CopyTo(hex);
                ((int)c).TryFormat(hex[2..], out _, "x4", CultureInfo.InvariantCulture);
                builder.Append(hex);
            }
            else builder.Append(c);
        }

        /// <summary>Half of a surrogate pair without its other half (a text cut inside an emoji); it is written as U+FFFD so the output stays valid Unicode.</summary>
        static bool IsLoneSurrogate(string text, int i)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c)) return i + 1 >= text.Length || !char.IsLowSurrogate(text[i + 1]);
            if (char.IsLowSurrogate(c)) return i == 0 || !char.IsHighSurrogate(text[i - 1]);
            return false;
        }
    }
}
