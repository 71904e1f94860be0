namespace QDRuna.Data;

/// <summary>What the login's download callback hears once the coordinator has settled an account login.</summary>
public sealed class DownloadArchivesResult
{
    public ServerResultType result;
    public bool isBindGuest;
    public ServerLoginResult? loginResult;
}
