/*
 * Reads values straight out of a binary document, decoding only what is asked for. Open finds the
 * data and text segments and returns a view on offset 0; type, count, key and value are then read
 * at offsets in the data. A container carries its byte length, so SkipValue can jump over it
 * whole, and a text is either inline or a pointer into the text segment. Since the position is
 * shared, a caller must save the one it needs before another read moves it.
 */
using System.Buffers.Binary;
using System.Text;

namespace QDRuna.Utils;

public static partial class QDBSON
{
    /// <summary>
    /// The reader of one document. It shares the bytes, keeps one read position that every operation first
    /// moves to its own offset, and caches decoded texts by offset. Every read is checked against its segment.
    /// </summary>
    internal sealed class Parser
    {
        /// <summary>Raised by a read outside its segment; the views turn it into the null document and a log line.</summary>
        internal sealed class BadData(string message) : Exception(message);

        readonly byte[] buffer;
        /// <summary>
        /// The two starts are absolute indexes into buffer, while position and the offsets passed
        /// in count from dataStart.
        /// </summary>
        readonly int dataStart, dataLength;
        readonly int textStart, textLength;
        readonly bool hasText;
        /// <summary>
        /// Holds two ranges of keys that cannot collide: a text pointer is below textLength, and an
        /// inline text uses textLength plus its data position. Null when there is no text segment,
        /// and then nothing is cached.
        /// </summary>
        readonly Dictionary<int, string>? _strPool;
        readonly StringBuilder? _strBuf;
        int position;

        Parser(byte[] buffer, int dataStart, int dataLength, int textStart, int textLength, bool hasText)
        {
            this.buffer = buffer;
            this.dataStart = dataStart;
            this.dataLength = dataLength;
            this.textStart = textStart;
            this.textLength = textLength;
            this.hasText = hasText;
            if (hasText)
            {
                _strPool = [];
                _strBuf = new StringBuilder();
            }
        }

        /// <summary>
        /// Null or empty input, and bytes without a data segment, give the default view without a
        /// log line; a broken segment header is logged.
        /// </summary>
        public static QDBSONObject Open(byte[]? buf)
        {
            if (buf == null || buf.Length == 0) return default;
            int pos = 0;
            int data = -1, dataLength = 0, text = -1, textLength = 0;
            while (pos < buf.Length)
            {
                // A header is one type byte and a four-byte little-endian length.
                if (buf.Length - pos < 5) return Malformed("a segment header is cut short");
                var type = (SegmentType)buf[pos];
                uint length = BinaryPrimitives.ReadUInt32LittleEndian(buf.AsSpan(pos + 1));
                // Compared as unsigned, so a length above int.MaxValue is refused here and the
                // casts below cannot turn negative.
                if (length > (uint)(buf.Length - pos - 5)) return Malformed("a segment is longer than the bytes");
                // Other segment types are stepped over by their length, and a repeated segment
                // replaces the earlier one.
                if (type == SegmentType.Data) (data, dataLength) = (pos + 5, (int)length);
                else if (type == SegmentType.Text) (text, textLength) = (pos + 5, (int)length);
                pos += 5 + (int)length;
            }
            if (data < 0) return default;
            return new QDBSONObject(new Parser(buf, data, dataLength, Math.Max(text, 0), textLength, text >= 0), 0);
        }

        static QDBSONObject Malformed(string what)
        {
            QDDebug.LogError("[QDBSON]Deserialize: " + what + ".");
            return default;
        }

        public static void Report(BadData bad) => QDDebug.LogError("[QDBSON]" + bad.Message);

        // ---- positions and primitive reads ----

        public int Position => position;

        /// <summary>
        /// The end itself is allowed, since the position rests there after the last value; only a
        /// read from it fails.
        /// </summary>
        public void MoveTo(int offset)
        {
            if (offset < 0 || offset > dataLength) throw new BadData("offset outside the data segment");
            position = offset;
        }

        byte NextByte()
        {
            if (position >= dataLength) throw new BadData("a value is cut short");
            return buffer[dataStart + position++];
        }

