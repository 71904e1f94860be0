using QDRuna.Data;
using QDRuna.Home;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace QDRuna.DevTools;

/// <summary>
/// The development profile's jump to a later home map: the player is given every task of the home maps before it
/// as built, the task that opens it among them, stands on that map from the next map load on, holds the stars the
/// map's first task costs, and stands at the first level not yet won after all those stars, as a player who played
/// there would.
/// </summary>
public static class MapJump
{
    /// <summary>The home maps in the order the tasks open them.</summary>
    public static readonly MapType[] HomeMaps = [MapType.House, MapType.Island, MapType.Downtown];

    /// <summary>
    /// The map tutorials of the first minutes (the main task's, the task window's build, the welcome story's and the
    /// Level button's), which a player of those maps has passed.
    /// </summary>
    static readonly int[] FirstTutorials = [1, 2, 3, 4];

    /// <summary>The home map of a name (any case), or null for a name that is no later home map.</summary>
    public static MapType? Parse(string? name)
        => Enum.TryParse<MapType>(name, true, out var map) && Array.IndexOf(HomeMaps, map) > 0 ? map : null;

    public static void Apply(UserModel user, MapType map)
    {
        var earlier = HomeMaps.TakeWhile(m => m != map).Select(m => m.ToString()).ToHashSet(StringComparer.Ordinal);
        var areas = AreaConfig.Current;
        var tasks = TaskConfig.Current.items.Values
            .Where(t => areas.GetItem(t.areaId) is { } area && earlier.Contains(area.MapType)).Select(t => t.id).ToList();
        var entrance = areas.mapEntrance[map.ToString()];
        tasks.Add(entrance.activeTask);
        foreach (var id in tasks) Finish(user, id);
        // The achievements those builds earned are the player's now, not the next build's on the new map.
        QDRuna.Social.AchievementConfig.Current.TryGotAchievementIds(user);
        foreach (var id in FirstTutorials) user.AddCompletedTutorialId(id);
        user.CurrentMap = map;
        int held = 0;
        if (entrance.finishTasks.FirstOrDefault(t => user.GetTaskInfo(t).Status != TaskStatus.Finish) is { } first)
            user.StarInfo.Base += held = TaskConfig.Current.GetItem(first)!.starCost;
        int level = StandAfterTheWins(user, tasks.Distinct().Sum(id => TaskConfig.Current.GetItem(id)?.starCost ?? 0) + held);
        // The club guide greets a player once, when the clubs open at their level; a player this far has met it.
        if (QDRuna.Social.CommunityManager.OpenFor(user.CurrMaxLevel)) user.joinCollegeWindow = true;
        Platform.Log.Info($"[MapJump] {tasks.Count} tasks built; the player stands on {map} at level {level}.");
    }

    /// <summary>
    /// A won level pays one star: a player who won the stars spent and held stands at the first level after them (never
    /// before the level the save already reached, never past the main levels); answers that level.
    /// </summary>
    static int StandAfterTheWins(UserModel user, int stars)
    {
        int won = Math.Max(user.CurrMaxLevel, Math.Min(stars, user.GetMaxLevelCount()));
        if (won > user.CurrMaxLevel) user.LevelStatus = new LevelStatus(user, won + 1, LevelGroupType.Main);
        return user.LevelStatus.Level;
    }

    /// <summary>A task built without its cutscenes; the characters and fun facts it brings join the book.</summary>
    static void Finish(UserModel user, string id)
    {
        var task = user.GetTaskInfo(id);
        if (task.Status == TaskStatus.Finish) return;
        task.SetStatus(TaskStatus.Finish, false);
        if (TaskConfig.Current.GetItem(id) is not { } row || user.GetDataModel<CharacterInfoUserModel>() is not { } book) return;
        book.UnlockCharactors(row.UnLockCharactors);
        book.UnlockFunFacts(row.UnlockFunFacts);
    }
}
