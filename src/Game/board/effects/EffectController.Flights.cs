using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using Platform.Tweens;
using Platform.UI;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// Flights of collected pieces, collectibles and tokens along the named curves, Bezier arcs and bent tween paths;
/// a flight to a goal tells the goal panel at once where it starts and again, by the flight's duration later,
/// that the goal's count dropped.
/// </summary>
public sealed partial class EffectController
{
    public const int CURVE_ITEM_FLY = 0;
    public const int CURVE_COLLECTION = 1;
    public const int CURVE_MUSIC_BALLOON = 2;
    public const int CURVE_UMBRELLA_FLY = 3;
    public const int CURVE_TABLE_FLY = 4;
    public const int CURVE_DOOR_FLY = 5;
    public const int CURVE_LAMP_FLY = 6;
    public const int CURVE_STATUE = 7;
    public const int CURVE_TELEPHONE = 8;
    public const int CURVE_HALLOWEEN_BAT = 10;

    const string LevelTargetsKey = nameof(ModelPropKey.LevelTargets);
    const string LevelTargetsInstantlyKey = nameof(ModelPropKey.LevelTargetsInstantly);

    /// <summary>The common flight curves, indexed by the CURVE_ constants.</summary>
    public readonly string[] commonCurves = new string[11];

    void FillCommonCurves()
    {
        string[] names =
        [
            "ItemFlyCurve1", "CollectionFlyCurve", "MusicBalloonFlyCurve", "UmbrellaFlyCurve", "TableFlyCurve",
            "DoorFlyCurve", "LampFlyCurve", "StatueFlyCurve", "TelephoneFlyCurve", "TicketFlyToTrainCurve",
            "HalloweenBatFlyCurve",
        ];
        names.CopyTo(commonCurves, 0);
    }

    /// <summary>The common curve of an index; an index outside the table falls back to the plain item curve.</summary>
    public string CommonCurve(int curveIndex)
    {
        if (curveIndex >= 0 && curveIndex < commonCurves.Length) return commonCurves[curveIndex];
        QDDebug.LogError("EffectController: no common curve " + curveIndex);
        return commonCurves[CURVE_ITEM_FLY];
    }

    /// <summary>The share of a flight's extra time: 0 up to 5 units of distance, 1 from about 15.8 units on.</summary>
    static float DistanceShare(Vector2 distance, float near2, float far2)
        => Math.Clamp((distance.LengthSquared() - near2) / (far2 - near2), 0f, 1f);

    /// <summary>How long a curve flight over the distance lasts: the slow curves take longer.</summary>
    public float FlightDuration(string curveName, Vector2 distance)
    {
        float t = DistanceShare(distance, 25f, 250f);
        if (curveName == commonCurves[CURVE_MUSIC_BALLOON]) return 1.5f + 0.5f * t;
        for (int i = CURVE_UMBRELLA_FLY; i <= CURVE_LAMP_FLY; i++)
            if (curveName == commonCurves[i]) return 1.75f + 0.5f * t;
        return 1f + 0.5f * t;
    }

    /// <summary>
    /// Flies an item from where it stands to a world point along a named curve in the screen-space layer, then
    /// pools or destroys it after <paramref name="destroyDelay"/> and calls back. Answers the flight's duration.
    /// </summary>
    public float ItemFlyByAnimCurve(GameObject item, Vector2 targetPos, string curveName, float destroyDelay, Action? callBack,
        bool poolDestroy, bool flyTarget = false)
    {
        _ = flyTarget;
        EnterFlyLayer(item);
        var from = item.Transform.Position;
        var distance = targetPos - new Vector2(from.X, from.Y);
        float duration = FlightDuration(curveName, distance);
        var scale = item.Transform.LocalScale;
        var info = new AnimCurveInfo(item, distance.X, distance.Y, scale.X, scale.Y, duration, false);
        info.endCallBack = () =>
        {
            LeaveFlyLayer(item);
            if (poolDestroy) AssetUtility.PoolDestroy(item, destroyDelay, true);
            else EngineObject.Destroy(item, destroyDelay);
            callBack?.Invoke();
        };
        AnimCurveManager.Instance?.CurveFlyTo(info, curveName);
        return duration;
    }

    /// <summary>Flies an item to the moves counter or to a goal's icon on a common curve; with <paramref name="inform"/> the goal panel is told.</summary>
    public void ItemFlyToTargetByAnimCurve(GameObject item, int targetIndex, bool moves, float destroyDelay, int curveIndex,
        Action? callBack, bool inform, bool poolDestory, bool flyTarget = false)
    {
        _ = flyTarget;
        var panel = GamePanel.Instance;
        var target = moves ? panel?.GetMovesPanelPos() : panel?.GetRequireTargetPos(targetIndex);
        var start = item.Transform.Position;
        float duration = ItemFlyByAnimCurve(item, ToXY(target ?? start), CommonCurve(curveIndex), destroyDelay, callBack, poolDestory);
        if (inform) InformTarget(targetIndex, start, duration);
    }

