using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// One group of an event's start-prop animation, for one number of props: a target point per prop and the four
/// waits of each prop's timeline. All props start together; each appears at its target point, flies to its free
/// cell, shakes the cell's curtain and lands there as the prop's special piece. The last landing ends the command.
/// The kitchen's way is the default; an event overrides the skins, the appearing, the landing effect or the timings.
/// </summary>
public abstract class EventStartPropGroup : IFreshInCopies
{
    public const string AppearCurve = "GuitarActivityProp1";
    public const string FlyCurve = "GuitarActivityProp2";
    public const float AppearTime = 0.35f;

    /// <summary>The target points' paths below the animation object, one per prop of this group, in prop order.</summary>
    public string[] propTargets = [];
    public float delayAppear;
    public float delayFly;
    /// <summary>The flight's length, and the wait before the curtain shakes.</summary>
    public float flyTime;
    public float delayArrived;

    /// <summary>The running command whose props and cells this group flies.</summary>
    public EventStartPropCmd? guitarCmd;
    public List<SkeletonAnimation> propAnims = [];
    public Transform? propGroupsTF;
    public Transform? propGroupsPos;
    List<Transform> _targets = [];
    int _finished;

    /// <summary>Each copy of the animation gets its own group with the template's points and waits.</summary>
    public object NewForCopy()
    {
        var copy = (EventStartPropGroup)MemberwiseClone();
        copy.propTargets = [.. propTargets];
        copy.guitarCmd = null;
        copy.propAnims = [];
        copy._targets = [];
        copy.propGroupsTF = copy.propGroupsPos = null;
        copy._finished = 0;
        return copy;
    }

    /// <summary>The skin of a prop kind; the empty name for a kind without one.</summary>
    protected abstract string SkinOf(AutoStartPropType type);

    /// <summary>The effect played where a prop lands, and for how long.</summary>
    protected abstract string LandingEffect { get; }
    protected virtual float LandingEffectTime => 2.2f;

    /// <summary>What a prop plays once as it appears, before it rests on "still".</summary>
    protected virtual string AppearAnimation => "arrived";

    /// <summary>How far below the cell's centre the landing effect plays, in rows.</summary>
    protected virtual float LandingEffectDrop => 0.5f;

    /// <summary>How long the flight to the cell lasts; by default as long as the wait before the curtain shakes.</summary>
    protected virtual float FlightTime => flyTime;

    /// <summary>
    /// A copy of <paramref name="bombAnim"/> per target point, under the point's parent at its origin and at scale
    /// zero; copies of an earlier flight of a pooled object are removed first. Targets the template lacks make no copy.
    /// </summary>
    public void CreateAnim(SkeletonAnimation bombAnim, Transform root)
    {
        foreach (var old in propAnims)
            if (!old.IsDestroyed) EngineObject.Destroy(old.GameObject);
        propAnims.Clear();
        _targets.Clear();
        foreach (var path in propTargets)
        {
            if (root.Find(path) is not { } target)
            {
                QDDebug.LogError("[EventStartPropGroup] the animation has no target point " + path);
                continue;
            }
            var copy = EngineObject.Instantiate(bombAnim.GameObject, target.Parent, false);
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalScale = Vector3.Zero;
            propAnims.Add(copy.GetComponent<SkeletonAnimation>()!);
            _targets.Add(target);
        }
    }

    /// <summary>Wears the skin of <paramref name="type"/> on prop <paramref name="index"/>, from its set-up pose.</summary>
    public void SetSkin(int index, AutoStartPropType type)
    {
        var anim = propAnims[index];
        anim.SetSkin(SkinOf(type));
        anim.SetToSetupPose();
    }

    /// <summary>Starts every prop's timeline; with no prop to fly the command ends at once.</summary>
    public void Fly()
    {
        _finished = 0;
        if (guitarCmd == null) return;
        int count = Math.Min(propAnims.Count, guitarCmd.useCount);
        guitarCmd.SetFlown(count);
        if (count == 0)
        {
            OverAllCurve();
            return;
        }
        for (int i = 0; i < count; i++) StartTimeline(i, count);
    }

