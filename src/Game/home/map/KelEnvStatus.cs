namespace QDRuna.Home;

/// <summary>What the home map is doing now; the event-map statuses are those of the event houses.</summary>
public enum KelEnvStatus
{
    None = 0,
    Normal = 1,
    Task = 2,
    Editer = 3,
    Cutscene = 4,
    Visit = 5,
    CharacterInfo = 6,
    Social = 7,
    BeachPartyMap = 8,
    HalloweenMap = 9,
    TimeLimitedDecorHousesList = 10,
    TimeLimitedDecorMap = 11,
}
