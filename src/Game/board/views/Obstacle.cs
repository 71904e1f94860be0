using System.Numerics;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// The view of an obstacle: it lies in the obstacles' layer, wears the skin of its kind and hit points, plays the
/// swap, fall and hint moves of the piece it covers, its break and tap reactions, and sends collected pretzels and
/// bubbles to their goal icons.
/// </summary>
public class Obstacle : ItemView
{
    const float JumpLift = 0.05f;
    const float JumpScale = 1.08f;
    const float JumpStepTime = 1f / 7f;
    const float PretzelBreakTime = 1f;
    const float BubbleFlyScaleRate = 0.4f;

    protected bool _isJumping;

    public ObstacleModel? obstacle => model as ObstacleModel;

    ObstacleType kind => obstacle?.type ?? ObstacleType.None;

    public override void UpdateHolder(Grid grid)
    {
        Transform.SetParent(grid.GetHolder(GridHolderType.Obstacles), false);
        AdjustZOrder(grid);
    }

    /// <summary>The skin of the kind and hit points, then its rest.</summary>
    public override void UpdateView()
    {
        UpdateAnimSkin("", false, 0f);
        ShowStillAnim();
    }

    /// <summary>The skin by kind: "Pretzel{hp}", "Bubble", "container_{hp}", "IceBlock_{hp}"; a chain keeps its skin.</summary>
    public virtual void UpdateAnimSkin(string anim, bool loop, float start)
    {
        if (obstacle is not { } o) return;
        string? skin = SkinOf(o);
        if (skin == null || skeletonAnimation?.SkeletonData?.FindSkin(skin) == null) return;
        SetAnimSkin(skin, anim, loop, start);
    }

    public static string? SkinOf(ObstacleModel o) => o.type switch
    {
        ObstacleType.Pretzel => "Pretzel" + o.hp,
        ObstacleType.Bubble => "Bubble",
        ObstacleType.Container => "container_" + o.hp,
        ObstacleType.IceBlock => "IceBlock_" + o.hp,
        _ => null,
    };

    public virtual void ShowStillAnim()
    {
        switch (kind)
        {
            case ObstacleType.Pretzel: ShowAnim("Pretzel1_still", false, 0f, true); break;
            case ObstacleType.Chain: break;
            default: ShowAnim("still", false, 0f, true); break;
        }
    }

    /// <summary>A bubble's swap hint towards the direction, looped.</summary>
    public void ShowHintAnim(Vector2 direction)
    {
        if (kind == ObstacleType.Bubble) ShowAnim("hint" + Element.GetDirectionalName(direction, false), true, 0f, true);
    }

    public void ShowBubbleMove(Vector2 direction, float start) => ShowAnim("move2" + Element.GetDirectionalName(direction, true), false, start, true);

    /// <summary>A swap refused by a border.</summary>
    public void ShowBorderBlockAnim(Vector2 direction) => ShowAnim("move3" + Element.GetDirectionalName(direction, false), false, 0f, true);

    /// <summary>The swap move: "move0" for the active side (diagonals folded), "move1" for the passive one.</summary>
    public void ShowMoveAnim(bool active, Vector2 direction, float start)
        => ShowAnim(active ? "move0" + Element.GetDirectionalName(direction, false) : "move1" + Element.GetDirectionalName(direction, true), false, start, true);

    public void ShowFallingAnim(Vector2 direction) => ShowAnim("falling" + Element.GetDirectionalName(direction, false), false, 0f, true);

    public void ShowDroppedAnim(Vector2 direction) => ShowAnim("dropped" + Element.GetDirectionalName(direction, false), false, 0f, true);

    /// <summary>A bubble taken off its cell without a hit pops as if hit; other kinds have no disappearance of their own.</summary>
    public override void ShowDisappearAnim()
    {
        if (kind == ObstacleType.Bubble) OnHPChange();
    }

    public override float GetBlowShakeDirectionScale() => 0.5f;

    /// <summary>The tap reaction: a pretzel's of its hit points, a container's "click".</summary>
    public virtual void OnClick()
    {
        switch (kind)
        {
            case ObstacleType.Pretzel: ShowAnim("Pretzel" + obstacle!.hp + "_click", false, 0f, true); break;
            case ObstacleType.Container: ShowAnim("click", false, 0f, true); break;
        }
    }

    /// <summary>A small jump of the drawn part: up and larger, then back; a jump while one runs does nothing.</summary>
    public void ShowJump()
    {
        if (_isJumping || childNode == null) return;
        _isJumping = true;
        if (kind is ObstacleType.Pretzel or ObstacleType.Container) OnClick();
        var lift = new Vector3(0, JumpLift, 0);
        childNode.GameObject.RunAction(new QDSequence(
            new QDSpawn(new QDMoveBy(JumpStepTime, lift), new QDScaleBy(JumpStepTime, JumpScale)),
            new QDSpawn(new QDMoveBy(JumpStepTime, -lift), new QDScaleBy(JumpStepTime, 1f / JumpScale)),
            new QDCallFunc(() => _isJumping = false)));
    }

    public bool isJumping => _isJumping;

    /// <summary>The break effect of the kind, then the pretzel's break animation before its refresh, or the refresh at once.</summary>
    public override void OnHPChange()
    {
        if (obstacle is not { } o) return;
        EffectController.Current?.PlayBreakObstacleEffect(this, o.hp);
        if (o.type == ObstacleType.Pretzel && o.hp > 0)
        {
            ShowAnim("Pretzel" + (o.hp + 1) + "_break", false, 0f, true);
            GameObject.RunActions(new QDDelayTime(PretzelBreakTime), new QDCallFunc(base.OnHPChange));
            return;
        }
        base.OnHPChange();
    }

    /// <summary>The base reaction for kinds that play their own break first.</summary>
    protected void BaseHpChange() => base.OnHPChange();

    /// <summary>
    /// A collected bubble or pretzel sends a copy to goal <paramref name="index"/>; false for a negative index and
    /// for kinds that are not goals.
    /// </summary>
    public virtual bool ShowCollectAnim(int index, float delayShow, float delayFly)
    {
        if (index < 0 || obstacle is not { } o) return false;
        var start = Transform.Position;
        var effects = EffectController.Current;
        switch (o.type)
        {
            case ObstacleType.Bubble:
                if (AssetUtility.CreateBubble(false) is not { } bubble || effects?.uiEffectsHolder is not { } holder) return false;
                bubble.Transform.Position = start;
                effects.ItemFlyToTarget(bubble, index, holder, BubbleFlyScaleRate);
                return true;
            case ObstacleType.Pretzel:
                if (LevelController.Current?.level?.targets is not { } targets || index >= targets.Count) return false;
                if (AssetUtility.CreateFlyingTargetByTargetModel(targets[index]) is not { } copy) return false;
                copy.Transform.Position = start;
                copy.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
                if (effects != null) effects.ItemFlyToTargetByAnimCurve(copy, index, false, 0f, 0, null, true, true);
                else AssetUtility.PoolDestroy(copy);
                return true;
            default:
                return false;
        }
    }
}
