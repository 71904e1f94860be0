namespace QDRuna.App;

/// <summary>The cloud-archive service's entry: the game reports here when it wants the archive status.</summary>
public sealed class CloudArchiveManager : MSingleton<CloudArchiveManager>
{
    /// <summary>Only logs: no cloud-archive service answers status requests on this platform.</summary>
    public void GetAchiveStatus() => GameBaseInit.LogError("CloudArchiveManager.GetAchiveStatus()");
}
