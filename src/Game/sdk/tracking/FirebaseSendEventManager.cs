using System.Globalization;

namespace QDRuna.Sdk;

/// <summary>
/// The milestone analytics events, built once at start-up: level milestones, purchase totals, finished rooms and
/// the season-pass purchase, each sent at most its limit of times.
/// </summary>
public sealed class FirebaseSendEventManager : MSingleton<FirebaseSendEventManager>
{
    /// <summary>A milestone event and how often it may be sent.</summary>
    public sealed record MilestoneEvent(string eventName, int maxTimes);

    static readonly (int level, int limit)[] sendEvenLevels = [(10, 1), (30, 1), (100, 1), (300, 1), (800, 1), (2000, 1)];
    static readonly (int min, int max, int limit)[] sendEventPay = [(0, 5, 1), (5, 50, 1), (50, -1, 1)];
    static readonly (string area, string eventName)[] roomCompleteSendEvents = [("Entrance", "homecomplete_01"), ("LivingRoom", "homecomplete_02")];

    readonly List<MilestoneEvent> _events = [];
    readonly List<RoomFirebaseEvent> _roomEvents = [];
    QDRuna.Activities.TXZFirebase? _passEvent;

    public IReadOnlyList<MilestoneEvent> Events => _events;

    public void InitEvent()
    {
        if (_events.Count > 0) return;
        foreach (var (level, limit) in sendEvenLevels) _events.Add(new("level_" + Text(level), limit));
        foreach (var (min, max, limit) in sendEventPay) _events.Add(new(PayEventName(min, max), limit));
        foreach (var (area, eventName) in roomCompleteSendEvents)
        {
            _events.Add(new(eventName, 1));
            var room = new RoomFirebaseEvent();
            room.SetEventName(area, eventName);
            room.SetMaxSendTimes(1);
            _roomEvents.Add(room);
        }
        EventManager.RegisterEvent<string>(QDRuna.Home.TaskInfo.FinishTaskEvent, OnTaskFinished);
        _events.Add(new("pay_pass", 1));
        _passEvent = new QDRuna.Activities.TXZFirebase();
        _passEvent.SetMaxSendTimes(1);
        EventManager.RegisterEvent<int, bool>(QDRuna.Purchase.QDPurchaseManager.BuyPackageEvent, OnPackageBought);
    }

    /// <summary>The first purchase of the season pass (pack 930) sends "pay_pass"; the parrot pass sends nothing.</summary>
    void OnPackageBought(int itemId, bool soldOut)
    {
        if (itemId == (int)QDRuna.Economy.SDKItemID.PassCard) _passEvent?.Send(null);
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<string>(QDRuna.Home.TaskInfo.FinishTaskEvent, OnTaskFinished);
        EventManager.UnregisterEvent<int, bool>(QDRuna.Purchase.QDPurchaseManager.BuyPackageEvent, OnPackageBought);
        base.OnDestroy();
    }

    /// <summary>A finished task that completes an area of the player sends that area's milestone.</summary>
    void OnTaskFinished(string taskId)
    {
        if (!QDRuna.App.GameManager.IsInstantiated || QDRuna.App.GameManager.Instance?.User is not { } user) return;
        foreach (var area in QDRuna.Home.AreaConfig.Current.items)
            if (area.finishTasks.Contains(taskId) && area.IsFinished(user)) SendRoomComplete(area.id);
    }

    /// <summary>Sends the milestones of a completed area; each is sent at most once per install.</summary>
    public void SendRoomComplete(string areaId)
    {
        foreach (var room in _roomEvents) room.Send(areaId);
    }

    static string PayEventName(int min, int max)
        => min == 0 ? "pay_" + Text(max) : max == -1 ? "pay_" + Text(min) : $"pay_{Text(min)}_{Text(max)}";

    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
