/*
 * Static front for the network views: each request reads one shared slot and forwards to the
 * service found there, so callers such as NetworkStatus and NetErrorWindow need no reference to
 * the window managers. The service must be set before the first request, because nothing is kept
 * here for later delivery.
 */
namespace QDRuna.App;

/// <summary>The registered window service of the network views; without one, requests are logged and dropped.</summary>
public static class NetworkWindows
{
    sealed class Registration
    {
        public INetworkWindowService? service;
    }

    /// <summary>
    /// Registration is a class so that the setter can change the held object's field in place.
    /// </summary>
    static readonly RuntimeScoped<Registration> registration = new(() => new Registration());

    public static INetworkWindowService? Service
    {
        get => registration.Value.service;
        set => registration.Value.service = value;
    }

    public static void ShowNetworkDisconnectivityBox()
    {
        if (Service is { } service) service.ShowNetworkDisconnectivityBox();
        else QDDebug.LogError("[NetworkWindows] No window service to show the disconnection box.");
    }

    public static void HideNetworkDisconnectivityBox(UI.NetworkDisconnectivityBox box)
    {
        if (Service is { } service) service.HideNetworkDisconnectivityBox(box);
        else QDDebug.LogError("[NetworkWindows] No window service to hide the disconnection box.");
    }

    internal static void HideNetErrorWindow(NetErrorWindow window)
    {
        if (Service is { } service) service.HideNetErrorWindow(window);
        else QDDebug.LogError("[NetworkWindows] No window service to close the network error window.");
    }
}
