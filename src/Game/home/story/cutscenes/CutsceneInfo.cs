using Platform.Cutscenes;
using QDRuna.Sdk;

namespace QDRuna.Home;

/// <summary>What a caller hands a cutscene about why it plays; the cutscene keeps it and tells it of its skip and stop.</summary>
public sealed class CutsceneInfo : ICutsceneInfo
{
    public const int NoSkinIndex = -999;

    public string? cutscenePath;
    public TaskInfo? taskInfo;
    public TaskItem? taskItem;
    public Cutscene? cutscene;
    /// <summary>Runs when the cutscene is stopped or ends.</summary>
    public Action? finishAC;
    public string skinId = "";
    public int skinIndex = NoSkinIndex;
    /// <summary>Set when the player skipped the cutscene.</summary>
    public bool skip;

    public void MarkSkipped() => skip = true;

    /// <summary>The finish callback runs, then a task's build cutscene is reported to the tracker.</summary>
    public void OnStopped(Cutscene stopped, float playedSeconds)
    {
        finishAC?.Invoke();
        if (taskItem != null) Tracker.Instance?.TrackTaskBuild(taskItem, skinId, skinIndex, playedSeconds, skip);
    }
}
