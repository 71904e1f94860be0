using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>The turntable wheels, the table "TurntableConfig": one top-level object per wheel, in order.</summary>
public sealed class TurntableConfig
{
    public const string TABLE_NAME = "TurntableConfig";

    static readonly RuntimeScoped<TurntableConfig> current = new(() => new TurntableConfig());

    public static TurntableConfig Current => current.Value;

    /// <summary>The wheels in table order; wheel level k is entry k − 1.</summary>
    public readonly List<TurntableItem> jackpotList = [];

    public void Init()
    {
        jackpotList.Clear();
        ReadCommonConf2(TABLE_NAME);
    }

    /// <summary>Fills the wheels from the packaged resource with the area-resource switch on, else from the packs.</summary>
    public void ReadCommonConf2(string tableName)
    {
        bool fromResource = GameBaseInit.Instance is { beLoadAreaConfigFormResource: true };
        if (GameConfig.ReadConfig(tableName, fromResource) is { } table) Read(table);
    }

    /// <summary>Appends one wheel per top-level object of the table, in order.</summary>
    public void Read(QDJSONObject table)
    {
        foreach (var row in table.dict?.Values.OfType<QDJSONObject>() ?? []) jackpotList.Add(ReadWheel(row));
    }

    public int GetLevelCount() => jackpotList.Count;

    /// <summary>The wheel of a 1-based level, or none outside the table.</summary>
    public TurntableItem? GetWheel(int level) => level >= 1 && level <= jackpotList.Count ? jackpotList[level - 1] : null;

    public int GetWindowCountLimitByIndex(int level) => GetWheel(level)?.winCountLimit ?? 1;

    public int GetDrawLimitByIndex(int level) => GetWheel(level)?.drawLimit ?? 0;

    public IReadOnlyList<TurntableItem.RewardItem> GetRewardListByIndex(int level) => GetWheel(level)?.rewardItem ?? [];

    static TurntableItem ReadWheel(QDJSONObject row)
    {
        var wheel = new TurntableItem { winCountLimit = row.GetInt("winCountLimit", 1), drawLimit = row.GetInt("drawLimit", 0) };
        foreach (int weight in ConfigRows.Ints(row.Get("probability"))) wheel.rewardItem.Add(new TurntableItem.RewardItem { probability = weight });
        var prizes = row.Get("firstPrize")?.list ?? [];
        for (int i = 0; i < prizes.Count && i < wheel.rewardItem.Count; i++) wheel.rewardItem[i].firstPrize = prizes[i]?.b ?? false;
        var rewards = row.Get("Reward")?.list ?? [];
        for (int i = 0; i < rewards.Count && i < wheel.rewardItem.Count; i++)
            if (rewards[i] is { } reward) wheel.rewardItem[i].awardItem = new SystemAwardItem(reward) { trackSource = TrackGotSource.TurntableActivity };
        return wheel;
    }
}
