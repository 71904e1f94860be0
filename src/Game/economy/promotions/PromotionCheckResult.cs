namespace QDRuna.Economy;

/// <summary>
/// One offer's answer at a check point: whether its offer runs, and whether it passed its pop-up test there. An
/// offer pops (and is counted) only when both hold.
/// </summary>
public readonly record struct PromotionCheckResult(bool IsOpen, bool HasPopup)
{
    public bool Popped => IsOpen && HasPopup;
}
