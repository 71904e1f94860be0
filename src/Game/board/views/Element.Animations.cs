using System.Numerics;
using Platform.Animation;
using QDRuna.Actions;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// The piece's animations by name: resting, idle, swap hint, swap moves, falls and landings, taps. Names are those
/// of the piece artwork; a name the artwork lacks plays nothing.
/// </summary>
public partial class Element
{
    SkeletonAnimation? _hookedAnimation;
    bool _isElementShaking;

    /// <summary>The suffix of a directional animation: "_u", "_r", "_d", "_l", "_lu", "_ru", "_ld", "_rd"; without horizontal information the diagonals fold to up or down.</summary>
    public static string GetDirectionalName(Vector2 direction, bool hasHorizontalInfo)
    {
        int x = (int)direction.X, y = (int)direction.Y;
        if (direction.X != x || direction.Y != y || Math.Abs(x) > 1 || Math.Abs(y) > 1 || (x == 0 && y == 0)) return "";
        if (!hasHorizontalInfo && y != 0) x = 0;
        return (x, y) switch
        {
            (0, 1) => "_u", (1, 0) => "_r", (0, -1) => "_d", (-1, 0) => "_l",
            (-1, 1) => "_lu", (1, 1) => "_ru", (-1, -1) => "_ld", _ => "_rd",
        };
    }

    /// <summary>The resting animation of the piece's kind.</summary>
    public virtual void ShowStillAnim()
    {
        HideHintEffect();
        var type = element?.type ?? ElementType.None;
        int cd = element?.triggerCD ?? 0;
        switch (type)
        {
            case ElementType.Bomb: ShowAnim("Bomb_still", true, 0f, true); break;
            case ElementType.MusicNote or ElementType.CottonCandyCreator or ElementType.EndlessWell or ElementType.FireWork
                or ElementType.Fairy or ElementType.Lollipop or ElementType.FairyDestination:
                ShowAnim("still", true, 0f, true); break;
            case ElementType.JamJar or ElementType.BubbleNozzle:
                ShowAnim(cd >= 2 ? "still_0" : cd == 1 ? "still_2" : "still_3", true, 0f, true); break;
            case ElementType.PopcornBucket:
                if (cd < 1) ShowAnim("still_3", true, 0f, true);
                else ShowAnim("still", LevelController.Current?.levelSkinType == LevelSkinType.Halloween, 0f, true);
                break;
            case ElementType.Button: ShowAnim("still_" + (element?.hp ?? 0), false, 0f, true); break;
            case ElementType.ColorCopier: ShowAnim("Mirror_still", true, LevelController.Current?.TimeCount ?? 0f, true); break;
            case ElementType.Climber:
                ShowAnim("Ballon_still", true, 0f, true);
                ShowAnim("Balloon_still", true, 0f, true);
                break;
            case ElementType.Alternater: ShowAnim("safe_still", true, 0f, true); break;
            case ElementType.Umbrella: ShowAnim("still", false, 0f, false); break;
            case ElementType.FlyMob:
                if (element?.hp == 1) ShowAnim("stun_A", true, 0f, true);
                else ShowAnim(ViewRandom.GetRandomInt(0, 99) < 15 ? "idle" : "still", false, 0f, true);
                break;
            default: ShowAnim("still", false, 0f, true); break;
        }
    }

    /// <summary>An idle fidget, once: a plain piece picks one of its three.</summary>
    public void ShowIdleAnim()
    {
        var name = element?.type switch
        {
            ElementType.Jelly or ElementType.MarkedJelly or ElementType.BakeEventElement or ElementType.FlowerPlanting
                => "brick_idle" + ViewRandom.GetRandomInt(1, 3),
            ElementType.Button => "idle_" + (5 - element.hp),
            _ => "idle",
        };
        ShowAnim(name, false, 0f, true);
    }

    /// <summary>The swap hint towards the direction, looped; a bomb hinted without a direction shows its kind's hint.</summary>
    public void ShowHintAnim(Vector2 direction)
    {
        string name = "hint";
        if (element?.type == ElementType.Bomb)
        {
            name = AnimPrefix + "hint";
            if (direction == Vector2.Zero)
                name = (BombType)element.subType switch
                {
                    BombType.Color => "hint_caiqiu",
                    BombType.Cross => "hint_zhadan",
                    BombType.Square => "hint_shizi",
                    BombType.Horizontal => "hint_heng",
                    BombType.Vertical => "hint_shu",
                    _ => name,
                };
        }
        ShowAnim(name + GetDirectionalName(direction, false), true, 0f, true);
        (elementViewBase as ElementViewBrick)?.ShowHintEffect(true);
    }

    /// <summary>A steady piece is blown half as far, a movable one 0.7 of the way, others the whole way.</summary>
    public override float GetBlowShakeDirectionScale() => element switch { { isSteady: true } => 0.5f, { isMovable: true } => 0.7f, _ => 1f };

    public void HideHintEffect() => (elementViewBase as ElementViewBrick)?.ShowHintEffect(false);

    /// <summary>The engine's slight side shake: one move of the artwork per step, in order; a second shake waits for the first.</summary>
    public void ShakeSlightly(IReadOnlyList<ElementShakeInfo>? infos)
    {
        if (_isElementShaking || infos == null || childNode == null) return;
        _isElementShaking = true;
        var steps = infos.Select(i => (QDFiniteTimeAction?)new QDMoveBy(i.time, new Vector3(i.direction, 0))).ToList();
        steps.Add(new QDCallFunc(() => _isElementShaking = false));
        childNode.GameObject.RunAction(new QDSequence([.. steps]));
    }