    /// <summary>An exiting piece's flight to a goal's icon; it is destroyed, not pooled, after the delay.</summary>
    public void ExitElementFlyToTargetByCurve(GameObject item, int targetIndex, float destroyDelay, bool inform, bool flyTarget = false)
    {
        _ = flyTarget;
        var start = item.Transform.Position;
        var target = GamePanel.Instance?.GetRequireTargetPos(targetIndex) ?? start;
        float duration = ItemFlyByAnimCurve(item, ToXY(target), "ChandelierFlyCurve", destroyDelay, null, false);
        if (inform) InformTarget(targetIndex, start, duration);
    }

    /// <summary>A collectible's flight to its goal's icon, starting small when <paramref name="scale"/> is set.</summary>
    public void CollectionFlyToTargetByAnimCurve(GameObject obj, int targetIndex, bool onPropChanged, bool scale, float delayTime,
        CollectionType colType, bool poolDestroy, bool flyTarget = false)
    {
        _ = flyTarget;
        var start = obj.Transform.Position;
        var target = ToXY(GamePanel.Instance?.GetRequireTargetPos(targetIndex) ?? start);
        if (obj.GetComponentInChildren<SkeletonAnimation>() != null) obj.SetSortingLayer("AboveGrid");
        EnterFlyLayer(obj);
        var distance = target - ToXY(obj.Transform.Position);
        float duration = 1f + 0.5f * DistanceShare(distance, 25f, 250f);
        float s = scale ? 0.3f : 1f;
        var local = obj.Transform.LocalScale;
        var info = new AnimCurveInfo(obj, distance.X, distance.Y, local.X - s, local.Y - s, duration, false) { startScale = new Vector2(s, s) };
        info.endCallBack = () =>
        {
            LeaveFlyLayer(obj);
            if (poolDestroy) AssetUtility.PoolDestroy(obj, delayTime, false);
            else EngineObject.Destroy(obj, delayTime);
        };
        AnimCurveManager.Instance?.CurveFlyTo(info, colType == CollectionType.ToyUnicorn ? "CollectionFlyCurve1" : "CollectionFlyCurve");
        if (onPropChanged) InformTarget(targetIndex, start, duration);
    }

    /// <summary>Tells the goal panel where a piece for goal <paramref name="targetIndex"/> starts, and after the duration that it arrived.</summary>
    public static void InformTarget(int targetIndex, Vector3 flySource, float duration)
    {
        if (LevelController.Current?.level?.targets is not { } targets || targetIndex < 0 || targetIndex >= targets.Count)
        {
            QDDebug.LogError("EffectController: no goal " + targetIndex + " to inform");
            return;
        }
        ModelBinder.OnPropChanged(LevelTargetsInstantlyKey, new TargetModelInstantChangeInfo(ToXY(flySource), targets[targetIndex]));
        ModelBinder.OnPropChanged(LevelTargetsKey, new TargetModelChangeInfo(targets[targetIndex], -1, true), duration);
    }

    /// <summary>A Bezier flight of 0.8 s to a goal's icon, swelling and settling on the way, then pooled.</summary>
    public void ItemFlyToTarget(GameObject item, int targetIndex, Transform parent, float scaleRate)
    {
        if (LevelController.Current?.level?.targets is not { } targets || targetIndex < 0 || targetIndex >= targets.Count) return;
        var end = GamePanel.Instance?.GetRequireTargetPos(targetIndex) ?? item.Transform.Position;
        var move = EffectUtil.CreateBesizeAction(parent, item.Transform.Position, end, 0.8f,
            new BesizeControlConfig(30, 50, -0.3f, -0.2f), new BesizeControlConfig(30, 40, 0.4f, 0.5f));
        item.SetSortingLayer("AboveGrid");
        item.Transform.SetParent(parent, true);
        TransformUtil.SetPositionZ(item.Transform, 0f, true);
        var swell = new QDSequence(new QDScaleTo(0.4f, scaleRate * 1.4f), new QDScaleTo(0.4f, scaleRate * 1.1f));
        item.RunActions(new QDSpawn(move, swell), new QDDestroy(0f));
        ModelBinder.OnPropChanged(LevelTargetsKey, new TargetModelChangeInfo(targets[targetIndex], -1, true), 0.8f);
    }

