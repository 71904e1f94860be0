using System.Collections;
using System.Numerics;
using Platform;
using Platform.Routines;
using QDRuna;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Economy;
using QDRuna.Level;

/// <summary>
/// The reward fly-out of the event reward windows: reward icons burst from a point and fly one after another to
/// one or two centred rows, each with its trail particle and an arrival sparkle.
/// </summary>
public static partial class MiscUtils
{
    public const string GiftFlyCurve = "Icecream_nei_FlyCurve";
    public const string GiftArrivedParticle = "Effects/Particle/Gold/arrived_reward";
    public const float GiftFlyTime = 1.2f;
    public const float GiftSendInterval = 0.1f;
    public const float GiftSparkleDelay = 0.9f;
    public const float GiftSparkleLife = 2f;
    const int GiftTwoRowsFrom = 5;
    const int GiftFirstRowCount = 3;
    const float GiftRowOffset = 0.1f;
    const float GiftStepX = 0.15f;
    const float GiftBaseY = 0.05f;

    /// <summary>Lays out and flies the items: one row under five items, else a row of three above a row of the rest; first row first.</summary>
    public static List<Transform> CreateGiftRewards(List<SystemAwardItem> items, Transform? parent, Transform? targetPosition, Action? callback)
    {
        if (items.Count < GiftTwoRowsFrom) return CreateOneLineGiftRewards(items, parent, targetPosition, 0f, callback);
        var first = CreateOneLineGiftRewards(items.GetRange(0, GiftFirstRowCount), parent, targetPosition, GiftRowOffset, null);
        var second = CreateOneLineGiftRewards(items.GetRange(GiftFirstRowCount, items.Count - GiftFirstRowCount), parent, targetPosition, -GiftRowOffset, callback);
        return [.. first, .. second];
    }

    /// <summary>One centred row: the icons are made hidden at once and sent off one every 0.1 s; the callback comes when the last has flown.</summary>
    public static List<Transform> CreateOneLineGiftRewards(List<SystemAwardItem> items, Transform? parent, Transform? targetPosition, float offsetY, Action? callback)
    {
        var icons = new List<Transform>();
        foreach (var item in items)
        {
            if (AssetUtility.CreateRewardItem(item, parent) is not { } view) continue;
            view.Transform.LocalScale = item.type == SysteItemType.Skin ? new Vector3(2, 2, 1) : Vector3.One;
            view.SetActive(false);
            icons.Add(view.Transform);
        }
        var host = FlyOutHost(parent, items.Count * GiftSendInterval + GiftFlyTime);
        host.StartRoutine(DelayCreateRewardItem(icons, parent, targetPosition, offsetY, GiftFlyTime, GiftSendInterval));
        if (callback != null)
            (parent != null ? parent.GameObject : host.GameObject).RunActions(new QDDelayTime(items.Count * GiftSendInterval + GiftFlyTime), new QDCallFunc(callback));
        return icons;
    }

    /// <summary>The behaviour the sending routine runs on: the level's effect controller, else a host of its own that goes when the fly-out ends.</summary>
    static Behaviour FlyOutHost(Transform? parent, float lifetime)
    {
        if (EffectController.Current is { } controller) return controller;
        var host = new GameObject("GiftRewardFlyOut");
        if (parent != null) host.Transform.SetParent(parent, false);
        var behaviour = host.AddComponent<GiftRewardFlyOutHost>();
        behaviour.lifetime = lifetime;
        return behaviour;
    }

    /// <summary>Sends the icons off one by one, <paramref name="delayCreateTime"/> seconds of game time apart, each to its place in the row.</summary>
    public static IEnumerator DelayCreateRewardItem(List<Transform> icons, Transform? parent, Transform? targetPosition, float offsetY, float animationTime, float delayCreateTime)
    {
        var res = ScreenResolution();
        for (int i = 0; i < icons.Count; i++)
        {
            var distance = new Vector3(res.X * GiftStepX * GiftSlotFactor(i, icons.Count), res.Y * (GiftBaseY + offsetY), 0f);
            if (targetPosition != null) distance += targetPosition.LocalPosition - (parent?.LocalPosition ?? Vector3.Zero);
            if (icons[i] != null) FlyGiftReward(icons[i], distance, animationTime);
            if (i < icons.Count - 1) yield return new WaitForSeconds(delayCreateTime);
        }
    }

    /// <summary>The horizontal place of icon <paramref name="index"/> of a row of <paramref name="count"/>, in steps from the row's centre: span = count / 2, shift 0.5 for an even count.</summary>
    public static float GiftSlotFactor(int index, int count) => (count % 2 == 0 ? 0.5f : 0f) + index - count / 2;

    /// <summary>One icon's flight: shown with its trail, carried by the fly curve, and met by the sparkle at 0.9 s.</summary>
    public static void FlyGiftReward(Transform target, Vector3 distance, float time)
    {
        target.GameObject.SetActive(true);
        var fly = target.GetComponentInChildren<FlyProp>(true);
        var trail = string.IsNullOrEmpty(fly?.customParticle) ? null : CreateParticle(target, fly!.customParticle!);
        var curve = AssetUtility.CreateCurveTemplate(GiftFlyCurve);
        target.GameObject.RunActions(new QDDelayTime(GiftSparkleDelay), new QDCallFunc(() => Arrive(target, trail)));
        if (curve == null)
        {
            target.LocalPosition += distance;
            return;
        }
        curve.target = target;
        curve.info.distanceX = distance.X;
        curve.info.distanceY = distance.Y;
        curve.info.duration = time;
        curve.isExecute = true;
    }

    static void Arrive(Transform icon, GameObject? trail)
    {
        if (trail != null) EngineObject.Destroy(trail);
        if (icon == null || icon.GameObject.IsDestroyed) return;
        if (CreateParticle(icon, GiftArrivedParticle) is not { } sparkle) return;
        sparkle.RunActions(new QDDelayTime(GiftSparkleLife), new QDCallFunc(() => EngineObject.Destroy(sparkle)));
    }

    /// <summary>An effect from the pools or the built-in templates, placed at the origin of <paramref name="target"/> with its trails cleared.</summary>
    public static GameObject? CreateParticle(Transform target, string path)
    {
        if (AssetUtility.InstantiatePrefab(path, true, true, true) is not { } effect) return null;
        effect.Transform.SetParent(target, false);
        effect.Transform.LocalPosition = Vector3.Zero;
        EffectController.TrailRendererBugFix(effect);
        return effect;
    }
}
