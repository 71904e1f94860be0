/*
 * Loads the manuscripts reward steps into one list when the shared component wakes, and answers
 * lookups by won-level count or by position. The controller walks the same list to pay steps, and
 * the window uses it to scale its bar and place its boxes. Nothing here sorts the rows, so the
 * table itself has to list them in ascending count.
 */
using Platform;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>The manuscripts steps, the built-in table "ManuscriptsRewardsConfig", in ascending won-level count.</summary>
public sealed class ManuscriptsActivityConfig : Behaviour
{
    public const string TABLE_NAME = "ManuscriptsRewardsConfig";

    static readonly PersistentConfigComponent<ManuscriptsActivityConfig> single = new("ManuscriptsActivityConfig ");

    public static ManuscriptsActivityConfig Instance => single.Instance;

    public readonly List<ManuscriptsRewardItem> manuscriptsRewardItems = [];

    protected override void Awake() => Init();

    public void Init()
    {
        manuscriptsRewardItems.Clear();
        var messages = new TableMessages(TABLE_NAME + "::Init: Config is null", TABLE_NAME + "::Init: Config should has only one object.", TABLE_NAME + "::Init: Config has no items.");
        // Entries that are not JSON objects are skipped, both as rows and as rewards, and table
        // order is kept. GetMaxLevel relies on that order, as it takes the last row for the
        // highest count.
        foreach (var row in ConfigRows.Of(GameConfig.ReadConfig(TABLE_NAME, true), messages)?.Values.OfType<QDJSONObject>() ?? [])
            manuscriptsRewardItems.Add(new ManuscriptsRewardItem(row.GetInt("levelCount"),
                (row.Get("rewards")?.list ?? []).OfType<QDJSONObject>().Select(r => new SystemAwardItem(r))));
    }

    /// <summary>The rewards of the first step at exactly <paramref name="levelCount"/>; none between steps.</summary>
    public List<SystemAwardItem>? GetRewardItemByLevelCount(int levelCount)
        => manuscriptsRewardItems.FirstOrDefault(r => r.levelCount == levelCount)?.rewards;

    /// <summary>
    /// Null past either end lets the window ask for a step for each of its boxes even when the
    /// table has fewer rows.
    /// </summary>
    public ManuscriptsRewardItem? GetRewardItemByIndex(int index)
        => index >= 0 && index < manuscriptsRewardItems.Count ? manuscriptsRewardItems[index] : null;

    /// <summary>The last step's count; 0 without steps.</summary>
    public int GetMaxLevel() => manuscriptsRewardItems.Count > 0 ? manuscriptsRewardItems[^1].levelCount : 0;
}
