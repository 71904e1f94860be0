namespace QDRuna.Board;

/// <summary>Train tickets, while the grid's toy train still runs.</summary>
public sealed class PlaneTrainTicketFinder() : PlaneTargetFinder(null, 1500)
{
    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
        => TrainTicketFinder.TrainActive && cell.element is { type: ElementType.TrainTicket } ticket ? RuleA(PlanesAt(cell), ticket.hp) : -1;
}
