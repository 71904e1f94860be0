using Platform.Animation;

namespace Platform.Cutscenes;

/// <summary>Switches the actor on or off ("active": true by default); the actor's former state is the revert record.</summary>
public sealed class ActivationEvent : CutsceneEvent
{
    public bool Active { get; set; } = true;

    public override void Configure(DataRecord fields) => Active = fields.Bool("active", true);

    public override IEnumerable<RevertInfo> CacheState()
    {
        if (Actor is not { } actor) yield break;
        bool was = actor.ActiveSelf;
        yield return new RevertInfo("SetActive", () => { if (actor) actor.SetActive(was); });
    }

    public override void Trigger() => Actor?.SetActive(Active);
}
