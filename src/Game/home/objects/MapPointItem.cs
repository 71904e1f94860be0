/*
 * Holds one point's settings in public fields and lists, with nothing here checking them or
 * keeping them in step. The list references are fixed but their contents are not, so callers add
 * or clear entries rather than swap lists. Of the two random picks, one leaves its list alone and
 * the other reorders it.
 */
using QDRuna.Activities;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>One flat row of the point table as the stand-alone point reader keeps it.</summary>
public sealed class MapPointItem(string id)
{
    public bool boss;
    /// <summary>
    /// The initializer reads the constructor parameter; in the members below the name means this
    /// field, so ToString shows a later change.
    /// </summary>
    public string id = id;
    public readonly List<List<string>> activeTasks = [];
    public readonly List<List<string>> unactiveTasks = [];
    public int type;
    public int order;
    public readonly List<string> bossStart = [];
    public readonly List<string> bossEnd = [];
    public readonly List<string> mutexPoints = [];
    public int mMaxCount;
    public readonly List<string> sActions = [];
    public readonly List<int> mLoopCount = [];
    public readonly List<string> simage = [];
    public readonly List<string> sdialogue = [];
    public readonly List<int> delay = [];
    public readonly List<int> duration = [];
    public readonly List<int> delayedTime1List = [];
    public readonly List<int> delayedTime2List = [];
    public readonly List<string> image = [];
    public readonly List<string> CutsceneIds = [];
    public readonly List<string> mActions = [];
    public ActivityType activeActivity;
    public ActivityType unActiveActivity;
    public string? activePurchasedIapKey;

    /// <summary>One of the row's cutscenes, chosen uniformly; empty when it has none.</summary>
    public string RandomCutsceneId => CutsceneIds.Count == 0 ? "" : CutsceneIds[Platform.SharedRandom.Range(0, CutsceneIds.Count)];

    /// <summary>Shuffles the list in place and answers its first element; empty for none.</summary>
    public static string GetRandomAction(List<string>? actions)
    {
        if (actions == null || actions.Count == 0) return "";
        // Reorders the caller's own list: [a, b, c] may become [c, a, b] and return c, so pass a
        // copy where order matters.
        DataUtil.ShuffleList(actions);
        return actions[0];
    }

    /// <summary>
    /// Task lists and loop counts print as type names, moveId as the number of mutexPoints, and
    /// cutscenes a and b as "a|b|".
    /// </summary>
    public override string ToString()
        => string.Format("[MapPointItem] ToString id = {0}, moveId = {1}, cutsceneId = {2}, order = {3}, mMaxCount = {4}, activeTasks = {5}, unactiveTasks = {6}, activePurchasedIapKey = {7}, mLoopCount = {8}",
            id, mutexPoints.Count, string.Concat(CutsceneIds.Select(c => c + "|")), order, mMaxCount, activeTasks.GetType(), unactiveTasks.GetType(), activePurchasedIapKey, mLoopCount.GetType());
}
