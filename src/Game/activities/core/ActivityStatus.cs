namespace QDRuna.Activities;

/// <summary>How ready an event's controller is: its bundles, its open cutscene, or a cutscene of it playing now.</summary>
public enum ActivityStatus
{
    Undefined = 0,
    DownloadingRes = 1,
    ReadyToStart = 2,
    Normal = 4,
    Cutscene = 8,
}
