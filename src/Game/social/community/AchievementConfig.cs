/*
 * Maps each achievement id to the house task ids it requires and turns finished tasks into
 * recorded achievements. Init fills the map from the named table, and TryGotAchievementIds checks
 * it against a user's tasks and hands what is earned to RunaSocial, so nothing is recorded before
 * Init has run.
 */
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;

namespace QDRuna.Social;

/// <summary>The achievements earned by finishing house tasks: each with the task ids that must all be finished.</summary>
public sealed class AchievementConfig
{
    static readonly RuntimeScoped<AchievementConfig> current = new(() => new AchievementConfig());

    public static AchievementConfig Current => current.Value;

    public readonly Dictionary<string, List<string>> taskConditionAchievementIds = new(StringComparer.Ordinal);

    public void Init(string confName) => LoadConfig(confName);

    void LoadConfig(string confName)
    {
        // Cleared before the read, so a table that yields no rows leaves the map empty instead of
        // keeping the previous load.
        taskConditionAchievementIds.Clear();
        var messages = TableMessages.Standard("AchievementConfig::LoadConfig") is var m
            ? new TableMessages(m.IsNull + " confName = " + confName, m.NotOneObject + " confName = " + confName, m.NoItems + " confName = " + confName)
            : null!;
        if (ConfigRows.Of(GameConfig.ReadConfig(confName, false), messages) is not { } rows) return;
        foreach (var (id, row) in rows)
            taskConditionAchievementIds[id] = row?.Get("taskId")?.list is { } items ? [.. items.Select(item => item?.s ?? "")] : [];
    }

    /// <summary>Records every task achievement of the player's own model whose tasks are all finished.</summary>
    public void TryGotAchievementIds(UserModel user)
    {
        if (RunaSocial.Instance is not { } social) return;
        // Recorded ids are skipped before their tasks are looked up; each new one makes RunaSocial
        // start a report if the player is signed in.
        foreach (var (id, tasks) in taskConditionAchievementIds)
            if (!social.HasCompletedAchievementId(id) && tasks.All(task => user.GetTaskInfo(task).Status == QDRuna.Home.TaskStatus.Finish))
                social.AddCompletedAchievementId(id);
    }
}