    /// <summary>A progress spark from a world point to another; it is pooled 0.5 s after landing, then the callback gets the progress.</summary>
    public static void ProgressIconCurveFly(Vector2 end, Vector2 start, Action<int>? callback, int progress)
    {
        if (Current?.uiEffectsHolder is not { } layer || AssetUtility.InstantiatePrefab("Effects/Particle/progressUI/progress_flying_hua") is not { } spark) return;
        spark.Transform.SetParent(layer, false);
        spark.Transform.Position = new Vector3(start, 0);
        var target = layer.InverseTransformPoint(new Vector3(end, 0)) - new Vector3(0, 0.5f, 0);
        var local = spark.Transform.LocalPosition;
        var distance = new Vector2(target.X - local.X, target.Y - local.Y);
        var scale = spark.Transform.LocalScale;
        var info = new AnimCurveInfo(spark, distance.X, distance.Y, 0, 0, distance.Length() / 5f, false) { startScale = new Vector2(scale.X, scale.Y) };
        info.endCallBack = () =>
        {
            AssetUtility.PoolDestroy(spark, 0.5f);
            callback?.Invoke(progress);
        };
        AnimCurveManager.Instance?.CurveFlyTo(info, "Plus5FlyCurve");
    }

    public const string SmallPlaneFlyPath = "Assets/Art/AbResources/KelUI/Activity/SmallPlaneActivity/Effect/active_smallPlane_collectLightEffect.prefab";

    /// <summary>
    /// Flies the small-plane event's plane from a point of the HUD's 1920 by 1080 layout (y downwards) to a world
    /// point along a named curve. Answers the flight's duration, whether or not the plane could be made.
    /// </summary>
    public float SmallPlaneFlyCurve(Vector2 startPos, Vector3 endPos, string curve)
    {
        var start = Vector3.Zero;
        if (Camera.Main is { } camera) start = camera.ViewportToWorldPoint(new Vector3(startPos.X / 1920f, (1080f - startPos.Y) / 1080f, 0));
        if (GRoot.Inst.Height / 1080f > 1f) start.Y += 2f;
        var distance = new Vector2(endPos.X - start.X, endPos.Y - start.Y);
        float duration = 1f + 0.2f * DistanceShare(distance, 1f, 144f);
        if (AssetUtility.InstantiatePrefab(SmallPlaneFlyPath) is not { } plane)
        {
            QDDebug.LogError("EffectController: the small plane " + SmallPlaneFlyPath + " cannot be made");
            return duration;
        }
        plane.Transform.SetParent(uiEffectsHolder, true);
        plane.Transform.Position = start with { Z = 0 };
        plane.Transform.LocalPosition = plane.Transform.LocalPosition with { Z = 0 };
        var info = new AnimCurveInfo(plane, distance.X, distance.Y, 1, 1, duration, true);
        info.endCallBack = () =>
        {
            plane.SetSortingLayer("Default");
            plane.SetSortingOrder(0);
            if (plane.Transform.ChildCount > 0) plane.Transform.GetChild(0).GameObject.SetActive(false);
            EngineObject.Destroy(plane, 0f);
        };
        AnimCurveManager.Instance?.CurveFlyTo(info, curve);
        return duration;
    }

    /// <summary>A popcorn piece flying from a board point to a cell. Answers the flight's duration.</summary>
    public float PopcornFlyCurve(Vector2 startPos, GridPosition end)
    {
        if (AssetUtility.CreateElement(ElementModel.CreateJelly(ElementColor.Purple), false) is not { } view) return 0f;
        var piece = view.GameObject;
        piece.Transform.SetParent(gridEffectsHolder, true);
        piece.Transform.LocalPosition = new Vector3(startPos, 0);
        piece.SetSortingLayer("AboveGrid");
        piece.SetSortingOrder(-60);
        if (AssetUtility.InstantiatePrefab("Effects/Particles/PopcornBucket/PopcornBucket_fiying") is { } trail)
        {
            trail.Transform.SetParent(piece.Transform, false);
            trail.Transform.LocalPosition = Vector3.Zero;
            TrailRendererBugFix(trail);
        }
        var distance = new Vector2(end.col, end.row) - startPos;
        float duration = 0.8f + 0.2f * DistanceShare(distance, 1f, 144f);
        var info = new AnimCurveInfo(piece, distance.X, distance.Y, 1, 1, duration, false);
        info.endCallBack = () =>
        {
            piece.SetSortingLayer("Default");
            piece.SetSortingOrder(0);
            if (piece.Transform.ChildCount > 0) piece.Transform.GetChild(0).GameObject.SetActive(false);
            EngineObject.Destroy(piece, 0.3f);
        };
        AnimCurveManager.Instance?.CurveFlyTo(info, "PopcornFlyCurve");
        return duration;
    }

