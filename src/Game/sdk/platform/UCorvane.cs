using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using LStarnook.Internal;
using Pelk;
using Platform;
using UCommonModule;

namespace QDRuna.Sdk;

/// <summary>
/// The toolkit's bridge to the platform SDK facade, on "SDKLinkUI": it starts the facade with the game's
/// callback, the toolkit's log sender and the request for the server parameters, and keeps what the product
/// list brings (the server parameters, the confirmation, log and channel-icon switches, the start time).
/// </summary>
public sealed class UCorvane : Behaviour
{
    public const string AppLogKey = "appLog";
    public const float DesktopParamsDelay = 2f;

    sealed class Shared
    {
        public UCorvane? instance;
        public ULanguageInf? languageInf;
        public Action? onGotPackageListData;
        public Action? onInit;
        public bool isAlreadyInited;
        public Action<string>? pendingCallback;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    public UCorvaneLogSender? logSender;
    public DateTime startTime;

    public static UCorvane? Instance
    {
        get => shared.Value.instance is { IsDestroyed: false } live ? live : null;
        set => shared.Value.instance = value;
    }

    public static ULanguageInf? mLanguageInf
    {
        get => shared.Value.languageInf;
        set => shared.Value.languageInf = value;
    }

    public static bool isAlreadyInited => shared.Value.isAlreadyInited;

    public static event Action OnGotPackageListData
    {
        add => shared.Value.onGotPackageListData += value;
        remove => shared.Value.onGotPackageListData -= value;
    }

    public static event Action OnInit
    {
        add => shared.Value.onInit += value;
        remove => shared.Value.onInit -= value;
    }

    /// <summary>The desktop stubs stand in for the platform SDK (tests only: the desktop game runs the phone road against the simulated SDK).</summary>
    static bool OnDesktop => ServiceRoad.UseEditorStubs;

    public void initSDK()
    {
        Log.Info("UCorvane.initSDK isGPGame:" + USDKLinker.Instance.isGPGame);
        if (OnDesktop) startTime = QDRuna.Utils.TimeUtil.LocalNow;
        initAPI();
        logSender = new UCorvaneLogSender();
        logSender.Init();
        RequestServerParams(null);
    }

    void initAPI()
    {
        Log.Info("[UCorvane] initAPI");
        if (!OnDesktop) USDKLinker.Instance.chanelId = "";
        PelkSDK.OnGotPackageListDataEvent -= onGotPackageListData;
        PelkSDK.OnGotPackageListDataEvent += onGotPackageListData;
        PelkSDK.Init(new PelkSDKCallbackImpl());
        var s = shared.Value;
        s.onInit?.Invoke();
        s.isAlreadyInited = true;
        USDKManager.Instance.Initialize();
        USDKUtils.UServerData.isNeedCurrencyConfirm = true;
    }

    /// <summary>
    /// Asks for the server parameters. On the phone road they arrive through the facade's product-list event; the
    /// desktop stubs ask the test hook after a delay that leaves a test the time to set its configuration.
    /// </summary>
    void RequestServerParams(Action<string>? callback)
    {
        shared.Value.pendingCallback = callback;
        if (!OnDesktop) return;
        Log.Info("延迟2秒获取参数，等待项目组调用UCommonModule.TestHelper.setTestConfig");
        Invoke(() =>
        {
            Log.Info("开始调用获取控制参数逻辑");
            if (!TestHelper.invoke("getPacksList", "GP", new Dictionary<string, string>(), onGotPackageListData))
                onGotPackageListData("");
        }, DesktopParamsDelay);
    }

    protected override void OnDestroy() => PelkSDK.OnGotPackageListDataEvent -= onGotPackageListData;

    /// <summary>The product list with the server parameters; a malformed answer leaves the parameters stored before.</summary>
    public void onGotPackageListData(string text)
    {
        var s = shared.Value;
        var pending = s.pendingCallback;
        s.pendingCallback = null;
        if (string.IsNullOrEmpty(text))
        {
            Log.Info("服务器下发数据为空，检查appId或者网络是否正确");
            pending?.Invoke("");
            return;
        }
        try
        {
            var root = Parse(text);
            if (Int(root["status"]) is not > 0) return;
            var param = root["param"] as JsonObject;
            if (param != null) TakeParams(param);
            TakeSwitches(key => root[key] ?? param?[key]);
            s.onGotPackageListData?.Invoke();
            pending?.Invoke(text);
        }
        catch (Exception e)
        {
            Log.Error("onGotPackageListData---" + e.Message);
        }
    }

    static JsonObject Parse(string text)
    {
        try { return JsonNode.Parse(text) as JsonObject ?? []; }
        catch (JsonException) { return []; }
    }

    static void TakeParams(JsonObject param)
    {
        var linker = USDKLinker.Instance;
        if (OnDesktop && linker.testParamKey.Length > 0) param[linker.testParamKey] = linker.testParamValue;
        foreach (var (key, value) in param)
        {
            var text = value switch { null => "", JsonValue v => v.ToString(), _ => value.ToJsonString() };
            USDKUtils.UServerData.serverDynamicData[key] = text;
            Log.Info(key + "==>" + text);
        }
    }

    /// <summary>The optional switches, read from the answer itself or else from its parameters.</summary>
    void TakeSwitches(Func<string, JsonNode?> read)
    {
        if (Int(read("showConfigDialog") ?? read("isShowCostConfirm")) is { } confirm) USDKUtils.UServerData.isNeedCurrencyConfirm = confirm > 0;
        if (read(AppLogKey) is { } appLog) UPlayerUtils.Save(AppLogKey, Int(appLog) ?? -1);
        if (Int(read("channelIcon")) is { } icon) USDKUtils.UServerData.isOpenChannelIcon = icon > 0;
        if (read("datetimes") is JsonValue date && DateTime.TryParse(date.ToString(), CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
            startTime = time;
    }

    static int? Int(JsonNode? node)
        => node is JsonValue v && int.TryParse(v.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : null;
}
