namespace QDRuna.Economy;

/// <summary>The data of a coin-shop request: where it was opened from, data for the shop and the window to return to.</summary>
public sealed class DiamondShopBoxInfo(PaySourceVia paySourceVia, object? data, object? backType)
{
    public PaySourceVia paySourceVia = paySourceVia;
    public object? data = data;
    public object? backType = backType;
}