        ReadOnlySpan<byte> NextBytes(int count)
        {
            // Comparing with the bytes left, instead of adding count to the position, avoids an
            // overflow for a huge count.
            if (count < 0 || count > dataLength - position) throw new BadData("a value is cut short");
            var span = buffer.AsSpan(dataStart + position, count);
            position += count;
            return span;
        }

        /// <summary>
        /// Takes seven bits per byte, lowest group first, up to a byte without the top bit: AC 02
        /// gives 0x2C + 2 * 128 = 300.
        /// </summary>
        public ulong NextVarint(int maxBytes)
        {
            ulong value = 0;
            for (int i = 0; i < maxBytes; i++)
            {
                byte b = NextByte();
                value |= (ulong)(b & 0x7F) << (7 * i);
                if ((b & 0x80) == 0) return value;
            }
            throw new BadData("a varint does not end");
        }

        int NextZigZag() => UnZigZag((uint)NextVarint(5));

        public ValueType TypeAt(int offset)
        {
            // A negative offset means there is no value; the position stays where it was.
            if (offset < 0) return ValueType.None;
            MoveTo(offset);
            return (ValueType)NextByte();
        }

        /// <summary>The member or element count of a container, with the position at its first entry; -1 for other values.</summary>
        public int CountAt(int offset)
        {
            var type = TypeAt(offset);
            if (type is not (ValueType.Object or ValueType.Array)) return -1;
            uint length = BinaryPrimitives.ReadUInt32LittleEndian(NextBytes(4));
            if (length > (uint)(dataLength - position)) throw new BadData("a container is longer than the data");
            // The stored length covers everything after its own four bytes, including the count
            // read next.
            int end = position + (int)length;
            int count = NextZigZag();
            // An entry takes at least one byte, so a count above the bytes left cannot be true.
            if (count < 0 || count > end - position) throw new BadData("a container count exceeds its bytes");
            return count;
        }

        public void SkipValue()
        {
            var type = (ValueType)NextByte();
            switch (type)
            {
                case ValueType.None or ValueType.Null or ValueType.True or ValueType.False:
                    break;
                case ValueType.Object or ValueType.Array:
                    // The length leads past all nested entries in one step. The cap keeps the cast
                    // from turning negative, and NextBytes then rejects the oversized count.
                    NextBytes((int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(NextBytes(4)), int.MaxValue));
                    break;
                case ValueType.String:
                    int n = NextZigZag();
                    // The extra byte is the encoding byte, which an empty text does not have.
                    NextBytes(n > 0 ? n + 1 : 0);
                    break;
                case ValueType.StringPointer or ValueType.VarUInt32 or ValueType.VarNInt32 or ValueType.VarUInt64 or ValueType.VarNInt64:
                    // The number is thrown away, so the ten-byte limit of 64-bit values serves the
                    // 32-bit ones as well.
                    NextVarint(10);
                    break;
                case ValueType.UInt8 or ValueType.NInt8: NextBytes(1); break;
                case ValueType.UInt16 or ValueType.NInt16: NextBytes(2); break;
                case ValueType.Float or ValueType.UInt32 or ValueType.NInt32: NextBytes(4); break;
                case ValueType.Double or ValueType.UInt64 or ValueType.NInt64: NextBytes(8); break;
                default: throw Unsupported(((int)type).ToString());
            }
        }

        // ---- values ----

