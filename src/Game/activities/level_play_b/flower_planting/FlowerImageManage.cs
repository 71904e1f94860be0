namespace QDRuna.Activities;

/// <summary>
/// The flower garden's stage pictures by address, in group and stage order, and the picture of the stage a group's
/// next planting fills, which the in-level flower bar shows.
/// </summary>
public sealed class FlowerImageManage : MSingleton<FlowerImageManage>
{
    public static readonly IReadOnlyList<string> flowerURL =
    [
        "ui://lsu5s5gmm35g2b", "ui://lsu5s5gmm35g2a",
        "ui://lsu5s5gmm35g2g", "ui://lsu5s5gmm35g2f",
        "ui://lsu5s5gmm35g2e", "ui://lsu5s5gmm35g2d", "ui://lsu5s5gmm35g2c",
        "ui://lsu5s5gmm35g2j", "ui://lsu5s5gmm35g2i", "ui://lsu5s5gmm35g2h",
        "ui://lsu5s5gmm35g2m", "ui://lsu5s5gmm35g2k", "ui://lsu5s5gmm35g2l",
    ];

    /// <summary>The event's saved state; looked up from the activity manager while none is known.</summary>
    public FlowerPlantingActivityUserMode? flowerUserModel;

    protected override void Awake() => FetchUserModel();

    void FetchUserModel()
        => flowerUserModel ??= ActivityManager.Instance?.GetController<FlowerPlantingActivityController>(ActivityType.FlowerPlanting)?.UserModel;

    public IReadOnlyList<string> GetAllFlower() => flowerURL;

    public string? GetImageByIndex(int index) => index >= 0 && index < flowerURL.Count ? flowerURL[index] : null;

    /// <summary>
    /// The picture of the stage group <paramref name="groupIndex"/>'s next planting fills: its planted stages within
    /// the current flower after the stages of all lower groups. The empty text for a group outside 0 to 5 or a
    /// place past the last picture; a group without stages counts from its first picture.
    /// </summary>
    public string GetImageByGroupIndex(int groupIndex)
    {
        if (groupIndex is < 0 or > CakeGroupTable.GROUP_COUNT) return "";
        FetchUserModel();
        var table = flowerUserModel?.Table ?? FlowerPlantingConfig.Current;
        int stages = table.GetCakeCount(groupIndex);
        int planted = flowerUserModel?.GetCakeCount(groupIndex) ?? 0;
        int index = (stages > 0 ? planted % stages : 0) + Enumerable.Range(1, Math.Max(0, groupIndex - 1)).Sum(table.GetCakeCount);
        return GetImageByIndex(index) ?? "";
    }
}
