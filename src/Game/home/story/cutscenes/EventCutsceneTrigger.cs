using System.Collections;
using Platform;
using Platform.Cutscenes;
using QDRuna.App;
using QDRuna.Data;

namespace QDRuna.Home;

/// <summary>
/// Watches task completions on the home map: when a finished task completes exactly one story event the player has
/// not seen, the event is announced at once (its unlocks follow) and its cutscene plays right after the task's own
/// build cutscenes. Each pending event keeps its own cutscene path, so two events in a row each play once.
/// </summary>
public sealed class EventCutsceneTrigger : Behaviour
{
    public const string CutscenePathFormat = "Assets/Art/AbResources/Cutscence/{0}/{1}";

    /// <summary>The id and template path of the event last triggered.</summary>
    public string _eventCutsceneName = "";
    public string _eventCutscenePath = "";

    public static EventCutsceneTrigger? Current => SingleObject.Get<EventCutsceneTrigger>();

    /// <summary>A task of the player has just become finished.</summary>
    public void OnComplete(string taskName)
    {
        if (GameManager.Instance?.User is not { } user) return;
        var due = EventConfig.Current.GetAllEventsMayTriggerdBy(taskName)
            .Where(e => !user.IsEventPlayed(e.id) && e.conditions.All(t => user.GetTaskInfo(t).Status == TaskStatus.Finish))
            .ToList();
        if (due.Count != 1) return;
        if (TaskConfig.Current.GetItem(taskName) is not { } task) return;
        var ev = due[0];
        if (!IsPlainName(ev.id) || !IsPlainName(task.areaId))
        {
            QDDebug.LogError($"[EventCutsceneTrigger] refused event {ev.id} of area {task.areaId}: not a plain name");
            return;
        }
        _eventCutsceneName = ev.id;
        _eventCutscenePath = string.Format(CutscenePathFormat, task.areaId, ev.id);
        EventManager.ExecuteEvent(CutsceneManager.EventCutsceneTrigger, ev.id);
        FollowTaskCutscene(RunningTaskCutscene(task), _eventCutscenePath);
    }

    /// <summary>
    /// The task's running cutscene: its end-build one, else its start-build one (the build flow finishes the task
    /// while that one stops); none when neither runs, and then the event's cutscene does not play.
    /// </summary>
    static Cutscene? RunningTaskCutscene(TaskItem task)
    {
        if (CutsceneManager.Current is not { } cutscenes) return null;
        return (task.eBuildCutsceneId.Length > 0 ? cutscenes.Get(task.eBuildCutsceneId, false) : null)
            ?? (task.sBuildCutsceneId.Length > 0 ? cutscenes.Get(task.sBuildCutsceneId, false) : null);
    }

    /// <summary>The event's path goes with this handler, so a later event cannot take its place.</summary>
    void FollowTaskCutscene(Cutscene? cutscene, string eventPath)
    {
        if (cutscene == null) return;
        void OnFinished(Cutscene finished)
        {
            finished.Finished -= OnFinished;
            OnCutsceneFinished(eventPath);
        }
        cutscene.Finished += OnFinished;
    }

    /// <summary>
    /// The task's cutscene has finished: the event's cutscene plays once the task's scenes are over (a timed build
    /// bought in the task window plays its end-build scene next, on the frame after), at the earliest one frame later.
    /// </summary>
    void OnCutsceneFinished(string eventPath)
    {
        if (IsDestroyed) return;
        StartRoutine(PlayAfterTheTasksScenes(eventPath));
    }

    static IEnumerator PlayAfterTheTasksScenes(string eventPath)
    {
        yield return null;
        yield return null;
        while (CutsceneManager.Current?.Has(CutsceneStartType.Task) == true) yield return null;
        CutsceneManager.Current?.Play(eventPath, CutsceneStartType.Event, trackable: true, ignoreCamTrack: false);
    }

    /// <summary>A name from the pack that stays one path segment inside the cutscene folder.</summary>
    static bool IsPlainName(string name)
        => name.Length > 0 && name != "." && name != ".." && name.IndexOfAny(['/', '\\', ':', '\0']) < 0;
}
