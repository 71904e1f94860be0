namespace QDRuna.Data;

/// <summary>Where the cloud-archive coordinator stands between a login and the timed uploads.</summary>
public enum ArchivesStep
{
    WaitToLoginResult = 0,
    LoginVisitor = 1,
    LoginAccount = 2,
    AccountLogout = 3,
    DownloadingAccountArchives = 4,
    DownloadArchivesFail = 5,
    WaitArchivesSyncing = 6,
    ArchivesUpload = 7,
}
