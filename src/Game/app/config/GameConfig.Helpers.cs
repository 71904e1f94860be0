using System.Globalization;
using System.Text;
using Platform;
using QDRuna.Board;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.Sdk;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.App;

/// <summary>Small helpers many subsystems use: bundle policy, device queries, element comparisons, reward lists.</summary>
public sealed partial class GameConfig
{
    const string CheatServerPreference = "GameConfigUseCheatServer";

    /// <summary>The asset-bundle policy: "s" with the small-bundle switch, else "d".</summary>
    public static string CurrABPolicy() => GameBaseInit.Instance is { useSmallBundle: true } ? AB_SMALL_POLICY : AB_DEFAULT_POLICY;

    public static bool IsChinaUser => LangConfig.Current.IsSimplifiedChinese();

    public static bool IsLowMemoryDevice() => false;

    /// <summary>Whether the device takes ASTC 4×4 textures; the desktop renderer uploads none.</summary>
    public static bool SupportASTCFormat() => false;

    /// <summary>The preference "GameConfigUseCheatServer" is 1.</summary>
    public static bool useCheatServer
    {
        get => Runtime.Current.Preferences.GetInt(CheatServerPreference, 0) == 1;
        set => Runtime.Current.Preferences.SetInt(CheatServerPreference, value ? 1 : 0);
    }

    public static string platform => "Android";

    public static string ServerAssetsUrl => "";

    /// <summary>How many pieces a spawning element gives out.</summary>
    public static int GetSpawnNumber(ElementType type) => type switch
    {
        ElementType.HoneyJar => 9,
        ElementType.JamJar => 1,
        ElementType.PopcornBucket => 3,
        ElementType.BubbleNozzle => 3,
        _ => 0,
    };

    /// <summary>The bomb an automatic start prop places.</summary>
    public static BombType GetBombType(AutoStartPropType type) => type switch
    {
        AutoStartPropType.Square => BombType.Cross,
        AutoStartPropType.ColorBomb => BombType.Color,
        AutoStartPropType.Line_H => BombType.Horizontal,
        AutoStartPropType.Line_V => BombType.Vertical,
        AutoStartPropType.Plane => BombType.Square,
        _ => BombType.None,
    };

    /// <summary>A character name with every "BeachLevel" removed when it starts with it.</summary>
    public static string CorrectCharactorName(string name)
        => name.StartsWith(NAME_BEACH_LEVEL, StringComparison.Ordinal) ? name.Replace(NAME_BEACH_LEVEL, "", StringComparison.Ordinal) : name;

    public static bool IsSameElement(ElementConfig? config, ElementModel? other)
        => config != null && other != null && IsSame(config.type, config.color, config.subType, other.type, other.color, other.subType);

    public static bool IsSameElement(ElementConfig? config, ElementConfig? other)
        => config != null && other != null && IsSame(config.type, config.color, config.subType, other.type, other.color, other.subType);

    /// <summary>Same type; the coloured kinds must share the colour and bombs the sub-type.</summary>
    static bool IsSame(ElementType type, ElementColor color, int subType, ElementType otherType, ElementColor otherColor, int otherSubType)
    {
        if (type != otherType) return false;
        return type switch
        {
            ElementType.Jelly or ElementType.Climber or ElementType.Key or ElementType.Lawnmower or ElementType.FlowerPlanting => color == otherColor,
            ElementType.Bomb => subType == otherSubType,
            _ => true,
        };
    }

    /// <summary>The rewards of a JSON list, or of one JSON reward; an empty list for none.</summary>
    public static List<SystemAwardItem> GetAwardItems(QDJSONObject? awards, int idtype, TrackGotSource track)
    {
        if (awards == null || awards.isNull) return [];
        if (!awards.isList) return [GetAwardItem(awards, idtype, track)];
        return [.. awards.list!.OfType<QDJSONObject>().Select(a => GetAwardItem(a, idtype, track))];
    }

    /// <summary>
    /// One reward: with id type 1 the object holds a platform item id under "type" and a count under "num";
    /// otherwise it is the reward's own JSON form. The reward takes the given tracking source.
    /// </summary>
    public static SystemAwardItem GetAwardItem(QDJSONObject json, int idtype, TrackGotSource track)
    {
        SystemAwardItem item;
        if (idtype == 1)
        {
            SDKDataExtra.GetSystemTypeBySDKItemId(json.GetInt("type", 0), out var type, out int subType);
            item = new SystemAwardItem(type, subType, json.GetInt("num", 0));
        }
        else
        {
            item = new SystemAwardItem(json);
        }
        item.trackSource = track;
        return item;
    }

    /// <summary>Each character's ASCII code in decimal, joined without separator.</summary>
    public static string StringTransToASCII(string text)
    {
        if (string.IsNullOrEmpty(text)) return text;
        var bytes = Encoding.ASCII.GetBytes(text);
        var builder = new UStringBuilder(bytes.Length * 4);
        foreach (byte b in bytes) builder.Append(b.ToString(CultureInfo.InvariantCulture));
        return builder.ToString();
    }

    /// <summary>Pairs of hexadecimal digits decoded as ASCII; an odd length is an argument error.</summary>
    public static string StringTransFromASCII(string text)
    {
        if (string.IsNullOrEmpty(text)) return text;
        if (text.Length % 2 != 0) throw new ArgumentException("The text must have an even length.", "input");
        return Encoding.ASCII.GetString(Convert.FromHexString(text));
    }
}
