namespace QDRuna.Board;

/// <summary>Train tickets, while the grid's toy train still runs.</summary>
public sealed class TrainTicketFinder : TargetFinder
{
    public TrainTicketFinder() => Priority = 1200;

    public static bool TrainActive => Engine.PlayedLevel?.currentGrid?.trainModel?.IsActive() == true;

    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
        => TrainActive && cell.element?.type == ElementType.TrainTicket ? Priority : -1;
}
