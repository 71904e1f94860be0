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

    /// <summary>Laps needed for lap gift <paramref name="index"/>; 0 past the gift rows.</summary>
    public int GetTurnCountByIndex(int index) => index >= 0 && index < _gifts.Length ? _gifts[index].turnsNum : 0;

    /// <summary>The rewards of lap gift <paramref name="index"/>; none past the gift rows.</summary>
    public IReadOnlyList<SystemAwardItem> GetAwardItemByIndex(int index) => index >= 0 && index < _gifts.Length ? _gifts[index].awardItems : [];

    /// <summary>The next lap goal after <paramref name="turnCount"/> laps: the first gift's below every row, the last gift's once all are reached.</summary>
    public int GetTurnCountByTurnCount(int turnCount)
    {
        for (int i = _gifts.Length - 1; i >= 0; i--)
            if (_gifts[i].turnsNum <= turnCount) return _gifts[Math.Min(i + 1, _gifts.Length - 1)].turnsNum;
        return _gifts.Length > 0 ? _gifts[0].turnsNum : 0;
    }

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
