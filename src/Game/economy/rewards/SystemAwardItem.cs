using System.Globalization;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Level;
using QDRuna.Sdk;
using QDRuna.UI;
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

    /// <summary>A reward of a system id ("StartProp-Stripe", "Energy-None") with an amount; track source 0.</summary>
    public SystemAwardItem(string systemId, int num)
    {
        UserModel.GetTypeBySystemId(systemId, out type, out subType);
        this.num = num;
    }

    /// <summary>
    /// A reward text of names or numbers ("Prop-Spoon-3", "2-1-3-29"); the fourth part, when present, is the
    /// track source, else the given one. None when the text is malformed: too few parts, a type that is no
    /// member, a sub-type of a prop kind that is neither a number nor a member name, an amount that is no
    /// number, or an amount of 0 or less, since such texts come from outside.
    /// </summary>
    public static SystemAwardItem? TryParse(string? text, TrackGotSource trackSource)
    {
        var parts = (text ?? "").Split('-');
        if (parts.Length < 3 || !TryReadType(parts[0], out var type) || !TryInt(parts[2], out int num) || num <= 0) return null;
        if (HasNumberedSubType(type) && !TryInt(parts[1], out _) && ReadSubType(type, parts[1]) is int) return null;
        var item = new SystemAwardItem(type, ReadSubType(type, parts[1]), num) { trackSource = trackSource };
        if (parts.Length >= 4)
        {
            if (!TryInt(parts[3], out int track)) return null;
            item.trackSource = (TrackGotSource)track;
        }
        return item;
    }

    /// <summary>The rewards of a list of reward texts; a malformed text is logged and left out, the rest still read.</summary>
    public static List<SystemAwardItem> ParseAll(IEnumerable<string?> texts, TrackGotSource trackSource)
    {
        var items = new List<SystemAwardItem>();
        foreach (var text in texts)
        {
            if (TryParse(text, trackSource) is { } item) items.Add(item);
            else QDDebug.LogError("[SystemAwardItem] a reward text is malformed and gives no reward: " + text);
        }
        return items;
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

    public DefaultAwardItem GetDefaultAwardItem() => new(SDKDataExtra.GetSDKItemID(type, subType), num);

    /// <summary>
    /// The amount text under a reward icon: times for the unlimited kinds ("ui.hour", "ui.hours" for whole hours,
    /// else "ui.minutes" rounded up), coins with at most six digits, nothing for a skin, "x{n}" otherwise.
    /// </summary>
    public string numToString() => type switch
    {
        SysteItemType.UnlimitEnergy or SysteItemType.UnlimitedStartProp => DurationText(num),
        SysteItemType.Diamond => StringUtil.FormatNum(num, 6),
        SysteItemType.Skin => "",
        _ => StringUtil.FormatXNum(num),
    };

    static string DurationText(int seconds)
    {
        if (seconds >= 3600 && seconds % 3600 == 0)
        {
            int hours = seconds / 3600;
            return LangConfig.Current.GetLangByKey(hours < 2 ? "ui.hour" : "ui.hours", hours);
        }
        int minutes = (int)Math.Ceiling(seconds / 60.0);
        return LangConfig.Current.GetLangByKey("ui.minutes", minutes);
    }

    public Sprite? GetSprite() => AssetUtility.CreateSystemItem(type, subType);

    /// <summary>
    /// The sum of the amounts of the items of a type; with a sub-type given, only items whose sub-type has the
    /// same value count (an enum member, its number and its name are the same value).
    /// </summary>
    public static int GetAwardNum(IEnumerable<SystemAwardItem?>? items, SysteItemType type, object? subType = null)
    {
        int sum = 0;
        foreach (var item in items ?? [])
        {
            if (item == null || item.type != type) continue;
            if (subType != null && !SameSubType(item, subType)) continue;
            sum += item.num;
        }
        return sum;
    }

    static bool SameSubType(SystemAwardItem item, object subType) => item.type == SysteItemType.Skin
        ? item.subType?.ToString() == subType.ToString()
        : item.SubTypeNumber == new SystemAwardItem(item.type, subType, 0).SubTypeNumber;

    /// <summary>The sort value of the reward-list order: lives, unlimited lives, coins, stars, boosters, unlimited start props, start props; others first.</summary>
    public static int GetSystemAwardItemSortvalue(SystemAwardItem? item) => item?.type switch
    {
        null => -1,
        SysteItemType.Energy => 1,
        SysteItemType.UnlimitEnergy => 2,
        SysteItemType.Diamond => 10,
        SysteItemType.Star => 100,
        SysteItemType.Prop => 1000 + item.SubTypeNumber,
        SysteItemType.UnlimitedStartProp => 10000 + item.SubTypeNumber,
        SysteItemType.StartProp => 100000 + item.SubTypeNumber,
        _ => -1,
    };

    public static int SortAwards(SystemAwardItem? a, SystemAwardItem? b)
        => GetSystemAwardItemSortvalue(a).CompareTo(GetSystemAwardItemSortvalue(b));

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
            return Enum.IsDefined(type);
        }
        return Enum.TryParse(text, false, out type) && Enum.IsDefined(type);
    }

    static bool TryInt(string text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    static int IntAt(string[] parts, int index) => index < parts.Length && TryInt(parts[index], out int v) ? v : 0;
}
