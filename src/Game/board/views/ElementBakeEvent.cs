using System.Numerics;
using Platform;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// The bake event's cake piece. Hit while the event wants more cakes, it counts one cake and flies to the HUD's
/// oven, which counts it shortly before it lands; once the event has all it wants it is an ordinary piece.
/// </summary>
public class ElementBakeEvent : Element
{
    public const string FlyCurve = "BakeEventCakeFlyCurve";
    const string Trail = "Effects/Particles/target/target_flying2";
    const float CountBeforeLanding = 0.1f;
    const float TrailLinger = 1f;

    bool _targetAdded;

    /// <summary>The oven has counted this piece.</summary>
    public bool targetAdded => _targetAdded;

    protected override void Init()
    {
        base.Init();
        _targetAdded = false;
    }

    /// <summary>The flight time for a distance whose square is <paramref name="squaredDistance"/>.</summary>
    public static float FlightTime(float squaredDistance)
        => 0.7f + (1.6f - 0.7f) * Math.Clamp((squaredDistance - 10f) / (300f - 10f), 0f, 1f);

    public override void OnHPChange()
    {
        var log = LevelController.Current?.levelLog;
        if (log == null || log.BakingEventCollectCompeleted())
        {
            base.OnHPChange();
            return;
        }
        log.CollectOneCake();
        var trail = StartTrail();
        if (LevelOvenUI.current?.cakeFlyTarget is not { } target)
        {
            QDDebug.LogError("[ElementBakeEvent] the HUD shows no oven; the cake lands at once.");
            Land(trail);
            return;
        }
        var d = target.Position - Transform.Position;
        var scale = Transform.LocalScale;
        var record = new AnimCurveInfo(GameObject, d.X, d.Y, scale.X, scale.Y, FlightTime(d.X * d.X + d.Y * d.Y), false)
        {
            fadeOutTimePercentage = 0.1f,
            endCallBack = () => Land(trail),
        };
        FlyDelay(0f, record);
    }

    /// <summary>Moves the piece above the board with its trail; the trail, when made.</summary>
    GameObject? StartTrail()
    {
        if (EffectController.Current?.uiEffectsHolder is { } holder) Transform.SetParent(holder, true);
        var trail = AssetUtility.InstantiatePrefab(Trail);
        if (trail != null)
        {
            trail.Transform.SetParent(Transform, false);
            trail.Transform.LocalPosition = Vector3.Zero;
        }
        GameObject.SetSortingLayer(GridDisplayData.AboveGrid_SortingLayer);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y, -1f);
        return trail;
    }

    /// <summary>Waits, flies along the cake curve and has the oven count the cake just before it lands.</summary>
    public void FlyDelay(float delayTime, AnimCurveInfo info)
    {
        GameObject.RunActions(
            new QDDelayTime(delayTime),
            new QDCallFunc(() => Fly(info)),
            new QDDelayTime(Math.Max(0f, info.duration - CountBeforeLanding)),
            new QDCallFunc(AddTarget));
    }

    static void Fly(AnimCurveInfo info)
    {
        if (AnimCurveManager.Current is { } curves) curves.CurveFlyTo(info, FlyCurve);
        else info.endCallBack?.Invoke();
    }

    /// <summary>Tells the oven to count this cake, once per piece.</summary>
    public void AddTarget()
    {
        if (_targetAdded) return;
        _targetAdded = true;
        LevelOvenUI.current?.AddTarget();
    }

    void Land(GameObject? trail)
    {
        AddTarget();
        if (trail != null)
        {
            if (EffectController.Current?.uiEffectsHolder is { } holder) trail.Transform.SetParent(holder, true);
            AssetUtility.PoolDestroy(trail, TrailLinger);
        }
        DestroySelf();
    }
}
