using Platform.UI;
using QDRuna.Data;

namespace QDRuna.Home;

/// <summary>
/// The completion sequence: on the first opening after a task was finished, the finished task's card stands at
/// the place it had when it was built, is ticked off (a group card) or fades away, the cards below close the gap
/// and the tasks it made available slide in; then the list is rebuilt as usual.
/// </summary>
public sealed partial class MissionWindow
{
    public const float hideTimeLeng = 0.417f;
    public const float delayNewCard = 0.2f;
    public const float cardInTimeLeng = 0.6f;
    public const float delayCardIn = 0.4f;
    /// <summary>How long the last card of a group shows its full row of ticks before it fades.</summary>
    public const float groupDoneDelay = 0.5f;

    /// <summary>The newly available task that takes over the finished task's group card.</summary>
    public string newGroupKey = "";
    IEnumerator<float>? ieCardAnim;
    Platform.UI.TimerCallback? resumeCardAnim;

    /// <summary>True while the completion sequence runs.</summary>
    public bool CardAnimRunning => ieCardAnim != null;

    bool HasFinishedTaskToShow() =>
        taskLastAndNewState is { LastCompleteTaskUiIndex: >= 0, LastCompleteTask.Length: > 0 } record
        && TaskConfig.Current.GetItem(record.LastCompleteTask) != null;

    /// <summary>
    /// The open tasks with the finished one back at its recorded place and the tasks it made available held back
    /// for the sequence.
    /// </summary>
    void RefreshListWithFinishedTask()
    {
        var record = taskLastAndNewState!;
        tasks.Clear();
        if (user != null) tasks.AddRange(SortedOpenTasks(user).Where(id => id != record.LastCompleteTask && !record.NewUnlockedTask.Contains(id)));
        tasks.Insert(Math.Clamp(record.LastCompleteTaskUiIndex, 0, tasks.Count), record.LastCompleteTask);
        RenderCards();
    }

    MissionCardOne? FinishedCard(TaskLastAndNewState record) =>
        oldOneList.FirstOrDefault(card => card._taskItem != null && card._taskKey == record.LastCompleteTask);

    void StartCardAnim(TaskLastAndNewState record, MissionCardOne finished)
    {
        StopCardAnim();
        banAllButton = true;
        newGroupKey = "";
        var fresh = new List<string>(record.NewUnlockedTask);
        foreach (var task in fresh.ToList()) AddHiddenCard(task, finished, fresh);
        ieCardAnim = CardAnim(finished, fresh);
        resumeCardAnim = ResumeCardAnim;
        ResumeCardAnim(null);
    }

    /// <summary>A new task of a group already shown gets no card of its own; any other gets a hidden card at the end.</summary>
    void AddHiddenCard(string task, MissionCardOne finished, List<string> fresh)
    {
        var table = TaskConfig.Current;
        var row = table.GetItem(task);
        var sameGroup = row is { groupIndex: not -1 }
            ? oldOneList.FirstOrDefault(card => card._taskItem is { groupIndex: not -1 } shown && shown.groupHead == row.groupHead)
            : null;
        if (sameGroup != null)
        {
            if (sameGroup == finished) newGroupKey = task;
            else fresh.Remove(task);
            return;
        }
        if (missionArr?.listMission?.AddItemFromPool() is not GComponent item) return;
        var card = new MissionCardOne(this, item);
        card.RefreshCard(task, false);
        item.Visible = false;
        oldOneList.Add(card);
        FitFrame();
    }

    void ResumeCardAnim(object? _)
    {
        if (ieCardAnim == null) return;
        if (ieCardAnim.MoveNext()) Timers.Inst.Add(ieCardAnim.Current, 1, resumeCardAnim!);
        else
        {
            ieCardAnim = null;
            RefreshList();
        }
    }

    void StopCardAnim()
    {
        if (resumeCardAnim != null) Timers.Inst.Remove(resumeCardAnim);
        ieCardAnim = null;
    }

    /// <summary>The sequence's steps; each value yielded is the wait in seconds before the next step.</summary>
    IEnumerator<float> CardAnim(MissionCardOne finished, List<string> fresh)
    {
        var table = TaskConfig.Current;
        var row = finished._taskItem!;
        bool fades = true;
        if (table.IsGroupLast(finished._taskKey))
        {
            finished.RefreshCard("", true);
            yield return groupDoneDelay;
        }
        else if (row.groupIndex != -1 && newGroupKey.Length > 0)
        {
            finished.RefreshCard(newGroupKey, true);
            fresh.Remove(newGroupKey);
            fades = false;
        }
        if (fades) finished.Disappear();
        yield return hideTimeLeng;

        if (!fades)
        {
            foreach (var card in oldOneList.Where(c => fresh.Contains(c._taskKey))) card.ShowIn(second: true);
            yield return cardInTimeLeng;
            yield break;
        }
        int faded = oldOneList.IndexOf(finished);
        finished.Hide();
        var below = oldOneList.Skip(faded + 1).ToList();
        foreach (var card in below) card.MoveUp();
        yield return delayCardIn;
        foreach (var card in below.Where(c => fresh.Contains(c._taskKey)))
        {
            card.ShowIn(second: false);
            yield return delayNewCard;
        }
        yield return cardInTimeLeng;
    }
}
