namespace QDRuna.Board;

/// <summary>The view of a dye rug; it wears the skin of the rug's colour.</summary>
public sealed class DyeRugView : ItemView
{
    DyeRug? _rug;

    public DyeRug? dyeRug
    {
        get => _rug;
        set
        {
            _rug = value;
            if (value != null) SetAnimSkin("DyeRug_" + value.color);
        }
    }
}
