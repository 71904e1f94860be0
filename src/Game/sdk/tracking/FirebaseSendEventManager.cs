using System.Globalization;
using Platform;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Purchase;

namespace QDRuna.Sdk;

/// <summary>
/// The milestone analytics events, built once at start-up: level wins, the running purchase total entering a
/// price bracket, finished areas and the season-pass purchase, each sent at most its limit of times per install.
/// The purchase total is kept in the encoded player preference "Firebase_TotalPay".
/// </summary>
public sealed class FirebaseSendEventManager : MSingleton<FirebaseSendEventManager>
{
    public const string TotalPayKey = "Firebase_TotalPay";

    readonly Dictionary<int, int> sendEvenLevels = new() { [10] = 1, [30] = 1, [100] = 1, [300] = 1, [800] = 1, [2000] = 1 };
    readonly List<(int min, int max, int limit)> sendEventPay = [(0, 5, 1), (5, 50, 1), (50, PayFirebaseEvent.NoUpperBound, 1)];
    readonly Dictionary<string, string> roomCompleteSendEvents = new() { ["Entrance"] = "homecomplete_01", ["LivingRoom"] = "homecomplete_02" };

    public readonly List<LevelFirebaseEvent> levelFirebaseEventList = [];
    public readonly List<PayFirebaseEvent> payFirebaseEventList = [];
    public readonly List<RoomFirebaseEvent> roomFirebaseEventList = [];
    public TXZFirebase? txzFirebase;
    double totalPay;

    /// <summary>The running total of purchase prices, kept rounded to the cent so that sums of prices land on their brackets exactly.</summary>
    public double TotalPay => totalPay;

    protected override void Awake()
    {
        base.Awake();
        EventManager.RegisterEvent<string>(TaskInfo.FinishTaskEvent, OnTaskFinished);
        EventManager.RegisterEvent<string>(RoomCompleteShare.RoomCompletedEvent, OnRoomComplete);
        EventManager.RegisterEvent<int, UPayResult>(QDPurchaseManager.PurchaseEvent, OnPurchaseResult);
        totalPay = double.TryParse(UPlayerUtils.GetString(TotalPayKey, "0"), NumberStyles.Float, CultureInfo.InvariantCulture, out var stored) ? stored : 0;
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<string>(TaskInfo.FinishTaskEvent, OnTaskFinished);
        EventManager.UnregisterEvent<string>(RoomCompleteShare.RoomCompletedEvent, OnRoomComplete);
        EventManager.UnregisterEvent<int, UPayResult>(QDPurchaseManager.PurchaseEvent, OnPurchaseResult);
        base.OnDestroy();
    }

    public void InitEvent()
    {
        if (txzFirebase != null) return;
        foreach (var (level, limit) in sendEvenLevels)
        {
            var milestone = new LevelFirebaseEvent();
            milestone.SetSendLevel(level);
            milestone.SetMaxSendTimes(limit);
            levelFirebaseEventList.Add(milestone);
        }
        foreach (var (min, max, limit) in sendEventPay)
        {
            var bracket = new PayFirebaseEvent();
            bracket.SetSendRange(min, max);
            bracket.SetMaxSendTimes(limit);
            payFirebaseEventList.Add(bracket);
        }
        foreach (var (area, eventName) in roomCompleteSendEvents)
        {
            var room = new RoomFirebaseEvent();
            room.SetEventName(area, eventName);
            room.SetMaxSendTimes(1);
            roomFirebaseEventList.Add(room);
        }
        txzFirebase = new TXZFirebase();
        txzFirebase.SetMaxSendTimes(1);
    }

    /// <summary>A won level sends the milestone of its number.</summary>
    public void OnLevelWin(LevelStatus levelStatus) => SendEach(levelFirebaseEventList, levelStatus.Level);

    /// <summary>A paid purchase adds its price to the total and sends the bracket the total is in; pack 930 sends the pass event.</summary>
    public void OnPurchaseResult(int itemId, UPayResult result)
    {
        if (result.code != UPayResultCode.Success) return;
        totalPay = Math.Round(totalPay + PriceOf(itemId), 2, MidpointRounding.AwayFromZero);
        UPlayerUtils.SaveAll([(TotalPayKey, totalPay)]);
        SendEach(payFirebaseEventList, totalPay);
        if (itemId == (int)SDKItemID.PassCard && txzFirebase is { } pass && pass.CanSend(null)) pass.SendEvent();
    }

    static double PriceOf(int itemId)
    {
        if (IAPConfig.Current?.GetIAPItemByID(itemId) is { } item) return item.GetPriceForPlatform(0, 1);
        Log.Warning($"[FirebaseEvent] The paid item {itemId} has no purchase item; the purchase total stays as it is.");
        return 0;
    }

    /// <summary>Sends the milestones of a completed area; each is sent at most once per install.</summary>
    public void OnRoomComplete(string areaId) => SendEach(roomFirebaseEventList, areaId);

    /// <summary>
    /// A finished task that completes an area of the player also counts as the area's completion, for areas whose
    /// completion cutscene announces nothing; the send counts keep the milestone to one send either way.
    /// </summary>
    void OnTaskFinished(string taskId)
    {
        if (!App.GameManager.IsInstantiated || App.GameManager.Instance?.User is not { } user) return;
        foreach (var area in AreaConfig.Current.items)
            if (area.finishTasks.Contains(taskId) && area.IsFinished(user)) OnRoomComplete(area.id);
    }

    static void SendEach<T>(List<T> events, object data) where T : FirebaseEventBase
    {
        foreach (var milestone in events)
            if (milestone.CanSend(data)) milestone.SendEvent();
    }
}
