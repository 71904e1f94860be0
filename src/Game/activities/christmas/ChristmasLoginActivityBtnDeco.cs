/*
 * Switches four decoration children between a coloured and a snowy pair, according to whether the
 * Christmas login controller reports a claimable day. Awake finds the children by name and
 * subscribes to the state event; that event, the first enable and each return from pause all run
 * the same full refresh.
 */
using Platform;

namespace QDRuna.Activities;

/// <summary>
/// The Christmas look of the map's play buttons: coloured while a win can claim a day, snowy otherwise, nothing
/// without the event.
/// </summary>
public sealed class ChristmasLoginActivityBtnDeco : Behaviour
{
    public GameObject? colorDeco, snowDeco, bonusColorDeco, bonusSnowDeco;
    bool _started;

    protected override void Awake()
    {
        colorDeco ??= Transform.Find(nameof(colorDeco))?.GameObject;
        snowDeco ??= Transform.Find(nameof(snowDeco))?.GameObject;
        bonusColorDeco ??= Transform.Find(nameof(bonusColorDeco))?.GameObject;
        bonusSnowDeco ??= Transform.Find(nameof(bonusSnowDeco))?.GameObject;
        EventManager.RegisterEvent(ChristmasLoginActivityController.StateChangedEvent, OnStateChanged);
    }

    protected override void OnDestroy() => EventManager.UnregisterEvent(ChristmasLoginActivityController.StateChangedEvent, OnStateChanged);

    protected override void OnEnable()
    {
        // The subscription lasts from Awake to OnDestroy, through any disabling in between, so
        // only the first enable refreshes here.
        if (_started) return;
        _started = true;
        OnStateChanged();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) OnStateChanged();
    }

    public void OnStateChanged()
    {
        if (colorDeco == null || snowDeco == null || bonusColorDeco == null || bonusSnowDeco == null) return;
        // All four are hidden first, so the early return below leaves none showing when there is
        // no controller.
        foreach (var deco in new[] { colorDeco, snowDeco, bonusColorDeco, bonusSnowDeco }) deco.SetActive(false);
        if (ActivityManager.Instance?.GetController<ChristmasLoginActivityController>(ActivityType.ChristmasLogin) is not { } controller) return;
        bool claimable = controller.IsCanGetAward();
        colorDeco.SetActive(claimable);
        bonusColorDeco.SetActive(claimable);
        snowDeco.SetActive(!claimable);
        bonusSnowDeco.SetActive(!claimable);
    }
}
