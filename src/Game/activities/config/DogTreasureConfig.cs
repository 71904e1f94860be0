using Platform;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>The dog-treasure reward table "DogTreasureRewardsConfig" (built-in): one reward list per step of a five-step cycle.</summary>
public sealed class DogTreasureConfig : Behaviour
{
    public const string TABLE_NAME = "DogTreasureRewardsConfig";

    static readonly PersistentConfigComponent<DogTreasureConfig> single = new("DogTreasureConfig");

    public static DogTreasureConfig Instance => single.Instance;

    readonly List<List<SystemAwardItem>> _rewardList = [];

    public IReadOnlyList<List<SystemAwardItem>> rewardList => _rewardList;

    public void Init() => InitRewards();

    /// <summary>The reward of step <paramref name="count"/> (0-based), the last row's beyond the table; empty, with a log line, without rows.</summary>
    public List<SystemAwardItem> GetRewards(int count)
    {
        if (_rewardList.Count == 0)
        {
            QDDebug.LogError(TABLE_NAME + "::GetRewards: the table has no rows; nothing is paid.");
            return [];
        }
        return _rewardList[Math.Clamp(count, 0, _rewardList.Count - 1)];
    }

    void InitRewards()
    {
        _rewardList.Clear();
        var messages = new TableMessages(TABLE_NAME + "::Init: Config is null", TABLE_NAME + "::Init: Config should has only one object.", TABLE_NAME + "::Init: Config has no items.");
        foreach (var row in ConfigRows.Of(GameConfig.ReadConfig(TABLE_NAME, true), messages)?.Values.OfType<QDJSONObject>() ?? [])
            _rewardList.Add([.. (row.Get("rewards")?.list ?? []).OfType<QDJSONObject>()
                .Select(r => new SystemAwardItem(r) { trackSource = TrackGotSource.DogTreasureActivity })]);
    }
}
