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
/// Without the switch the desktop counts as on a local network: its servers may be on this machine, so only
/// the requests themselves tell whether an address answers.
/// </summary>
public sealed class NetworkState
{
    static readonly ConditionalWeakTable<Runtime, NetworkState> states = new();

    public NetworkReachability? Forced { get; set; }

    public NetworkReachability Reachability => Forced ?? NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>True unless the switch simulates an offline device.</summary>
    public bool AllowsRequests => Forced != NetworkReachability.NotReachable;

    public static NetworkState For(Runtime runtime) => states.GetValue(runtime, static _ => new NetworkState());

    public static NetworkState Current => For(Runtime.Current);
}
