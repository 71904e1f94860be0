namespace QDRuna.Board;

/// <summary>A corner piece of the outline drawn once over the whole grid (<see cref="GridBorderFixed"/>), with its own materials and pool.</summary>
public sealed class GridBorderNodeFixed : GridBorderNodeBase<GridBorderNodeFixed>;
