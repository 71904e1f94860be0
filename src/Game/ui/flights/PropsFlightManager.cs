using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using Platform;
using Platform.Rendering;
using Platform.Routines;
using Platform.UI;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Economy;

namespace QDRuna.UI;

/// <summary>
/// Flies rewards and effects across the UI on the named curves: copies of an icon with trails, the caller's
/// own elements, lights and prize trails. Each flight calls its producer back once it is made, waits the
/// flight time (the icon flight on real time, the others on game time) and calls its finisher.
/// </summary>
public sealed class PropsFlightManager : Behaviour
{
    public const string StarTrail = "FGUI/UIIEffect/Mission_startTrailing";
    public const string PropTrail = "Effects/Particle/txz/txz_MoveOver_tuoWei";
    public const string WhackTrail = "Assets/Art/AbResources/KelUI/Activity/WhackMoleActivity/Effect/active_whack_tuoWei.prefab";
    public const string GoldTrail = "Effects/Particle/Gold/Gold_flying_y";
    public const string StarArrived = "Effects/Particle/Gold/star_arrived";
    const float SpawnInterval = 0.05f;

    static readonly RuntimeScoped<StrongBox<PropsFlightManager?>> current = new(() => new StrongBox<PropsFlightManager?>());

    /// <summary>The running game's flight manager, or none.</summary>
    public static PropsFlightManager? instance
    {
        get => current.Value.Value;
        private set => current.Value.Value = value;
    }

    public Action? BuildFinish;
    public Action? FlyFinish;
    public Action? PropsArrive;
    public Action? PropsGeneration;

    protected override void Awake() => instance = this;

    public static string? TrailOf(flightTailType type) => type switch
    {
        flightTailType.None => null,
        flightTailType.Star => StarTrail,
        flightTailType.Prop => PropTrail,
        flightTailType.Whack_hummer => WhackTrail,
        _ => GoldTrail,
    };

    /// <summary>Flies <paramref name="num"/> copies of an icon 0.05 s apart; a count below 1 makes none and only finishes.</summary>
    public void ShowPorpFly(GComponent panel, Sprite? propImg, flightTailType systeItemType, string animationLsine, Vector2 starLocal,
        Vector2 endLocal, Vector2 zoom, Action? produceCallBack, Action? flyFinishCallBack, Action? arriveCallBack, int num, float flyTime)
    {
        var copies = Math.Max(0, num);
        if (copies > 0)
        {
            Platform.UI.TimerCallback spawn = _ => SpawnIcon(panel, propImg, systeItemType, animationLsine, starLocal, endLocal, zoom, produceCallBack, arriveCallBack, flyTime);
            Timers.Inst.Add(SpawnInterval, copies, spawn);
        }
        // On the toolkit's unscaled clock, like the spawns and the flights: a long frame the toolkit cuts short
        // never lets the finish overtake the copies.
        Timers.Inst.Add(flyTime + copies * SpawnInterval + 0.1f, 1, _ => flyFinishCallBack?.Invoke());
    }

    void SpawnIcon(GComponent panel, Sprite? propImg, flightTailType tail, string curve, Vector2 start, Vector2 end, Vector2 zoom,
        Action? produceCallBack, Action? arriveCallBack, float flyTime)
    {
        var icon = new GLoader { Name = "NewFlyItem", AutoSize = true, Texture = propImg, XY = start, SortingOrder = 1 };
        icon.SetPivot(0.5f, 0.5f, true);
        var holder = new GGraph { Name = "NewFlyItemEffect", XY = start };
        var trail = TrailOf(tail) is { } path ? Instantiate(path) : null;
        if (trail != null) holder.SetNativeObject(new GoWrapper(trail));
        panel.AddChild(icon);
        panel.AddChild(holder);
        Fly(icon, curve, end, zoom, flyTime, () =>
        {
            icon.Dispose();
            holder.Dispose();
            if (trail != null) AssetUtility.PoolDestroy(trail, 0);
            arriveCallBack?.Invoke();
        });
        Fly(holder, curve, end, zoom, flyTime, null);
        produceCallBack?.Invoke();
    }

    /// <summary>Flies the caller's element from where it stands.</summary>
    public void ShowPorpFlyForGift(GComponent panel, GObject obj, string animationLsine, Vector2 starLocal, Vector2 endLocal, Vector2 zoom,
        Action? produceCallBack, Action? flyFinishCallBack, float flyTime)
    {
        Fly(obj, animationLsine, endLocal, zoom, flyTime, null);
        Produced(produceCallBack, flyTime, flyFinishCallBack);
    }

