using Platform.Net;

namespace QDRuna.App;

/// <summary>
/// Whether the device can reach the internet and over which kind of connection, with bus events on changes. The
/// connectivity is asked anew on every read; the connection type is stored and refreshed by the time manager's
/// periodic check, which also fires <see cref="ConnectivityChange"/>.
/// </summary>
public sealed class NetworkStatus : MSingleton<NetworkStatus>
{
    public const string ConnectivityChange = "NetworkStatusConnectivityChange";
    public const string ConnectTypeChange = "NetworkStatusConnectTypeChange";

    NetworkStatusConnectType _currNetConnType = NetworkStatusConnectType.Unknow;

    /// <summary>True while the device reports any network reachability.</summary>
    public static bool IsConnectivity => NetworkState.Current.Reachability != NetworkReachability.NotReachable;

    /// <summary><see cref="IsConnectivity"/>; when offline it also queues the disconnection box.</summary>
    public static bool IsConnectivityWithFailedNotice()
    {
        if (IsConnectivity) return true;
        NetworkWindows.ShowNetworkDisconnectivityBox();
        return false;
    }

    /// <summary>The connection type found by the last check.</summary>
    public static NetworkStatusConnectType ConnectType => Instance?._currNetConnType ?? NetworkStatusConnectType.Unknow;

    /// <summary>Reads the connection type from the reachability and fires <see cref="ConnectTypeChange"/> when it changed.</summary>
    public static void UpdateConnectType()
    {
        if (Instance is not { } status) return;
        var type = TypeOf(NetworkState.Current.Reachability);
        if (type == status._currNetConnType) return;
        status._currNetConnType = type;
        EventManager.ExecuteEvent(ConnectTypeChange);
    }

    static NetworkStatusConnectType TypeOf(NetworkReachability reachability) => reachability switch
    {
        NetworkReachability.ReachableViaLocalAreaNetwork => NetworkStatusConnectType.Wifi,
        NetworkReachability.ReachableViaCarrierDataNetwork => NetworkStatusConnectType.CarrierData,
        _ => NetworkStatusConnectType.Unknow,
    };
}
