using Platform.Animation;
using Platform.UI;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Level;

/// <summary>
/// The retry form's character: it slides in from 600 units left of its resting place, plays its think animation
/// once, loops its idle animation for 5 seconds and thinks again, and slides out as the window hides.
/// </summary>
public partial class StartGameWindow
{
    public GLoader3D? roleSpine;
    /// <summary>The character's resting x, taken when the window was built.</summary>
    protected float roleRestX;
    TimerCallback? _roleAgain;

    void InitRole()
    {
        roleSpine = FGUIUtils.GetGLoader3D(ContentPane, StartGameArr.roleSpine);
        if (roleSpine == null) return;
        roleSpine.Url = StartGameArr.RoleSpineMoveOver;
        roleSpine.Animation = StartGameArr.animName1;
        roleSpine.Loop = false;
        roleRestX = roleSpine.X;
        RememberRoleRest();
    }

    /// <summary>Called once the character holder is set up; the hard window keeps its resting position.</summary>
    protected virtual void RememberRoleRest() { }

    /// <summary>The y the character stands at while shown.</summary>
    protected virtual float RoleShowY => roleSpine?.Y ?? 0;

    Platform.Animation.AnimationState? RoleState => (roleSpine?.Content as UISkeleton)?.Animation.AnimationState;

    public void ShowRole()
    {
        if (roleSpine == null) return;
        GTween.Kill(roleSpine, TweenPropType.X);
        roleSpine.Visible = true;
        roleSpine.SetXY(roleRestX - StartGameArr.roleOffset, RoleShowY);
        roleSpine.TweenMoveX(roleRestX, StartGameArr.roleShowTime);
        ShowRoleAni(null);
    }

    /// <summary>The think animation once; when it completes the idle loop takes over.</summary>
    public void ShowRoleAni(object? param)
    {
        if (RoleState?.SetAnimation(0, StartGameArr.animName1, false) is not { } entry) return;
        entry.Complete += RoleAniComplete;
    }

    void RoleAniComplete(TrackEntry entry)
    {
        entry.Complete -= RoleAniComplete;
        RoleState?.SetAnimation(0, StartGameArr.animName2, true);
        _roleAgain ??= ShowRoleAni;
        Timers.Inst.Add(StartGameArr.roleAnimDelay, 1, _roleAgain);
    }

    /// <summary>Slides the character out; its pending think stops with it.</summary>
    public void HideRole()
    {
        if (roleSpine == null || !roleSpine.Visible) return;
        if (_roleAgain != null) Timers.Inst.Remove(_roleAgain);
        GTween.Kill(roleSpine, TweenPropType.X);
        roleSpine.TweenMoveX(roleRestX - StartGameArr.roleOffset, StartGameArr.roleHideTime);
    }

    /// <summary>The animation the character plays now, or null without a character.</summary>
    public string? RoleAnimation => RoleState?.GetCurrent(0)?.Name;
}
