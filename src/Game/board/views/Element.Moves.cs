using System.Numerics;
using Platform;
using QDRuna.Actions;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>The piece's further named moves: combinations, balloons, mice boxes, flying mobs, lawnmowers, jumps and depth changes.</summary>
public partial class Element
{
    public const string ANIM_NAME_MOVE_INTO_PREFIX = "Cart_suck";
    public const string ANIM_NAME_MOVE_INTO_LAWNMOWER_UP = "Cart_suck_s";
    public const string ANIM_NAME_MOVE_INTO_LAWNMOWER_DOWN = "Cart_suck_x";
    public const string ANIM_NAME_MOVE_INTO_LAWNMOWER_LEFT = "Cart_suck_z";
    public const string ANIM_NAME_MOVE_INTO_LAWNMOWER_RIGHT = "Cart_suck_y";

    /// <summary>Tag of the delayed refresh after a hit; the fall and the mouse move stop it.</summary>
    public const int OnHpChangeTag = 1024;

    /// <summary>Tag of the popcorn bucket's delayed refresh.</summary>
    public const int ActionStillLater = 1023;

    const float JumpHeight = 0.16f;
    const float JumpScale = 1.1f;
    const float JumpStepTime = 1f / 7f;

    bool _isJumping;

    /// <summary>Set by a container while it gives birth to this piece; such a piece does not jump.</summary>
    public bool borningFromContainer { get; set; }

    /// <summary>False while another item holds the piece's elimination lock.</summary>
    public bool CanShowFallingOrDroppedAnim() => element is not { isElimLocked: true };

    public void ShowCrossWithOtherAnim(string aniName, bool active, Vector2 direction, float startTime)
        => ShowAnim(aniName + GetDirectionalName(direction, true), false, startTime, true);

    public void ShowBubbleMove(Vector2 direction, float startTime)
    {
        string name = direction == new Vector2(-1, 0) ? "Balloon_fly_l"
            : direction == new Vector2(1, 0) ? "Balloon_fly_r"
            : direction == new Vector2(0, -1) ? "Balloon_fly_d" : "Balloon_fly_up";
        ShowAnim(name, false, startTime, true);
    }

    public void ShowMouseMoveAnim(string suffix)
    {
        GameObject.StopAction(OnHpChangeTag);
        ShowAnim("MiceBox_move" + suffix, false, 0f, true);
    }

    /// <summary>A flying mob enters its waiting platform at a place.</summary>
    public void ShowInPlatform(int index)
    {
        if (element?.type == ElementType.FlyMob) ShowAnim("entrance_" + (index + 1), false, 0f, true);
    }

    /// <summary>The piece is sucked into a lawnmower, moving against the lawnmower's direction.</summary>
    public void ShowMoveToLawnmowerAnim(Direction lawnDirection)
    {
        if (element is not { isSupportMoveToLawnmower: true }) return;
        var name = lawnDirection switch
        {
            Direction.Up => ANIM_NAME_MOVE_INTO_LAWNMOWER_DOWN,
            Direction.Down => ANIM_NAME_MOVE_INTO_LAWNMOWER_UP,
            Direction.Left => ANIM_NAME_MOVE_INTO_LAWNMOWER_RIGHT,
            Direction.Right => ANIM_NAME_MOVE_INTO_LAWNMOWER_LEFT,
            _ => null,
        };
        if (name != null) ShowAnim(name, false, 0f, true);
    }

    /// <summary>The reaction to a neighbouring blast or jump; played whenever asked.</summary>
    public virtual void PlayAffectedAni() => ShowAnim("affected", false, 0f, false);

    /// <summary>The little jump of a piece beside a red-carpet roll; an umbrella reacts in place instead.</summary>
    public virtual void ShowJump(bool toLeft, float jumpHeightScale)
    {
        if (borningFromContainer || childNode == null || _isJumping) return;
        _isJumping = true;
        if (element?.type == ElementType.Umbrella)
        {
            PlayAffectedAni();
            GameObject.RunActions(new QDDelayTime(0.867f), new QDCallFunc(() =>
            {
                if (CheckAniPlaying("affected")) ShowStillAnim();
                _isJumping = false;
            }));
            return;
        }
        var lift = new Vector3(0, JumpHeight * jumpHeightScale, 0);
        childNode.GameObject.RunAction(new QDSequence(
            new QDSpawn(new QDMoveBy(JumpStepTime, lift), new QDScaleBy(JumpStepTime, JumpScale)),
            new QDSpawn(new QDMoveBy(JumpStepTime, -lift), new QDScaleBy(JumpStepTime, 1f / JumpScale)),
            new QDCallFunc(() => _isJumping = false)));
    }

    public void QuickChangeZ(float offset)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Z = p.Z + offset };
    }
}
