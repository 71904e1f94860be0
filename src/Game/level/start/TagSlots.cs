using Platform;
using QDRuna.Activities;

namespace QDRuna.Level;

/// <summary>
/// What the two tag bars share: the bar's two slots, the events they point at and the moves of a tag into a
/// slot or back under the bar's holder (its second child).
/// </summary>
public abstract class TagSlots : Behaviour
{
    public GameObject? item1Obj, item2Obj;
    public Transform? item1Trans, item2Trans;

    protected void FindSlots()
    {
        item1Obj ??= Transform.Find("item1")?.GameObject;
        item2Obj ??= Transform.Find("item2")?.GameObject;
        item1Trans ??= item1Obj?.Transform;
        item2Trans ??= item2Obj?.Transform;
    }

    protected static List<TagShow> Tags(Transform? holder, params string[] names)
        => [.. names.Select(n => holder?.Find(n)?.GetComponent<TagShow>()).OfType<TagShow>()];

    protected Transform? Holder => Transform.ChildCount > 1 ? Transform.GetChild(1) : null;

    protected static bool Started(ActivityType type) => ActivityManager.Instance?.GetPeriod(type) == ActivityPeriod.Started;

    protected static bool StreakStarted => Started(ActivityType.RiDoKitchenStreak);

    protected static bool ChestStarted => Started(ActivityType.PassLevelChest);

    protected static RiDoKitchenStreakActivityController? StreakController
        => ActivityManager.Instance?.GetController<RiDoKitchenStreakActivityController>(ActivityType.RiDoKitchenStreak);

    protected static int Streak(RiDoKitchenStreakActivityController? controller) => controller?.GetWinStreak(false) ?? 0;

    protected static void Place(TagShow? tag, Transform? slot)
    {
        if (tag == null || slot == null) return;
        tag.Transform.SetParent(slot, false);
        tag.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    /// <summary>Every tag shown in a slot shows its figure; a tag with none goes, so no blank pill stands in a slot.</summary>
    protected void ShowFigures()
    {
        foreach (var slot in new[] { item1Trans, item2Trans })
            foreach (var tag in slot?.GetComponentsInChildren<TagShow>() ?? [])
                if (!tag.ShowFigure()) tag.GameObject.SetActive(false);
    }

    /// <summary>Moves a tag back under the holder and switches it off.</summary>
    public void ResetPosition(TagShow? tag)
    {
        if (tag == null) return;
        if (Holder is { } holder) tag.Transform.SetParent(holder, false);
        tag.GameObject.SetActive(false);
    }
}
