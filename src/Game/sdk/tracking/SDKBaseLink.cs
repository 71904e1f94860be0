using System.Globalization;
using System.Text.Json.Nodes;
using Pelk;
using Platform;
using QDRuna.Home;

namespace QDRuna.Sdk;

/// <summary>
/// The receiver of the store's missed orders: the orders the store charged and the game has not delivered, kept
/// as a text mapping each charge id (decimal) to its count in the SDK preference "MissionOrdersValue" until the
/// map's order action has granted them. The orders come from the SDK facade's missed-order event.
/// </summary>
public sealed class SDKBaseLink : Behaviour
{
    public const string MissionOrdersKey = "MissionOrdersValue";

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    sealed class Holder
    {
        public SDKBaseLink? instance;
    }

    /// <summary>The start-up scene's receiver; none before that scene is built or after it has gone.</summary>
    public static SDKBaseLink? instance => live.Value.instance is { IsDestroyed: false } known ? known : null;

    public int missionPayType;
    public string missionPayStr = "";
    string _missionOrdersValue = "";
    bool listening;

    /// <summary>The kept missed-orders text; writing keeps it in the preference too.</summary>
    public string missionOrdersValue
    {
        get => _missionOrdersValue = UPlayerUtils.GetString(MissionOrdersKey, "");
        set
        {
            _missionOrdersValue = value;
            UPlayerUtils.Save(MissionOrdersKey, value);
        }
    }

    protected override void Awake() => live.Value.instance = this;

    protected override void Start()
    {
        // The map's delivery hears the store first, so the orders handed over before the start reach it.
        MissedOrders.Listen();
        PelkSDK.OnPelkMissOrderEvent += OnStoreOrders;
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening) PelkSDK.OnPelkMissOrderEvent -= OnStoreOrders;
    }

    /// <summary>The platform's missed-orders text: logged and kept.</summary>
    public void MissionOrders(string value)
    {
        QDDebug.Log("SendMesage == " + value);
        missionOrdersValue = value;
    }

    public void SendMissionPay() => MissionOrders(missionPayStr);

    void OnStoreOrders(string _) => MissionOrders(CountsOf(MissedOrders.Pending));

    /// <summary>The kept missed-orders text, through the receiver when the start-up scene has one.</summary>
    public static string PendingOrders
    {
        get => instance is { } link ? link.missionOrdersValue : UPlayerUtils.GetString(MissionOrdersKey, "");
        set
        {
            if (instance is { } link) link.missionOrdersValue = value;
            else UPlayerUtils.Save(MissionOrdersKey, value);
        }
    }

    /// <summary>The orders as charge id (decimal) to count; empty when none waits.</summary>
    public static string CountsOf(IEnumerable<MissedOrder> orders)
    {
        var counts = new JsonObject();
        foreach (var group in orders.GroupBy(o => o.ChargeId).OrderBy(g => g.Key))
            counts[group.Key.ToString(CultureInfo.InvariantCulture)] = group.Count();
        return counts.Count == 0 ? "" : counts.ToJsonString();
    }
}
