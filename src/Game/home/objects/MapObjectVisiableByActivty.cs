using Platform;
using Platform.Cutscenes;
using QDRuna.Activities;

namespace QDRuna.Home;

/// <summary>
/// Shows its own scene object only while <see cref="activeActivity"/> runs with its resources ready (always
/// without one), and hides it while <see cref="unActiveActivity"/> runs with its resources ready. It looks again
/// whenever an event starts or a cutscene finishes, also while hidden.
/// </summary>
public class MapObjectVisiableByActivty : Behaviour
{
    public ActivityType activeActivity;
    public ActivityType unActiveActivity;

    protected override void Awake()
    {
        EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_START, OnActivityStart);
        EventManager.RegisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnCutsceneFinish);
        Evaluate();
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_START, OnActivityStart);
        EventManager.UnregisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnCutsceneFinish);
    }

    void OnActivityStart(ActivityType type) => Evaluate();

    void OnCutsceneFinish(Cutscene cutscene, CutsceneStartType startType) => Evaluate();

    public void Evaluate()
    {
        var activities = ActivityManager.Instance;
        bool Started(ActivityType type) => activities?.GetActivityPeriod(type) == ActivityPeriod.Started;
        bool Ready(ActivityType type) => activities?.GetIsResReady(type) ?? false;
        bool visible = activeActivity == ActivityType.Undefined || (Started(activeActivity) && Ready(activeActivity));
        if (unActiveActivity != ActivityType.Undefined && Started(unActiveActivity)) visible = visible && !Ready(unActiveActivity);
        GameObject.SetActive(visible);
    }
}
