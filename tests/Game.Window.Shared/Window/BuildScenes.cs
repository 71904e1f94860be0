using QDRuna.Home;

namespace Game.Tests.Window;

/// <summary>
/// Follows the scenes of one build bought in the task window: the build is over once its start scene has played and
/// stopped and the task is finished, and, for a task with a build time and an end-build scene, once that scene, which
/// follows the start scene, has played and stopped too.
/// </summary>
internal sealed class BuildScenes(TaskItem task)
{
    readonly bool timed = task.buildTime >= 1 && task.eBuildCutsceneId.Length > 0;
    bool started, ended;

    static bool Playing(string cutscene) => CutsceneManager.Current?.Has(cutscene, false) == true;

    /// <summary>Whether the build's scenes are over; asked each frame while they play, so it sees each scene start.</summary>
    public bool Over()
    {
        started |= Playing(task.sBuildCutsceneId);
        ended |= timed && Playing(task.eBuildCutsceneId);
        return started && QDRuna.App.GameManager.Instance!.User!.GetTaskInfo(task.id).Status == QDRuna.Home.TaskStatus.Finish
            && !Playing(task.sBuildCutsceneId) && (!timed || ended && !Playing(task.eBuildCutsceneId));
    }
}
