using Platform;

namespace QDRuna.Sdk;

/// <summary>
/// The toolkit's road to the game's inventory: each call goes to the adapter the game registered as
/// <see cref="UDataSupport.Instance"/>. Before one is registered, calls log and answer nothing.
/// </summary>
public static class UInnerDataManager
{
    static UDataSupport? Support(string operation)
    {
        var support = UDataSupport.Instance;
        if (support == null) Log.Warning("[UInnerDataManager] " + operation + ": the game registered no data adapter.");
        return support;
    }

    public static int GetItemCount(int itemId) => Support(nameof(GetItemCount))?.GetItemCount(itemId) ?? 0;

    public static int GetItemLevel(int itemId) => Support(nameof(GetItemLevel))?.GetItemLevel(itemId) ?? 0;

    public static void UpgradeItemLevel(int itemId, int levelUp) => Support(nameof(UpgradeItemLevel))?.UpgradeItemLevel(itemId, levelUp);

    public static string GetItemName(int itemId) => Support(nameof(GetItemName))?.GetItemName(itemId) ?? "";

    public static void OpenLevel(int levelTo) => Support(nameof(OpenLevel))?.OpenLevel(levelTo);

    public static int MaxLevel => Support(nameof(MaxLevel))?.PassedGameLevel() ?? 0;

    public static int CurrentLevel => Support(nameof(CurrentLevel))?.CurrentGameLevel() ?? 0;

    public static bool IsGaming => Support(nameof(IsGaming))?.IsGaming() ?? false;

    public static string PakcageData => Support(nameof(PakcageData))?.GetPakcageData() ?? "";

    /// <summary>A change of 0 or more is added and answers true; a negative change is used and answers whether it could be.</summary>
    public static bool ChangeItemCount(int itemId, int changedCount)
    {
        if (Support(nameof(ChangeItemCount)) is not { } support) return false;
        if (changedCount >= 0)
        {
            support.AddItemCount(itemId, changedCount);
            return true;
        }
        return support.UseItemCount(itemId, changedCount == int.MinValue ? int.MaxValue : -changedCount);
    }
}
