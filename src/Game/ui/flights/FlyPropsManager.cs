using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Platform;
using Platform.Animation;
using Platform.Routines;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;

namespace QDRuna.UI;

/// <summary>
/// Builds every reward flight of the game: a copy of the reward picture in its own holder, a trail, a curve
/// chosen by the reward's kind, the counter that receives it and the count held back there until the picture
/// lands. Coins fly as a stream of pictures sharing the amount. Each frame, after the curves have set their
/// scale, the flying pictures are blended towards their target scale.
/// </summary>
public sealed class FlyPropsManager : Behaviour
{
    public const string DefaultTrail = "Effects/Particle/Gold/Star_flying_y";
    public const float CoinGap = 0.05f;
    /// <summary>Every this many coins one carries a trail.</summary>
    public const int CoinsPerTrail = 4;
    /// <summary>A target closer than this to the holder's vertical gets a sideways-bent flight.</summary>
    public const float BendWithin = 200;
    public const float BendAngle = 30;

    static readonly RuntimeScoped<StrongBox<FlyPropsManager?>> _current = new(() => new StrongBox<FlyPropsManager?>());

    /// <summary>Default flight time in seconds, for curves without a length of their own.</summary>
    public float flyTime = 0.95f;
    public Transform? _commonFlyTarget;
    readonly LinkedList<CurveInfo> _curves = new();

    /// <summary>The manager, created on first use in the UI's effect layer.</summary>
    public static FlyPropsManager current
    {
        get
        {
            var slot = _current.Value;
            if (!slot.Value) slot.Value = Create();
            return slot.Value!;
        }
    }

    /// <summary>The flights still running, oldest first.</summary>
    public IReadOnlyCollection<CurveInfo> Flights => _curves;

    static FlyPropsManager Create()
    {
        var holder = GameObject.CreateUI("flyPropsHolder");
        var ui = UIManager.IsInstantiated ? UIManager.Instance : null;
        if (ui?.GetHolderByType(UIHolderType.Effect) != null) ui.AddToHolder(UIHolderType.Effect, holder, false);
        else QDDebug.LogError("[FlyPropsManager] The UI has no effect layer: reward flights run at the scene root.");
        holder.Transform.LocalPosition = Vector3.Zero;
        holder.Transform.LocalScale = Vector3.One;
        var manager = holder.AddComponent<FlyPropsManager>();
        var target = (RectTransform)GameObject.CreateUI("commonFlyTarget", holder.Transform).Transform;
        target.LocalPosition = Vector3.Zero;
        target.AnchoredPosition = Vector2.Zero;
        target.LocalScale = Vector3.One;
        target.LocalRotation = Quaternion.Identity;
        manager._commonFlyTarget = target;
        return manager;
    }

    public void Fly(FlyProp prop, Action? flyItemGenerateOver, Action? flyOver, string? particlePath, bool addDelayInfo)
    {
        if (prop.item == null)
        {
            QDDebug.LogError("[FlyPropsManager] A reward picture flew without a reward.");
            flyItemGenerateOver?.Invoke();
            flyOver?.Invoke();
            return;
        }
        if (prop.item.type == SysteItemType.Diamond)
        {
            StartRoutine(CoinStream(prop, flyItemGenerateOver, flyOver, addDelayInfo));
            return;
        }
        if (!FlyToHomePropButton(prop, flyItemGenerateOver, flyOver))
            FlyInner(prop, addDelayInfo, true, flyItemGenerateOver, flyOver, particlePath);
        prop.itemUI?.SetDisappear(0);
    }

    /// <summary>One flight of <paramref name="prop"/>'s picture (a jump-out picture flies itself) to the counter of its kind.</summary>
    public void FlyInner(FlyProp prop, bool addDelayInfo, bool createParticle, Action? flyItemGenerateOver, Action? flyOver, string? particlePath)
    {
        var (holder, flying) = prop is FlyPropJumpOut && prop.Transform.Parent is { } jumpHolder ? (jumpHolder, prop) : MakeCopy(prop);
        if (flying != prop) flyItemGenerateOver?.Invoke();
        flying.GameObject.SetActive(true);
        flying.FlyInit();
        var trail = createParticle ? CreateTrail(flying, particlePath, prop.customParticle) : null;
        var curve = GetFlyCurve(prop);
        var time = curve == null ? 0 : FlightTime(prop.customFlyTime, curve.Duration);
        var target = GetFlyTarget(prop.item!, addDelayInfo, time) ?? BottomCentre();
        var local = holder.InverseTransformPoint(target);
        if (MathF.Abs(local.X) < BendWithin)
        {
            holder.LocalEulerAngles = new Vector3(0, 0, -BendAngle);
            flying.Transform.LocalEulerAngles = new Vector3(0, 0, BendAngle);
            local = holder.InverseTransformPoint(target);
        }
        if (curve == null)
        {
            flying.Transform.Position = target;
            Land(trail, flying, holder, flyOver);
            return;
        }
        curve.info.autoDestroy = true;
        curve.info.distanceX = local.X;
        curve.info.distanceY = local.Y;
        curve.info.duration = time;
        curve.target = flying.Transform;
        curve.endCallBack = curve.interruptCallBack = () => Land(trail, flying, holder, flyOver);
        curve.isExecute = true;
        _curves.AddLast(new CurveInfo(curve, prop, flying.Transform));
    }

