/*
 * Turns a tree of values into the binary document that Parser reads. WriteValue brings each value
 * to a HeldValue and WriteHeld picks a writer by its kind; containers call back into these for
 * their items. The payload goes to the data buffer, where texts appear only as offsets into the
 * pool in the text buffer, and Write joins the two at the end. The buffers are not reset between
 * calls, so one instance serves one Write before it is disposed.
 */
using System.Buffers.Binary;
using System.Collections;
using System.Globalization;

namespace QDRuna.Utils;

public static partial class QDBSON
{
    /// <summary>One writing: the data payload, the text pool and the pool offsets of the texts written so far.</summary>
    internal sealed class Serializer : IDisposable
    {
        ByteBuffer _dataBuf = new();
        ByteBuffer _textBuf = new();
        Dictionary<string, int> _strPosDict = new(StringComparer.Ordinal) { [""] = 0 };
        int depth;

        /// <summary>
        /// Puts a zero length at offset 0, where the dictionary's first entry points, so texts
        /// added later start at offset 1.
        /// </summary>
        public Serializer() => _textBuf.WriteByte(0);

        public byte[] Write(object? o)
        {
            WriteValue(o);
            // The ten bytes are two headers of five: a type byte and a four-byte length each.
            var document = new byte[10 + _dataBuf.Length + _textBuf.Length];
            var span = document.AsSpan();
            span[0] = (byte)SegmentType.Data;
            BinaryPrimitives.WriteUInt32LittleEndian(span[1..], (uint)_dataBuf.Length);
            _dataBuf.Written.CopyTo(span[5..]);
            int text = 5 + _dataBuf.Length;
            span[text] = (byte)SegmentType.Text;
            BinaryPrimitives.WriteUInt32LittleEndian(span[(text + 1)..], (uint)_textBuf.Length);
            _textBuf.Written.CopyTo(span[(text + 5)..]);
            return document;
        }

        public void Dispose()
        {
            _dataBuf = null!;
            _textBuf = null!;
            _strPosDict = null!;
        }

        void WriteValue(object? o) => WriteHeld(o is QDJSONObject json ? json.Held : HeldValue.From(o));

        void WriteHeld(in HeldValue held)
        {
            switch (held.kind)
            {
                case HeldKind.Nothing: _dataBuf.WriteByte((byte)ValueType.Null); break;
                case HeldKind.Bool: _dataBuf.WriteByte((byte)(held.bits != 0 ? ValueType.True : ValueType.False)); break;
                case HeldKind.Text: WriteText((string)held.reference!); break;
                case HeldKind.List: WriteArray((IList)held.reference!); break;
                case HeldKind.Dict: WriteObject((SerializableDictionary<string, QDJSONObject?>)held.reference!); break;
                case HeldKind.Float or HeldKind.Double: WriteFloating(held.DoubleBits); break;
                // The bits are taken as unsigned, so a value above long.MaxValue is not mistaken
                // for a negative one.
                case HeldKind.UInt64: WriteInteger(false, unchecked((ulong)held.bits)); break;
                case HeldKind.Other: WriteOther(held.reference!); break;
                // Splits a signed integer into sign and magnitude. Negating long.MinValue wraps to
                // itself, and those bits read as ulong are 2^63, the right magnitude.
                default: WriteInteger(held.bits < 0, held.bits < 0 ? unchecked((ulong)-held.bits) : (ulong)held.bits); break;
            }
        }

        void WriteOther(object value)
        {
            switch (value)
            {
                // Tested before IDictionary, so a type that is both is written as an array.
                case IList list: WriteArray(list); break;
                case IDictionary map: WriteMap(map); break;
                case char c: WriteText(c.ToString()); break;
                default: throw Unsupported(value.GetType().Name);
            }
        }

