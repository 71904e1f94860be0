/*
 * Gives a cutscene actor's role a new walking speed on Trigger and puts the earlier one back on
 * Reverse. Configure has to run first to supply the speed, and Reverse relies on the value Trigger
 * stored.
 */
using Platform.Animation;
using Platform.Cutscenes;

namespace QDRuna.Home;

/// <summary>Sets the character's walking speed ("speed"); going back restores the speed it had.</summary>
public sealed class ChangeSpeedEvent : CutsceneEvent
{
    public const string KindName = "changeSpeed";

    public float speed;
    public float _recoverSpeed;

    public override void Configure(DataRecord fields) => speed = fields.Float("speed");

    MapRoleObject? Role => Actor?.GetComponent<MapRoleObject>();

    public override void Trigger()
    {
        if (Role is not { } role) return;
        // Read before SetSpeed so that it holds the earlier speed; without a navigation agent it
        // is 0.
        _recoverSpeed = role.navMeshAgent?.Speed ?? 0;
        role.SetSpeed(speed, true, -1);
    }

    public override void Reverse() => Role?.SetSpeed(_recoverSpeed, true, -1);
}
