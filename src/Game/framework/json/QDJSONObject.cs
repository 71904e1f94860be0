using System.Collections;
using System.Numerics;

namespace QDRuna.Utils;

/// <summary>
/// The one JSON value of the program: nothing, a boolean, a number of a kept kind, a text, a list of values or
/// an insertion-ordered dictionary of values, or any foreign object stored by code. Values are shared, never
/// copied implicitly; keyed getters take the caller's default for an absent key or a null value.
/// A value compared with null through <c>==</c> is equal to it both when absent and when it holds nothing.
/// </summary>
public sealed class QDJSONObject : IEquatable<QDJSONObject>
{
    readonly HeldValue _held;

    public QDJSONObject(object? o = null) => _held = o is QDJSONObject json ? json._held : HeldValue.From(o);

    internal QDJSONObject(in HeldValue held) => _held = held;

    internal ref readonly HeldValue Held => ref _held;

    public static QDJSONObject CreateDict() => new(HeldValue.Dict(NewDict()));

    public static QDJSONObject CreateList() => new(HeldValue.List([]));

    internal static SerializableDictionary<string, QDJSONObject?> NewDict() => new(StringComparer.Ordinal);

    // ---- views ----

    /// <summary>The held value itself (a number is boxed afresh on each read).</summary>
    public object? o => _held.Box();

    public bool isNull => _held.kind == HeldKind.Nothing;
    public bool isDict => _held.kind == HeldKind.Dict;
    public bool isList => _held.kind == HeldKind.List;

    public SerializableDictionary<string, QDJSONObject?>? dict => _held.reference as SerializableDictionary<string, QDJSONObject?>;
    public List<QDJSONObject?>? list => _held.reference as List<QDJSONObject?>;

    /// <summary>Entries of a held dictionary or list (foreign ones too); -1 for every other kind.</summary>
    public int count => _held.Count;

    public string? s => _held.ToText();
    public bool b => _held.ToBoolean();
    public int i => _held.ToInt32();
    public long l => _held.ToInt64();
    public short si => _held.TryToInt16(out var v) ? v : (short)0;
    public double d => _held.ToDouble();
    public float f => _held.ToSingle();

    // ---- by key ----

    public QDJSONObject? this[string key]
    {
        get => Get(key);
        set => Set(key, value, true);
    }

    public QDJSONObject? Get(string key)
        => key != null && dict is { } map && map.TryGetValue(key, out var value) ? value : null;

    public bool TryGet(string key, out QDJSONObject? value)
    {
        value = Get(key);
        return value is not null && !value.isNull;
    }

    public string? GetString(string key, string? def = null) => TryGet(key, out var v) ? v!.s : def;
    public int GetInt(string key, int def = 0) => TryGet(key, out var v) ? v!.i : def;
    public long GetLong(string key, long def = 0) => TryGet(key, out var v) ? v!.l : def;
    public float GetFloat(string key, float def = 0) => TryGet(key, out var v) ? v!.f : def;
    public double GetDouble(string key, double def = 0) => TryGet(key, out var v) ? v!.d : def;
    public bool GetBool(string key, bool def = false) => TryGet(key, out var v) ? v!.b : def;

    /// <summary>Elements 0 and 1 of a list under the key as x and y; (0, 0) when the key holds no list.</summary>
    public Vector2 GetVector2(string key)
    {
        if (Get(key)?.list is not { } items) return Vector2.Zero;
        float x = items.Count > 0 && items[0] is { } first ? first.f : 0f;
        float y = items.Count > 1 && items[1] is { } second ? second.f : 0f;
        return new Vector2(x, y);
    }

    /// <summary>Stores a value under a key; an existing key keeps its place. With <paramref name="strict"/>, foreign containers are logged.</summary>
    public void Set(string key, object? value, bool strict = true)
    {
        if (key == null || dict is not { } map) return;
        map[key] = Wrap(value, strict);
    }

    public void Add(string key, object? value) => Set(key, value, true);

    public void UnsafelyAdd(string key, object? value) => Set(key, value, false);

    public void AddVector2(string key, Vector2 vector)
    {
        var pair = CreateList();
        pair.Add(new QDJSONObject(vector.X));
        pair.Add(new QDJSONObject(vector.Y));
        Set(key, pair, true);
    }

    public void Remove(string key)
    {
        if (key != null) dict?.Remove(key);
    }

    /// <summary>Gives an entry another key; it keeps its place unless the new key existed already.</summary>
    public void ChangeKeyName(string beforeName, string newName)
    {
        var value = Get(beforeName);
        if (value is null || value.isNull) return;
        Remove(beforeName);
        Set(newName, value, true);
    }

    // ---- by position ----

    public QDJSONObject? this[int index]
    {
        get => Get(index);
        set => Set(index, value, true);
    }

    public QDJSONObject? Get(int index) => list is { } items && index >= 0 && index < items.Count ? items[index] : null;

    /// <summary>Stores an element at a position, first filling the list with nulls up to it.</summary>
    public void Set(int index, object? item, bool strict = true)
    {
        if (index < 0 || list is not { } items) return;
        var wrapped = Wrap(item, strict);
        while (index >= items.Count) items.Add(null);
        items[index] = wrapped;
    }

    public void Add(object? item) => Set(count, item, true);

    public void UnsafelyAdd(object? item) => Set(count, item, false);

    public void RemoveAt(int index)
    {
        if (list is { } items && index >= 0 && index < items.Count) items.RemoveAt(index);
    }

    static QDJSONObject? Wrap(object? value, bool strict)
    {
        switch (value)
        {
            case null:
                return null;
            case QDJSONObject json:
                return json;
        }
        if (strict) CheckStrict(value);
        return new QDJSONObject(HeldValue.From(value));
    }

    static void CheckStrict(object value)
    {
        if (value is IDictionary && value is not SerializableDictionary<string, QDJSONObject?>)
            QDDebug.LogError("The adding object:IDictionary must be a Dictionary<string, QDJSONObject> in strict mode.");
        else if (value is IList && value is not List<QDJSONObject?>)
            QDDebug.LogError("The adding object:IList must be a List<QDJSONObject> in strict mode.");
    }

    // ---- whole value ----

    /// <summary>A deep copy: containers go through compact text with escapes and back, so numbers take the reader's kinds.</summary>
    public QDJSONObject Clone()
        => isDict || isList ? QDJSON.Deserialize(QDJSON.Serialize(this, true, false)) ?? new QDJSONObject() : new QDJSONObject(_held);

    public override string ToString() => isDict || isList ? QDJSON.Serialize(this, false, false) : s ?? "null";

    public bool Equals(QDJSONObject? other)
    {
        if (other is null || other.isNull) return isNull;
        return !isNull && _held.SameAs(other._held);
    }

    public override bool Equals(object? obj) => obj switch
    {
        null => isNull,
        QDJSONObject other => !other.isNull && Equals(other),
        _ => false,
    };

    public override int GetHashCode() => _held.Hash();

    public static bool operator ==(QDJSONObject? x, QDJSONObject? y) => x is null ? y is null : x.Equals(y);

    public static bool operator !=(QDJSONObject? x, QDJSONObject? y) => !(x == y);
}
