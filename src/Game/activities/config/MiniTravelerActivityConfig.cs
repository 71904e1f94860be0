using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The mini-traveler variant of the dice game: its tables, with the same names as the board game's and lap gifts
/// ("BoardGameActivityGift"), are built-in resources of their own folder (<see cref="RESOURCE_FOLDER"/>), so the
/// board game's tables in the packs do not stand in for them.
/// </summary>
public sealed class MiniTravelerActivityConfig : DiceGameConfig
{
    public const string GIFT_TABLE = "BoardGameActivityGift";
    public const string RESOURCE_FOLDER = "MiniTraveler/";

    static readonly RuntimeScoped<MiniTravelerActivityConfig> current = new(() => new MiniTravelerActivityConfig());

    public static MiniTravelerActivityConfig Current => current.Value;

    MiniTravelerActivityGift[] _gifts = [];

    public IReadOnlyList<MiniTravelerActivityGift> Gifts => _gifts;

    public void Init()
    {
        ReadCommon();
        ReadGrid();
        ReadGifts();
        ReadRandomGrid();
        if (!ReadRollRandom()) return;
        ReadRollPolicy();
    }

    protected override SerializableDictionary<string, QDJSONObject?>? Rows(string table)
        => ConfigRows.FirstMember(GameConfig.ReadConfig(RESOURCE_FOLDER + table, true))?.dict is { Count: > 0 } rows ? rows : null;

    void ReadGifts()
    {
        var rows = Rows(GIFT_TABLE);
        if (rows == null) return;
        _gifts = [.. rows.Values.OfType<QDJSONObject>().Select(row => new MiniTravelerActivityGift(
            row.GetInt("turnsNum"),
            [.. (row.Get("awards")?.list ?? []).OfType<QDJSONObject>().Select(a => new SystemAwardItem(a) { trackSource = TrackGotSource.MiniTravelerActivity })]))];
    }
}
