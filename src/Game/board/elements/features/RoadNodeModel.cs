namespace QDRuna.Board;

/// <summary>One cell of the toy train's road, with the sides through which the road enters and leaves it.</summary>
public sealed class RoadNodeModel : ItemModel
{
    string _name = "ItemModel";

    public override string name => _name;
    public NextRoadNodeDirection entrySide { get; }
    public NextRoadNodeDirection exitSide { get; }

    /// <summary>Built from the cell's settings; the cell's camera-move id is passed and not used by the node.</summary>
    public RoadNodeModel(RoadNodeConfig config, int cameraMoveToId)
    {
        entrySide = config.entrySide;
        exitSide = config.exitSide;
    }

    public override void SetPosition(int row, int col)
    {
        base.SetPosition(row, col);
        _name = $"RoadNode:{row}_{col}";
    }

    public GridPosition NextGridPos() => Neighbour(exitSide);

    public GridPosition PreGridPos() => Neighbour(entrySide);

    GridPosition Neighbour(NextRoadNodeDirection side) => side switch
    {
        NextRoadNodeDirection.Up => new GridPosition(row + 1, col),
        NextRoadNodeDirection.Down => new GridPosition(row - 1, col),
        NextRoadNodeDirection.Left => new GridPosition(row, col - 1),
        NextRoadNodeDirection.Right => new GridPosition(row, col + 1),
        _ => GridPosition.invalid,
    };

    public override string ToString() => name;
}
