/*
 * Turns JSON text into a tree of QDJSONObject values by recursive descent. ParseDocument asks
 * NextToken for a token and hands it to ParseByToken, which dispatches to the object, array,
 * string or number reader; the two container readers call ParseByToken again for their contents.
 * All of them advance one shared position, and both container kinds gather children on lists
 * shared by every nesting level. Malformed text throws in strict mode and otherwise gives null,
 * while excess depth or cost unwinds the whole recursion by a private exception. An instance reads
 * one text once, since the position, budget and lists are not reset.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace QDRuna.Utils;

public static partial class QDJSON
{
    /// <summary>
    /// One reading: a single pass over the text with one character of look-ahead. Keys are shared between
    /// members with the same name, true, false and small integers are shared values, and texts without escapes
    /// are copied once, straight from the input.
    /// </summary>
    internal sealed class Parser(string jsonString, bool omitError, long maxBytes = long.MaxValue)
    {
        // What the values of a read cost, as measured: a plain value or a list about 64 bytes, a map about 320,
        // a text two bytes a character beyond its value.
        const long ValueBytes = 64;
        const long MapBytes = 320;
        internal enum TOKEN
        {
            NONE = 0,
            COMMENTS = 1,
            CURLY_OPEN = 2,
            CURLY_CLOSE = 3,
            SQUARED_OPEN = 4,
            SQUARED_CLOSE = 5,
            COLON = 6,
            COMMA = 7,
            STRING = 8,
            NUMBER = 9,
            TRUE = 10,
            FALSE = 11,
            NULL = 12,
        }

        /// <summary>
        /// Thrown by Enter and caught only in ParseDocument, so too deep a text loses the whole
        /// result, not just its inner part.
        /// </summary>
        sealed class DepthExceeded : Exception;

        /// <summary>
        /// Thrown by Spend and turned into OverBudget by ParseDocument; it never leaves the parser.
        /// </summary>
        sealed class BudgetExceeded : Exception;

        /// <summary>
        /// Bytes the read may still spend. Exactly zero is allowed; the first charge that takes it
        /// below zero ends the read.
        /// </summary>
        long budget = maxBytes;

        /// <summary>The read stopped because its values would cost more than the bytes it was given.</summary>
        public bool OverBudget { get; private set; }

        readonly string json = jsonString;
        /// <summary>
        /// Index of the next unread character. It stays within 0 to json.Length, which Details
        /// needs because it indexes the text up to this point.
        /// </summary>
        int pos;
        /// <summary>
        /// Containers open at the moment: raised by Enter, lowered by Leave.
        /// </summary>
        int depth;
        /// <summary>Set when the value just parsed was a malformed word or escape; containers treat it as a token error.</summary>
        bool failed;
        /// <summary>
        /// Made at the first escaped text and reused after that. One is enough because
        /// ParseEscapedString finishes with it before any other text is read.
        /// </summary>
        StringBuilder? strBuff;
        /// <summary>
        /// Keys seen so far without escapes, so that a name repeated in many objects is one string
        /// instance.
        /// </summary>
        HashSet<string>? keys;
        /// <summary>Members and elements of the containers being read, gathered so each container is made at its final size.</summary>
        readonly List<KeyValuePair<string, QDJSONObject?>> members = [];
        /// <summary>
        /// Used as a stack: a container notes the count on entry as its start, owns what lies above
        /// that, and must cut back to it on leaving.
        /// </summary>
        readonly List<QDJSONObject?> elements = [];

        public QDJSONObject? ParseDocument()
        {
            try
            {
                return ParseByToken(NextToken());
            }
            catch (DepthExceeded)
            {
                if (omitError) return null;
                throw new FormatException($"Invalid JSON: nesting deeper than {MaxDepth} levels.");
            }
            catch (BudgetExceeded)
            {
                // Lets the caller tell a null caused by cost from a null caused by malformed text.
                OverBudget = true;
                return null;
            }
        }

        /// <summary>
        /// Charges an estimate, before the value object itself is built. For example {"a":1} costs
        /// 320 for the map, 64 for the number and 64 for the member, 448 in all.
        /// </summary>
        void Spend(long bytes)
        {
            budget -= bytes;
            if (budget < 0) throw new BudgetExceeded();
        }

        // ---- tokens ----

        static bool IsWordBreak(char c) => c is ' ' or '\t' or '\n' or '\r' or '{' or '}' or '[' or ']' or ',' or ':' or '"';

        void SkipWhiteSpace()
        {
            int at = pos;
            while (at < json.Length && json[at] is ' ' or '\t' or '\n' or '\r') at++;
            pos = at;
        }

        /// <summary>
        /// Classifies what comes next. Commas, closing brackets and words are consumed here, but a
        /// colon, an opening bracket, a quote, a comment mark or the start of a number stays at
        /// pos, so the reader for that token must step over it itself.
        /// </summary>
        TOKEN NextToken()
        {
            SkipWhiteSpace();
            if (pos >= json.Length) return TokenError();
            switch (json[pos])
            {
                case '"': return TOKEN.STRING;
                case '#' or '/': return TOKEN.COMMENTS;
                case ',': pos++; return TOKEN.COMMA;
                case '-' or '.' or (>= '0' and <= '9'): return TOKEN.NUMBER;
                case ':': return TOKEN.COLON;
                case '[': return TOKEN.SQUARED_OPEN;
                case ']': pos++; return TOKEN.SQUARED_CLOSE;
                case '{': return TOKEN.CURLY_OPEN;
                case '}': pos++; return TOKEN.CURLY_CLOSE;
            }
            var word = NextWord();
            if (word.SequenceEqual("false")) return TOKEN.FALSE;
            if (word.SequenceEqual("true")) return TOKEN.TRUE;
            if (word.SequenceEqual("null")) return TOKEN.NULL;
            return TokenError();
        }

        /// <summary>
        /// Strict mode throws here, so NONE reaches the callers only in lenient mode. The end of
        /// the text counts as an error too, which is how an unclosed container is noticed.
        /// </summary>
        TOKEN TokenError()
        {
            if (!omitError) throw Error();
            return TOKEN.NONE;
        }

        /// <summary>
        /// Takes everything up to white space, a bracket, a comma, a colon or a quote. Judging the
        /// word whole makes 12abc one malformed word instead of the number 12 followed by something
        /// else.
        /// </summary>
        ReadOnlySpan<char> NextWord()
        {
            int start = pos, at = pos;
            while (at < json.Length && !IsWordBreak(json[at])) at++;
            pos = at;
            return json.AsSpan(start, at - start);
        }

        /// <summary>
        /// Stops at the line break without consuming it; the next NextToken skips it as white
        /// space.
        /// </summary>
        void SkipComment()
        {
            while (pos < json.Length && json[pos] is not ('\n' or '\r')) pos++;
        }

        // ---- values ----

        QDJSONObject? ParseByToken(TOKEN token)
        {
            // Cleared before each value so that a failure seen afterwards belongs to this value
            // and not to an earlier one.
            failed = false;
            // Covers comments before the first value and between a colon and its value; inside
            // containers the loops skip them themselves.
            while (token == TOKEN.COMMENTS)
            {
                SkipComment();
                token = NextToken();
            }
            // Charged before dispatch, so a text made of many tiny containers runs out of budget
            // before they are allocated.
            Spend(token == TOKEN.CURLY_OPEN ? MapBytes : ValueBytes);
            switch (token)
            {
                case TOKEN.CURLY_OPEN: return ParseObject();
                case TOKEN.SQUARED_OPEN: return ParseArray();
                case TOKEN.STRING:
                    var text = ParseString(isKey: false);
                    return text == null ? null : new QDJSONObject(HeldValue.Text(text));
                case TOKEN.NUMBER: return ParseNumber();
                case TOKEN.TRUE: return SharedValues.True;
                case TOKEN.FALSE: return SharedValues.False;
                // The word null becomes a null reference rather than an object holding nothing, so
                // lists and maps must accept null entries.
                default: return null;
            }
        }

        QDJSONObject? ParseObject()
        {
            Enter();
            pos++;
            // Members below this index belong to the enclosing objects. In {"a":1,"b":{"c":2}} the
            // inner object starts at 1, adds c, takes it and cuts the list back to 1 before b is
            // added.
            int start = members.Count;
            while (true)
            {
                var token = NextToken();
                switch (token)
                {
                    case TOKEN.NONE:
                        return LeaveObject(null, start);
                    case TOKEN.COMMENTS:
                        SkipComment();
                        continue;
                    case TOKEN.CURLY_CLOSE:
                        return LeaveObject(new QDJSONObject(HeldValue.Dict(TakeMembers(start))), start);
                    case TOKEN.COMMA:
                        continue;
                }
                var key = ParseString(isKey: true);
                if (key == null) return LeaveObject(null, start);
                // A comment is not skipped between a key and its colon; anything but the colon
                // ends the object.
                if (NextToken() != TOKEN.COLON) return LeaveObject(MemberError(), start);
                pos++;
                var value = ParseByToken(NextToken());
                Spend(ValueBytes);
                // Added only after the value is complete. A nested object uses the same list, so
                // adding the key earlier would mix the two levels.
                members.Add(new KeyValuePair<string, QDJSONObject?>(key, value));
            }
        }

        QDJSONObject? ParseArray()
        {
            Enter();
            pos++;
            int start = elements.Count;
            while (true)
            {
                var token = NextToken();
                switch (token)
                {
                    case TOKEN.NONE:
                        return LeaveArray(null, start);
                    case TOKEN.COMMENTS:
                        SkipComment();
                        continue;
                    case TOKEN.COMMA:
                        continue;
                    case TOKEN.SQUARED_CLOSE:
                        return LeaveArray(new QDJSONObject(HeldValue.List(TakeElements(start))), start);
                    case TOKEN.COLON:
                        return LeaveArray(MemberError(), start);
                }
                var item = ParseByToken(token);
                // A malformed number or escape drops the whole array, so [1,2x] reads as null when
                // lenient. ParseObject does not check the flag: {"a":2x} keeps a with a null
                // value.
                if (failed) return LeaveArray(null, start);
                elements.Add(item);
            }
        }

        /// <summary>The members read since <paramref name="start"/>, in a map sized for them; a repeated key keeps its first place and its last value.</summary>
        SerializableDictionary<string, QDJSONObject?> TakeMembers(int start)
        {
            var table = new SerializableDictionary<string, QDJSONObject?>(members.Count - start, StringComparer.Ordinal);
            for (int i = start; i < members.Count; i++) table[members[i].Key] = members[i].Value;
            return table;
        }

        List<QDJSONObject?> TakeElements(int start)
        {
            var items = new List<QDJSONObject?>(elements.Count - start);
            // The span looks straight into the shared list's storage, so that list must not grow
            // until the copy is done.
            items.AddRange(CollectionsMarshal.AsSpan(elements)[start..]);
            return items;
        }

        void Enter()
        {
            // 256 open containers pass and the 257th throws.
            if (++depth > MaxDepth) throw new DepthExceeded();
        }

        /// <summary>Closes a dictionary: its pending members leave the shared stack.</summary>
        QDJSONObject? LeaveObject(QDJSONObject? result, int start)
        {
            // The result was built while the arguments were evaluated, before this cut, so the new
            // map already has its members.
            members.RemoveRange(start, members.Count - start);
            return Leave(result);
        }

        QDJSONObject? LeaveArray(QDJSONObject? result, int start)
        {
            elements.RemoveRange(start, elements.Count - start);
            return Leave(result);
        }

        QDJSONObject? Leave(QDJSONObject? result)
        {
            depth--;
            // A container that failed counts as a plain null for the one around it, which carries
            // on reading from pos.
            failed = false;
            return result;
        }

        QDJSONObject? MemberError()
        {
            if (!omitError) throw Error();
            return null;
        }

        /// <summary>
        /// A text from the current position, whose character is taken as the opening quote whatever it is.
        /// A text cut off by the end of the input is taken as read so far. Null (lenient) for a malformed escape.
        /// </summary>
        string? ParseString(bool isKey)
        {
            // A token consumed where a key was expected, as in "{]", can leave pos at the end
            // already; without the limit the slice would be out of range.
            int start = Math.Min(pos + 1, json.Length);
            int length = json.AsSpan(start).IndexOfAny('"', '\\');
            // Only the first quote or backslash matters: a quote first means the text can be
            // copied as it stands, a backslash first means it has to be decoded.
            if (length >= 0 && json[start + length] == '\\')
            {
                pos = start + length;
                return ParseEscapedString(start, isKey);
            }
            var plain = length >= 0 ? json.AsSpan(start, length) : json.AsSpan(start);
            pos = start + plain.Length + (length >= 0 ? 1 : 0);
            if (!isKey) Spend(2L * plain.Length);
            return isKey ? Intern(plain) : new string(plain);
        }

        string? ParseEscapedString(int start, bool isKey)
        {
            var buffer = strBuff ??= new StringBuilder();
            buffer.Clear();
            // The part before the first backslash is copied in one go; pos stands on that
            // backslash, so the loop begins with the escape.
            buffer.Append(json, start, pos - start);
            bool malformed = false;
            while (pos < json.Length)
            {
                char c = json[pos++];
                if (c == '"') break;
                if (c != '\\')
                {
                    buffer.Append(c);
                    continue;
                }
                if (pos >= json.Length) break;
                char e = json[pos++];
                switch (e)
                {
                    case '"' or '\\' or '/': buffer.Append(e); break;
                    case 'b': buffer.Append('\b'); break;
                    case 'f': buffer.Append('\f'); break;
                    case 'n': buffer.Append('\n'); break;
                    case 'r': buffer.Append('\r'); break;
                    case 't': buffer.Append('\t'); break;
                    case 'u':
                        if (pos + 4 <= json.Length && ushort.TryParse(json.AsSpan(pos, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var unit))
                            buffer.Append((char)unit);
                        else malformed = true;
                        pos = Math.Min(pos + 4, json.Length);
                        break;
                }
            }
            // Reported only after the loop has run on to a closing quote or the end of the text,
            // so pos lies behind the text and a lenient caller can go on from there.
            if (malformed)
            {
                if (!omitError) throw Error();
                failed = true;
                return null;
            }
            Spend(2L * buffer.Length);
            return isKey ? Intern(buffer.ToString()) : buffer.ToString();
        }

        /// <summary>
        /// Looks the key up by its characters and allocates a string only the first time. The set's
        /// comparer must support lookup by span, as StringComparer.Ordinal does.
        /// </summary>
        string Intern(ReadOnlySpan<char> key)
        {
            keys ??= new HashSet<string>(StringComparer.Ordinal);
            var lookup = keys.GetAlternateLookup<ReadOnlySpan<char>>();
            if (lookup.TryGetValue(key, out var known)) return known;
            var added = new string(key);
            keys.Add(added);
            return added;
        }

        /// <summary>
        /// For keys that had escapes and are strings already: a known equal key is reused, but a
        /// new one is not added to the set.
        /// </summary>
        string Intern(string key) => keys != null && keys.TryGetValue(key, out var known) ? known : key;

        /// <summary>
        /// A number word: a 64-bit integer when it is an optional "-" and digits only, else a double (a point, an
        /// exponent, or an integer beyond 64 bits). Anything else, and non-finite results, is a malformed word.
        /// </summary>
        QDJSONObject? ParseNumber()
        {
            var word = NextWord();
            // Integers go first so that large ones keep all their digits; 9007199254740993 would
            // be rounded as a double.
            if (TryParseInteger(word, out long integer)) return SharedValues.Integer(integer);
            if (ShortDecimalWord.TryRead(word, out double real)
                || double.TryParse(word, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, numberFormat, out real)
                && double.IsFinite(real))
                return new QDJSONObject(HeldValue.Double(real));
            if (!omitError) throw Error();
            failed = true;
            return null;
        }

        /// <summary>
        /// False means "not a 64-bit integer", not "malformed": ParseNumber then tries the word as
        /// a double. Leading zeros are accepted, so 007 gives 7, and a lone "-" is refused.
        /// </summary>
        static bool TryParseInteger(ReadOnlySpan<char> word, out long value)
        {
            value = 0;
            int i = word.Length > 0 && word[0] == '-' ? 1 : 0;
            if (i == word.Length) return false;
            bool negative = i == 1;
            ulong magnitude = 0;
            for (; i < word.Length; i++)
            {
                // The unsigned cast turns characters below '0' into huge values, so the one
                // comparison that follows rejects everything that is not a digit.
                uint digit = (uint)(word[i] - '0');
                if (digit > 9) return false;
                // Tests before multiplying, as the product would wrap silently. With
                // 1844674407370955161 read so far, a next digit 5 still fits in 64 unsigned bits
                // and a 6 does not.
                if (magnitude > (ulong.MaxValue - digit) / 10) return false;
                magnitude = magnitude * 10 + digit;
            }
            if (negative)
            {
                // The negative side reaches one further than the positive. For exactly this
                // magnitude the cast already gives long.MinValue, and negating it unchecked leaves
                // it unchanged.
                if (magnitude > 9223372036854775808UL) return false;
                value = unchecked(-(long)magnitude);
                return true;
            }
            if (magnitude > long.MaxValue) return false;
            value = (long)magnitude;
            return true;
        }

        // ---- error details ----

        FormatException Error() => new("Invalid JSON: " + Details(json, pos));

        /// <summary>"(line:column) context" for the first <paramref name="consumed"/> characters of the text.</summary>
        internal static string Details(string text, int consumed)
        {
            int line = 1, lastBreak = 0;
            for (int i = 0; i < consumed; i++)
            {
                char c = text[i];
                if (c == '\r')
                {
                    line++;
                    lastBreak = i;
                    // A carriage return followed by a line feed is one line break, so the line
                    // feed is stepped over here and not counted again.
                    if (i + 1 < consumed && text[i + 1] == '\n') lastBreak = ++i;
                }
                else if (c == '\n')
                {
                    line++;
                    lastBreak = i;
                }
            }
            int column = consumed - lastBreak;
            int from = Math.Max(lastBreak + 1, consumed - 10);
            int to = Math.Min(consumed + 10, text.Length);
            // The context ends at the next line break, even when that comes before the ten
            // characters are used up, so the message stays on one line.
            int cut = text.IndexOfAny(['\n', '\r'], Math.Min(consumed, text.Length));
            if (cut >= 0 && cut < to) to = cut;
            var context = from < to ? text[from..to] : "";
            return $"({line}:{column}) {context}";
        }
    }
}