        public object? ValueAt(int offset, QDBSONObject view)
        {
            // The boxed type follows the stored width: a 5 stored as UInt8 comes back as a byte,
            // so a caller must convert it and not unbox it as int. For a container the caller's
            // own view is handed back.
            var type = TypeAt(offset);
            switch (type)
            {
                case ValueType.None or ValueType.Null: return null;
                case ValueType.Object or ValueType.Array: return view;
                case ValueType.True: return true;
                case ValueType.False: return false;
                case ValueType.String or ValueType.StringPointer: return ReadText(type);
                case ValueType.Float: return BinaryPrimitives.ReadSingleLittleEndian(NextBytes(4));
                case ValueType.Double: return BinaryPrimitives.ReadDoubleLittleEndian(NextBytes(8));
                case ValueType.UInt8: return NextByte();
                // The N types store the magnitude, so the result needs a wider signed type: 200
                // here means -200, which an sbyte cannot hold.
                case ValueType.NInt8: return (short)-NextByte();
                case ValueType.UInt16: return BinaryPrimitives.ReadUInt16LittleEndian(NextBytes(2));
                case ValueType.NInt16: return -(int)BinaryPrimitives.ReadUInt16LittleEndian(NextBytes(2));
                case ValueType.UInt32: return BinaryPrimitives.ReadUInt32LittleEndian(NextBytes(4));
                case ValueType.NInt32: return -(long)BinaryPrimitives.ReadUInt32LittleEndian(NextBytes(4));
                case ValueType.VarUInt32: return (uint)NextVarint(5);
                case ValueType.VarNInt32: return -(long)(uint)NextVarint(5);
                case ValueType.UInt64: return BinaryPrimitives.ReadUInt64LittleEndian(NextBytes(8));
                case ValueType.NInt64: return Negative(BinaryPrimitives.ReadUInt64LittleEndian(NextBytes(8)));
                case ValueType.VarUInt64: return NextVarint(10);
                case ValueType.VarNInt64: return Negative(NextVarint(10));
                default: throw Unsupported(((int)type).ToString());
            }
        }

        /// <summary>
        /// The limit is 2^63, the magnitude of long.MinValue, which has no positive long to negate.
        /// Larger magnitudes are clamped to the same value.
        /// </summary>
        static long Negative(ulong magnitude) => magnitude >= 9223372036854775808UL ? long.MinValue : -(long)magnitude;

        /// <summary>Reads the text of a String or StringPointer value whose type byte was just read.</summary>
        public string ReadText(ValueType type)
        {
            if (type == ValueType.StringPointer)
            {
                int pointer = NextZigZag();
                // Reading the pointer has already moved the position past this value, so a cached
                // text can be returned at once.
                if (_strPool != null && _strPool.TryGetValue(pointer, out var cached)) return cached;
                var text = DecodeEntry(TextEntry(pointer));
                _strPool?.Add(pointer, text);
                return text;
            }
            int key = textLength + position;
            // Read before the lookup, so that the position moves past the text even when it is
            // cached.
            var entry = DataEntry();
            if (_strPool != null && _strPool.TryGetValue(key, out var known)) return known;
            var decoded = DecodeEntry(entry);
            _strPool?.Add(key, decoded);
            return decoded;
        }

        /// <summary>A stored text: its encoding byte (0 the UTF-8 variant, else UTF-16) and its bytes.</summary>
        readonly ref struct Entry(byte encoding, ReadOnlySpan<byte> bytes)
        {
            public readonly byte Encoding = encoding;
            public readonly ReadOnlySpan<byte> Bytes = bytes;
        }

        /// <summary>A text entry (encoding byte and bytes) at the current data position, which moves past it.</summary>
        Entry DataEntry()
        {
            int n = NextZigZag();
            if (n < 0) throw new BadData("a text length is negative");
            // An empty text has no encoding byte; the default entry decodes to an empty string.
            if (n == 0) return default;
            byte encoding = NextByte();
            return new Entry(encoding, NextBytes(n));
        }

        /// <summary>
        /// Walks the text segment with an index of its own, so the data position stays just behind
        /// the pointer.
        /// </summary>
        Entry TextEntry(int pointer)
        {
            if (!hasText || pointer < 0 || pointer >= textLength) throw new BadData("a text pointer is outside the text segment");
            int at = textStart + pointer, end = textStart + textLength;
            uint length = 0;
            for (int shift = 0; ; shift += 7)
            {
                // Shifts 0 to 28 allow five length bytes, enough for 32 bits.
                if (at >= end || shift > 28) throw new BadData("a text length is cut short");
                byte b = buffer[at++];
                length |= (uint)(b & 0x7F) << shift;
                if ((b & 0x80) == 0) break;
            }
            int n = UnZigZag(length);
            if (n == 0) return default;
            // The one subtracted is the encoding byte in front of the text.
            if (n < 0 || n > end - at - 1) throw new BadData("a text is longer than the text segment");
            return new Entry(buffer[at], buffer.AsSpan(at + 1, n));
        }

