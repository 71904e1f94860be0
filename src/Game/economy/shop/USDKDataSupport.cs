using System.Globalization;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Level;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The game's data adapter for the platform SDK: the SDK's item ids mapped onto the user's coins (2), stars (3),
/// lives (4), unlimited-life seconds (5), voucher (13), start props (100 to 109), boosters (150 to 159) and
/// unlimited start props (250 to 259). Additions carry the source ServerReward; other ids are ignored, count
/// as 0 and are named by their number.
/// </summary>
public sealed class USDKDataSupport : UDataSupport
{
    public const int NotInLevel = -9999;
    const string UnnamedSuffix = "  的名称";

    readonly Func<UserModel?> user;

    /// <summary>An adapter of the running game's user.</summary>
    public USDKDataSupport() : this(() => GameManager.IsInstantiated ? GameManager.Instance?.User : null)
    {
    }

    public USDKDataSupport(Func<UserModel?> user) => this.user = user;

    public override void OpenLevel(int levelTo)
    {
        // Levels open only through the game's own start windows; the SDK's request has nothing to do here.
    }

    public override int PassedGameLevel() => user()?.LevelStatus?.Level ?? 0;

    public override int CurrentGameLevel() => IsGaming() ? PassedGameLevel() : NotInLevel;

    public override bool IsGaming() => SDKDataExtra.IsGaming;

    public override string GetPakcageData() => "GetPackageData";

    public override int GetItemLevel(int itemId) => 1;

    /// <summary>The game sells no upgradable items: the request is logged and changes nothing.</summary>
    public override void UpgradeItemLevel(int itemId, int levelUp)
        => QDDebug.LogError($"[USDKDataSupport] UpgradeItemLevel is not supported: item {itemId}, levels {levelUp}");

    public override int GetItemCount(int itemId)
    {
        if (user() is not { } u) return 0;
        return itemId switch
        {
            2 => u.CashBase,
            3 => u.StarInfo.Base,
            4 => u.EnergyStatus.Energy,
            >= 100 and <= 109 => u.GetStartProp((StartPropType)(itemId - 100), true),
            >= 150 and <= 159 => u.GetProp((PropsType)(itemId - 150), true),
            // Seconds left, as the slot's whole number; a prop without free time counts as none.
            >= 250 and <= 259 => (int)Math.Clamp(u.GetStartPropUnlimited((StartPropType)(itemId - 250)), 0, int.MaxValue),
            _ => 0,
        };
    }

    public override void AddItemCount(int itemId, int addCount)
    {
        if (user() is not { } u) return;
        const TrackGotSource source = TrackGotSource.ServerReward;
        switch (itemId)
        {
            case 2: u.AddCash(addCount, source); break;
            case 3: u.StarInfo.AddStar(addCount, source); break;
            case 4: u.EnergyStatus.AddEnergy(addCount, source, true); break;
            // Added and started at once: seconds only added wait for a start that nothing else gives them.
            case 5: u.GetUnlimitedEnergy(new SystemAwardItem(SysteItemType.UnlimitEnergy, 0, addCount), source); break;
            // One period per grant, whatever the count.
            case 13: u.AddDiscountVoucher(source); break;
            case >= 100 and <= 109: u.AddStartProp((StartPropType)(itemId - 100), addCount, source); break;
            case >= 150 and <= 159: u.AddProp((PropsType)(itemId - 150), addCount, source); break;
            case >= 250 and <= 259: u.AddStartPropUnlimited((StartPropType)(itemId - 250), addCount, source); break;
            default: QDDebug.LogError("[USDKDataSupport] AddItemCount: item id not taken: " + itemId); break;
        }
    }

    /// <summary>False when the player holds fewer than asked; otherwise deducts (where the id has a count) and answers true.</summary>
    public override bool UseItemCount(int itemId, int useCount)
    {
        if (GetItemCount(itemId) < useCount) return false;
        if (user() is not { } u || useCount <= 0) return true;
        switch (itemId)
        {
            case 2: u.ReduceCash(useCount, itemId, TrackGotSource.none); break;
            case 3: u.StarInfo.ReduceStar(useCount, TrackGotSource.none); break;
            case 4: u.EnergyStatus.ReduceEnergy(useCount); break;
            case >= 100 and <= 109: u.ReduceStartProp((StartPropType)(itemId - 100), useCount, TrackGotSource.none); break;
            case >= 150 and <= 159: u.ReduceProp((PropsType)(itemId - 150), useCount, TrackGotSource.none); break;
        }
        return true;
    }

    public override string GetItemName(int itemId)
    {
        string? key = itemId switch
        {
            2 => "Item.name.Coin",
            3 => "Item.name.Star",
            4 => "Item.name.Life",
            >= 100 and <= 109 => "startProp.name." + (StartPropType)(itemId - 100),
            >= 150 and <= 159 => "gameProp.name." + (PropsType)(itemId - 150),
            _ => null,
        };
        return key != null ? LangConfig.Current.GetLangByKey(key) : itemId.ToString(CultureInfo.InvariantCulture) + UnnamedSuffix;
    }

    /// <summary>
    /// Confirms at once without asking: no flow of this game spends through the SDK this way. A flow that ever
    /// does must ask the player here first.
    /// </summary>
    public override void ShowCurrencyConfirmDialog(int itemId, int count, string chargeId, float money, string message, Action<bool>? callback)
        => callback?.Invoke(true);
}