    /// <summary>Flies a light effect made from a resource; it is removed after the finish callback.</summary>
    public void ShowPorpFlyForLight(GComponent panel, string animationLsine, string lightName, Vector2 starLocal, Vector2 endLocal,
        Vector2 zoom, Action? produceCallBack, Action? flyFinishCallBack, float flyTime)
    {
        var holder = new GGraph();
        holder.SetPivot(0.5f, 0.5f, true);
        var light = Instantiate(lightName);
        if (light != null) holder.SetNativeObject(new GoWrapper(light));
        panel.AddChild(holder);
        holder.XY = starLocal;
        Fly(holder, animationLsine, endLocal, zoom, flyTime, null);
        produceCallBack?.Invoke();
        StartRoutine(Finish(new WaitForSeconds(flyTime), () =>
        {
            flyFinishCallBack?.Invoke();
            if (light != null) Destroy(light);
            holder.Dispose();
        }));
    }

    /// <summary>Flies a prize element; its trail stays where the prize started.</summary>
    public void ShowPropFlyForTurntabel(GComponent panel, GObject obj, SysteItemType systeItemType, string animationLsine, Vector2 endLocal,
        Vector2 zoom, Action? produceCallBack, Action? flyFinishCallBack, float flyTime)
    {
        var holder = new GGraph { XY = obj.TransformPoint(Vector2.Zero, panel) };
        var path = systeItemType switch
        {
            SysteItemType.Prop => PropTrail,
            SysteItemType.HalloweenActivityEnergy => null,
            _ => GoldTrail,
        };
        var trail = path != null ? Instantiate(path) : null;
        if (trail != null)
        {
            trail.Transform.LocalScale = Vector3.One;
            holder.SetNativeObject(new GoWrapper(trail));
        }
        panel.AddChild(holder);
        Fly(obj, animationLsine, endLocal, zoom, flyTime, () =>
        {
            holder.Dispose();
            if (trail != null) Destroy(trail);
        });
        Produced(produceCallBack, flyTime, flyFinishCallBack);
    }

    /// <summary>Flies a success-panel star together with its arrival effect.</summary>
    public void ShowPorpFlyForStar(GComponent panel, GObject obj, string animationLsine, Vector2 starLocal, Vector2 endLocal, Vector2 zoom,
        Action? produceCallBack, Action? flyFinishCallBack, float flyTime)
    {
        var holder = new GGraph { XY = starLocal };
        var effect = Instantiate(StarArrived);
        if (effect != null) holder.SetNativeObject(new GoWrapper(effect));
        panel.AddChild(holder);
        Fly(obj, animationLsine, endLocal, zoom, flyTime, () =>
        {
            holder.Dispose();
            if (effect != null) Destroy(effect);
        });
        Fly(holder, animationLsine, endLocal, zoom, flyTime, null);
        Produced(produceCallBack, flyTime, flyFinishCallBack);
    }

    /// <summary>Flies a light of the small-plane event over the board, in world coordinates by a displacement.</summary>
    public void ShowLightFlyForSmallPlane(GameObject obj, string animLsine, Vector3 starlocal, Vector3 endLocal, Vector3 zoom,
        Action? propDuceCallBack, Action? flyFinishCallBack, float flyTime)
    {
        if (EffectController.Current?.uiGridEffectsHolder is { } holder) obj.Transform.SetParent(holder, true);
        obj.Transform.Position = new Vector3(starlocal.X, starlocal.Y, 0);
        var local = obj.Transform.LocalPosition;
        obj.Transform.LocalPosition = new Vector3(local.X, local.Y, 0);
        AnimCurveManager.Current?.CurveFlyTo(new AnimCurveInfo(obj, endLocal.X, endLocal.Y, zoom.X, zoom.Y, flyTime, true), animLsine);
        Produced(propDuceCallBack, flyTime, flyFinishCallBack);
    }

    static void Fly(GObject obj, string curve, Vector2 end, Vector2 zoom, float flyTime, Action? endCallBack) =>
        AnimCurveManager.Current?.CurveFlyTo(new FGUIAnimCurveInfo(obj, end.X, end.Y, zoom.X, zoom.Y, flyTime) { endCallBack = endCallBack }, curve);

    void Produced(Action? produceCallBack, float flyTime, Action? flyFinishCallBack)
    {
        produceCallBack?.Invoke();
        StartRoutine(Finish(new WaitForSeconds(flyTime), flyFinishCallBack));
    }

    static IEnumerator Finish(object wait, Action? then)
    {
        yield return wait;
        then?.Invoke();
    }

    static GameObject? Instantiate(string path) => Runtime.Current.Templates.Instantiate(path);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
