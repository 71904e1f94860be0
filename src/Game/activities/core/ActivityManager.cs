using QDRuna.Data;

namespace QDRuna.Activities;

/// <summary>
/// The running events' controllers by type and the stored statuses of event levels; the popup table and the
/// level start ask it whether an event gives awards in a level and which status an event level has.
/// </summary>
public sealed class ActivityManager
{
    static readonly RuntimeScoped<ActivityManager> instance = new(() => new ActivityManager());

    readonly Dictionary<ActivityType, ActivityController> _controllers = [];
    readonly List<LevelStatus> _levelStatuses = [];

    public static ActivityManager Instance => instance.Value;

    public void AddController(ActivityController controller) => _controllers[controller.Type] = controller;

    public void RemoveController(ActivityType type) => _controllers.Remove(type);

    public T? GetController<T>(ActivityType type) where T : ActivityController => _controllers.GetValueOrDefault(type) as T;

    /// <summary>False when the event has no controller.</summary>
    public bool IsCanGetAwardsInLevel(ActivityType type, LevelStatus? status) =>
        _controllers.TryGetValue(type, out var controller) && controller.IsCanGetAwardsInLevel(status);

    public void AddLevelStatus(LevelStatus status) => _levelStatuses.Add(status);

    /// <summary>The first stored event level status with that level number, or none.</summary>
    public LevelStatus? GetLevelStatus(int level) => _levelStatuses.Find(s => s.Level == level);
}
