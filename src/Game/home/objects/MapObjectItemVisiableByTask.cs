using QDRuna.App;
using Platform;

namespace QDRuna.Home;

/// <summary>
/// Shows its items only while every task of <see cref="activeTasks"/> is finished and none of
/// <see cref="unActiveTasks"/> is (empty ids impose nothing), following task completion by itself.
/// </summary>
public class MapObjectItemVisiableByTask : Behaviour
{
    public List<GameObject> items = [];
    public List<string> activeTasks = [];
    public List<string> unActiveTasks = [];
    public bool isActive;

    protected override void Start()
    {
        Evaluate();
        EventManager.RegisterEvent<string>(TaskInfo.FinishTaskEvent, OnTaskFinished);
    }

    protected override void OnDestroy() => EventManager.UnregisterEvent<string>(TaskInfo.FinishTaskEvent, OnTaskFinished);

    void OnTaskFinished(string task)
    {
        if (activeTasks.Contains(task) || unActiveTasks.Contains(task)) Evaluate();
    }

    void Evaluate()
    {
        isActive = GameManager.Instance?.User is { } user && user.IsAllActive(activeTasks, unActiveTasks);
        SetItems(isActive);
    }

    /// <summary>Shows or hides the items as if the tasks of <paramref name="tasks"/> were not finished and those of <paramref name="unTasks"/> were; <see cref="isActive"/> stays.</summary>
    public void SetActiveByTasks(List<string> tasks, List<string> unTasks)
    {
        var user = GameManager.Instance?.User;
        bool Finished(string task) => user != null && user.GetTaskInfo(task).Status == TaskStatus.Finish;
        bool show = activeTasks.All(t => t.Length == 0 || (Finished(t) && !tasks.Contains(t)))
            && unActiveTasks.All(t => t.Length == 0 || (!Finished(t) && !unTasks.Contains(t)));
        SetItems(show);
    }

    void SetItems(bool show)
    {
        foreach (var item in items)
            if (item != null && !item.IsDestroyed) item.SetActive(show);
    }
}
