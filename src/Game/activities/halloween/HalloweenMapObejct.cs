/*
 * Reacts to four events to keep one decor object's look in step with the Halloween event. Start
 * and close events, and the first Update, decide whether the "Skins" child is active; progress and
 * show-skin events pick the skin by comparing the event's period and win count with the object's
 * own threshold. A progress change also stores the skin in the user's skin status, while a
 * show-skin event changes just the displayed one.
 */
using Platform;
using QDRuna.App;
using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>
/// A home-map decor object with a Halloween look: from its period and win count on (<see cref="_period"/>,
/// <see cref="_progress"/>) it wears its Halloween skin 1, before that skin 0. Its "Skins" child shows only while
/// the Halloween event runs with its resources ready; the event's close takes the look off again.
/// </summary>
public sealed class HalloweenMapObejct : Behaviour
{
    public const int HalloweenSkin = 1;

    /// <summary>
    /// The threshold at which the look applies. With _period 1 and _progress 3, period 1 with 2
    /// wins is too early, period 1 with 3 wins reaches it, and period 2 reaches it with 0 wins.
    /// </summary>
    public int _period, _progress;
    public MapEnviromentObject? _mapObject;
    public GameObject? _skinsObj;
    bool _started;

    protected override void Awake()
    {
        // Each registration here needs its counterpart in OnDestroy, or the event manager would go
        // on calling a destroyed object.
        EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_START, OnActivityStart);
        EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClose);
        EventManager.RegisterEvent<int, int>(HalloweenActivityMapController.HALLOWEEN_PROGRESS_CHAGNE_EVENT, OnProgressChange);
        EventManager.RegisterEvent<int, int>(HalloweenActivityController.SHOW_HALLOWEEN_SKIN_EVENT, OnShowSkin);
        _mapObject ??= GameObject.GetComponent<MapEnviromentObject>();
        if (_mapObject == null) QDDebug.Log("The MapEnviromentObject script is not exist!");
        _skinsObj ??= Transform.Find("Skins")?.GameObject;
        if (_skinsObj == null) QDDebug.Log("child skins is null!");
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_START, OnActivityStart);
        EventManager.UnregisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClose);
        EventManager.UnregisterEvent<int, int>(HalloweenActivityMapController.HALLOWEEN_PROGRESS_CHAGNE_EVENT, OnProgressChange);
        EventManager.UnregisterEvent<int, int>(HalloweenActivityController.SHOW_HALLOWEEN_SKIN_EVENT, OnShowSkin);
    }

    /// <summary>Whether the Halloween look applies at a period and win count.</summary>
    public bool Reached(int period, int winCount) => _period < period || (period == _period && winCount >= _progress);

    /// <summary>
    /// Without a user or an activity manager the answer is false, so the child stays hidden.
    /// </summary>
    static bool Needed()
    {
        if (GameManager.Instance?.User == null || ActivityManager.Instance is not { } manager) return false;
        return manager.GetIsResReady(ActivityType.Halloween_Event_A) && ActivityManager.IsOpened2TimeUp(manager.GetPeriod(ActivityType.Halloween_Event_A));
    }

    /// <summary>
    /// Does its work once, on the first frame, after Awake has looked up the "Skins" child.
    /// </summary>
    protected override void Update()
    {
        if (_started) return;
        _started = true;
        _skinsObj?.SetActive(Needed());
        GameObject.GetComponent<MapObject>()?.RecoverSkin();
    }

    public void OnProgressChange(int period, int winCount)
    {
        // Without a map object the threshold counts as not reached, and SaveSkin then finds no
        // skin id and stores nothing.
        bool reached = Reached(period, winCount) && _mapObject != null;
        SaveSkin(reached ? HalloweenSkin : 0);
        _mapObject?.SetSkin(reached ? HalloweenSkin : 0);
    }

    /// <summary>
    /// Changes the displayed skin without SaveSkin, so the stored choice stays as it was.
    /// </summary>
    public void OnShowSkin(int period, int winCount) => _mapObject?.SetSkin(Reached(period, winCount) ? HalloweenSkin : 0);

    void OnActivityStart(ActivityType type)
    {
        if (type == ActivityType.Halloween_Event_A) _skinsObj?.SetActive(Needed());
    }

    void OnActivityClose(ActivityType type)
    {
        if (type != ActivityType.Halloween_Event_A) return;
        _skinsObj?.SetActive(Needed());
        // Stores skin 0 as well as showing it, so the stored choice no longer names the Halloween
        // look after the close.
        SaveSkin(0);
        _mapObject?.SetSkin(0);
    }

    /// <summary>
    /// Writes nothing unless the map item has a non-empty skin id and the user has a status for it.
    /// </summary>
    void SaveSkin(int skin)
    {
        if (_mapObject?.MapObjectItem?.skinId is { Length: > 0 } id && GameManager.Instance?.User?.GetSkinStatus(id, true) is { } status) status.CurrSkin = skin;
    }
}
