namespace QDRuna.Sdk;

/// <summary>A row of a toolkit table; it keeps its columns as texts for searches by column.</summary>
public class UDataBase
{
    public Dictionary<string, string> Values { get; } = new(StringComparer.Ordinal);

    public int id;
    public string name = "";
    public string dataType = "";

    /// <summary>Fills <see cref="Values"/> from the row's members, after the row was read.</summary>
    public virtual void InitValues() { }

    /// <summary>Whether the column holds exactly that text.</summary>
    public bool CheckProperty(string name, string value) => Values.TryGetValue(name, out var held) && string.Equals(held, value, StringComparison.Ordinal);

    public void AddValue(string key, string value) => Values[key] = value;
}
