namespace QDRuna.Board;

/// <summary>The view of one end of a teleporter; it shows the entrance or the exit art of its cell.</summary>
public sealed class PortalView : ItemView
{
    CellModel? _cell;

    public CellModel? cell
    {
        get => _cell;
        set
        {
            _cell = value;
            if (value != null) SetAnimSkin(value.teleporterId % 2 == 1 ? "PortalIn" : "PortalOut", "still", true);
        }
    }
}
