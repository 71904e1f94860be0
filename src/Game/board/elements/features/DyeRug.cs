namespace QDRuna.Board;

/// <summary>A coloured rug fixed under a cell; it recolours the matchable piece standing on it.</summary>
public sealed class DyeRug
{
    public ElementColor color { get; }
    public GridPosition pos { get; private set; }

    public DyeRug(ElementColor color) => this.color = color;

    public DyeRug(DyeRugConfig config) : this(config.color) { }

    public void SetPosition(int row, int col) => pos = new GridPosition(row, col);

    public override string ToString() => $"[DyeRug pos:{pos} color:{color}]";
}