    void StartTimeline(int i, int count)
    {
        var type = guitarCmd!.awards[i];
        var cell = guitarCmd.cells[i];
        var anim = propAnims[i];
        SetSkin(i, type);
        LevelController.Current?.levelLog?.AddAutoStartPropUsed(type, 1);
        anim.Transform.LocalScale = Vector3.Zero;
        anim.GameObject.RunActions(
            new QDDelayTime(delayAppear), new QDCallFunc(() => Appear(i, type)),
            new QDDelayTime(delayFly), new QDCallFunc(() => FlyToCell(i, cell)),
            new QDDelayTime(flyTime), new QDCallFunc(() => LevelController.Current?.currGridView?.ShakeCurtain(cell)),
            new QDDelayTime(delayArrived), new QDCallFunc(() => Land(i, cell, type, count)));
    }

    /// <summary>The holder moves to its anchor; the prop shows and rises to its target point.</summary>
    protected virtual void Appear(int i, AutoStartPropType type)
    {
        if (propGroupsTF != null && propGroupsPos != null) propGroupsTF.Position = propGroupsPos.Position;
        var anim = propAnims[i];
        anim.Transform.LocalScale = Vector3.Zero;
        anim.GameObject.SetActive(true);
        SetSkin(i, type);
        PlayAppearing(anim);
        var target = _targets[i].LocalPosition;
        CurveFly(anim.GameObject, target.X, target.Y, AppearTime, AppearCurve);
    }

    /// <summary>The prop flies from where it stands to its cell.</summary>
    protected virtual void FlyToCell(int i, CellModel cell)
    {
        var anim = propAnims[i];
        var node = anim.Transform;
        var world = LevelController.Current?.currGridView?.Transform.TransformPoint(new Vector3(cell.col, cell.row, 0)) ?? new Vector3(cell.col, cell.row, 0);
        var local = node.Parent?.InverseTransformPoint(world) ?? world;
        var by = local - node.LocalPosition;
        CurveFly(anim.GameObject, by.X, by.Y, FlightTime, FlyCurve);
    }

    /// <summary>The prop lands: the cell's piece becomes the prop's special piece with its effect; the last landing ends the command.</summary>
    protected virtual void Land(int i, CellModel cell, AutoStartPropType type, int count)
    {
        propAnims[i].AnimationState?.SetAnimation(0, "arrived", false);
        if (PlaceBomb(cell, type) is { } bomb)
            LevelController.Current?.currGridView?.GetElement(bomb)?.ShowBombAnim();
        EffectController.Current?.ShowEffectAndDestroy(LandingEffect, new Vector3(cell.col, cell.row - LandingEffectDrop, -1), 0f, LandingEffectTime, 1f,
            null, null, EffectController.KeepRotation);
        if (++_finished == count) OverAllCurve();
    }

    /// <summary>Ends the command the group flies for.</summary>
    public void OverAllCurve() => guitarCmd?.Over();

    /// <summary>How many props of a kind the command's list holds.</summary>
    public int RemainLsActivityAward(AutoStartPropType type) => guitarCmd?.awards.Count(a => a == type) ?? 0;

    void PlayAppearing(SkeletonAnimation anim)
    {
        if (anim.AnimationState is not { } state) return;
        state.SetAnimation(0, AppearAnimation, false);
        state.AddAnimation(0, "still", true, 0f);
    }

    /// <summary>A flight by a displacement in the parent's space; without the curve manager the object is put at the end at once.</summary>
    static void CurveFly(GameObject obj, float dx, float dy, float seconds, string curve)
    {
        var info = new AnimCurveInfo(obj, dx, dy, 1f, 1f, seconds, false);
        if (AnimCurveManager.Current is { } curves)
        {
            curves.CurveFlyTo(info, curve);
            return;
        }
        QDDebug.LogError("[EventStartPropGroup] no curve manager for " + curve);
        obj.Transform.LocalPosition = new Vector3(info.startPos.X + dx, info.startPos.Y + dy, obj.Transform.LocalPosition.Z);
        obj.Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Turns the cell's piece into the special piece of a start-prop kind, replacing its view; none when the cell has
    /// no piece any more or the kind makes no special piece.
    /// </summary>
    public static ElementModel? PlaceBomb(CellModel cell, AutoStartPropType type)
    {
        var bombType = GameConfig.GetBombType(type);
        if (bombType == BombType.None || cell.element is not { } old) return null;
        var bomb = ElementModel.CreateBomb(bombType, ElementColor.None);
        Board.Engine.Instance.ReplaceElement(old, bomb, true, true);
        return bomb;
    }
}
