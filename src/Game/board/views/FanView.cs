namespace QDRuna.Board;

/// <summary>The view of a fan beside a cell.</summary>
public sealed class FanView : ItemView
{
    /// <summary>Binds the fan to its cell.</summary>
    public void InitModel(CellModel cell) => model = new FanModel(cell);
}
