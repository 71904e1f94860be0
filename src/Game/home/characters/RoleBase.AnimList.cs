using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// A timed list of animations the dialogue panel gives a character: entries "Name" or "(delay)Name" (ASCII or
/// full-width parentheses, whole seconds), an "Idle" added unless the last one is an "_Idle" animation, played one
/// after another as each ends.
/// </summary>
public partial class RoleBase
{
    public const string ListIdle = "Idle";

    public readonly List<string> waitAnimList = [];
    public readonly List<float> waitAnimDaleyList = [];

    /// <summary>Plays the list from its head; an empty list plays nothing.</summary>
    public void PlayAnimForList(IReadOnlyList<string> animNames)
    {
        ClearAllWaitPlayAction();
        if (animNames.Count == 0) return;
        foreach (var entry in animNames)
        {
            var (delay, name) = ParseListEntry(entry);
            waitAnimDaleyList.Add(delay);
            waitAnimList.Add(name);
        }
        if (!waitAnimList[^1].Contains("_Idle", StringComparison.Ordinal))
        {
            waitAnimDaleyList.Add(0);
            waitAnimList.Add(ListIdle);
        }
        PlayListHead();
    }

    /// <summary>Empties the list, so a running chain ends at its next step.</summary>
    public void ClearAllWaitPlayAction()
    {
        waitAnimList.Clear();
        waitAnimDaleyList.Clear();
    }

    /// <summary>One part: the animation; two: delay and animation; three or more: the second and third parts. A delay that is no whole number is 0.</summary>
    public static (float delay, string name) ParseListEntry(string entry)
    {
        var parts = entry.Split('(', ')', '（', '）');
        (string delay, string name) = parts.Length switch
        {
            1 => ("", parts[0]),
            2 => (parts[0], parts[1]),
            _ => (parts[1], parts[2]),
        };
        return (int.TryParse(delay, out int seconds) ? seconds : 0, name);
    }

    void PlayListHead()
    {
        if (waitAnimList.Count == 0) return;
        string name = waitAnimList[0];
        float delay = waitAnimDaleyList[0];
        waitAnimList.RemoveAt(0);
        waitAnimDaleyList.RemoveAt(0);
        Timers.Inst.Add(delay, 1, _ =>
        {
            if (IsDestroyed) return;
            if (waitAnimList.Count == 1)
            {
                PlayAnim(name, true, 0);
                return;
            }
            if (animator != null) AnimatorExtend.CrossFade(animator, name, 0, PlayListHead);
        });
    }
}
