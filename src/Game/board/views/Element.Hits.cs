using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// The piece's reactions to the rules: a lost hit point with its refresh now or after the kind's delay, a changed
/// trigger countdown, a firing trigger, the elimination animation of each kind, and the flight of a collected
/// piece to its goal icon.
/// </summary>
public partial class Element
{
    const float DefaultRefreshDelay = 0.334f;
    const float DefaultShowDelay = 0.15f;
    const float DefaultFlyDelay = 0.967f;
    static readonly Vector3 OutOfSight = new(-9999f, -9999f, 0f);

    static readonly HashSet<ElementType> _elemCollectWithEffect =
    [
        ElementType.CupCake, ElementType.Waffle, ElementType.Climber, ElementType.Alternater, ElementType.Clock,
        ElementType.CuckooClock, ElementType.Statue, ElementType.TrainCarriage,
    ];

    static readonly HashSet<ElementType> _elemFlyWithEffect =
    [
        ElementType.CupCake, ElementType.Waffle, ElementType.Climber, ElementType.Alternater, ElementType.Button,
        ElementType.Clock, ElementType.Umbrella, ElementType.Table, ElementType.CuckooClock, ElementType.Door,
        ElementType.Statue, ElementType.Telephone, ElementType.MarkedJelly, ElementType.TrainCarriage,
    ];

    bool _onHpChangeLater;
    bool _beShowCollectAni;

    /// <summary>A delayed refresh after a hit is pending.</summary>
    public bool onHpChangeLater => _onHpChangeLater;

    /// <summary>The piece's flight to a goal has started.</summary>
    public bool beShowCollectAni => _beShowCollectAni;

    ElementType kindOfPiece => element?.type ?? ElementType.None;

    bool IsHalloween => LevelController.Current?.levelSkinType == LevelSkinType.Halloween;

    /// <summary>Whether the level still needs pieces of this kind and colour.</summary>
    bool LevelNeedsThisKind()
        => element is { } piece && (LevelController.Current?.level?.CheckThenGetRemainNumOfTarget(ItemType.Element, (int)piece.type, piece.color) ?? 0) > 0;

    public override void OnHPChange()
    {
        if (element is not { } piece) return;
        if (piece.hp >= piece.lastHp)
        {
            base.OnHPChange();
            return;
        }
        float delay;
        if (elementViewBase is { } settings)
        {
            settings.OnHpChange(piece.lastHp, piece.hp);
            delay = settings.hpChangeDelay;
            if (piece.isDead) delay = LevelNeedsThisKind() || _beShowCollectAni ? settings.hpChangeDelayByTarget : settings.elimDeadDelay;
            if (settings.beElimAni) ShowElimAnim();
        }
        else
        {
            ShowElimAnim();
            delay = DefaultRefreshDelay;
        }
        if (piece.type == ElementType.Umbrella) ShowUmbrellaStrike(piece);
        EffectController.Current?.PlayElimElementEffect(this);
        RefreshHpAfter(delay);
    }

    /// <summary>
    /// The item view's own refresh after a hit, now or after the delay (pending meanwhile). A hit while a refresh is
    /// pending replaces it: the one refresh reads the hit points as they are then, so two hits of one round that kill
    /// the piece destroy its view once.
    /// </summary>
    protected void RefreshHpAfter(float delay)
    {
        if (_onHpChangeLater)
        {
            GameObject.StopAction(OnHpChangeTag);
            _onHpChangeLater = false;
        }
        if (delay > 0f)
        {
            _onHpChangeLater = true;
            GameObject.RunAction(new QDSequence(new QDDelayTime(delay), new QDCallFunc(CallBaseOnHPChange)) { Tag = OnHpChangeTag });
        }
        else base.OnHPChange();
    }

    /// <summary>The delayed refresh after a hit.</summary>
    public void CallBaseOnHPChange()
    {
        _onHpChangeLater = false;
        base.OnHPChange();
    }

    void ShowUmbrellaStrike(ElementModel umbrella)
    {
        ShowAnim("strike", false, 0f, false);
        RedrawUmbrellaColours();
        SoundManager.Instance?.PlayUmbrellaSound(SoundManager.UmbrellaSoundType.Match);
        if (umbrella.isDead) AddAnim("eleminate", false, 0.8f);
    }

