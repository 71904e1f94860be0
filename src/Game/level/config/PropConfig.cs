using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Level;

/// <summary>The prop table "PropConf" (built-in): price, pack size, unlock level and start count of every start prop and booster.</summary>
public sealed class PropConfig
{
    public const string TABLE_NAME = "PropConf";
    public const int START_PROP = 1;
    public const int BOOSTER = 2;

    static readonly RuntimeScoped<PropConfig> current = new(() => new PropConfig());

    public static PropConfig Current => current.Value;

    /// <summary>The rows in file order; none until the table was read.</summary>
    public List<PropItem>? items;

    public void Init()
    {
        var rows = ConfigRows.Of(GameConfig.ReadConfig(TABLE_NAME, true), TableMessages.Standard("PropConfig::Init"));
        if (rows == null) return;
        items = [.. rows.Values.OfType<QDJSONObject>().Select(Read)];
    }

    static PropItem Read(QDJSONObject row) => new()
    {
        id = row.GetInt("id"),
        type = row.GetInt("type"),
        num = row.GetInt("num"),
        price = row.GetInt("price"),
        UnlockLevel = row.GetInt("unlockLv"),
        InitNum = row.GetInt("initNum"),
        nameLangKey = row.GetString("nameLangKey", "") ?? "",
        DescLangKey = row.GetString("DescLangKey", "") ?? "",
        useTipLangKey = row.GetString("useTipLangKey", "") ?? "",
    };

    /// <summary>The first row of that number and kind, or none.</summary>
    public PropItem? GetPropPayItem(int id, int type) => items?.Find(p => p.id == id && p.type == type);

    /// <summary>
    /// The row sold for a start-prop kind: the three piece props and the two combined ones are start props, while
    /// Spoon, Glove and Bloom sell their boosters; other kinds have none.
    /// </summary>
    public PropItem? GetPropPayItem(StartPropType startProp) => startProp switch
    {
        StartPropType.Stripe or StartPropType.Square or StartPropType.ColorBomb or StartPropType.CrossAndStripe
            or StartPropType.DoublePlane => GetPropPayItem((int)startProp, START_PROP),
        StartPropType.Spoon => GetPropPayItem((int)PropsType.Spoon, BOOSTER),
        StartPropType.Glove => GetPropPayItem((int)PropsType.Glove, BOOSTER),
        StartPropType.Bloom => GetPropPayItem((int)PropsType.Broom, BOOSTER),
        _ => null,
    };

    /// <summary>A start prop looks up (value, 1), a booster (value, 2); unlike the sale mapping, Spoon as a start prop is (5, 1).</summary>
    public PropItem? GetPropItemByEnum(Enum kind) => kind switch
    {
        StartPropType start => GetPropPayItem((int)start, START_PROP),
        PropsType booster => GetPropPayItem((int)booster, BOOSTER),
        _ => null,
    };

    /// <summary>Unlocked for the level after <paramref name="level"/> when the row's unlock level is above 0 and reached.</summary>
    public bool IsPropUnlock(Enum kind, int level) => GetPropItemByEnum(kind) is { UnlockLevel: > 0 } row && level + 1 >= row.UnlockLevel;

    public int GetPropUnlockLevel(Enum kind) => GetPropItemByEnum(kind)?.UnlockLevel ?? 10000;

    public int GetPropInitNum(Enum kind) => GetPropItemByEnum(kind)?.InitNum ?? 0;
}
