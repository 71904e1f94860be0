namespace QDRuna.Board;

/// <summary>A corner piece of the outline that follows the level camera (<see cref="GridBorder"/>), with its own materials and pool.</summary>
public sealed class GridBorderNode : GridBorderNodeBase<GridBorderNode>;
