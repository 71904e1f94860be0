using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>An obstacle taken off its cell without a hit: its view plays its disappearance.</summary>
public sealed class ObstacleDisappearCmd(ObstacleModel obstacle) : BaseCommand
{
    readonly ItemView? _view = LevelController.Current?.currGridView?.GetView(obstacle);

    public override string ToString() => "ObstacleDisappearCmd";

    public override void Start() => _view?.ShowDisappearAnim();

    public override void Update(float deltaTime)
    {
        if (!isDone) Done();
    }
}
