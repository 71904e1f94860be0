using Platform.Cutscenes;

namespace QDRuna.Home;

/// <summary>
/// Plays a cutscene to its end. A cutscene that is stopped, cancelled or interrupted counts as done too, so the
/// queue never waits on it; the behaviour lets go of the cutscene's notifications once done.
/// </summary>
public sealed class PlayCutsceneBahaviour(Cutscene cutscene) : IBehaviour
{
    readonly Cutscene _cutscene = cutscene;
    bool _isDone;

    public void Execute()
    {
        _isDone = false;
        _cutscene.Finished += OnEnded;
        _cutscene.Cancelled += OnEnded;
        _cutscene.Play();
    }

    public void Interrupt()
    {
        _cutscene.Stop();
        MarkDone();
    }

    public bool IsDone() => _isDone;

    void OnEnded(Cutscene cutscene) => MarkDone();

    void MarkDone()
    {
        _cutscene.Finished -= OnEnded;
        _cutscene.Cancelled -= OnEnded;
        _isDone = true;
    }
}
