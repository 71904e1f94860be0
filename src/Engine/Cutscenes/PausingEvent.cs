namespace Platform.Cutscenes;

/// <summary>
/// An event that can hold its cutscene from its trigger until it ends (<see cref="EndEvent"/>). While the cutscene is
/// skipping, replaying or jumping, it runs its trigger and ends at once. A skip, stop or reverse ends a running one.
/// </summary>
public abstract class PausingEvent : CutsceneEvent
{
    bool holding;

    /// <summary>Hold the cutscene while the event runs.</summary>
    public bool WillPause { get; set; } = true;
    public bool IsRunning { get; private set; }

    protected virtual bool CanTrigger => true;
    protected abstract void OnTrigger();
    protected virtual void OnEnd() { }

    public sealed override void Trigger()
    {
        if (!CanTrigger) return;
        if (Cutscene.IsSkipping || Cutscene.IsReplaying || Cutscene.IsScrubbing)
        {
            IsRunning = true;
            OnTrigger();
            EndEvent();
            return;
        }
        if (WillPause)
        {
            Cutscene.Hold();
            holding = true;
        }
        IsRunning = true;
        OnTrigger();
    }

    /// <summary>Ends the event, letting a held cutscene go on.</summary>
    public void EndEvent()
    {
        if (!IsRunning) return;
        IsRunning = false;
        if (holding)
        {
            holding = false;
            Cutscene.Release();
        }
        OnEnd();
    }

    public override void Skip() => EndEvent();
    public override void Stop() => EndEvent();
    public override void Reverse() => EndEvent();

    internal override void ResetRun()
    {
        base.ResetRun();
        IsRunning = holding = false;
    }
}
