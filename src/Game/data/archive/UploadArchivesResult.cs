namespace QDRuna.Data;

/// <summary>The answer to one cloud-archive upload request.</summary>
public sealed class UploadArchivesResult
{
    public ServerResultType result;
    public bool uploadSuccess;
}
