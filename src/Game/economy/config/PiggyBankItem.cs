using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>One bank of the piggy-bank table: its coin multiple, the grades that unlock and fill it, and the pack that opens it.</summary>
public sealed class PiggyBankItem(QDJSONObject row)
{
    readonly int _bankType = row.GetInt("bankType");
    readonly string _nameKey = row.GetString("nameKey", "") ?? "";
    readonly float _multiple = row.GetFloat("multiple");
    readonly int _unlockGrade = row.GetInt("unlockGrade");
    readonly int _maxGrade = row.GetInt("maxGrade");
    readonly int _payItemId = row.GetInt("payItemId");
    readonly List<SystemAwardItem>? _awards = row.Get("awards") is { } awards
        ? GameConfig.GetAwardItems(awards, 1, TrackGotSource.PiggyBankActivity)
        : null;

    public int bankType => _bankType;
    public string nameKey => _nameKey;
    public int itemId => _payItemId;
    public int unlockGrade => _unlockGrade;
    public int maxGrade => _maxGrade;
    public float multiple => _multiple;
    public List<SystemAwardItem>? awards => _awards;

    /// <summary>The opening pack exists and can still be bought.</summary>
    public bool CanBuy() => IAPConfig.Current?.GetIAPItemByID(_payItemId)?.CanBuy() ?? false;
}
