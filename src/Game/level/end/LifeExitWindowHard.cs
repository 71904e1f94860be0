using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The quit-level window of hard levels: its own layout; its role is set to think once when it is built, and the root's popup close is not armed.</summary>
public sealed class LifeExitWindowHard : LifeExitWindow
{
    public static new LifeExitWindowHard? Instance => HardInstance;

    protected override WindowName OwnName => WindowName.LifeExitWindowHard;

    protected override void Publish() => HardInstance = this;

    protected override void SetUpRole(GLoader3D role)
    {
        role.Animation = MoveOverBase.RoleThink;
        role.Loop = false;
    }

    /// <summary>The hard window arms no popup-close action on the UI root; only the normal one does.</summary>
    protected override void ArmResumeOnPopupClose() { }
}
