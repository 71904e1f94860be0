using Platform;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Data;

public sealed partial class UserModel
{
    const string VisitorNameKey = "P0";
    const string VisitorNamePrefix = "visit.generate.name.";

    /// <summary>
    /// A home to visit made from <paramref name="user"/>'s own: its task progress and furniture, a random
    /// visitor name and avatar, a few skins the player has not unlocked yet and random changes among the
    /// unlocked ones. <paramref name="lockSkin"/> ("id_index") names a skin variant to show, or is empty.
    /// </summary>
    public UserModel GenerateVisit(UserModel user, string lockSkin)
    {
        var visit = new UserModel(false);
        visit.Reset();
        visit.SetObjectName(VisitorNameKey, RandomVisitorName(), true);
        foreach (var (id, task) in user._tasks) visit.StoredTask(id).DeserializeFromJson(task.SerializeToJson());

        var locked = new Dictionary<string, int>(StringComparer.Ordinal);
        var changes = new Dictionary<string, int>(StringComparer.Ordinal);
        CopySkinChoices(user, visit, locked, changes);

        int lockedCount = SharedRandom.Range(0, CommonConfig.Instance.VisitingGeneratedRandomLockSkinMaxCount + 1);
        int c = visit._skins.Count == 0 ? 1 : visit._skins.Count;
        int changeCount = 1 + SharedRandom.Range(c / 3, c);

        if (SplitLockSkin(lockSkin) is var (skinId, index) && skinId.Length != 0 && SkinConfig.Current.IsActive(skinId, user))
        {
            visit.GetSkinStatus(skinId, true)!.CurrSkin = index;
            visit._noticeSkinIds.Add(skinId);
            changes.Remove(skinId);
        }
        else if (lockedCount >= 1)
        {
            while (locked.Count > 0)
            {
                var (id, variant) = RandomEntry(locked);
                visit.GetSkinStatus(id, true)!.CurrSkin = variant;
                visit._noticeSkinIds.Add(id);
                changes.Remove(id);
                changeCount--;
                locked.Remove(id);
                if (--lockedCount == 0) break;
            }
        }
        while (changeCount >= 1 && changes.Count > 0)
        {
            var (id, variant) = RandomEntry(changes);
            visit.GetSkinStatus(id, true)!.CurrSkin = variant;
            changes.Remove(id);
            changeCount--;
        }
        visit._avatarId = QDRandom.GetRandomInt(1, MaxHeadIconCount - 1);
        return visit;
    }

    /// <summary>
    /// Copies every active skin of a skin group, and collects per skin one random variant open to visits that
    /// the player lacks (locked) and one the player has but does not show (change).
    /// </summary>
    static void CopySkinChoices(UserModel user, UserModel visit, Dictionary<string, int> locked, Dictionary<string, int> changes)
    {
        foreach (var (id, status) in user._skins.ToList())
        {
            var group = user.GetSkinGroupStatus(id, true);
            if (group == null || !SkinConfig.Current.IsActive(id, user)) continue;
            visit.GetSkinStatus(id, true)!.DeserializeFromJson(status.SerializeToJson(UserDataSerializeType.Local), UserDataDeserializeType.Local);
            var lockedCandidates = new List<int>();
            var changeCandidates = new List<int>();
            foreach (var variant in SkinConfig.Current.GetSkinInfoItemsBySkinID(id))
            {
                if (variant.unlockByVisit != 1) continue;
                if (!status.UnlockSkins.Contains(variant.index) && !group.UnlockSkins.Contains(variant.index)) lockedCandidates.Add(variant.index);
                else if (variant.index != status.CurrSkin) changeCandidates.Add(variant.index);
            }
            if (lockedCandidates.Count > 0) locked[id] = lockedCandidates[SharedRandom.Range(0, lockedCandidates.Count)];
            if (changeCandidates.Count > 0) changes[id] = changeCandidates[SharedRandom.Range(0, changeCandidates.Count)];
        }
    }

    TaskInfo StoredTask(string id)
    {
        if (!_tasks.TryGetValue(id, out var task)) _tasks[id] = task = new TaskInfo(this, id);
        return task;
    }

    static string RandomVisitorName()
    {
        int count = CommonConfig.Instance.VisitingGeneratedRandomNameCount;
        return LangConfig.Current.GetLangByKey(VisitorNamePrefix + ArchiveNumber.Format(SharedRandom.Range(0, Math.Max(count, 1))));
    }

    /// <summary>A skin variant key of exactly two pieces, or none.</summary>
    static (string Id, int Index)? SplitLockSkin(string? lockSkin)
    {
        var pieces = (lockSkin ?? "").Split('_');
        return pieces.Length == 2 && ArchiveNumber.TryParse(pieces[1], out int index) ? (pieces[0], index) : null;
    }

    /// <summary>The entry at a uniformly drawn position of the map's order.</summary>
    static KeyValuePair<string, int> RandomEntry(Dictionary<string, int> map) => map.ElementAt(SharedRandom.Range(0, map.Count));
}
