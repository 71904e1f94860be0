using System.Numerics;

namespace QDRuna.Board;

/// <summary>
/// A collectible in play over a rectangle of cells. It keeps the covered cells that still hide it; toys and
/// antiques are freed when the last of them is cleared.
/// </summary>
public sealed class CollectionModel
{
    readonly CollectionConfig _conf;
    readonly HashSet<GridPosition> _cellPos = [];
    int _row;
    int _col;

    public string name { get; private set; } = "";
    public bool isCollected { get; }

    CollectionModel(CollectionConfig conf)
    {
        _conf = conf;
        _row = conf.row;
        _col = conf.col;
        RefreshNameOnly();
    }

    public CollectionType type => _conf.type;
    public Vector2 dir { get => _conf.dir; set => _conf.dir = value; }
    public int rowSpan { get => _conf.rowSpan; set => _conf.rowSpan = value; }
    public int colSpan { get => _conf.colSpan; set => _conf.colSpan = value; }
    public OccurrenceType occurrence { get => _conf.occurrence; set => _conf.occurrence = value; }
    public int row { get => _row; set => _row = value; }
    public int col { get => _col; set => _col = value; }
    public GridPosition pos => new(_row, _col);

    /// <summary>
    /// Builds the model over the grid's cell rows, noting the covered cells that hide it: floor layers for
    /// toys, antique boxes for antiques. Mice and bears start with nothing to clear. Missing cells are logged.
    /// </summary>
    public static CollectionModel Create(CollectionConfig conf, IReadOnlyList<IReadOnlyList<CellModel?>> cells)
    {
        var model = new CollectionModel(conf);
        for (int r = conf.row; r < conf.row + conf.rowSpan; r++)
            for (int c = conf.col; c < conf.col + conf.colSpan; c++)
            {
                var cell = r >= 0 && r < cells.Count && c >= 0 && c < cells[r].Count ? cells[r][c] : null;
                if (cell == null)
                {
                    QDDebug.LogError($"[CollectionModel] {model.name} covers a missing cell ({r},{c})");
                    continue;
                }
                if (model.Hides(cell)) model._cellPos.Add(cell.pos);
            }
        return model;
    }

    bool Hides(CellModel cell) => type switch
    {
        CollectionType.ToyUnicorn or CollectionType.ToyDuck => cell.addition != null,
        CollectionType.Antique => cell.element is { isAntiqueBox: true },
        _ => false,
    };

    void RefreshNameOnly() => name = $"Collection.{_row}_{_col}";

    /// <summary>After the collectible moved: the name follows the anchor; an antique is hidden by its anchor cell alone.</summary>
    public void RefreshName()
    {
        RefreshNameOnly();
        if (type != CollectionType.Antique) return;
        _cellPos.Clear();
        _cellPos.Add(pos);
    }

    /// <summary>The cell no longer hides the collectible; true when a toy or antique is now freed.</summary>
    public bool CleanAddition(CellModel? cell)
    {
        if (cell == null) return false;
        _cellPos.Remove(cell.pos);
        return _cellPos.Count == 0 && type is CollectionType.ToyUnicorn or CollectionType.ToyDuck or CollectionType.Antique;
    }

    public string? GetResource() => type switch
    {
        CollectionType.ToyUnicorn or CollectionType.ToyDuck or CollectionType.Mice => type.ToString(),
        CollectionType.Antique => "SpineAntique",
        _ => null,
    };
}
