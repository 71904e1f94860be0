using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Level;

/// <summary>
/// The reveal of a freed collectible: the item rises above the board, shakes (or plays its own show animation)
/// and flies to its goal icon in the HUD, which counts it.
/// </summary>
public sealed partial class LevelController
{
    const string TargetFlyingEffect = "Effects/Particles/target/target_flying";

    /// <summary>The grid's freshly freed collectibles: each explodes its cells, plays its reveal and leaves the grid.</summary>
    public void CleanCollection()
    {
        var grid = level?.currentGrid;
        if (grid == null || grid.cleanCollections.Count == 0) return;
        foreach (var collection in grid.cleanCollections.ToList())
        {
            Board.Engine.Instance.OnCleanCollectionModel(collection);
            PlayCollectionAnim(collection);
            grid.collections.Remove(collection);
        }
    }

    /// <summary>The reveal and flight of one collectible, when the board shows a view for it.</summary>
    public void PlayCollectionAnim(CollectionModel? curColModel)
    {
        if (curColModel == null || currGridView?.GetCollection(curColModel) is not { } view) return;
        var obj = view.GameObject;
        obj.SetActive(true);
        obj.SetSortingLayer("AboveGrid");
        AssetUtility.Mask(obj, false);
        var effects = EffectController.Current;
        if (effects?.uiEffectsHolder is { } holder)
        {
            view.Transform.SetParent(holder, true);
            view.Transform.LocalPosition = view.Transform.LocalPosition with { Z = 0 };
        }
        int goal = CollectionGoalIndex(curColModel.type);
        void Fly(CollectionType type) => effects?.CollectionFlyToTargetByAnimCurve(obj, goal, true, true, 0f, type, false, true);

        if (curColModel.type is CollectionType.Antique or CollectionType.Mice)
        {
            PlayTargetFlying(view.Transform.LocalPosition);
            var skeleton = obj.GetComponentInChildren<SkeletonAnimation>();
            float show = 0.833f;
            if (curColModel.type == CollectionType.Mice)
            {
                skeleton?.SetToSetupPose();
                view.Transform.Position = new Vector3(curColModel.col * 1.14f, curColModel.row * 1.14f, view.Transform.Position.Z);
                show = 0.633f;
            }
            skeleton?.AnimationState?.SetAnimation(0, curColModel.type == CollectionType.Mice ? "mice_show" : "antiquebox_show", false);
            obj.RunAction(new QDSequence(new QDDelayTime(show), new QDCallFunc(() => Fly(CollectionType.None))));
            if (curColModel.type == CollectionType.Mice) currGridView.TryRemoveMouseCollection(curColModel);
            return;
        }
        float f = ShakeScaleFactor(Math.Max(curColModel.rowSpan, curColModel.colSpan));
        float s = view.Transform.LocalScale.X;
        var type = curColModel.type;
        obj.RunAction(new QDSequence(
            new QDDelayTime(0.1f),
            CreateCollectionShake(95, 0.2f, 1.8f * s * f, 0.24f),
            CreateCollectionShake(105, 0.1f, 1.57f * s * f, -0.07f),
            CreateCollectionShake(94, 0.13f, 1.4f * s * f, -0.03f),
            CreateCollectionShake(80, 0.13f, 1.49f * s * f, 0.015f),
            CreateCollectionShake(88, 0.17f, 1.6f * s * f, 0.005f),
            CreateCollectionShake(93, 0.1f, 1.56f * s * f, -0.01f),
            CreateCollectionShake(90, 0.17f, 1.5f * s * f, -0.02f),
            new QDCallFunc(() =>
            {
                obj.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
                Fly(type);
            })));
        SoundManager.Instance?.CollectToy();
    }

    /// <summary>The shrink of the shake for large items: 1 up to two cells across, 0.9 for three, 0.8 for four, 0.7 beyond.</summary>
    public static float ShakeScaleFactor(int span) => span switch { <= 2 => 1f, 3 => 0.9f, 4 => 0.8f, _ => 0.7f };

    /// <summary>One shake step: turn to the angle, scale uniformly and move up by the offset, all over the duration.</summary>
    public static QDFiniteTimeAction CreateCollectionShake(float angle, float duration, float scale, float yOffset)
        => new QDSpawn(new QDRotateTo(duration, 0, 0, angle), new QDScaleTo(duration, scale), new QDMoveBy(duration, new Vector3(0, yOffset, 0)));

    /// <summary>
    /// The goal a collectible of this kind counts for: the last Collection goal of its kind, else the last
    /// Collection goal, else the first goal.
    /// </summary>
    public int CollectionGoalIndex(CollectionType type)
    {
        var targets = level?.targets;
        if (targets == null) return 0;
        int any = targets.FindLastIndex(t => t.type == ItemType.Collection);
        int own = targets.FindLastIndex(t => t.type == ItemType.Collection && t.subType == (int)type);
        return own >= 0 ? own : Math.Max(any, 0);
    }

    void PlayTargetFlying(Vector3 localPosition)
    {
        if (EffectController.Current?.uiEffectsHolder is not { } holder || AssetUtility.InstantiatePrefab(TargetFlyingEffect) is not { } spark) return;
        spark.Transform.SetParent(holder, false);
        spark.Transform.LocalPosition = localPosition;
        spark.RunAction(new QDSequence(new QDDelayTime(2f), new QDDestroy(0f)));
    }
}