    public virtual void OnTriggerCDChange()
    {
        if (element is not { } piece) return;
        switch (piece.type)
        {
            case ElementType.JamJar or ElementType.BubbleNozzle:
                UpdateAnimSkin("strike", false, 0f);
                GameObject.RunActions(new QDDelayTime(0.4f), new QDCallFunc(ShowStillAnim));
                break;
            case ElementType.PopcornBucket when piece.triggerCD >= 0:
                int cd = piece.triggerCD;
                GameObject.StopAction(ActionStillLater);
                UpdateView();
                ShowAnim(PopcornBreakAnimName(cd), false, 0f, true);
                GameObject.RunAction(new QDSequence(new QDDelayTime(0.9f), new QDCallFunc(UpdateView)) { Tag = ActionStillLater });
                break;
        }
        EffectController.Current?.PlayElimElementEffect(this);
    }

    /// <summary>A jam jar or popcorn bucket fires; the arguments are those of the trigger and are not needed here.</summary>
    public virtual void ShowTriggerAnim(List<CellModel>? triggers, float flyTime)
    {
        switch (kindOfPiece)
        {
            case ElementType.JamJar:
                ShowAnim("launch", false, 0f, true);
                GameObject.RunActions(new QDDelayTime(0.74f), new QDCallFunc(UpdateView));
                EffectController.Current?.ShowEffectAndDestroy("Effects/Particle/jam/jam_launch", row, col, 0f, 1.5f, 1f);
                break;
            case ElementType.PopcornBucket:
                SoundManager.Instance?.PopcornBucketEruption();
                GameObject.StopAction(ActionStillLater);
                ShowAnim("broken3_0", false, 0f, true);
                GameObject.RunActions(new QDDelayTime(0.87f), new QDCallFunc(UpdateView));
                break;
        }
    }

    /// <summary>The elimination animation of the piece's kind, once, from the set-up pose.</summary>
    public virtual void ShowElimAnim()
    {
        if (element is not { } piece) return;
        if (piece.isSupportMoveToLawnmower && skeletonAnimation?.AnimationName is { } current && current.StartsWith(ANIM_NAME_MOVE_INTO_PREFIX)) return;
        switch (piece.type)
        {
            case ElementType.Waffle:
                GameObject.StopAction(OnHpChangeTag);
                if (piece.hp > 0 && _onHpChangeLater) SetAnimSkin("waffle" + (piece.hp + 1));
                break;
            case ElementType.CottonCandy:
                GameObject.SetActive(true);
                break;
            case ElementType.Button or ElementType.MiceBox or ElementType.FireWork:
                GameObject.StopAction(OnHpChangeTag);
                break;
            case ElementType.AntiqueBox:
                ShowAntiqueBoxElimAnim();
                return;
            case ElementType.Clock:
                ShowClockElimAnim("eliminate");
                return;
        }
        Play(ElimAnimName(piece, AnimPrefix, LevelNeedsThisKind()));
    }

    /// <summary>
    /// The elimination animation's name of a piece after its hit (its hit points are those after the hit);
    /// <paramref name="stillNeeded"/>: the level still needs pieces of its kind and colour.
    /// </summary>
    public static string ElimAnimName(ElementModel piece, string animPrefix, bool stillNeeded)
    {
        int hp = piece.hp, lastHp = piece.lastHp;
        return piece.type switch
        {
            ElementType.CupCake => hp < 1 ? animPrefix + "eliminate" : string.Format("{0}eliminate_{1}_{2}", animPrefix, hp + 1, hp),
            ElementType.Waffle => "Waffle_broken_" + (hp + 1),
            ElementType.CottonCandy => "cottin_break",
            ElementType.Button => $"Button_break_{lastHp}_{hp}",
            ElementType.ColorCopier or ElementType.Climber or ElementType.Alternater => animPrefix + "eliminate",
            ElementType.MiceBox => "MiceBox_broken_" + (hp + 1),
            ElementType.Table => hp < 6 ? "Waffle_broken_" + (hp + 1) : "Waffle_broken_6",
            ElementType.Telephone => stillNeeded ? "eliminate_collect" : "eliminate",
            ElementType.FireWork => $"break_{3 - lastHp}_{3 - hp}",
            _ => "eliminate",
        };
    }

    /// <summary>The popcorn bucket's break as its countdown changes: for 2, 1, 0 the texts of (0, 1), (1, 2), (2, 3).</summary>
    public static string PopcornBreakAnimName(int cd) => $"broken{2 - cd}_{3 - cd}";

    void Play(string name) => ShowAnim(name, false, 0f, true);

    public void ShowAntiqueBoxElimAnim()
    {
        if (element is not { } piece) return;
        string name = "antiquebox_broken_" + (piece.hp + 1);
        if (piece.hp == 1) name += CellOf()?.collectionModel?.type == CollectionType.Antique ? "_has" : "_none";
        Play(name);
    }

