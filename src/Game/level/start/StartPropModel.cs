using QDRuna.App;

namespace QDRuna.Level;

/// <summary>
/// A card's copy of one start prop's numbers while a start screen is open: the count owned when it was made,
/// whether the prop is still locked and whether it was chosen, and the user's unlimited-use timer of the prop.
/// </summary>
public struct StartPropModel
{
    public UnlimitedStartPropModel.UnlimitedItemModel? unlimitedModel;
    /// <summary>The prop counts as having no unlimited time (set while a tutorial shows the prop).</summary>
    public bool hideUnlimited;
    public StartPropType type;
    public int tmpNum;
    public bool locked;
    public bool isUsed;

    public StartPropModel(StartPropType type, int num)
    {
        this.type = type;
        tmpNum = num;
        unlimitedModel = GameManager.Instance?.User?.GetStartPropUnlimitedModel(type);
        locked = isUsed = hideUnlimited = false;
    }

    /// <summary>The count owned, locked or not: both start screens show a locked prop with every one the player holds.</summary>
    public readonly int num => tmpNum;

    /// <summary>Seconds of free, unlimited use left; above 0 the prop costs nothing now.</summary>
    public readonly double unlimitedRemainTime => hideUnlimited ? 0 : unlimitedModel?.remainTime ?? 0;
}
