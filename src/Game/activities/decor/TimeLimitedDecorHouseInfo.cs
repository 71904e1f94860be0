namespace QDRuna.Activities;

/// <summary>The player's record of one house of the time-limited decoration event: its id and the objects unlocked in it.</summary>
public sealed class TimeLimitedDecorHouseInfo
{
    public string houseId = "";
    public int totalObjCount;
    public readonly List<string> unlockedObjIds = [];

    /// <summary>Every object of the house is unlocked.</summary>
    public bool UnlockedAllObjs() => unlockedObjIds.Count == totalObjCount;
}
