using System.Globalization;
using LStarnook.Internal;
using Platform;
using Platform.Storage;
using QDRuna;
using QDRuna.App;
using QDRuna.Utils;
using UCommonModule;

namespace Pelk;

/// <summary>
/// The one entry through which the game reaches the platform SDK for purchases, store prices, analytics, the
/// maker's play logs, ads, account details and remote parameters. Start-up (<see cref="Init"/>) creates the
/// five module wrappers; a call before it never reaches a module and answers as documented per call.
/// </summary>
public static partial class PelkSDK
{
    public const string FirstOpenDayKey = "first_open_day_";

    sealed class State
    {
        public bool test;
        public SDKCallback? inf;
        public Payment? payment;
        public Analystics? analys;
        public Push? push;
        public User? user;
        public __LogSender? log;
        public string serverControlData = "";
        public readonly Dictionary<string, string> serverDynamicData = new(StringComparer.Ordinal);
        public bool checkChargeCountryBySDK;
        public Action<string>? onGotPackageListData;
        public Action<string>? onPelkMissOrder;
        public readonly List<string> missOrdersBeforeEventReg = [];
        public Action? onRefuseStoragePermission;
        public bool isAlreadyRefuseStoragePermission;
        public string orderInDelivery = "";
        /// <summary>The last store answer logged per product: an answer is logged when it is new, not on every price read.</summary>
        public readonly Dictionary<string, string> loggedChargeDetails = new(StringComparer.Ordinal);
    }

    static readonly RuntimeScoped<State> state = new(() => new State());

    static Preferences Prefs => Runtime.Current.Preferences;

    /// <summary>
    /// Development switch: purchases succeed at once and ads report success without showing. It exists only in
    /// the Development profile; in Release it reads false whatever was set.
    /// </summary>
    public static bool test
    {
        get => state.Value.test && GameBaseInit.Profile == BuildProfile.Development;
        set => state.Value.test = value && GameBaseInit.Profile == BuildProfile.Development;
    }

    public static SDKCallback? mInf => state.Value.inf;
    public static Payment? payment => state.Value.payment;
    public static Analystics? analys => state.Value.analys;
    public static Push? push => state.Value.push;
    public static User? user => state.Value.user;
    public static __LogSender? log => state.Value.log;
    public static string serverControlData => state.Value.serverControlData;
    public static IReadOnlyDictionary<string, string> serverDynamicData => state.Value.serverDynamicData;

    public static bool checkChargeCountryBySDK
    {
        get => state.Value.checkChargeCountryBySDK;
        set => state.Value.checkChargeCountryBySDK = value;
    }

    public static UPlatType SDKPlat => PelkControl.mPlat;

    /// <summary>Whether the platform SDK runs behind the facade (the phone road, which the desktop game takes against the simulated SDK).</summary>
    static bool OnPhone => !ServiceRoad.UseEditorStubs;

    public static void Init(SDKCallback? callback = null)
    {
        Log.Info("Init PelkSDK");
        var s = state.Value;
        if (s.inf != null) return;
        s.inf = callback ?? new DefaultSDKCallback();
        if (Prefs.GetString(FirstOpenDayKey, "").Length == 0)
        {
            Prefs.SetString(FirstOpenDayKey, Today());
            Prefs.Save();
        }
        if (test) return;
        try
        {
            StartModules(s);
            if (OnPhone) PrepareScene();
        }
        catch (Exception e)
        {
            Log.Warning("Init PelkSDK Fail:" + e.Message);
        }
    }

    static void StartModules(State s)
    {
        s.payment = new Payment();
        s.analys = new Analystics();
        s.push = new Push();
        s.user = new User();
        s.log = new __LogSender();
        Log.Info("1");
        s.payment.Init();
        Log.Info("2");
        s.user.Init();
        Log.Info("3");
        s.analys.Init();
        Log.Info("4");
        s.log.Init();
        Log.Info("5");
        s.push.Init();
        Log.Info("6");
    }

    static void PrepareScene()
    {
        if (U3DPayConfig.getInstance() == null) Log.Error("你需要在场景中挂载U3DPayConfig脚本，用来配置各种计费点的信息");
        var host = GameObject.Find(SDKLinkUI.ObjectName) ?? new GameObject(SDKLinkUI.ObjectName);
        var link = host.GetComponent<SDKLinkUI>() ?? host.AddComponent<SDKLinkUI>();
        link._inf ??= GameObject.Find(User.ReceiverObject)?.GetComponent<SDKCallbackInf>();
    }

    /// <summary>The local date as year "_" month "_" day, plain numbers.</summary>
    static string Today()
    {
        var now = TimeUtil.LocalNow;
        return string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", now.Year, now.Month, now.Day);
    }

    public static bool isFirstOpenDay() => Prefs.GetString(FirstOpenDayKey, "") == Today();

    /// <summary>Handlers of the product list the platform sends; see <see cref="OnGotPackageListData"/>.</summary>
    public static event Action<string> OnGotPackageListDataEvent
    {
        add => state.Value.onGotPackageListData += value;
        remove => state.Value.onGotPackageListData -= value;
    }

    /// <summary>Missed orders; a handler registered later is first given every order that came before, in order, once each.</summary>
    public static event Action<string> OnPelkMissOrderEvent
    {
        add
        {
            var s = state.Value;
            s.onPelkMissOrder += value;
            var waiting = s.missOrdersBeforeEventReg.ToArray();
            s.missOrdersBeforeEventReg.Clear();
            foreach (var orders in waiting) value(orders);
        }
        remove => state.Value.onPelkMissOrder -= value;
    }

    /// <summary>The storage-permission refusal; a handler registered after it happened runs at once.</summary>
    public static event Action OnRefuseStoragePermissionEvent
    {
        add
        {
            var s = state.Value;
            s.onRefuseStoragePermission += value;
            if (s.isAlreadyRefuseStoragePermission) value();
        }
        remove => state.Value.onRefuseStoragePermission -= value;
    }

    internal static void OnMissOrders(string orders)
    {
        Log.Info("PelkMissionOrders>>>>" + orders);
        if (string.IsNullOrEmpty(orders)) return;
        var s = state.Value;
        if (s.onPelkMissOrder != null) s.onPelkMissOrder(orders);
        else s.missOrdersBeforeEventReg.Add(orders);
    }

    internal static void OnRefuseStoragePermission(string text)
    {
        Log.Error("RefuseStoragePermission>>>>" + text);
        var s = state.Value;
        if (s.onRefuseStoragePermission != null) s.onRefuseStoragePermission();
        else s.isAlreadyRefuseStoragePermission = true;
    }

    /// <summary>
    /// The product list ("onGotPackListData"): kept as <see cref="serverControlData"/>, its "param" object's
    /// values taken as server parameters (objects and lists as JSON text), then handed to the handlers.
    /// </summary>
    public static void OnGotPackageListData(string data)
    {
        if (string.IsNullOrEmpty(data)) return;
        var s = state.Value;
        s.serverControlData = data;
        if (PayConfigJson.Parse(data) is System.Text.Json.Nodes.JsonObject { } root && root["param"] is System.Text.Json.Nodes.JsonObject param)
            foreach (var (key, value) in param)
            {
                var text = value switch
                {
                    null => "",
                    System.Text.Json.Nodes.JsonValue v => v.ToString(),
                    _ => value.ToJsonString(),
                };
                s.serverDynamicData[key] = text;
                Log.Info(key + "=> " + text);
            }
        if (s.onGotPackageListData is { } handler)
        {
            Log.Info("call event");
            handler(data);
        }
    }
}
