/*
 * Plays a configured animation state on a character when its cutscene step triggers, looking the
 * character up at that moment and doing nothing if the actor has none.
 */
using Platform.Animation;
using Platform.Cutscenes;

namespace QDRuna.Home;

/// <summary>Plays an animation state ("state") on the actor's character at once.</summary>
public sealed class MapCharactorPlayAnimationEvent : CutsceneEvent
{
    public const string KindName = "playAnimation";

    public MapRoleObject? component;
    public string StateName = "";

    public override void Configure(DataRecord fields) => StateName = fields.String("state");

    public override void Trigger()
    {
        component = Actor?.GetComponent<MapRoleObject>();
        component?.PlayAnim(StateName, false, 0);
    }
}
