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

    void InitRewards()
    {
        _rewardList.Clear();
        var messages = new TableMessages(TABLE_NAME + "::Init: Config is null", TABLE_NAME + "::Init: Config should has only one object.", TABLE_NAME + "::Init: Config has no items.");
        foreach (var row in ConfigRows.Of(GameConfig.ReadConfig(TABLE_NAME, true), messages)?.Values.OfType<QDJSONObject>() ?? [])
            _rewardList.Add([.. (row.Get("rewards")?.list ?? []).OfType<QDJSONObject>()
                .Select(r => new SystemAwardItem(r) { trackSource = TrackGotSource.DogTreasureActivity })]);
    }
}
