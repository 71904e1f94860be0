using Platform;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>Shows its object once <see cref="activeTask"/> is finished (always, with no task), and hides it before.</summary>
public sealed class VisiableByTask : Behaviour
{
    public string activeTask = "";

    protected override void Awake()
    {
        EventManager.RegisterEvent<string>(TaskInfo.FinishTaskEvent, OnTaskFinished);
        Evaluate();
    }

    protected override void OnDestroy() => EventManager.UnregisterEvent<string>(TaskInfo.FinishTaskEvent, OnTaskFinished);

    public void OnTaskFinished(string task) => Evaluate();

    void Evaluate()
    {
        if (GameManager.Instance?.User is not { } user) return;
        GameObject.SetActive(activeTask.Length == 0 || user.GetTaskInfo(activeTask).Status == TaskStatus.Finish);
    }
}
