using Platform;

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
}
