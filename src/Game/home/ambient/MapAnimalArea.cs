using Platform;

namespace QDRuna.Home;

/// <summary>
/// An area of the map where animals live: shown only once its unlock task is finished for the map's user, and
/// paused and resumed with the map, together with every map object inside it.
/// </summary>
public class MapAnimalArea : Behaviour
{
    public string unlockTask = "";
    bool _pause;

    public bool IsPause => _pause;

    /// <summary>Shows the area when it has no unlock task or the task is finished for the map's user.</summary>
    public void UpdateActive()
    {
        var user = MapManager.Current?.User;
        GameObject.SetActive(unlockTask.Length == 0 || (user != null && user.GetTaskInfo(unlockTask).Status == TaskStatus.Finish));
    }

    public void PauseOrResume(bool pause)
    {
        _pause = pause;
        foreach (var creature in GameObject.GetComponentsInChildren<MapObject>(true)) creature.PauseOrResume(pause);
    }
}