    /// <summary>
    /// Creates a fish of the colour (no bomb) at a cell in the board effect layer, for its caller to fly as a missile.
    /// </summary>
    public Element? CreateCloverAsMissile(int row, int col, ElementColor color)
    {
        var model = ElementModel.CreateFish(color, BombType.None);
        model.row = row;
        model.col = col;
        var view = AssetUtility.CreateElement(model, false);
        view?.Transform.SetParent(gridEffectsHolder, false);
        return view;
    }

    /// <summary>Clears the trails under an effect taken from a pool, so that it draws no streak from where it was last.</summary>
    public static void TrailRendererBugFix(GameObject? effectObj)
    {
        if (!effectObj) return;
        foreach (var trail in effectObj!.GetComponentsInChildren<TrailRenderer>())
            if (trail.Enabled) trail.Clear();
    }

    /// <summary>
    /// Carries an effect along a named tween path from a board point, the path bent to end <paramref name="end"/>
    /// away (mirrored on request); the carrier is pooled at the end. Answers the path's time.
    /// </summary>
    public float AddItweenPathEffect(string itweenPath, string flyPath, string effectPath, Vector3 start, Vector3 end, bool refect)
        => AddItweenPathEffectToEffectWithCallBack(AssetUtility.InstantiatePrefab(effectPath), itweenPath, flyPath, start, end, refect, null);

    /// <summary>The same with a given effect object and an action run when the path ends.</summary>
    public float AddItweenPathEffectToEffectWithCallBack(GameObject? effectPathGO, string itweenPath, string flyPath, Vector3 start,
        Vector3 end, bool refect, QDCallFunc? callBack)
    {
        var path = AssetUtility.InstantiatePrefab(itweenPath);
        var carrier = new GameObject("ItweenPathEffect");
        carrier.Transform.SetParent(gridEffectsHolder, false);
        carrier.Transform.LocalPosition = start;
        float duration = 0f;
        if (path != null)
        {
            path.Transform.SetParent(carrier.Transform, false);
            path.Transform.LocalPosition = Vector3.Zero;
            if (effectPathGO != null)
            {
                effectPathGO.Transform.SetParent(path.Transform, false);
                effectPathGO.Transform.LocalPosition = Vector3.Zero;
                TrailRendererBugFix(effectPathGO);
            }
            if (path.GetComponent<TweenPath>() is { } tween)
            {
                tween.PathName = flyPath;
                tween.SetTarget(end, refect);
                duration = tween.Time;
                tween.Play();
            }
        }
        else effectPathGO?.Transform.SetParent(carrier.Transform, false);
        carrier.RunActions(new QDDelayTime(duration), callBack ?? new QDCallFunc(), new QDDestroy(0f));
        return duration;
    }

    /// <summary>Jam from a jam jar or popcorn from a popcorn bucket flies to a cell; 0 for any other piece.</summary>
    public float PlayTriggerFlyAnim(ElementModel elementModel, GridPosition endPos)
    {
        string effect;
        switch (elementModel.type)
        {
            case ElementType.JamJar: effect = "Effects/Particle/jam/jam_flying"; break;
            case ElementType.PopcornBucket: effect = "Effects/Particle/popcorn_flying/popcorn_flying"; break;
            default: return 0f;
        }
        var start = new Vector3(elementModel.col, elementModel.row, 0);
        var end = new Vector3(endPos.col - elementModel.col, endPos.row - elementModel.row, 0);
        string flyPath = MathF.Abs(end.X) < 2f ? "flying_path2" : "flying_path1";
        return AddItweenPathEffect("Effects/Path/flying_GameObject_1", flyPath, effect, start, end, end.X < 0f);
    }

    /// <summary>The umbrella's strike flies between two board points and bursts where it lands.</summary>
    public void UmbrellaSideElimParticleFly(Vector2 start, Vector2 end, ElementColor color)
    {
        _ = color;
        if (AssetUtility.InstantiatePrefab("Effects/Particle/Umbrella/Umbrella_strike_flying") is not { } strike) return;
        strike.Transform.SetParent(gridEffectsHolder, false);
        strike.Transform.LocalPosition = new Vector3(start, 0);
        TrailRendererBugFix(strike);
        strike.RunActions(new QDMoveTo(0.45f, new Vector3(end, 0), false),
            new QDCallFunc(() => ShowEffectAndDestroy("Effects/Particle/Umbrella/Umbrella_strike_arrived", end.X, end.Y, 0f, 2.5f, 1f)),
            new QDDelayTime(0.2f), new QDDestroy(0f));
    }

    /// <summary>The umbrella's strike has one colour whatever the pieces': the colour is not applied.</summary>
    public void SetUmbrellaParticleColor(Transform obj, ElementColor color) => _ = (obj, color);

    static Vector2 ToXY(Vector3 p) => new(p.X, p.Y);
}
