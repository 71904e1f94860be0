using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// Refuses configurations an event cannot run with. Only the room-decoration event (exactly one house, known to
/// the house table) and the beach-party event (a level group it accepts) have a check; every other kind passes.
/// </summary>
public static class ActivityConfigValidator
{
    static readonly Dictionary<string, Func<ActivityConfig, bool>> _validatorDict = new()
    {
        [nameof(ActivityType.TimeLimitedDecor)] = TimeLimitedDecorActivityValidator,
        [nameof(ActivityType.BranchLevelEvent)] = BranchLevelEventValidator,
    };

    static readonly ActivityConfig _tempConfig = new();

    /// <summary>Whether the room-decoration house table holds a house; set by that table when it loads (none: no house is known).</summary>
    public static Func<string, bool>? HouseExists { get; set; }

    /// <summary>Whether the beach-party configuration accepts a level group; set by that configuration when it loads (none: no group is).</summary>
    public static Func<int, bool>? IsLevelGroupLegal { get; set; }

    public static bool IsValid(QDJSONObject configJson)
    {
        _tempConfig.DeserializeFromJson(configJson);
        return !_validatorDict.TryGetValue(_tempConfig.activityType.ToString(), out var check) || check(_tempConfig);
    }

    public static bool TimeLimitedDecorActivityValidator(ActivityConfig config)
    {
        var houses = config.UnlockHouseIds.Where(id => !string.IsNullOrWhiteSpace(id)).ToArray();
        if (houses.Length == 0)
        {
            QDDebug.LogError("[限时装饰] 非法活动配置, UnlockHouseIds为空");
            return false;
        }
        if (houses.Length > 1)
        {
            QDDebug.LogError("[限时装饰] 非法活动配置，配置房间超过1个，暂时只支持配置一个, " + string.Join(",", houses));
            return false;
        }
        if (HouseExists?.Invoke(houses[0]) == true) return true;
        QDDebug.LogError("[限时装饰] 非法活动配置, 本地配置表没有该房间，houseId=" + houses[0]);
        return false;
    }

    public static bool BranchLevelEventValidator(ActivityConfig config) => IsLevelGroupLegal?.Invoke(config.LevelGroup) == true;
}
