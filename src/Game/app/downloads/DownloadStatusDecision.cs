namespace QDRuna.App;

/// <summary>What a refresh of the download status does with the downloads of missing bundles.</summary>
public enum DownloadStatusAction
{
    None,
    StartOwnRequests,
    StopAll,
}

/// <summary>
/// The rule of the download status: downloading is allowed while the necessary bundles are missing, or on a
/// reachable network that is Wi-Fi or on which the player allowed mobile data. Allowed, low disk space stops a
/// running download and enough space starts an idle one; not allowed, a running download is stopped.
/// </summary>
public static class DownloadStatusDecision
{
    /// <summary>Bytes kept free beyond the missing bundles.</summary>
    public const long DiskMargin = 10_000_000;

    public static bool IsAllowed(bool hasNecessaryBundles, bool reachable, bool wifi, bool canDownloadAtCarrierData)
        => !hasNecessaryBundles || (reachable && (wifi || canDownloadAtCarrierData));

    public static bool IsLowDiskSpace(long freeBytes, long missingBytes) => freeBytes < missingBytes + DiskMargin;

    public static DownloadStatusAction Decide(bool allowed, bool lowDiskSpace, bool downloading)
    {
        if (!allowed) return downloading ? DownloadStatusAction.StopAll : DownloadStatusAction.None;
        if (lowDiskSpace && downloading) return DownloadStatusAction.StopAll;
        if (!lowDiskSpace && !downloading) return DownloadStatusAction.StartOwnRequests;
        return DownloadStatusAction.None;
    }
}
