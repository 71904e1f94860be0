/*
 * A view holds a parser and the offset of one value, and bytes are decoded at each access rather
 * than kept. Reads move the parser's one cursor, which the views and enumerators of a document
 * share, so two threads must not read the same document at once. Lookups and walks start from the
 * place where CountAt leaves that cursor, then step on with SkipValue. Code that needs its place
 * again later stores an offset of its own, as both enumerators do. BadData raised by the parser is
 * caught here and turned into a fallback answer.
 */
using System.Collections;

namespace QDRuna.Utils;

/// <summary>
/// A read-only view of one value inside a binary JSON document; a small value copied freely. Its default is
/// the null document. Malformed bytes give the null document, -1 or the caller's default, with a log line.
/// </summary>
public readonly struct QDBSONObject
{
    readonly QDBSON.Parser? _parser;
    readonly int _dataOffset;

    internal QDBSONObject(QDBSON.Parser parser, int dataOffset)
    {
        _parser = parser;
        _dataOffset = dataOffset;
    }

    /// <summary>
    /// A default view has offset 0, which could pass for a real position, so without a parser the
    /// enumerators are handed -1.
    /// </summary>
    int Offset => _parser == null ? -1 : _dataOffset;

    /// <summary>
    /// Read from the bytes at each call, so isNull, isDict and isList each cost a parser read.
    /// </summary>
    public QDBSON.ValueType type
    {
        get
        {
            if (_parser == null || _dataOffset < 0) return QDBSON.ValueType.None;
            try { return _parser.TypeAt(_dataOffset); }
            catch (QDBSON.Parser.BadData bad) { QDBSON.Parser.Report(bad); return QDBSON.ValueType.None; }
        }
    }

    /// <summary>
    /// Treats a stored null and a missing or malformed value alike; compare type itself to tell
    /// Null from None.
    /// </summary>
    public bool isNull => type is QDBSON.ValueType.None or QDBSON.ValueType.Null;
    public bool isDict => type == QDBSON.ValueType.Object;
    public bool isList => type == QDBSON.ValueType.Array;

    /// <summary>
    /// The null document gives -1, not 0, so code that sizes a list from this must clamp it.
    /// </summary>
    public int count
    {
        get
        {
            if (_parser == null || _dataOffset < 0) return -1;
            try { return _parser.CountAt(_dataOffset); }
            catch (QDBSON.Parser.BadData bad) { QDBSON.Parser.Report(bad); return -1; }
        }
    }

    /// <summary>The decoded value: a boolean, a number of the stored width, a text, a view of a container, or null.</summary>
    public object? o
    {
        get
        {
            if (_parser == null || _dataOffset < 0) return null;
            try { return _parser.ValueAt(_dataOffset, this); }
            catch (QDBSON.Parser.BadData bad) { QDBSON.Parser.Report(bad); return null; }
        }
    }

    /// <summary>
    /// The scalar getters below decode again at each access and leave the conversion to HeldValue;
    /// keep the result in a local when it is needed repeatedly.
    /// </summary>
    HeldValue Held => HeldValue.From(o);

    /// <summary>
    /// Null becomes the empty text here, while ToString gives QDBSON.Null. A container gives its
    /// label, QDBSON.Dict or QDBSON.List, not its contents.
    /// </summary>
    public string s => o switch
    {
        null => "",
        QDBSONObject container => container.ToString(),
        _ => Held.ToText() ?? "",
    };

    public bool b => Held.ToBoolean();
    public int i => Held.ToInt32();
    public long l => Held.ToInt64();
    /// <summary>
    /// A failed conversion to 16 bits gives 0, which the caller cannot tell from a stored 0.
    /// </summary>
    public short si => Held.TryToInt16(out var v) ? v : (short)0;
    public double d => Held.ToDouble();
    public float f => Held.ToSingle();

    public QDBSONObject this[string key]
    {
        // A missing key or a view that is no Object gives the null document, so lookups can be
        // chained without a test between them.
        get => Get(key);
        set => throw new NotSupportedException("QDBSONObject is readonly.");
    }

    public QDBSONObject this[int index]
    {
        get => Get(index);
        set => throw new NotSupportedException("QDBSONObject is readonly.");
    }

    /// <summary>The member's value, found by comparing the stored keys in place.</summary>
    public QDBSONObject Get(string key)
    {
        var parser = _parser;
        if (parser == null || !isDict) return default;
        try
        {
            // CountAt must come right before the loop, because it leaves the cursor on the first
            // key.
            int members = parser.CountAt(_dataOffset);
            for (int n = 0; n < members; n++)
            {
                // Comparing moves the cursor, so the member's start is kept first. On a match the
                // cursor stands at the value, and the first of several equal keys wins. Otherwise
                // it returns to the start and skips two items, the key and its value.
                int member = parser.Position;
                if (parser.KeyEquals(key)) return new QDBSONObject(parser, parser.Position);
                parser.MoveTo(member);
                parser.SkipValue();
                parser.SkipValue();
            }
        }
        catch (QDBSON.Parser.BadData bad) { QDBSON.Parser.Report(bad); }
        return default;
    }

    public QDBSONObject Get(int index)
    {
        var parser = _parser;
        if (parser == null || !isList) return default;
        try
        {
            int elements = parser.CountAt(_dataOffset);
            if (index < 0 || index >= elements) return default;
            // Elements are reached by skipping: index 3 skips three values. Reading a long list by
            // rising index is therefore quadratic, while ListEnumerator remembers its place.
            for (int n = 0; n < index; n++) parser.SkipValue();
            return new QDBSONObject(parser, parser.Position);
        }
        catch (QDBSON.Parser.BadData bad) { QDBSON.Parser.Report(bad); return default; }
    }

    public bool TryGet(string key, out QDBSONObject value)
    {
        // A member stored as null counts as absent, so the getters below answer their default for
        // it too. A member of another type is converted, and does not fall back to the default.
        value = Get(key);
        return !value.isNull;
    }

    public string GetString(string key, string def) => TryGet(key, out var v) ? v.s : def;
    public float GetFloat(string key, float def) => TryGet(key, out var v) ? v.f : def;
    public double GetDouble(string key, double def) => TryGet(key, out var v) ? v.d : def;
    public int GetInt(string key, int def) => TryGet(key, out var v) ? v.i : def;
    public long GetLong(string key, long def) => TryGet(key, out var v) ? v.l : def;
    public bool GetBool(string key, bool def) => TryGet(key, out var v) ? v.b : def;

    /// <summary>A dictionary enumerator for an Object, a list enumerator for an Array, none otherwise.</summary>
    public IEnumerator? GetEnumerator() => type switch
    {
        QDBSON.ValueType.Object => GetDictEnumerator(),
        QDBSON.ValueType.Array => GetListEnumerator(),
        _ => null,
    };

    /// <summary>
    /// Either enumerator may be asked of any view: for the wrong kind of value its count is -1 and
    /// the first MoveNext answers false.
    /// </summary>
    public DictEnumerator GetDictEnumerator() => new(_parser, Offset);
    public ListEnumerator GetListEnumerator() => new(_parser, Offset);

    public List<int> ToIntList(List<int>? result = null)
    {
        // A list passed in is appended to, not cleared. The clamp is needed because List rejects a
        // capacity of -1.
        result ??= new List<int>(Math.Max(count, 0));
        var items = GetListEnumerator();
        while (items.MoveNext()) result.Add(items.Current.i);
        return result;
    }

    public List<string> ToStringList(List<string>? result = null)
    {
        result ??= new List<string>(Math.Max(count, 0));
        var items = GetListEnumerator();
        while (items.MoveNext()) result.Add(items.Current.s);
        return result;
    }

    public int[] ToIntArray() => isList ? [.. ToIntList()] : [];
    public string[] ToStringArray() => isList ? [.. ToStringList()] : [];

    public override string ToString() => type switch
    {
        QDBSON.ValueType.None or QDBSON.ValueType.Null => "QDBSON.Null",
        QDBSON.ValueType.Object => "QDBSON.Dict",
        QDBSON.ValueType.Array => "QDBSON.List",
        _ => Held.ToText() ?? "",
    };

    /// <summary>Walks the members of an Object; its untyped current item is a copy of itself.</summary>
    public struct DictEnumerator : IEnumerator
    {
        readonly QDBSON.Parser? _parser;
        readonly int _dataOffset;
        /// <summary>
        /// _curOffset is the start of the next member. It is kept here because reading other views
        /// between steps moves the shared cursor; this lets walks nest.
        /// </summary>
        int _count, _curOffset, _curIdx;
        string? _curKey;
        QDBSONObject _curValue;

        internal DictEnumerator(QDBSON.Parser? parser, int dataOffset)
        {
            _parser = parser;
            _dataOffset = dataOffset;
            _count = -1;
            _curOffset = -1;
            _curIdx = -1;
            _curKey = null;
            _curValue = default;
            Reset();
        }

        public readonly int Count => _count;
        public readonly int CurrentIndex => _curIdx;
        public readonly string? Key => _curKey;
        public readonly QDBSONObject Value => _curValue;
        readonly object IEnumerator.Current => this;

        public bool MoveNext()
        {
            if (_parser == null || ++_curIdx >= _count) return false;
            try
            {
                _parser.MoveTo(_curOffset);
                _curKey = _parser.ReadKey();
                // The view must be made before SkipValue, while the cursor is still on the value;
                // after the skip it marks the next key.
                _curValue = new QDBSONObject(_parser, _parser.Position);
                _parser.SkipValue();
                _curOffset = _parser.Position;
                return true;
            }
            catch (QDBSON.Parser.BadData bad)
            {
                QDBSON.Parser.Report(bad);
                // Lowering the count ends the walk for good: a failure at index 2 sets it to 2,
                // and the next call compares 3 with 2.
                _count = _curIdx;
                return false;
            }
        }

        public void Reset()
        {
            _curIdx = -1;
            _curKey = null;
            _curValue = default;
            _count = -1;
            if (_parser == null || _dataOffset < 0) return;
            try
            {
                _count = _parser.TypeAt(_dataOffset) == QDBSON.ValueType.Object ? _parser.CountAt(_dataOffset) : -1;
                // Taken directly after CountAt, while the cursor is on the first key. For other
                // types the offset goes unused, since the count of -1 stops MoveNext.
                _curOffset = _parser.Position;
            }
            catch (QDBSON.Parser.BadData bad) { QDBSON.Parser.Report(bad); _count = -1; }
        }
    }

    /// <summary>Walks the elements of an Array.</summary>
    public struct ListEnumerator : IEnumerator
    {
        readonly QDBSON.Parser? _parser;
        readonly int _dataOffset;
        int _count, _curOffset, _curIdx;
        QDBSONObject _curValue;

        internal ListEnumerator(QDBSON.Parser? parser, int dataOffset)
        {
            _parser = parser;
            _dataOffset = dataOffset;
            _count = -1;
            _curOffset = -1;
            _curIdx = -1;
            _curValue = default;
            Reset();
        }

        public readonly int Count => _count;
        public readonly int CurrentIndex => _curIdx;
        public readonly QDBSONObject Current => _curValue;
        readonly object IEnumerator.Current => _curValue;

        public bool MoveNext()
        {
            if (_parser == null || ++_curIdx >= _count) return false;
            try
            {
                // An element has no key before it, so its view starts at the saved offset itself;
                // the skip that follows serves to find the next start.
                _curValue = new QDBSONObject(_parser, _curOffset);
                _parser.MoveTo(_curOffset);
                _parser.SkipValue();
                _curOffset = _parser.Position;
                return true;
            }
            catch (QDBSON.Parser.BadData bad)
            {
                QDBSON.Parser.Report(bad);
                _count = _curIdx;
                return false;
            }
        }

        public void Reset()
        {
            _curIdx = -1;
            _curValue = default;
            _count = -1;
            if (_parser == null || _dataOffset < 0) return;
            try
            {
                // The type test keeps an Object from being walked as a list, with its keys taken
                // for elements.
                _count = _parser.TypeAt(_dataOffset) == QDBSON.ValueType.Array ? _parser.CountAt(_dataOffset) : -1;
                _curOffset = _parser.Position;
            }
            catch (QDBSON.Parser.BadData bad) { QDBSON.Parser.Report(bad); _count = -1; }
        }
    }
}
