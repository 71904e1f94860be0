using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Board;

namespace QDRuna.Level;

/// <summary>
/// The bake and flower-planting events' pieces at level start: while an event gives awards in the level and still
/// wants pieces, a random number of plain pieces (between its configured bounds) turn into its pieces.
/// </summary>
public sealed partial class LevelController
{
    const float EventPieceReplaceTime = 0.5f;
    const float EventPieceReplaceStep = 0.03f;

    int _remainCountCake = -1;
    int _remainCountFlowerPlanting = -1;

    static void InitEventPieceTargets(LevelLog log)
    {
        log.InitBakingEventData(BakeActivityConfig.Current.GetMinCakePieceCount());
        log.InitFlowerPlantingEventData(FlowerPlantingConfig.Current.GetMinCakePieceCount());
    }

    /// <summary>Turns plain pieces into bake-event cakes; true when some were placed (the engine then runs a round).</summary>
    public bool AddBakeEventCakeToBoard()
    {
        if (levelLog?.BakingEventCollectCompeleted() != false) return false;
        if (_remainCountCake < 0)
        {
            _remainCountCake = EventCounts(ActivityType.HappyCooking) && EventController<BakeActivityController>(ActivityType.HappyCooking) is not { LevelBakesACake: false }
                ? BakeActivityConfig.Current.GetRandomCurLevelCakePieceCount() : 0;
            if (_remainCountCake > 0 && LevelOvenUI.current == null && currGridView != null)
                LevelOvenUI.Create(BakeActivityConfig.Current.GetMinCakePieceCount());
        }
        return _remainCountCake > 0
            && PlaceEventPieces(ref _remainCountCake, ElementType.BakeEventElement, false, Board.Engine.Instance.ReplaceElementCakeEvent);
    }

    /// <summary>Turns plain pieces into flower-planting pieces; true when some were placed.</summary>
    public bool AddFlowerPlantingEventToBoard()
    {
        if (levelLog?.FlowerPlantingEventCollectCompeleted() != false) return false;
        if (_remainCountFlowerPlanting < 0)
        {
            var config = FlowerPlantingConfig.Current;
            _remainCountFlowerPlanting = EventCounts(ActivityType.FlowerPlanting)
                ? Actions.QDRandom.GetRandomInt(config.GetMinCakePieceCount(), config.GetMaxCakePieceCount()) : 0;
        }
        return _remainCountFlowerPlanting > 0
            && PlaceEventPieces(ref _remainCountFlowerPlanting, ElementType.FlowerPlanting, true, Board.Engine.Instance.ReplaceElementFlowerPlantingEvent);
    }

    /// <summary>Places up to <paramref name="remain"/> (more than none) event pieces of the kind; true when some were placed.</summary>
    bool PlaceEventPieces(ref int remain, ElementType kind, bool untouchedCellsOnly, Action<ElementModel, ElementModel, float, float> replace)
    {
        var engine = Board.Engine.Instance;
        var cells = engine.GetActiveCells(level?.currentGrid, c => EventPieceCell(c, untouchedCellsOnly), true);
        if (cells is not { Count: > 0 }) return false;
        int n = Math.Min(remain, cells.Count);
        remain -= n;
        for (int i = 0; i < n; i++)
        {
            var old = cells[i].element!;
            replace(old, ElementModel.CreateEventPiece(kind, old), EventPieceReplaceTime, i * EventPieceReplaceStep);
        }
        engine.isStable = false;
        return true;
    }

    /// <summary>A plain piece of a basic colour, free of obstacles, chains and planks (and, for flowers, of every lock).</summary>
    static bool EventPieceCell(CellModel cell, bool untouchedCellsOnly)
        => cell.obstacle == null && cell.element is { isJelly: true } e && e.color is >= ElementColor.Red and <= ElementColor.Pink && !cell.HasDeadLock()
           && (!untouchedCellsOnly || (!cell.isDropLocked && !cell.isLockedByOther));
}