    public bool isElementShaking => _isElementShaking;

    /// <summary>The swap move: "move0" for the active piece (diagonals folded), "move1" for the passive one.</summary>
    public void ShowMoveAnim(bool active, Vector2 direction, float startTime)
    {
        string name = active ? "move0" : "move1";
        if (element?.type == ElementType.FlyMob) name += element.hp == 1 ? "B" : "A";
        ShowAnim(name + GetDirectionalName(direction, !active), false, startTime, true);
    }

    /// <summary>A swap refused by a border.</summary>
    public void ShowBorderBlockAnim(Vector2 direction) => ShowAnim("move3" + GetDirectionalName(direction, false), false, 0f, true);

    public void ShowCombineAnim(Vector2 direction) => ShowAnim("move_combination" + GetDirectionalName(direction, false), false, 0f, true);

    public void ShowAnimByDir(string aniName, Vector2 direction) => ShowAnim(aniName + GetDirectionalName(direction, false), false, 0f, true);

    /// <summary>The fall, once; only some kinds have their own prefix.</summary>
    public void ShowFallingAnim(Vector2 direction)
    {
        string prefix = element?.type is ElementType.CupCake or ElementType.ColorCopier or ElementType.Climber or ElementType.Alternater ? AnimPrefix : "";
        ShowAnim(prefix + "falling" + GetDirectionalName(direction, false), false, 0f, true);
    }

    /// <summary>The landing, once; a plain piece keeps the diagonal of its fall.</summary>
    public void ShowDroppedAnim(Vector2 direction)
    {
        string prefix = element?.type is ElementType.Bomb or ElementType.CupCake or ElementType.ColorCopier or ElementType.Climber or ElementType.Alternater ? AnimPrefix : "";
        ShowAnim(prefix + "dropped" + GetDirectionalName(direction, element?.type == ElementType.Jelly), false, 0f, true);
    }

    public void ShowBombAnim()
    {
        ShowAnim("bomb", false, 0f, true);
        if (element?.type == ElementType.Bomb) AddAnim("Bomb_still", true, 0f);
    }

    public void ShowExplodeColor() => ShowAnim("explode_color", true, 0f, true);

    public void ShowSecondrySquare() => ShowAnim("explode_square_2", true, 0f, true);

    public void ShowShakeAnim() => ShowAnim("shake", true, 0f, true);

    public virtual void ShowGroup() => ShowAnim("group", false, 0f, true);

    /// <summary>The tap reaction of the piece's kind, once, then its rest; nothing when that reaction already plays.</summary>
    public virtual void ShowClickAnim()
    {
        if (ClickAnimName() is not { } name || CheckAniPlaying(name)) return;
        ShowAnim(name, false, 0f, true);
        RedrawUmbrellaColours();
        AddAnim(element?.type == ElementType.MiceBox && CellOf() is { } cell && cell.MouseState != MouseState.MouseMoving ? "MiceBox_has_still" : "still", true, 0f);
    }

    string? ClickAnimName()
    {
        var cell = CellOf();
        return element?.type switch
        {
            ElementType.Jelly or ElementType.Lock or ElementType.Clock or ElementType.CuckooClock or ElementType.Key => "click",
            ElementType.CupCake or ElementType.PopcornBucket or ElementType.EndlessWell or ElementType.Alternater => AnimPrefix + "click",
            ElementType.Climber => CheckAniPlaying("Balloon_fly_up") ? null : "Balloon_click",
            ElementType.AntiqueBox => cell?.collectionModel?.type == CollectionType.Antique && element.hp == 1 ? "antiquebox_click" : "antiquebox_click_1",
            ElementType.MiceBox => cell?.HasMice() == true ? "MiceBox_click" : null,
            ElementType.Umbrella => CheckAniPlaying("still") ? "click" : null,
            ElementType.Lamp => LevelController.Current?.levelSkinType == LevelSkinType.Halloween ? "click" : null,
            _ => null,
        };
    }

    /// <summary>True when the current animation has this name.</summary>
    public bool CheckAniPlaying(string name) => skeletonAnimation?.AnimationName is { Length: > 0 } current && current == name;

    /// <summary>Clears every track of the piece's animation.</summary>
    public void StopAnim() => skeletonAnimation?.AnimationState?.ClearTracks();

    CellModel? CellOf() => LevelController.Current?.level?.currentGrid?.GetCellAt(row, col);

    protected void HookAnimComplete(bool hook)
    {
        if (_hookedAnimation?.AnimationState is { } old) old.Complete -= OnAnimCompleteDelegate;
        _hookedAnimation = hook ? skeletonAnimation : null;
        if (_hookedAnimation?.AnimationState is { } state) state.Complete += OnAnimCompleteDelegate;
    }

    /// <summary>Returns to rest after a landing or a tap for the kinds that ask for it.</summary>
    protected virtual void OnAnimCompleteDelegate(TrackEntry entry)
    {
        if ((_needToPlayStillAfterDrop && entry.Name.Contains("dropped")) || (_needToPlayStillAfterClick && entry.Name.EndsWith("click")))
            ShowStillAnim();
    }

    public override void OnRecycled()
    {
        HookAnimComplete(false);
        base.OnRecycled();
    }
}
