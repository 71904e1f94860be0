using Platform;
using Platform.Physics;
using QDRuna.Home;

namespace QDRuna.Board;

/// <summary>A water volume on the home map: a character standing in it shows its water effect at the water's height.</summary>
public sealed class WaterTrigger : Behaviour, ITriggerHandler
{
    public void OnTriggerEnter(Collider other) => Role(other)?.SetWaterEffectVisiable(true);

    public void OnTriggerStay(Collider other)
    {
        if (Role(other) is not { } role) return;
        role.SetWaterEffectVisiable(true);
        role.SetWaterEffectHeight(Transform.Position.Y);
    }

    public void OnTriggerExit(Collider other) => Role(other)?.SetWaterEffectVisiable(false);

    static MapRoleObject? Role(Collider other) => other.GameObject.GetComponent<MapRoleObject>();
}