    /// <summary>The seconds of a flight: the caller's when set, else the curve's own, else <see cref="flyTime"/>.</summary>
    public float FlightTime(float customFlyTime, float curveDuration) =>
        customFlyTime > 0 ? customFlyTime : curveDuration > 0 ? curveDuration : flyTime;

    /// <summary>
    /// A copy of the picture in a new holder. A prop on a whole reward view flies the view's item picture, not the
    /// frame and amount around it.
    /// </summary>
    (Transform Holder, FlyProp Flying) MakeCopy(FlyProp prop)
    {
        var holder = NewHolder();
        var source = prop.GetComponent<DefaultItemUI>()?.itemIcon?.Transform
            ?? prop.GetComponent<SystemAwardItemView>()?.AwardImage?.Transform ?? prop.Transform;
        var copy = Instantiate(source.GameObject, source.Parent, false);
        copy.SetActive(true);
        var t = copy.Transform;
        t.Position = source.Position;
        t.LocalPosition = source.LocalPosition;
        t.LocalScale = source.LocalScale;
        t.LocalRotation = source.LocalRotation;
        t.SetParent(holder, true);
        holder.LocalPosition = t.LocalPosition;
        t.LocalPosition = Vector3.Zero;
        var flying = copy.GetComponent<FlyProp>() ?? copy.AddComponent<FlyProp>();
        flying.item = prop.item == null ? null : new SystemAwardItem(prop.item);
        return (holder, flying);
    }

    /// <summary>A fresh "propHolder" at the manager's origin.</summary>
    public Transform NewHolder()
    {
        var holder = new GameObject("propHolder").Transform;
        holder.SetParent(Transform, true);
        holder.LocalScale = Vector3.One;
        holder.LocalPosition = Vector3.Zero;
        holder.LocalRotation = Quaternion.Identity;
        return holder;
    }

    static GameObject? CreateTrail(FlyProp flying, string? particlePath, string? customParticle)
    {
        var path = !string.IsNullOrEmpty(particlePath) ? particlePath : !string.IsNullOrEmpty(customParticle) ? customParticle : DefaultTrail;
        var trail = AssetUtility.InstantiatePrefab(path);
        if (trail == null) return null;
        trail.Transform.SetParent(flying.Transform, false);
        trail.Transform.LocalPosition = Vector3.Zero;
        EffectController.TrailRendererBugFix(trail);
        return trail;
    }

    /// <summary>The curve of the picture: its own when that template exists, else the one of its kind.</summary>
    public static CurveTemplate? GetFlyCurve(FlyProp prop) => AssetUtility.CreateCurveTemplate(FlyCurveName(prop));

    public static string FlyCurveName(FlyProp prop)
    {
        if (!string.IsNullOrEmpty(prop.customCurve) && CurveTemplateAsset.Exists(prop.customCurve)) return prop.customCurve;
        return prop.item?.type switch
        {
            SysteItemType.Energy or SysteItemType.UnlimitEnergy => "PropFly1_energy",
            SysteItemType.Diamond => "PropFlyGold",
            SysteItemType.Star => "PropFly1",
            _ => "PropFly2",
        };
    }

    /// <summary>The world point the reward lands on, holding its amount back on that counter when asked; none for kinds without a counter.</summary>
    Vector3? GetFlyTarget(SystemAwardItem item, bool addDelayInfo, float delay)
    {
        var bar = UserInfo.Current;
        switch (item.type)
        {
            case SysteItemType.Energy or SysteItemType.UnlimitEnergy or SysteItemType.BeachActivityEnergy or SysteItemType.HalloweenActivityEnergy:
                if (bar?.energyPropertyView is not { } lives) return null;
                if (addDelayInfo) HoldLives(lives, item, delay);
                return lives.icon?.Position ?? lives.Transform.Position;
            case SysteItemType.Diamond:
                return bar?.goldPropertyView?.GetPropFlyTargetPos();
            case SysteItemType.Star:
                if (bar?.starPropertyView is not { } stars) return null;
                if (addDelayInfo) stars.AddDelayInfo(delay, item.num, false);
                return stars.GetPropFlyTargetPos();
            default:
                return null;
        }
    }

