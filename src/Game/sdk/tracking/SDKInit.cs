using System.Globalization;
using Platform;
using Platform.Device;
using QDRuna.App;

namespace QDRuna.Sdk;

/// <summary>
/// The SDK start-up component. What it learns from the platform SDK's server parameters at start-up is kept for
/// the run: whether the parameters (the product list) have arrived, and the server time they carried.
/// </summary>
public sealed class SDKInit : Behaviour
{
    sealed class ServerParameters
    {
        public bool gotPackageListData;
        public DateTime serverTime = DateTime.MinValue;
    }

    static readonly RuntimeScoped<ServerParameters> parameters = new(() => new ServerParameters());
    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    sealed class Holder
    {
        public SDKInit? instance;
    }

    public const string LoggedFacebookKey = "LoggedFaceBook";

    /// <summary>The start-up scene's component; none before that scene is built.</summary>
    public static SDKInit? Instance => live.Value.instance is { IsDestroyed: false } known ? known : null;

    /// <summary>Whether the player has logged in with the social account, kept in the SDK preference "LoggedFaceBook" (1 or 0).</summary>
    public static bool BeLoggedFacebook
    {
        get => UPlayerUtils.GetInt(LoggedFacebookKey, 0) == 1;
        set => UPlayerUtils.Save(LoggedFacebookKey, value ? 1 : 0);
    }

    /// <summary>Set when the platform SDK has delivered its server parameters.</summary>
    public static bool beGotPackageListData
    {
        get => parameters.Value.gotPackageListData;
        set => parameters.Value.gotPackageListData = value;
    }

    /// <summary>The server parameter "datetimes" read when the parameters arrived; the minimum date until then or when it is missing.</summary>
    public static DateTime ServerTime
    {
        get => parameters.Value.serverTime;
        set => parameters.Value.serverTime = value;
    }

    /// <summary>Starts the server controller's account state: the guest id and the ids used on this device.</summary>
    protected override void Awake()
    {
        live.Value.instance = this;
        Data.ServerController.Instance?.Init();
    }

    /// <summary>
    /// Registers the game's data adapter and language texts with the toolkit, listens for the toolkit's product list and loads the
    /// toolkit's tables; the start-up scene's SDK linker has started the SDK and loaded the charge table.
    /// </summary>
    protected override void Start()
    {
        UDataSupport.Instance = new Economy.USDKDataSupport();
        USDKUtils.UCommon.setLanguageInf(new MyLanguageInf());
        USDKUtils.UListeners.OnGotPackageListData += OnGotPackageListData;
        USDKLinker.Place();
        if (!UDataManager.HasIntialized) UDataManager.Initialize();
    }

    protected override void OnDestroy() => USDKUtils.UListeners.OnGotPackageListData -= OnGotPackageListData;

    /// <summary>
    /// The product list arrived with the server parameters: from now on their "datetimes" (a wall-clock time of
    /// the device's zone, read in the invariant culture) is the start-up server time the time manager takes at its
    /// next check. Without the parameter, or with a text that is not a date, the minimum date stays, so the time
    /// manager waits for the login or the heartbeat.
    /// </summary>
    public static void OnGotPackageListData()
    {
        beGotPackageListData = true;
        Log.Info("获取服务器数据回调");
        var none = DateTime.MinValue.ToString(CultureInfo.InvariantCulture);
        var text = Pelk.PelkSDK.GetServerParamS("datetimes", none);
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
        {
            ServerTime = DateTime.MinValue;
            Log.Warning($"[SDKInit] The server parameter \"datetimes\" is not a date ('{text}'); the server time waits for the login.");
            return;
        }
        ServerTime = DateTime.SpecifyKind(time, DateTimeKind.Unspecified);
        if (ServerTime != DateTime.MinValue) TimeManager.Instance?.TakeSdkServerTime();
    }

    /// <summary>The Google Play price of a charge id from the store's price table; 0 when it is not listed.</summary>
    public static float GetGPChargePrice(int chargeId)
        => Pelk.U3DPayConfig.Instance?.GPPayItems.FirstOrDefault(i => i != null && i.chargeId == chargeId)?.gpPrice ?? 0f;

    /// <summary>The width kept free for the notch.</summary>
    public static float offset = 150;

    static readonly string[] NotchModels = ["iPhone10,3", "iPhone10,6", "iPhone11,8", "iPhone11,2", "iPhone11,6", "iPhone12,1", "iPhone12,3", "iPhone12,5"];

    /// <summary>True on the phones with a notch, or while the start-up component's notch test switch is on.</summary>
    public static bool CheckIphone()
    {
        if (GameBaseInit.Instance is { testLiuHai: true }) return true;
        var model = DeviceInfo.Current.Model;
        return NotchModels.Any(model.Contains);
    }
}
