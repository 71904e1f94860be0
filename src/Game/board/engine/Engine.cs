using Platform;

namespace QDRuna.Board;

/// <summary>
/// The board engine of a level: one scene component that holds the grid in play, the command queue and the
/// record of the current round. <see cref="Instance"/> answers the live engine and makes one when there is none.
/// </summary>
public sealed partial class Engine : Behaviour
{
    sealed class Slot
    {
        public Engine? instance;
    }

    static readonly RuntimeScoped<Slot> s_instance = new(() => new Slot());

    RoundInfo _roundInfo = new();
    Commander _commander = new();
    EngineState _state = EngineState.Destroyed;

    /// <summary>The live engine; a new one on a scene object named "Engine" when none lives.</summary>
    public static Engine Instance
    {
        get
        {
            var slot = s_instance.Value;
            if (slot.instance == null)
            {
                var engine = new GameObject("Engine").AddComponent<Engine>();
                slot.instance = engine;
                engine.Create();
            }
            return slot.instance;
        }
    }

    public RoundInfo round => _roundInfo;

    public EngineState state => _state;

    /// <summary>The grid the engine works on; the level controller sets it to the level's current grid.</summary>
    public GridModel? grid { get; set; }

    void Create()
    {
        _roundInfo = new RoundInfo();
        _commander = new Commander();
        _state = EngineState.Created;
    }

    /// <summary>Holds back the cell's permission to receive when it holds no resting piece and forbids receiving.</summary>
    public void SetCellRecvDelayTime(CellModel? cell, float delayTime)
    {
        if (cell == null) return;
        if (cell.element != null && !cell.element.isMoving) return;
        if (!cell.isForbidReceive) return;
        _commander.SetCellRecvDelayTime(cell, delayTime);
    }

    /// <summary>The same for every cell of the range on the engine's grid, rows then columns from first to last.</summary>
    public void SetCellRecvDelayTime(GridRange range, float delayTime)
    {
        if (grid == null) return;
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
                SetCellRecvDelayTime(grid.GetCellAt(row, col), delayTime);
    }

    protected override void OnDestroy()
    {
        var slot = s_instance.Value;
        if (ReferenceEquals(slot.instance, this)) slot.instance = null;
        _state = EngineState.Destroyed;
    }
}
