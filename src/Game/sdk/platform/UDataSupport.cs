namespace QDRuna.Sdk;

/// <summary>
/// The platform SDK's view of the game's goods and progress: the SDK calls these slots when it grants, counts,
/// names or charges items by item id, and asks about the player's level. The game registers its adapter as
/// <see cref="Instance"/> at SDK start-up.
/// </summary>
public abstract class UDataSupport
{
    sealed class Slot
    {
        public UDataSupport? instance;
    }

    static readonly RuntimeScoped<Slot> slot = new(() => new Slot());

    /// <summary>The adapter the game registered; none before the SDK start-up.</summary>
    public static UDataSupport? Instance
    {
        get => slot.Value.instance;
        set => slot.Value.instance = value;
    }

    public abstract void OpenLevel(int levelTo);
    public abstract int PassedGameLevel();
    public abstract int CurrentGameLevel();
    public abstract bool IsGaming();
    public abstract string GetPakcageData();
    public abstract int GetItemLevel(int itemId);
    public abstract void UpgradeItemLevel(int itemId, int levelUp);
    public abstract int GetItemCount(int itemId);
    public abstract void AddItemCount(int itemId, int addCount);
    public abstract bool UseItemCount(int itemId, int useCount);
    public abstract string GetItemName(int itemId);
    public abstract void ShowCurrencyConfirmDialog(int itemId, int count, string chargeId, float money, string message, Action<bool>? callback);

    public int CoinCount() => GetItemCount(UConstants.COIN_ID);
    public void AddCoin(int count) => AddItemCount(UConstants.COIN_ID, count);
    public bool UseCoin(int count) => UseItemCount(UConstants.COIN_ID, count);
    public int DiamondCount() => GetItemCount(UConstants.DIAMOND_ID);
    public void AddDiamond(int count) => AddItemCount(UConstants.DIAMOND_ID, count);
    public bool UseDiamond(int count) => UseItemCount(UConstants.DIAMOND_ID, count);

    /// <summary>Whether the SDK's panels are loaded by the game rather than by the SDK; the game leaves that to the SDK.</summary>
    public virtual bool loadPanelByUser() => false;

    /// <summary>The resource path of an SDK panel when the game loads it; the game loads none.</summary>
    public virtual string loadPanelResource(string panelName) => "";
}
