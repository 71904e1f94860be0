namespace UCloudArchiveModule;

/// <summary>Result codes of a cloud-archive upload, as the platform side reports them.</summary>
public enum UploadSDKStatus
{
    Success = 1,
    Failed = 2,
    AccountNotLoggedIn = 3,
    PlatformNotImplemented = 4,
    ArchiveProcessFailed = 5,
}
