using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace QDRuna.Sdk;

/// <summary>
/// Fills rows of one class from a table asset. Each key of a row object sets the member of that name from the
/// value's text; a text "5&amp;2" sets the member to 5 and the member with "Inc" appended to 2; a non-public member
/// named "_s_" + key takes the whole text instead. Texts become texts, floats, integers, or booleans (an integer
/// that is not 0); other members receive the JSON value itself. A key without a member is skipped.
/// </summary>
public sealed class UDataParser : IUDataParser
{
    const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
    const BindingFlags Hidden = BindingFlags.NonPublic | BindingFlags.Instance;

    public UTextAsset? data;
    public Type type = typeof(UDataBase);
    public Type t = typeof(UDataBase);
    public List<UDataBase?> datas = [];
    Func<UDataBase> create = () => new UDataBase();

    public List<UDataBase?> Data => datas;

    /// <summary>Reads the asset into rows of its registered class; a failure throws with what was wrong.</summary>
    public UDataParser Init(Type rowType, Func<UDataBase> makeRow, UTextAsset asset)
    {
        type = t = rowType;
        create = makeRow;
        data = asset;
        datas = LoadConfig(asset.text);
        return this;
    }

    protected override UDataBase Parse(JsonObject json)
    {
        var row = create();
        foreach (var (key, value) in json)
        {
            if (value == null) throw new FormatException($"the column '{key}' holds null");
            var text = value is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : value.ToJsonString();
            if (Member("_s_" + key, Hidden) is { } hidden)
            {
                Set(row, hidden, text, value);
                continue;
            }
            var amp = text.IndexOf('&');
            if (amp >= 0)
            {
                if (Member(key + "Inc", Public) is { } inc) Set(row, inc, text[(amp + 1)..], value);
                text = text[..amp];
            }
            if (Member(key, Public) is { } member) Set(row, member, text, value);
        }
        row.InitValues();
        return row;
    }

    /// <summary>The writable property of that name, else the field.</summary>
    MemberInfo? Member(string name, BindingFlags flags)
        => type.GetProperty(name, flags) is { CanWrite: true } property ? property : type.GetField(name, flags);

    static void Set(UDataBase row, MemberInfo member, string text, JsonNode json)
    {
        var declared = member is PropertyInfo p ? p.PropertyType : ((FieldInfo)member).FieldType;
        object? value = ValueOf(declared, text, json);
        if (member is PropertyInfo property) property.SetValue(row, value);
        else ((FieldInfo)member).SetValue(row, value);
    }

    static object? ValueOf(Type declared, string text, JsonNode json)
    {
        if (declared == typeof(string)) return text;
        if (declared == typeof(float)) return float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        if (declared == typeof(int)) return int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
        if (declared == typeof(bool)) return int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture) != 0;
        if (declared.IsInstanceOfType(json)) return json;
        throw new FormatException($"a member of type {declared.Name} cannot take the JSON value {json.ToJsonString()}");
    }
}
