using QDRuna.App;
using QDRuna.Board;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>One whack-a-mole mission: what it counts, how much, its rewards and pool, and today's live progress.</summary>
public sealed class WhackMoleActivityMission
{
    public readonly string missionId;
    public readonly WhackMoleActivityMissionType missionType;
    public readonly int missionTargetCount;
    public readonly SysteItemType collectItemType;
    public readonly int collectItemSubType;
    public readonly List<ElementConfig> collectElement = [];
    public readonly List<SystemAwardItem> awards;
    public readonly int transType;
    public readonly int taskTpey;
    public int progress;
    public bool hasGetRewards;
    public readonly string titleTranslate;
    public int progressIncrement;

    public WhackMoleActivityMission(QDJSONObject row)
    {
        missionId = row.GetString("id", "") ?? "";
        missionType = (WhackMoleActivityMissionType)row.GetInt("missionType");
        missionTargetCount = row.GetInt("num");
        if (row.Get("items") is { count: > 0 } items)
        {
            collectItemType = (SysteItemType)items.GetInt("type");
            collectItemSubType = items.GetInt("subType");
        }
        if (row.Get("element") is { count: > 0 } elements)
            collectElement.AddRange(elements.list?.OfType<QDJSONObject>().Select(e => new ElementConfig(e)) ?? []);
        awards = GameConfig.GetAwardItems(row.Get("awards"), 1, TrackGotSource.WhackMoleActivityMissionAward);
        transType = row.GetInt("transType");
        taskTpey = row.GetInt("taskType");
        titleTranslate = row.GetString("titleTranslate", "") ?? "";
    }

    public bool HasReach => progress >= missionTargetCount;

    /// <summary>The id of the one element-free consume mission that counts every consume report (stars spent among them).</summary>
    public const string AnyConsumeMissionId = "11";

    public bool IsSameTarget(WhackMoleActivityMissionType type, object? target) => type == missionType && CheckTarget(target);

    /// <summary>Whether a report's target counts for this mission, by the mission's type.</summary>
    public bool CheckTarget(object? target) => missionType switch
    {
        WhackMoleActivityMissionType.Consume when collectElement.Count == 0 => missionId == AnyConsumeMissionId,
        WhackMoleActivityMissionType.Consume => IsElement(target) ? MatchesAll(target) : Equals(target?.ToString(), missionId),
        WhackMoleActivityMissionType.Collect when collectElement.Count == 0
            => collectItemType == SysteItemType.Diamond && target is SDKItemID.Coins,
        WhackMoleActivityMissionType.Collect => IsElement(target) && MatchesAll(target),
        _ => true,
    };

    /// <summary>
    /// The level-goal picture of the first element of a collecting mission or a one-element consuming mission, or
    /// the reward icon of an element-free collecting or consuming mission; none for every other mission.
    /// </summary>
    public Platform.Rendering.Sprite? GetTargetIcon() => missionType switch
    {
        WhackMoleActivityMissionType.Collect or WhackMoleActivityMissionType.Consume when collectElement.Count == 0
            => AssetUtility.CreateSystemItem(collectItemType, collectItemSubType),
        WhackMoleActivityMissionType.Collect => AssetUtility.CreateRequireImage(collectElement[0].GetResourceURL()),
        WhackMoleActivityMissionType.Consume when collectElement.Count == 1 => AssetUtility.CreateRequireImage(collectElement[0].GetResourceURL()),
        _ => null,
    };

    /// <summary>The package icon of the mission kinds without a picture of their own: the pair's special piece, the level passes, club helps and sign-in.</summary>
    public string GetTargetIconFromFGUI() => missionType switch
    {
        WhackMoleActivityMissionType.Consume when collectElement.Count >= 2 => collectElement[1].subType switch
        {
            1 => "ui://lxjccaa9q866d4k",
            3 => "ui://lxjccaa9q866d4h",
            4 => "ui://lxjccaa9q866d4g",
            6 => "ui://lxjccaa9q866d4l",
            _ => "",
        },
        WhackMoleActivityMissionType.PassNormalLevel => "ui://lxjccaa9q866d4j",
        WhackMoleActivityMissionType.PassHardLevel => "ui://lxjccaa9q866d4i",
        WhackMoleActivityMissionType.HelpClubMates => "ui://lxjccaa9q866d4m",
        WhackMoleActivityMissionType.SignIn => "ui://lxjccaa9q866d4n",
        _ => "",
    };

    static bool IsElement(object? target) => target is ElementConfig or ElementModel;

    bool MatchesAll(object? target) => collectElement.All(e => target switch
    {
        ElementConfig config => GameConfig.IsSameElement(e, config),
        ElementModel model => GameConfig.IsSameElement(e, model),
        _ => false,
    });
}