    static void HoldLives(EnergyPropertyBaseView lives, SystemAwardItem item, float delay)
    {
        var unlimited = item.type == SysteItemType.UnlimitEnergy;
        if (item.type is SysteItemType.Energy or SysteItemType.UnlimitEnergy && !lives.GameObject.ActiveInHierarchy)
            QDDebug.LogError(item.type + " UserInfo.Current.energyPropertyView not active");
        lives.AddDelayInfo(delay, unlimited ? new EnergyStruct(0, item.num) : new EnergyStruct(item.num, 0), false);
    }

    /// <summary>The bottom centre of the screen on the manager's plane, through the fallback target.</summary>
    Vector3 BottomCentre()
    {
        var target = _commonFlyTarget ?? Transform;
        var camera = GetComponentInParent<Canvas>(true)?.RootCanvas.EventCamera;
        var screen = new Vector2(Runtime.Screen.Width / 2f, 0);
        if (Transform is RectTransform plane && RectTransformUtility.ScreenPointToWorldPointInRectangle(plane, screen, camera, out var world))
            target.Position = world;
        return target.Position;
    }

    void Land(GameObject? trail, FlyProp flying, Transform holder, Action? flyOver)
    {
        if (trail) AssetUtility.PoolDestroy(trail, 0);
        if (flying) AssetUtility.PoolDestroy(flying.GameObject, 0);
        if (holder) Destroy(holder.GameObject);
        flyOver?.Invoke();
    }

    /// <summary>
    /// Props go to the home window's prop button, which runs the flight in its own toolkit layer and holds the
    /// queued order actions back until it lands.
    /// </summary>
    bool FlyToHomePropButton(FlyProp prop, Action? generated, Action? landed)
    {
        if (prop.item?.type is not (SysteItemType.StartProp or SysteItemType.Prop or SysteItemType.AutoStartProp)) return false;
        if (MainWindow.Instance is not { ContentPane: { } pane } main) return false;
        generated?.Invoke();
        var screen = RectTransformUtility.WorldToScreenPoint(null, prop.Transform.Position);
        var root = UIToolkit.Current.Root;
        var rootPoint = new Vector2(screen.X, Runtime.Screen.Height - screen.Y) / Math.Max(root.ContentScaleFactor, 1e-3f);
        main.PropFly(prop.item.GetSprite(), pane.RootToLocal(rootPoint), null, landed);
        return true;
    }

    IEnumerator CoinStream(FlyProp prop, Action? flyItemGenerateOver, Action? flyOver, bool addDelayInfo)
    {
        var item = prop.item!;
        var shares = FlyProp.CoinShares(item.num, FlyProp.CoinIconCount(item.num));
        var duration = FlightTime(prop.customFlyTime, CurveDuration(FlyCurveName(prop)));
        // Every coin's value is held back from the start until the moment that coin lands.
        if (addDelayInfo && UserInfo.Current?.goldPropertyView is { } coins)
            for (int i = 0; i < shares.Length; i++) coins.AddDelayInfo(i * CoinGap + duration, shares[i], false);
        var remaining = item.num;
        for (int i = 0; i < shares.Length; i++)
        {
            remaining -= shares[i];
            if (prop.labelCoinReward) prop.labelCoinReward!.Value = Math.Max(0, remaining).ToString(CultureInfo.InvariantCulture);
            item.num = shares[i];
            FlyInner(prop, false, i % CoinsPerTrail == 0, null, null, null);
            yield return new WaitForSeconds(CoinGap);
        }
        prop.itemUI?.SetDisappear(0);
        flyItemGenerateOver?.Invoke();
        yield return new WaitForSeconds(duration);
        flyOver?.Invoke();
    }

    static float CurveDuration(string name)
    {
        if (CurveTemplateAsset.Load(name) is not { } asset) return 0;
        var duration = asset.Info.Float("duration", -1);
        return duration > 0 ? duration : asset.Asset.Length;
    }

    /// <summary>After the curves have set this frame's scale, each flying picture moves its x and y scale towards its target scale by the flight's progress.</summary>
    protected override void LateUpdate()
    {
        for (var node = _curves.First; node != null;)
        {
            var next = node.Next;
            var (curve, prop, flying) = node.Value;
            if (!curve || !curve.isExecute || curve.target != flying || !flying) _curves.Remove(node);
            else Blend(flying, curve.GetOriginalScale(), prop.targetScale, (float)curve.Progress());
            node = next;
        }
    }

    static void Blend(Transform flying, Vector3 originalScale, Vector2 targetScale, float progress)
    {
        var s = flying.LocalScale;
        s.X += (targetScale.X - originalScale.X) * progress;
        s.Y += (targetScale.Y - originalScale.Y) * progress;
        flying.LocalScale = s;
    }

    /// <summary>A running flight: its curve, the picture asked to fly (whose target scale counts) and the flying object.</summary>
    public readonly record struct CurveInfo(CurveTemplate curve, FlyProp prop, Transform flying);
}