        string DecodeEntry(Entry entry)
        {
            var bytes = entry.Bytes;
            if (bytes.IsEmpty) return "";
            // An odd last byte cannot form a UTF-16 unit and is dropped.
            if (entry.Encoding != 0) return Encoding.Unicode.GetString(bytes[..(bytes.Length & ~1)]);
            var text = _strBuf ?? new StringBuilder();
            // The builder is shared between calls and may still hold part of a text that failed
            // midway.
            text.Clear();
            int i = 0;
            while (i < bytes.Length)
            {
                byte b = bytes[i++];
                if (b < 0x80)
                {
                    text.Append((char)b);
                    continue;
                }
                int value = 0, shift = 0, before = 0;
                // A character's bytes are stored in reverse of normal UTF-8: continuation bytes
                // first, lowest six bits first, and the lead byte last. A9 C3 gives 0x29 + (3 <<
                // 6) = 0xE9.
                while ((b & 0xC0) != 0xC0)
                {
                    value |= (b & 0x3F) << shift;
                    shift += 6;
                    before++;
                    // Two continuation bytes are the most a 16-bit char needs. Each UTF-16 unit is
                    // stored on its own, so a surrogate pair takes two groups.
                    if (i >= bytes.Length || before > 2) throw new BadData("a text is cut inside a character");
                    b = bytes[i++];
                }
                if (before == 0) throw new BadData("a text has a stray lead byte");
                // After one continuation byte the lead holds five value bits, after two it holds
                // four.
                value |= (b & (before == 1 ? 0x1F : 0x0F)) << shift;
                text.Append((char)value);
            }
            return text.ToString();
        }

        /// <summary>Whether the text value at the current position equals <paramref name="key"/>, compared in place; the position moves past it.</summary>
        public bool KeyEquals(string? key)
        {
            var type = (ValueType)NextByte();
            Entry entry = type switch
            {
                ValueType.StringPointer => TextEntry(NextZigZag()),
                ValueType.String => DataEntry(),
                _ => throw new InvalidOperationException($"The current object with type({type}) is not a string."),
            };
            // Tested only after the entry was read, so the position has moved past the key here
            // too.
            if (key == null) return false;
            var bytes = entry.Bytes;
            if (bytes.IsEmpty) return key.Length == 0;
            if (entry.Encoding != 0)
            {
                // Equal lengths keep the indexes in the loop within the entry.
                if (bytes.Length != key.Length * 2) return false;
                for (int i = 0; i < key.Length; i++)
                    if (bytes[2 * i] != (byte)key[i] || bytes[2 * i + 1] != (byte)(key[i] >> 8)) return false;
                return true;
            }
            // The size must count the same one, two or three bytes per char that the loop below
            // consumes, or its indexes could leave the entry.
            if (bytes.Length != Utf8SizeOf(key)) return false;
            int at = 0;
            foreach (char c in key)
            {
                if (c < 0x80)
                {
                    if (bytes[at++] != c) return false;
                }
                else if (c < 0x800)
                {
                    if (bytes[at++] != 0x80 + (c & 0x3F) || bytes[at++] != 0xC0 + (c >> 6)) return false;
                }
                else if (bytes[at++] != 0x80 + (c & 0x3F) || bytes[at++] != 0x80 + ((c >> 6) & 0x3F) || bytes[at++] != 0xE0 + (c >> 12)) return false;
            }
            return true;
        }

        /// <summary>The key of the member at the current position, which moves past it.</summary>
        public string ReadKey()
        {
            var type = (ValueType)NextByte();
            // A key of another type raises InvalidOperationException, as in KeyEquals, and not
            // BadData.
            if (type is not (ValueType.String or ValueType.StringPointer))
                throw new InvalidOperationException($"The current object with type({type}) is not a string.");
            return ReadText(type);
        }
    }
}