    public string GetEliminateAnimName() => LevelNeedsThisKind() ? "eliminate_collect" : "eliminate";

    /// <summary>A clock's elimination: brought forward, the animation, and its number hidden.</summary>
    public virtual void ShowClockElimAnim(string name)
    {
        QuickChangeZ(-0.01f);
        Play(name);
        HideClockNumber();
    }

    /// <summary>The clock views hide their number; other pieces have none.</summary>
    protected virtual void HideClockNumber()
    {
        // Only the clock's own view draws a number.
    }

    /// <summary>
    /// The kinds whose collection makes no flying copy: large pieces (tables, treasures) and lit lamps counted at once,
    /// the clock, which flies itself, and cotton candy, whose goal counts each one as it is eaten.
    /// </summary>
    public static bool CollectedWithoutCopy(ElementType kind)
        => kind is ElementType.Table or ElementType.Treasure or ElementType.Lampe or ElementType.Clock or ElementType.CottonCandy;

    /// <summary>The goal panel counts the piece at once: large pieces (tables, treasures), lit lamps and kinds without a flying copy do not fly.</summary>
    static bool CountWithoutFlight(TargetModel target)
    {
        target.ShowOneCountedNow(true);
        return true;
    }

    /// <summary>
    /// Starts the flight of the collected piece to goal <paramref name="index"/>: a copy made for the goal waits
    /// out of sight for the show delay, appears where the piece was, and flies after the fly delay. Delays above 0
    /// override the kind's. False when the goal has no flying object.
    /// </summary>
    public virtual bool ShowCollectAnim(int index, float delayshow, float delayfly)
    {
        if (element is not { } piece || LevelController.Current?.level?.targets is not { } targets || index < 0 || index >= targets.Count)
            return false;
        var target = targets[index];
        if (piece.type == ElementType.CottonCandy) return true;
        if (piece.type is ElementType.Table or ElementType.Treasure or ElementType.Lampe || (piece.type == ElementType.Waffle && GameBaseInit.Instance is { beCloseSpecialElementCollect: true }))
            return CountWithoutFlight(target);
        GameObject? flyView;
        if (piece.type == ElementType.Clock)
        {
            HideClockNumber();
            OnRecycled();
            LevelController.Current?.currGridView?.RemoveFromMap(this);
            flyView = GameObject;
        }
        else flyView = AssetUtility.CreateFlyingTargetByTargetModel(target, piece);
        if (flyView == null)
        {
            QDDebug.LogError($"Cannot find flyView for collect target:{index} {piece.type} {piece.row}_{piece.col}");
            return CountWithoutFlight(target);
        }
        _beShowCollectAni = true;
        bool isCopy = flyView != GameObject;
        if (isCopy)
        {
            flyView.GetComponent<ElementLawnmower>()?.FullProgress();
            flyView.Transform.Position = OutOfSight;
        }
        var start = Transform.Position;
        if (piece.type == ElementType.MarkedJelly) start.Z = -0.1f;
        if (piece.type == ElementType.EndlessWell) start.Y += 0.6f;
        if (collectFlyPosByMatchComplex is { } formed && formed != Vector3.Zero)
        {
            start = formed;
            collectFlyPosByMatchComplex = null;
        }
        var flyAnim = flyView.GetComponentInChildren<SkeletonAnimation>(true);
        if (flyAnim != null) flyAnim.GameObject.SetSortingLayer("AboveGrid");
        ShowCollectEffect();

        float showDelay = elementViewBase?.collectShowDelay ?? DefaultShowDelay;
        float flyDelay = elementViewBase?.collectFlyDelay ?? DefaultFlyDelay;
        int curve = elementViewBase?.collectFlyCurve ?? 0;
        if (flyAnim != null) AdjustCollectTimingsOfAnimatedCopy(piece, flyAnim, ref showDelay, ref flyDelay);
        if (delayshow > 0f) showDelay = delayshow;
        if (delayfly > 0f) flyDelay = delayfly;
        if (showDelay <= 0f) flyView.Transform.Position = start;

        if (EffectController.Current?.uiEffectsHolder is { } holder)
        {
            flyView.Transform.SetParent(holder, true);
            TransformUtil.SetPositionZ(flyView.Transform, 0f, true);
        }
        var kind = piece.type;
        flyView.RunActions(
            new QDDelayTime(showDelay),
            new QDCallFunc(() =>
            {
                flyView.Transform.Position = start;
                TransformUtil.SetPositionZ(flyView.Transform, 0f, true);
                ShowCollectSpineAnim(kind, flyAnim);
            }),
            new QDDelayTime(flyDelay),
            new QDCallFunc(() => FlyToGoal(flyView, flyAnim, kind, index, curve)));
        return true;
    }