        void WriteText(string text)
        {
            // Equal texts, member keys included, are stored once; a repeat writes only the same
            // pointer again.
            if (!_strPosDict.TryGetValue(text, out int offset))
            {
                // Taken before the entry is written, because the pointer must lead to its first
                // byte.
                offset = _textBuf.Length;
                _strPosDict.Add(text, offset);
                WriteTextEntry(text);
            }
            _dataBuf.WriteByte((byte)ValueType.StringPointer);
            _dataBuf.WriteVarint(ZigZag(offset));
        }

        void WriteTextEntry(string text)
        {
            int utf8 = Utf8SizeOf(text);
            // On a tie UTF-16 is used. ASCII text takes half the space in UTF-8, while a char from
            // 0x800 up would take three bytes instead of two.
            bool useUtf8 = utf8 < Utf16SizeOf(text);
            // The length leaves out the encoding byte that follows, as TextEntry expects.
            _textBuf.WriteVarint(ZigZag(useUtf8 ? utf8 : Utf16SizeOf(text)));
            if (text.Length == 0) return;
            _textBuf.WriteByte(useUtf8 ? (byte)0 : (byte)1);
            foreach (char c in text)
            {
                if (!useUtf8)
                {
                    _textBuf.WriteByte((byte)c);
                    _textBuf.WriteByte((byte)(c >> 8));
                }
                else if (c < 0x80) _textBuf.WriteByte((byte)c);
                else if (c < 0x800)
                {
                    // Low bits go first and the lead byte last, the order DecodeEntry needs:
                    // U+00E9 becomes A9 C3.
                    _textBuf.WriteByte((byte)(0x80 + (c & 0x3F)));
                    _textBuf.WriteByte((byte)(0xC0 + (c >> 6)));
                }
                else
                {
                    // U+20AC becomes AC 82 E2.
                    _textBuf.WriteByte((byte)(0x80 + (c & 0x3F)));
                    _textBuf.WriteByte((byte)(0x80 + ((c >> 6) & 0x3F)));
                    _textBuf.WriteByte((byte)(0xE0 + (c >> 12)));
                }
            }
        }

        void WriteArray(IList items)
        {
            // The count is written ahead of the items, so the list must not change during the
            // writing.
            int placeholder = OpenContainer(ValueType.Array, items.Count);
            foreach (var item in items) WriteValue(item);
            CloseContainer(placeholder);
        }

        void WriteObject(SerializableDictionary<string, QDJSONObject?> map)
        {
            int placeholder = OpenContainer(ValueType.Object, map.Count);
            foreach (var pair in map)
            {
                WriteText(pair.Key);
                if (pair.Value is { } value) WriteHeld(value.Held);
                else _dataBuf.WriteByte((byte)ValueType.Null);
            }
            CloseContainer(placeholder);
        }

        void WriteMap(IDictionary map)
        {
            int placeholder = OpenContainer(ValueType.Object, map.Count);
            var entries = map.GetEnumerator();
            while (entries.MoveNext())
            {
                // The invariant culture keeps a key such as 1.5 from becoming 1,5 under another
                // locale.
                WriteText(Convert.ToString(entries.Key, CultureInfo.InvariantCulture) ?? "");
                WriteValue(entries.Value);
            }
            CloseContainer(placeholder);
        }

        /// <summary>The writer shares the text reader's limit, so a value that contains itself fails instead of exhausting the stack.</summary>
        int OpenContainer(ValueType type, int count)
        {
            if (++depth > QDJSON.MaxDepth) throw QDJSON.TooDeep();
            _dataBuf.WriteByte((byte)type);
            // Kept as an offset and not a span, since later writes may move the buffer to a new
            // array. CloseContainer fills in the length there.
            int placeholder = _dataBuf.Length;
            _dataBuf.Reserve(4);
            _dataBuf.WriteVarint(ZigZag(count));
            return placeholder;
        }

        void CloseContainer(int placeholder)
        {
            depth--;
            // Counts what follows the length field: an empty array at the start has placeholder 1
            // and ends at 6, which gives 1 for its count byte.
            BinaryPrimitives.WriteUInt32LittleEndian(_dataBuf.At(placeholder, 4), (uint)(_dataBuf.Length - placeholder - 4));
        }

