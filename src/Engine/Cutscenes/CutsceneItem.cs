using Platform.Animation;

namespace Platform.Cutscenes;

/// <summary>What a stopped or cancelled cutscene does with what an item changed: put it back, or leave it as it ended.</summary>
public enum RevertMode { Revert, Finalize }

/// <summary>A recorded value an item changed (<see cref="Member"/> names it, "localRotation" say) and how to put it back.</summary>
public sealed record RevertInfo(string Member, Action Restore);

/// <summary>
/// A step on a cutscene track at its time. Items run only while their cutscene plays; a disabled item never runs.
/// Items of an actor group act on the group's <see cref="Actor"/>. Before an item first runs its
/// <see cref="CacheState"/> records are taken; stopping the cutscene puts them back when
/// <see cref="RuntimeRevertMode"/> is Revert, cancelling when <see cref="RuntimeCancelRevertMode"/> is.
/// </summary>
public abstract class CutsceneItem
{
    internal List<RevertInfo>? reverts;

    public string Kind { get; internal set; } = "";
    public float FireTime { get; set; }
    public bool Enabled { get; set; } = true;
    /// <summary>Stopping keeps what the item did unless this is Revert.</summary>
    public RevertMode RuntimeRevertMode { get; set; } = RevertMode.Finalize;
    /// <summary>Cancelling undoes what the item did unless this is Finalize.</summary>
    public RevertMode RuntimeCancelRevertMode { get; set; } = RevertMode.Revert;

    public Cutscene Cutscene { get; internal set; } = null!;
    public CutsceneTrack Track { get; internal set; } = null!;
    public GameObject? Actor => Track.Group.Actor;

    /// <summary>Seconds the item lasts; 0 for events.</summary>
    public virtual float Duration => 0f;

    /// <summary>Takes the item's settings from the cutscene data.</summary>
    public virtual void Configure(DataRecord fields) { }

    /// <summary>Called when the cutscene is prepared for playing, with its actors found.</summary>
    public virtual void Initialize() { }

    /// <summary>The values this item will change, recorded before it first runs.</summary>
    public virtual IEnumerable<RevertInfo> CacheState() => [];

    internal abstract bool HasRun { get; }
    internal abstract void ResetRun();

    internal void RecordState()
    {
        if (reverts != null) return;
        try { reverts = [.. CacheState()]; }
        catch (Exception e)
        {
            reverts = [];
            Log.Error($"[Cutscene] {Cutscene.Name}: recording {Kind} failed: {e.Message}");
        }
    }

    /// <summary>Puts the records back by the stop or cancel mode, or whatever the modes say when <paramref name="always"/> is set.</summary>
    internal void Revert(bool cancelling, bool always = false)
    {
        if (reverts == null) return;
        var mode = cancelling ? RuntimeCancelRevertMode : RuntimeRevertMode;
        if (always || mode == RevertMode.Revert)
            for (int i = reverts.Count - 1; i >= 0; i--) reverts[i].Restore();
        reverts = null;
    }

    /// <summary>Runs item code so that one failing step logs instead of breaking the cutscene.</summary>
    internal void Guard(Action step, string what)
    {
        try { step(); }
        catch (Exception e) { Log.Error($"[Cutscene] {Cutscene.Name}: {Kind} {what} failed: {e}"); }
    }

    public override string ToString() => $"{Kind}@{FireTime}";
}

/// <summary>An item that fires once when the timeline reaches it.</summary>
public abstract class CutsceneEvent : CutsceneItem
{
    internal bool fired;

    internal override bool HasRun => fired;
    internal override void ResetRun() => fired = false;

    public abstract void Trigger();

    /// <summary>The cutscene was skipped while this event was running (a pausing event still holding).</summary>
    public virtual void Skip() { }

    /// <summary>The cutscene stopped or was cancelled after this event fired.</summary>
    public virtual void Stop() { }

    /// <summary>The cutscene went back before this fired event (a replay).</summary>
    public virtual void Reverse() { }
}

/// <summary>An item with a duration: triggered at its start, updated every frame with its running time, ended at its end.</summary>
public abstract class CutsceneAction : CutsceneItem
{
    internal bool triggered, ended;

    public float ActionDuration { get; set; }
    public override float Duration => ActionDuration;
    public float EndTime => FireTime + ActionDuration;

    internal override bool HasRun => triggered;
    internal override void ResetRun() => triggered = ended = false;

    public virtual void Trigger() { }

    /// <summary>Seconds since the action started (up to its duration) and the frame's step.</summary>
    public virtual void UpdateTime(float runningTime, float deltaTime) { }

    public virtual void End() { }

    /// <summary>The cutscene stopped or was cancelled while this action ran.</summary>
    public virtual void Stop() { }
}
