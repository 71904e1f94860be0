/*
 * Holds a purchase's goods in memory: a dictionary keeps the counts and a list takes one text per
 * change, so a test can compare both the outcome and its order. Adding and spending read through
 * GetItemCount, so an id that was never set counts as zero. Counts written straight into the
 * dictionary leave no entry in changes.
 */
using QDRuna.Sdk;

namespace Game.Tests.Sdk.Toolkit;

/// <summary>An inventory by item id for the toolkit's pay decision; every change is recorded in order.</summary>
public sealed class ToolkitGoods : UDataSupport
{
    public readonly Dictionary<int, int> counts = [];
    public readonly List<string> changes = [];

    public override int GetItemCount(int itemId) => counts.GetValueOrDefault(itemId);

    public override void AddItemCount(int itemId, int addCount)
    {
        counts[itemId] = GetItemCount(itemId) + addCount;
        changes.Add($"+{addCount}x{itemId}");
    }

    public override bool UseItemCount(int itemId, int useCount)
    {
        // A refused spend returns before either collection is touched, so a failed payment leaves
        // changes as it was.
        if (GetItemCount(itemId) < useCount) return false;
        counts[itemId] -= useCount;
        changes.Add($"-{useCount}x{itemId}");
        return true;
    }

    public override void UpgradeItemLevel(int itemId, int levelUp) => changes.Add($"^{levelUp}x{itemId}");
    public override string GetItemName(int itemId) => "item" + itemId;
    public override void OpenLevel(int levelTo) { }
    public override int PassedGameLevel() => 0;
    public override int CurrentGameLevel() => 0;
    public override bool IsGaming() => false;
    public override string GetPakcageData() => "";
    public override int GetItemLevel(int itemId) => 0;
    /// <summary>The answer to the currency confirmation, and the messages it was asked with.</summary>
    public bool confirmCurrency = true;
    public readonly List<string> confirmations = [];

    public override void ShowCurrencyConfirmDialog(int itemId, int count, string chargeId, float money, string message, Action<bool>? callback)
    {
        confirmations.Add(message);
        // The answer comes inside the call, so the purchase has gone on or stopped by the time
        // this returns.
        callback?.Invoke(confirmCurrency);
    }
}
