using System.Globalization;
using QDRuna.Level;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// The reward unit: an item kind, a sub-kind, an amount and the source reported with the gain. The sub-kind is
/// a value of the kind's enum (start props, boosters, auto props), a plain number, or a text (a skin key).
/// Forms: the JSON object {"type","subType","num","trackSource"}, the numeric text "type-subType-num-track",
/// and the reward text "Type-SubType-num[-track]" with names or numbers.
/// </summary>
public sealed class SystemAwardItem
{
    public TrackGotSource trackSource;
    public SysteItemType type;
    public object subType = 0;
    public int num;

    public SystemAwardItem(SysteItemType type, object subType, int num)
    {
        this.type = type;
        this.subType = subType;
        this.num = num;
    }

    /// <summary>From the JSON form; an absent "trackSource" reads as 0.</summary>
    public SystemAwardItem(QDJSONObject json)
    {
        type = (SysteItemType)json.GetInt("type", 0);
        subType = ReadSubType(type, json.GetString("subType", "0") ?? "0");
        num = json.GetInt("num", 0);
        trackSource = (TrackGotSource)json.GetInt("trackSource", 0);
    }

    public SystemAwardItem(SystemAwardItem other)
    {
        trackSource = other.trackSource;
        type = other.type;
        subType = other.subType;
        num = other.num;
    }

    /// <summary>A reward text of names or numbers ("Prop-Spoon-3", "2-1-3-29"), or none when it is malformed.</summary>
    public static SystemAwardItem? TryParse(string? text, TrackGotSource trackSource)
    {
        var parts = (text ?? "").Split('-');
        if (parts.Length < 3 || !TryReadType(parts[0], out var type) || !TryInt(parts[2], out int num)) return null;
        var item = new SystemAwardItem(type, ReadSubType(type, parts[1]), num) { trackSource = trackSource };
        if (parts.Length >= 4 && TryInt(parts[3], out int track)) item.trackSource = (TrackGotSource)track;
        return item;
    }

    /// <summary>Reads the numeric text form; the sub-type becomes a plain number.</summary>
    public void SetString(string text, TrackGotSource source)
    {
        var parts = text.Split('-');
        type = (SysteItemType)IntAt(parts, 0);
        subType = IntAt(parts, 1);
        num = IntAt(parts, 2);
        trackSource = parts.Length >= 4 ? (TrackGotSource)IntAt(parts, 3) : source;
    }

    /// <summary>The numeric text "type-subType-num-track"; the sub-type is 0 for kinds without a numbered sub-kind.</summary>
    public string GetSystemString()
        => string.Join("-", (int)type, HasNumberedSubType(type) ? SubTypeNumber : 0, num, (int)trackSource);

    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("type", (int)type);
        json.Add("subType", type == SysteItemType.Skin ? subType : SubTypeNumber);
        json.Add("num", num);
        json.Add("trackSource", (int)trackSource);
        return json;
    }

    /// <summary>The sub-kind as a number: an enum value or plain number as it is, a text read through the sub-type rule, else 0.</summary>
    public int SubTypeNumber => (subType is string text ? ReadSubType(type, text) : subType) switch
    {
        int n => n,
        Enum e => Convert.ToInt32(e, CultureInfo.InvariantCulture),
        _ => 0,
    };

    public override string ToString() => $"[SystemAwardItem] type = {type}, subType = {subType}, num = {num}";

    /// <summary>
    /// The sub-kind of a kind from its text: lives, coins and stars have none; a number becomes a value of the
    /// kind's enum (a plain number for skins); a name is read as a member of the kind's enum, and kept as the
    /// text for skins; everything else is 0.
    /// </summary>
    public static object ReadSubType(SysteItemType type, string text)
    {
        if (type is SysteItemType.Energy or SysteItemType.Diamond or SysteItemType.Star) return 0;
        if (TryInt(text, out int n)) return type switch
        {
            SysteItemType.StartProp or SysteItemType.UnlimitedStartProp => (StartPropType)n,
            SysteItemType.Prop => (PropsType)n,
            SysteItemType.AutoStartProp => (AutoStartPropType)n,
            SysteItemType.Skin => n,
            _ => 0,
        };
        return type switch
        {
            SysteItemType.StartProp or SysteItemType.UnlimitedStartProp => Member<StartPropType>(text),
            SysteItemType.Prop => Member<PropsType>(text),
            SysteItemType.AutoStartProp => Member<AutoStartPropType>(text),
            SysteItemType.Skin => text,
            _ => 0,
        };
    }

    static bool HasNumberedSubType(SysteItemType type)
        => type is SysteItemType.StartProp or SysteItemType.Prop or SysteItemType.AutoStartProp or SysteItemType.UnlimitedStartProp;

    static object Member<T>(string name) where T : struct, Enum => Enum.TryParse<T>(name, false, out var value) && Enum.IsDefined(value) ? value : 0;

    static bool TryReadType(string text, out SysteItemType type)
    {
        if (TryInt(text, out int n))
        {
            type = (SysteItemType)n;
            return true;
        }
        return Enum.TryParse(text, false, out type) && Enum.IsDefined(type);
    }

    static bool TryInt(string text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    static int IntAt(string[] parts, int index) => index < parts.Length && TryInt(parts[index], out int v) ? v : 0;
}
