namespace AppBundle;

/// <summary>The status of a store asset-pack download as the phone's asset-pack engine reports it.</summary>
public enum AppBundleDownloadStatus
{
    UNKNOWN = 0,
    PENDING = 1,
    DOWNLOADING = 2,
    TRANSFERRING = 3,
    COMPLETED = 4,
    FAILED = 5,
    CANCELED = 6,
    WAITING_FOR_WIFI = 7,
    NOT_INSTALLED = 8,
}
