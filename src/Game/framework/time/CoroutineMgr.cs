using System.Collections;

namespace QDRuna;

/// <summary>Runs routines under numeric ids so that they can be started, paused, continued, stopped and restarted by id.</summary>
public sealed class CoroutineMgr : MSingleton<CoroutineMgr>
{
    readonly Dictionary<int, CoroutineCtrl> _ctrlDic = [];

    /// <summary>Makes a controller for the routine, enters it under its id and starts it when asked.</summary>
    public int Execute(IEnumerator? routine, bool autoStart)
    {
        var ctrl = new CoroutineCtrl(this, routine);
        _ctrlDic[ctrl.ID] = ctrl;
        if (autoStart) ctrl.Start();
        return ctrl.ID;
    }

    /// <summary>Starts the routine at once without an id to reach it by.</summary>
    public void ExecuteOnce(IEnumerator? routine) => new CoroutineCtrl(this, routine).Start();

    public void StartExecute(int id) => GetCtrl(id)?.Start();
    public void PauseExecute(int id) => GetCtrl(id)?.Pause();
    public void StopExecute(int id) => GetCtrl(id)?.Stop();
    public void ContinueExecute(int id) => GetCtrl(id)?.Continue();
    public void RestartExecute(int id) => GetCtrl(id)?.ResetStart();

    /// <summary>The controller of an id, or none with a log line.</summary>
    public CoroutineCtrl? GetCtrl(int id)
    {
        if (_ctrlDic.TryGetValue(id, out var ctrl)) return ctrl;
        QDDebug.LogErrorFormat("当前id不存在,id:{0}", id);
        return null;
    }
}
