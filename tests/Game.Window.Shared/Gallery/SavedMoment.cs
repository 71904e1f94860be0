using Platform;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Utils;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Gallery;

/// <summary>
/// The player's save, the clocks and the random draws at one moment: the device's wall clock, the server time the
/// game counts on, and the shared random source the game draws its tips and pictures from (seeded afresh at the
/// moment). Taken before a screen's first language opens it and read back before each language does, so that every
/// language pictures the same player at the same moment, whatever an opening spent or changed.
/// </summary>
internal sealed class SavedMoment
{
    /// <summary>A copy of the save (the save's own objects are the ones the live models go on writing into); none before the program has its player.</summary>
    readonly QDJSONObject? save;
    readonly DateTime utc;
    readonly long? serverTime;
    readonly int seed;

    SavedMoment(QDJSONObject? save, DateTime utc, long? serverTime, int seed) => (this.save, this.utc, this.serverTime, this.seed) = (save, utc, serverTime, seed);

    static UserModel? User => GameManager.Instance?.User;

    /// <summary>The moment as it stands (before the program has its player, its clocks and draws alone).</summary>
    public static SavedMoment Take()
        => new(User?.SerializeToJson(UserDataSerializeType.Local).Clone(), Runtime.Current.Time.Clock.UtcNow,
            TimeManager.IsInstantiated && TimeManager.Instance is { ServerTimeValid: true } time ? time.ServerTime : null, SharedRandom.Range(0, int.MaxValue));

    /// <summary>
    /// Reads the save back into the live player as loading it does (every key takes its value again, and the views
    /// that show them hear of it), the running events' states among it, which their controllers keep apart; a task
    /// the save does not list (one not yet open) is closed again, the next level is taken anew (whether it shows as
    /// hard) and the top bar shows the save's coins. Then both clocks go back to the moment, and the shared random
    /// source is seeded as at the moment.
    /// </summary>
    public void Restore()
    {
        if (save != null && User is { } user) Read(user, save);
        if (Runtime.Current.Time.Clock is ManualClock clock) clock.SetUtc(utc);
        if (serverTime is { } server) TimeManager.Instance?.SetServerTime(DateTimeOffset.FromUnixTimeSeconds(server).UtcDateTime);
        SharedRandom.InitState(seed);
    }

    static void Read(UserModel user, QDJSONObject save)
    {
        var listed = save.Get("tasks")?.dict?.Keys.ToHashSet() ?? [];
        foreach (var task in user.GetTasks(TaskStatus.Active, TaskStatus.Build, TaskStatus.Finish).Where(t => !listed.Contains(t)))
            user.GetTaskInfo(task).Status = TaskStatus.Unactive;
        user.DeserializeFromJson(save.Clone(), UserDataDeserializeType.Local);
        if (ActivityManager.Instance is { } events && user.GetDataModel<ActivityUserDataModel>() is { } records)
            foreach (var controller in events.Controllers)
                if (records.GetActivityData(controller.GetConfig().Id.ToString()) is { } state) controller.GetUserModel().DeserializeFromJson(state);
        QDRuna.Level.HardLevelController.Instance.UpdateCurLevel();
        // The top bar's coins show the save's, not a roll an opening's reward left running towards its own count.
        if (QDRuna.UI.UserInfoWindow.Instance?.coinNum is { } coins) QDRuna.UI.UITool.TextNumberScrol(coins, 0, user.Cash, user.Cash, 0, null);
    }
}
