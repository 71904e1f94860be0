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

    /// <summary>Registers the game's data adapter with the platform SDK and starts the SDK facade, which starts the ad module.</summary>
    protected override void Start()
    {
        UDataSupport.Instance = new Economy.USDKDataSupport();
        Pelk.PelkSDK.Init();
    }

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
