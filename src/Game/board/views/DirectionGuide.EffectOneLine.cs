namespace QDRuna.Board;

public sealed partial class DirectionGuide
{
    /// <summary>
    /// One wave line along the flow from its head: a cell every <see cref="delayInternal"/> seconds. A turn of
    /// the flow, a teleporter entrance or a crossing ends it and starts a new line further on; the heads it feeds
    /// start lines of their own.
    /// </summary>
    public sealed class EffectOneLine
    {
        public readonly DirectionGuide guide;
        public readonly CellModel head;
        public CellModel? curCell;
        public double passedTime;
        public int preIndexOnPath = -1;
        public int allPathCellsCount = -1;
        public bool isOver;

        /// <summary>The cells this line has blown, in order.</summary>
        public readonly List<CellModel> shown = [];

        public EffectOneLine(CellModel head, DirectionGuide guide)
        {
            this.head = head;
            this.guide = guide;
            ShowEffectOnCellViews(head);
        }

        public void Update(double deltaTime)
        {
            passedTime += deltaTime;
            if (isOver) return;
            int i = (int)Math.Floor(passedTime / guide.delayInternal + 1e-9);
            int n = i - preIndexOnPath;
            preIndexOnPath = i;
            for (int k = 0; k < n && curCell != null; k++) ShowEffectOnCellViews(curCell.next);
            if (passedTime / guide.delayInternal >= allPathCellsCount + 0.5)
            {
                isOver = true;
                passedTime = 0;
            }
        }

        public void ShowEffectOnCellViews(CellModel? cell)
        {
            curCell = cell;
            if (cell == null) return;
            allPathCellsCount += 1;
            shown.Add(cell);
            guide.BlowCell(cell);
            if (cell.direction != head.direction || cell.isInTeleporter)
            {
                curCell = null;
                guide.DelayShowEffect(cell.next, 2 * guide.delayInternal);
            }
            else if (cell.CanBeCrossedCellsCount() > 0)
            {
                curCell = null;
                guide.DelayShowEffect(cell.next, guide.delayInternal * (cell.CanBeCrossedCellsCount() + 1));
            }
            else
                foreach (var fed in cell.affectedNextHeadCells) guide.DelayShowEffect(fed, 2 * guide.delayInternal);
        }
    }
}
