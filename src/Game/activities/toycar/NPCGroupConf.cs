namespace QDRuna.Activities.ToyCar;

/// <summary>A rival group: its daily range of counted steps, its pillows per step and the minutes between steps.</summary>
public sealed class NPCGroupConf
{
    public string id = "";
    public int minDailyPass;
    public int maxDailyPass;
    public int minPillowCountPerMission;
    public int maxPillowCountPerMission;
    public int refreshSpeed;
}
