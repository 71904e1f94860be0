using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// The piggy bank's saved state: whether the bank was opened to the player, the bank row of this run, the coins
/// saved and whether the bank was bought. A closed run whose close cutscene was triggered writes only the base part.
/// </summary>
public sealed class PiggyBankActivityUserModel : ActivityUserModel, IPackPurchaseModel
{
    public int period;
    public int bankType;
    public int coins;
    public int giftPurchaseState;

    bool WritesBaseOnly => isClosed && isCloseCutsceneTriggered;

    public PiggyBankItem? BankItem => PiggyBankActivityConfig.Instance?.GetPiggyBankItem(bankType);

    /// <summary>
    /// A won level drops its coin reward times the bank's multiple into the bank, cut toward zero; the coins are not
    /// capped here, only the payout is. A bank type that names no row has a multiple of 0 and saves nothing.
    /// </summary>
    public void AddCoins(int count)
    {
        double added = (double)(BankItem?.multiple ?? 0f) * count;
        coins = (int)Math.Clamp(Math.Truncate(coins + added), int.MinValue, int.MaxValue);
        PiggyBankActivityEntry.Instance?.UpdataPop();
    }

    /// <summary>The bank holds its unlock grade, so it may be bought; a bank without a row never may.</summary>
    public bool UnlockBuy() => BankItem is { } row && coins >= row.unlockGrade;

    /// <summary>The bank holds its most: the coins reached the row's maximum grade.</summary>
    public bool CheckFull() => BankItem is { } row && coins >= row.maxGrade;

    public void SetOpen()
    {
        if (period == 0) period = 1;
    }

    public void SetBuy(int itemId) => giftPurchaseState = 1;

    public override void Reset()
    {
        base.Reset();
        period = bankType = coins = giftPurchaseState = 0;
    }

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || WritesBaseOnly);
        if (WritesBaseOnly) return data;
        data.Add("period", period);
        data.Add("bankType", bankType);
        data.Add("coins", coins);
        data.Add("giftPurchaseState", giftPurchaseState);
        return data;
    }

    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data is not { isDict: true } || data.count == 0)
        {
            Reset();
            return;
        }
        period = data.GetInt("period", 0);
        bankType = data.GetInt("bankType", 0);
        coins = data.GetInt("coins", 0);
        giftPurchaseState = data.GetInt("giftPurchaseState", 0);
    }

    public override ArchivesVBO SerializeToVBO()
    {
        return ArchivesVBO.NewArchivesVBO("", 2, false).AddAttr(base.SerializeToVBO()).AddAttr(bankType).AddAttr(coins).AddAttr(giftPurchaseState).AddAttr(period);
    }

    public override void DeserializeFromVBO(string? data)
    {
        Reset();
        var vbo = ArchivesVBO.NewArchivesVBO(data ?? "", 2, true);
        base.DeserializeFromVBO(vbo.GetSplitAttr(0));
        bankType = vbo.GetSplitAttrInt(1, 0);
        coins = vbo.GetSplitAttrInt(2, 0);
        giftPurchaseState = vbo.GetSplitAttrInt(3, 0);
        period = vbo.GetSplitAttrInt(4, 0);
    }
}
