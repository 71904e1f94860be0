using System.Numerics;
using Platform.Animation;
using Platform.UI;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Level;

/// <summary>
/// The out-of-moves window's role, which slides in from the left and thinks, loops and thinks again while the
/// window is open, and the coin and +5 counters, which drop in from the screen's top corners.
/// </summary>
public sealed partial class MoveOverBase
{
    public const string RoleSkeleton = "RoleSpineMoveOver";
    public const string RoleThink = "gqshibaisikao";
    public const string RoleLoop = "gqshibaisikao_xunhuan";
    public const float RoleOffset = 600f;
    /// <summary>How far below its layout place the role stands: the window's frame, which it stands in, moves with the window at any screen height.</summary>
    public const float RoleDrop = 50f;
    public const float RoleSlideTime = 0.3f;
    public const float RoleThinkInterval = 5f;

    TimerCallback? _roleAgain;

    /// <summary>A counter's slide: its start point and its moves (point and seconds), before the screen offsets.</summary>
    public readonly record struct Slide(Vector2 Start, (Vector2 To, float Time)[] Moves);

    public static readonly Slide AddStepsIn = new(new(1749, -95), [(new(1611, 57), 0.217f), (new(1644, 23), 0.1f), (new(1631, 38), 0.083f)]);
    // The coin counter drops in right of the panel's goal column, whose "Level N" title it would cover in the corner.
    public static readonly Slide GoldIn = new(new(339, -99), [(new(501, 38), 0.217f), (new(471, 1), 0.1f), (new(480, 14), 0.083f)]);
    public static readonly Slide AddStepsOut = new(new(1680, 38), [(new(1680, 38), 0.1f), (new(1791, -89), 0.167f)]);
    public static readonly Slide GoldOut = new(new(480, 14), [(new(480, 14), 0.1f), (new(342, -92), 0.167f)]);

    void BindRole(GComponent comp)
    {
        roleSpine = FGUIUtils.GetGLoader3D(comp, "roleSpine");
        if (roleSpine == null) return;
        roleSpine.Visible = false;
        roleSpine.Url = RoleSkeleton;
        roleSpine.Animation = RoleThink;
        roleSpine.Loop = false;
        roleInitPos = new Vector3(roleSpine.X, roleSpine.Y, 0);
    }

    AnimationState? RoleState => (roleSpine?.Content as UISkeleton)?.Animation.AnimationState;

    public void ShowRole()
    {
        if (roleSpine == null) return;
        GTween.Kill(roleSpine, TweenPropType.X);
        roleSpine.Visible = true;
        roleSpine.SetXY(roleInitPos.X - RoleOffset, roleInitPos.Y + RoleDrop);
        roleSpine.TweenMoveX(roleInitPos.X, RoleSlideTime).SetIgnoreEngineTimeScale(true);
        PlayRoleThink(null);
    }

    void PlayRoleThink(object? param)
    {
        if (RoleState?.SetAnimation(0, RoleThink, false) is not { } entry) return;
        entry.Complete += RoleThinkDone;
    }

    void RoleThinkDone(TrackEntry entry)
    {
        entry.Complete -= RoleThinkDone;
        RoleState?.SetAnimation(0, RoleLoop, true);
        _roleAgain ??= PlayRoleThink;
        Timers.Inst.Add(RoleThinkInterval, 1, _roleAgain);
    }

    public void HideRole()
    {
        if (_roleAgain != null) Timers.Inst.Remove(_roleAgain);
        if (roleSpine != null)
        {
            GTween.Kill(roleSpine, TweenPropType.X);
            roleSpine.TweenMoveX(roleInitPos.X - RoleOffset, RoleSlideTime).SetIgnoreEngineTimeScale(true);
        }
        effectLz?.SetActive(false);
        lightEffectOnBtnLight?.HideEffect(UIEffectManager.ShowType.Normal, 0.2f);
        lightEffectOnBtnLight2?.HideEffect(UIEffectManager.ShowType.Normal, 0.2f);
    }

    /// <summary>The screen offsets of the slides: the root beyond the layout, less half the notch on a notched screen.</summary>
    static (float ox, float oy) ScreenOffsets()
    {
        var root = UIToolkit.Current.Root;
        float ox = (root.Width / 1920 - 1) * 960;
        float oy = (root.Height / 1080 - 1) * 540;
        if (FairyUIManager.Instance is { } ui && ui.CheckScreenAdaptation()) ox -= ui.AdaptationValueW() / 2;
        return (ox, oy);
    }

    /// <summary>A slide's points on this screen: the right counter moves with the right edge, the left with the left edge.</summary>
    public static Vector2 Place(Vector2 point, bool rightSide, float ox, float oy) => new(rightSide ? point.X + ox : point.X - ox, point.Y - oy);

    public void ShowUIButton()
    {
        var (ox, oy) = ScreenOffsets();
        RunSlide(btnAddSteps, AddStepsIn, true, ox, oy);
        RunSlide(btnGold, GoldIn, false, ox, oy);
    }

    public void HideUIButton()
    {
        var (ox, oy) = ScreenOffsets();
        RunSlide(btnAddSteps, AddStepsOut, true, ox, oy);
        RunSlide(btnGold, GoldOut, false, ox, oy);
    }

    static void RunSlide(GObject? button, Slide slide, bool rightSide, float ox, float oy)
    {
        if (button == null) return;
        GTween.Kill(button, TweenPropType.XY);
        button.XY = Place(slide.Start, rightSide, ox, oy);
        Move(button, slide.Moves, 0, rightSide, ox, oy);
    }

    static void Move(GObject button, (Vector2 To, float Time)[] moves, int index, bool rightSide, float ox, float oy)
    {
        if (index >= moves.Length) return;
        button.TweenMove(Place(moves[index].To, rightSide, ox, oy), moves[index].Time).SetIgnoreEngineTimeScale(true)
            .OnComplete(() => Move(button, moves, index + 1, rightSide, ox, oy));
    }
}