        void WriteInteger(bool negative, ulong magnitude)
        {
            // Added to the type code, so each N type must directly follow its unsigned twin in
            // ValueType.
            byte sign = negative ? (byte)1 : (byte)0;
            if (magnitude <= byte.MaxValue)
            {
                _dataBuf.WriteByte((byte)((byte)ValueType.UInt8 + sign));
                _dataBuf.WriteByte((byte)magnitude);
            }
            else if (magnitude <= ushort.MaxValue)
            {
                _dataBuf.WriteByte((byte)((byte)ValueType.UInt16 + sign));
                BinaryPrimitives.WriteUInt16LittleEndian(_dataBuf.Reserve(2), (ushort)magnitude);
            }
            else if (magnitude <= 2097151)
            {
                // Up to 2^21 - 1 a varint takes at most three bytes, one fewer than the fixed
                // form: 70000 becomes F0 A2 04.
                _dataBuf.WriteByte((byte)((byte)ValueType.VarUInt32 + sign));
                _dataBuf.WriteVarint(magnitude);
            }
            else if (magnitude <= uint.MaxValue)
            {
                _dataBuf.WriteByte((byte)((byte)ValueType.UInt32 + sign));
                BinaryPrimitives.WriteUInt32LittleEndian(_dataBuf.Reserve(4), (uint)magnitude);
            }
            else if (magnitude < 562949953421312UL)
            {
                // Below 2^49 a varint takes at most seven bytes, against eight in the fixed form.
                _dataBuf.WriteByte((byte)((byte)ValueType.VarUInt64 + sign));
                _dataBuf.WriteVarint(magnitude);
            }
            else
            {
                _dataBuf.WriteByte((byte)((byte)ValueType.UInt64 + sign));
                BinaryPrimitives.WriteUInt64LittleEndian(_dataBuf.Reserve(8), magnitude);
            }
        }

        /// <summary>A number within the float range is stored with float precision, anything else as a double.</summary>
        void WriteFloating(double x)
        {
            // The limit lies halfway between float.MaxValue and 2^128: below it the cast rounds to
            // a finite float, from there on it would give infinity. NaN and the infinities fail
            // the comparison and are stored as doubles.
            if (Math.Abs(x) < 3.4028235677973366e38)
            {
                _dataBuf.WriteByte((byte)ValueType.Float);
                BinaryPrimitives.WriteSingleLittleEndian(_dataBuf.Reserve(4), (float)x);
            }
            else
            {
                _dataBuf.WriteByte((byte)ValueType.Double);
                BinaryPrimitives.WriteDoubleLittleEndian(_dataBuf.Reserve(8), x);
            }
        }
    }

    /// <summary>A growing byte buffer whose written bytes can be patched.</summary>
    sealed class ByteBuffer
    {
        byte[] bytes = new byte[64];

        public int Length { get; private set; }

        public ReadOnlySpan<byte> Written => bytes.AsSpan(0, Length);

        public Span<byte> At(int offset, int count) => bytes.AsSpan(offset, count);

        /// <summary>
        /// Appends count bytes for the caller to fill. The span must be filled before the next
        /// Reserve, which may move the buffer.
        /// </summary>
        public Span<byte> Reserve(int count)
        {
            // Doubling keeps copies rare; the other operand covers a request that doubling would
            // not fit.
            if (Length + count > bytes.Length) Array.Resize(ref bytes, Math.Max(bytes.Length * 2, Length + count));
            var span = bytes.AsSpan(Length, count);
            Length += count;
            return span;
        }

        public void WriteByte(byte value) => Reserve(1)[0] = value;

        public void WriteVarint(ulong value)
        {
            while (value >= 0x80)
            {
                // The cast keeps the low eight bits, with the top one set to say that more follow:
                // 300 is written as AC 02.
                WriteByte((byte)(value | 0x80));
                value >>= 7;
            }
            WriteByte((byte)value);
        }
    }
}