    /// <summary>A train carriage shows at once (or after the whole train when the train won) and flies soon; a button copy rests first.</summary>
    void AdjustCollectTimingsOfAnimatedCopy(ElementModel piece, SkeletonAnimation flyAnim, ref float showDelay, ref float flyDelay)
    {
        if (piece.type == ElementType.TrainCarriage)
        {
            var train = LevelController.Current?.level?.currentGrid?.trainModel;
            showDelay = train is { win: true } ? 0.3f * train.trainCarriages.Count : 0f;
            SoundManager.Instance?.PlaySoundToyTrain(SoundManager.ToyTrainSoundType.Collect, showDelay);
            flyDelay = 0.3f;
        }
        else if (piece.type == ElementType.Button)
            flyAnim.AnimationState?.SetAnimation(0, "still_0", false);
    }

    void FlyToGoal(GameObject flyView, SkeletonAnimation? flyAnim, ElementType kind, int index, int curve)
    {
        if (!flyView || EffectController.Current is not { } effects) return;
        if (IsHalloween && kind == ElementType.EndlessWell)
        {
            flyView.Transform.Position += new Vector3(-1.3f, 1.5f, 0f);
            flyAnim?.AnimationState?.SetAnimation(0, "flying", true);
        }
        else if (IsHalloween && kind == ElementType.Waffle)
            flyView.Transform.LocalScale += new Vector3(0.2f, 0.2f, 0f);
        effects.ItemFlyToTargetByAnimCurve(flyView, index, false, 0f, curve, null, true, true);
        ShowCollectFlyEffect(flyView, index, curve);
    }

    /// <summary>The animation a flying copy shows when it appears, by the collected kind.</summary>
    public void ShowCollectSpineAnim(ElementType elemType, SkeletonAnimation? anim)
    {
        if (anim?.AnimationState is not { } state) return;
        switch (elemType)
        {
            case ElementType.CupCake: state.SetAnimation(0, "Cake_show", false); break;
            case ElementType.Waffle: state.SetAnimation(0, "Waffle_show", false); break;
            case ElementType.Button or ElementType.Table or ElementType.CuckooClock or ElementType.Statue or ElementType.Telephone
                or ElementType.FireWork:
                state.SetAnimation(0, "show", false);
                state.AddAnimation(0, "flying", true, 0f);
                break;
            case ElementType.Climber:
                state.SetAnimation(0, "Balloon_show", false);
                state.AddAnimation(0, "Balloon_flying", true, 0f);
                break;
            case ElementType.EndlessWell:
                state.SetAnimation(0, "show", false);
                if (!IsHalloween) state.AddAnimation(0, "flying", true, 0f);
                break;
            case ElementType.Alternater: state.SetAnimation(0, AnimPrefix + "show", false); break;
            case ElementType.Clock: state.SetAnimation(0, "show", false); break;
            case ElementType.Umbrella or ElementType.Lamp or ElementType.MarkedJelly: state.SetAnimation(0, "flying", true); break;
        }
    }

    /// <summary>The glow where a collected piece leaves the board; only the endless well has one.</summary>
    public void ShowCollectEffect()
    {
        if (_elemCollectWithEffect.Contains(kindOfPiece) || kindOfPiece != ElementType.EndlessWell) return;
        string path = IsHalloween ? "Effects/Particle/activity/Gravestone_target_flying" : "Effects/Particles/music/Music_target_flying";
        EffectController.Current?.DoShowEffectAndDestroy(path, new Vector3(col, row, 0f), 2f, 1f, null, null, EffectController.KeepRotation);
    }

    /// <summary>The trail that flies beside a collected piece; only the endless well has one.</summary>
    public void ShowCollectFlyEffect(GameObject flyView, int index, int curveIndex)
    {
        if (_elemFlyWithEffect.Contains(kindOfPiece) || kindOfPiece != ElementType.EndlessWell) return;
        string path = IsHalloween ? "Effects/Particle/activity/Gravestone_target_flying2" : "Effects/Particles/music/Music_target_flying2";
        if (AssetUtility.InstantiatePrefab(path) is not { } trail || EffectController.Current is not { } effects) return;
        trail.Transform.SetParent(flyView.Transform.Parent, false);
        trail.Transform.LocalScale = Vector3.One;
        trail.Transform.LocalPosition = flyView.Transform.LocalPosition;
        EffectController.TrailRendererBugFix(trail);
        effects.ItemFlyToTargetByAnimCurve(trail, index, false, 1f, curveIndex, null, false, true);
    }
}
