using Platform;
using UCloudArchiveModule;

namespace QDRuna.App;

/// <summary>
/// The status of the platform's own cloud-archive module: who uploaded, whether an archive exists and when. This
/// platform's module answers no status request, so the record stays as it was made (no archive); the game's
/// progress travels through the numbered cloud-archive parts instead.
/// </summary>
public sealed class CloudArchiveManager : MSingleton<CloudArchiveManager>
{
    public readonly ArchiveStatus archiveStatus = new();

    public bool HasArchive
    {
        get
        {
            Log.Info("CloudArchiveManager   archiveStatus.hasArchive === " + archiveStatus.hasArchive);
            return archiveStatus.hasArchive;
        }
    }

    public string uploadUID => archiveStatus.uploadUID;

    public string UploadTime => archiveStatus.uploadTime;

    /// <summary>Whether an account was ever bound on this device, as the cloud-archive module records it.</summary>
    public bool HasAccountBindRecord()
    {
        bool bound = UCloudArchiveAPI.HasAccountBindRecord;
        Log.Info("CloudArchiveManager   UCloudArchiveAPI.HasAccountBindRecord === " + bound);
        return bound;
    }

    /// <summary>Asked at the end of the game's start; the module has no status to give, so the request is only logged.</summary>
    public void GetAchiveStatus() => Log.Info("云存档    获取存档状态");
}
