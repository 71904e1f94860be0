using QDRuna.Utils;
namespace QDRuna.Social;

/// <summary>The club records' JSON reading helpers: presence of a key (a null value counts as present).</summary>
internal static class ClubJson
{
    public static bool Has(QDJSONObject json, string key) => json.dict?.ContainsKey(key) == true;

    /// <summary>The object a record reads, or nothing when the value is missing or no object.</summary>
    public static QDJSONObject? AsObject(QDJSONObject? json) => json is { isDict: true } ? json : null;

    /// <summary>A flag sent as a number or a decimal text: true when not 0.</summary>
    public static bool Flag(QDJSONObject json, string key) => json.GetInt(key, 0) != 0;
}
