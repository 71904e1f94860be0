namespace UCloudArchiveModule;

/// <summary>Result codes of a cloud-archive download, as the platform side reports them.</summary>
public enum DownloadStatus
{
    Success = 1,
    Failed = 2,
    FileExpired = 3,
    FileVerifyFailed = 4,
    FileUnzipFailed = 5,
    FileProcessFailed = 6,
    ResourceVerifyFailed = 7,
    ResourceOverwriteFailed = 8,
    NotifyFailed = 9,
    NotLoggedIn = 10,
    PlatformNotImplemented = 11,
    LogicError = 12,
}
