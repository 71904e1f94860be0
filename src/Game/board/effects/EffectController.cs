using System.Collections;
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using Platform.Routines;
using QDRuna.Actions;
using QDRuna.App;

namespace QDRuna.Board;

/// <summary>
/// The level scene's player of transient board effects. Every effect is an instance of a template taken from the
/// pools, placed in one of the effect holders, scaled and, when shown with a positive duration, handed back to
/// its pool after that time with its template's scale and particle sizes restored.
/// </summary>
public sealed partial class EffectController : Behaviour
{
    /// <summary>A rotation argument that keeps the template's own rotation.</summary>
    public const float KeepRotation = 12345f;

    /// <summary>The local depth of <see cref="gridEffectsHolder"/>: the board view's effects layer.</summary>
    const float GridEffectsZ = -(int)GridHolderType.GridEffects;

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public EffectController? current; }

    /// <summary>The live controller, none outside the level scene.</summary>
    public static EffectController? Current => holder.Value.current is { IsDestroyed: false } current ? current : null;

    /// <summary>The screen-space layer above the board and the HUD: flights to the goal panel fly here.</summary>
    public Transform? uiEffectsHolder;
    /// <summary>The board's effect layer, in the board view's cell frame; the default parent of every effect.</summary>
    public Transform? gridEffectsHolder;
    /// <summary>A second board effect layer above every layer of the board view.</summary>
    public Transform? uiGridEffectsHolder;
    /// <summary>The camera of the board's fade-in; not used by the controller.</summary>
    public Camera? effectCamera;

    readonly Dictionary<GameObject, EffectScaleRecord> _scaleRecords = [];

    /// <summary>True while the screen-space or the board effect layer holds an effect.</summary>
    public bool isRunning => uiEffectsHolder is { ChildCount: > 0 } || gridEffectsHolder is { ChildCount: > 0 };

    protected override void Awake()
    {
        holder.Value.current = this;
        if (gridEffectsHolder != null) gridEffectsHolder.LocalPosition = new Vector3(0, 0, GridEffectsZ);
        FillCommonCurves();
        FillShakePatterns();
    }

    protected override void OnDestroy()
    {
        if (holder.Value.current == this) holder.Value.current = null;
    }

    /// <summary>Shows an effect at the centre of a cell, without sorting layer or rotation.</summary>
    public GameObject? ShowEffectAndDestroy(string path, int row, int col, float delay, float duration, float scale,
        Transform? parent = null, Transform? effectFollowTarget = null)
        => ShowEffectAndDestroy(path, new Vector3(col, row, 0), delay, duration, scale, parent, null, KeepRotation, effectFollowTarget);

    /// <summary>Shows an effect at a point of its parent, without sorting layer or rotation.</summary>
    public GameObject? ShowEffectAndDestroy(string path, float x, float y, float delay, float duration, float scale,
        Transform? parent = null, Transform? effectFollowTarget = null)
        => ShowEffectAndDestroy(path, new Vector3(x, y, 0), delay, duration, scale, parent, null, KeepRotation, effectFollowTarget);

    /// <summary>
    /// Shows an effect at a local position of <paramref name="parent"/> (the board effect layer when none). With a
    /// positive delay it is created later and none is answered; a duration of 0 or less leaves its end to the caller
    /// (<see cref="DestroyEffect"/>).
    /// </summary>
    public GameObject? ShowEffectAndDestroy(string path, Vector3 curPos, float delay, float duration, float scale,
        Transform? parent, string? sortingLayer, float curRot, Transform? effectFollowTarget = null)
    {
        if (delay > 0f)
        {
            StartRoutine(DelayShowEffectAndDestroy(path, curPos, delay, duration, scale, parent, sortingLayer, curRot, effectFollowTarget));
            return null;
        }
        return DoShowEffectAndDestroy(path, curPos, duration, scale, parent, sortingLayer, curRot, effectFollowTarget);
    }

    /// <summary>Waits the delay in game time, then shows the effect; it is never created when the controller ends first.</summary>
    public IEnumerator DelayShowEffectAndDestroy(string path, Vector3 curPos, float delay, float duration, float scale,
        Transform? parent, string? sortingLayer, float curRot, Transform? effectFollowTarget = null)
    {
        yield return new WaitForSeconds(delay);
        DoShowEffectAndDestroy(path, curPos, duration, scale, parent, sortingLayer, curRot, effectFollowTarget);
    }

    /// <summary>Shows an effect now: placed, rotated, sorted, scaled and parented; ended after a positive duration.</summary>
    public GameObject? DoShowEffectAndDestroy(string path, Vector3 curPos, float duration, float scale,
        Transform? parent, string? sortingLayer, float curRot, Transform? effectFollowTarget = null)
    {
        var effect = AssetUtility.InstantiatePrefab(path);
        if (effect == null) return null;
        var node = effect.Transform;
        node.LocalPosition = curPos;
        if (curRot != KeepRotation) node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, curRot * MathF.PI / 180f);
        if (!string.IsNullOrEmpty(sortingLayer)
            && effect.GetComponentInChildren<SkeletonRenderer>()?.GetComponentInChildren<Renderer>() is { } skeletonRenderer)
            skeletonRenderer.SortingLayerName = sortingLayer!;
        var record = EffectScaleRecord.Take(effect, scale);
        if (scale != 1f) node.LocalScale *= scale;
        if (GameBaseInit.Instance is { beDisappearElementEffect: true }) node.LocalScale = Vector3.Zero;
        node.SetParent(parent ?? gridEffectsHolder, false);
        ScaleParticle(node, scale);
        _scaleRecords[effect] = record;
        if (duration > 0f)
            effect.RunActions(new QDDelayTime(duration), new QDCallFunc(() => RestoreScale(effect)), new QDDestroy(0f));
        if (effectFollowTarget != null && effect.GetComponent<LevelEffectTargetFollower>() is { } follower) follower.target = effectFollowTarget;
        return effect;
    }

    /// <summary>Multiplies the start size of every particle system below the node (not the node's own); 1 changes nothing.</summary>
    public static void ScaleParticle(Transform node, float scale)
    {
        if (scale == 1f) return;
        foreach (var child in node.Children)
        {
            if (child.GameObject.GetComponent<ParticleSystem>() is { } particles) particles.StartSizeMultiplier *= scale;
            ScaleParticle(child, scale);
        }
    }

    /// <summary>
    /// Ends an effect shown with no automatic end and hands it to the pool. Its scale and particle sizes return to
    /// what the template had, from the record made when it was shown; <paramref name="scale"/> serves only for an
    /// effect this controller did not show.
    /// </summary>
    public void DestroyEffect(GameObject? effect, float scale)
    {
        if (!effect) return;
        if (!RestoreScale(effect!) && scale != 1f)
        {
            effect!.Transform.LocalScale /= scale;
            ScaleParticle(effect.Transform, 1f / scale);
        }
        ObjectPool.PoolDestroy(effect, 0f);
    }

    bool RestoreScale(GameObject effect)
    {
        if (!_scaleRecords.Remove(effect, out var record)) return false;
        if (effect) record.Restore(effect);
        return true;
    }

    /// <summary>The board keeps no score display: an elimination's score is shown nowhere.</summary>
    public void ShowElimScore(float row, float col, int score, ElementColor color, int power) => _ = (row, col, score, color, power);

    /// <summary>A tap on a piece shows no effect of its own; the piece view answers the tap.</summary>
    public void ShowClickElement(int row, int col) => _ = (row, col);
}
