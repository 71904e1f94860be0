using System.Globalization;

namespace Platform.Phone;

/// <summary>
/// The arguments of one Java call. The game passes texts, numbers and booleans either boxed or as decimal
/// texts; the readers accept both, and a missing or unreadable argument reads as the type's default.
/// </summary>
public readonly struct JavaArgs(object?[] values)
{
    readonly object?[] values = values ?? [];

    public int Count => values.Length;

    public object? this[int index] => index >= 0 && index < values.Length ? values[index] : null;

    public string Text(int index) => this[index] switch
    {
        null => "",
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        var other => other.ToString() ?? "",
    };

    public long Long(int index) => this[index] switch
    {
        int i => i,
        long l => l,
        float f => (long)f,
        double d => (long)d,
        string s when long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) => l,
        _ => 0,
    };

    public int Int(int index) => (int)Math.Clamp(Long(index), int.MinValue, int.MaxValue);

    public double Double(int index) => this[index] switch
    {
        int i => i,
        long l => l,
        float f => f,
        double d => d,
        string s when double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) => d,
        _ => 0,
    };

    public bool Bool(int index) => this[index] switch
    {
        bool b => b,
        string s => s == "1" || s.Equals("true", StringComparison.OrdinalIgnoreCase),
        int i => i != 0,
        _ => false,
    };

    public string[] Texts(int index) => this[index] as string[] ?? [];

    /// <summary>The arguments as loggable values (texts and numbers as given, arrays joined).</summary>
    public IEnumerable<string> Describe()
    {
        for (int i = 0; i < values.Length; i++)
            yield return values[i] is string[] array ? "[" + string.Join(",", array) + "]" : Text(i);
    }
}
