using QDRuna.Utils;

namespace QDRuna.Data;

/// <summary>
/// The raw saved values of user-save records whose owner does not exist in this build: each is read as found
/// and written back unchanged under its key, so a save passes through without losing them.
/// </summary>
public sealed class KeptRecords
{
    readonly Dictionary<string, QDJSONObject> _values = new(StringComparer.Ordinal);

    public QDJSONObject? Get(string key) => _values.GetValueOrDefault(key);

    /// <summary>Takes the value under the key as found: an absent or null value forgets the kept one.</summary>
    public void ReadAsFound(QDJSONObject json, string key)
    {
        if (json.TryGet(key, out var value)) _values[key] = value!.Clone();
        else _values.Remove(key);
    }

    /// <summary>Takes the value under the key only when it is present; otherwise the kept value stays.</summary>
    public void ReadWhenPresent(QDJSONObject json, string key)
    {
        if (json.TryGet(key, out var value)) _values[key] = value!.Clone();
    }

    /// <summary>Writes the kept value under its key, when one is kept.</summary>
    public void WriteTo(QDJSONObject json, string key)
    {
        if (_values.TryGetValue(key, out var value)) json.Add(key, value.Clone());
    }

    public void Remove(string key) => _values.Remove(key);

    public void Clear() => _values.Clear();
}
