namespace QDRuna.Economy;

/// <summary>
/// The data of a coin-shop request: where it was opened from, what the asking popup needs to be reopened with, the
/// popup class to reopen, and the coin-shop entries (the catalogue's own list).
/// </summary>
public sealed class DiamondShopBoxInfo(PaySourceVia paySourceVia, object? data, object? backType)
{
    public PaySourceVia paySourceVia = paySourceVia;
    public object? data = data;
    public object? backType = backType;
    public List<DiamondPayItem>? shopItemList = DiamondPayConfig.Current?.diamondPayItems;
}
