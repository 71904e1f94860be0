namespace QDRuna.Board;

public sealed partial class Engine
{
    /// <summary>The cell's obstacle goes away without a hit.</summary>
    public void ObstacleDisappear(CellModel? cellModel)
    {
        if (cellModel?.obstacle is not { } obstacle) return;
        cellModel.RemoveObstacle();
        obstacle.hp = 0;
        AddCommond(new ObstacleDisappearCmd(obstacle));
    }
}
