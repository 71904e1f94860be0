using System.Net.NetworkInformation;
using System.Runtime.CompilerServices;

namespace Platform.Net;

/// <summary>How the device reaches the internet.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}

/// <summary>
/// The network state of one runtime. <see cref="Forced"/> is the switch that tests and the desktop settings
/// flip; when it is <see cref="NetworkReachability.NotReachable"/> every HTTP request fails as if offline.
/// Without the switch the state follows the machine's interfaces (LAN when any is up).
/// </summary>
public sealed class NetworkState
{
    static readonly ConditionalWeakTable<Runtime, NetworkState> states = new();

    public NetworkReachability? Forced { get; set; }

    public NetworkReachability Reachability => Forced ?? Detect();

    /// <summary>True unless the switch simulates an offline device.</summary>
    public bool AllowsRequests => Forced != NetworkReachability.NotReachable;

    public static NetworkState For(Runtime runtime) => states.GetValue(runtime, static _ => new NetworkState());

    public static NetworkState Current => For(Runtime.Current);

    static NetworkReachability Detect()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable()
                ? NetworkReachability.ReachableViaLocalAreaNetwork
                : NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
    }
}
