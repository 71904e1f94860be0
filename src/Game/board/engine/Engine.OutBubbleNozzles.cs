namespace QDRuna.Board;

public sealed partial class Engine
{
    /// <summary>
    /// Up to <paramref name="amount"/> nozzles wrap the pieces of their target cells, one bubble per nozzle; when
    /// fewer than all spray, the nozzles are drawn at random. Nozzles whose target is missing, inactive or cannot take
    /// a bubble are passed over. Answers how many bubbles were queued.
    /// </summary>
    public int SprayOutBubbles(int amount)
    {
        if (grid?.outBubbleNozzles is not { Count: > 0 } all || amount < 1) return 0;
        amount = Math.Min(amount, all.Count);
        var nozzles = new List<OutBubbleNozzleModel>(all);
        if (amount < nozzles.Count) UnMatchHandler.Shuffle(nozzles);
        int queued = 0;
        foreach (var nozzle in nozzles)
        {
            if (queued == amount) break;
            var target = nozzle.targetPos;
            if (grid.GetActiveCellAt(target.row, target.col) is not { } cell || !cell.CanBubbled()) continue;
            AddCommond(new AddBubbleCmd(nozzle));
            queued++;
        }
        return queued;
    }
}
