using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>One house of the room-decoration event; its id is also the name of its home map.</summary>
public sealed class TimeLimitedDecorActivityHouseConfItem
{
    public string houseId = "";
    public MapType mapType = MapType.InValid;
    public string? mailKeyImageName;
    public string? houseNameKey;
    public string? houseDescKey;
    public string? houseMoodImageName;
    public string? houseUnlockEmailTitleKey;
    public string? houseUnlockEmailContentKey;
}
