namespace UCloudArchiveModule;

/// <summary>The state of the cloud archive as the game's cloud-archive manager keeps it.</summary>
public sealed class ArchiveStatus
{
    /// <summary>The user id of the uploader of the cloud archive.</summary>
    public string uploadUID = "";
    public bool hasArchive;
    /// <summary>The time of that upload, as text.</summary>
    public string uploadTime = "";
}
