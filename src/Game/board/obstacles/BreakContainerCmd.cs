using Platform.Animation;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// One hit on a container, timed by the box's break animation whether or not the board is drawn, so that a board
/// plays the same with views and without. A box with hit points left ends when its break has played. A broken
/// box holding a piece locks its cell from receiving at once, puts the piece into the cell 0.35 s later, and ends
/// when its break has played out. The container's view, when there is one, only shows it.
/// </summary>
public sealed class BreakContainerCmd : BaseCommand
{
    /// <summary>How long the cell stays locked after the box broke before the piece joins it.</summary>
    public const float PieceJoinsAfter = 0.35f;

    /// <summary>The skeleton whose break animations the container's view plays, and whose lengths time the break.</summary>
    const string ContainerSkeleton = "Obstacles";

    const float DropDelay = 0.5f;

    enum Step { Breaking, Releasing, Joined }

    readonly ObstacleModel _obstacle;
    readonly ObstacleContainer? _view;
    CellModel? _lockedCell;
    ElementModel? _piece;
    Step _step;
    double _stepTime;
    float _breakTime;

    public BreakContainerCmd(ObstacleModel obstacle)
    {
        _obstacle = obstacle;
        _view = LevelController.Current?.currGridView?.GetView(obstacle) as ObstacleContainer;
    }

    public override string ToString() => "BreakContainerCmd";

    /// <summary>The break animations of boxes of up to nine hit points, made once, so that a hit names its break without a new text.</summary>
    static readonly string[] Breaks = [.. Enumerable.Range(0, 10).Select(n => $"broken_{n}")];
    static readonly string[] BreaksAtOnce = [.. Enumerable.Range(0, 10).Select(n => $"broken_{n}_0")];

    /// <summary>The break animation of the hit: "broken_{hp before}_0" for a box emptied at once, else "broken_{hp + 1}".</summary>
    public static string BreakAnimation(ObstacleModel box)
    {
        bool atOnce = box.clearMark && box.hpBeforeClear > 1;
        int n = atOnce ? box.hpBeforeClear : box.hp + 1;
        var names = atOnce ? BreaksAtOnce : Breaks;
        return n >= 0 && n < names.Length ? names[n] : atOnce ? $"broken_{n}_0" : $"broken_{n}";
    }

    /// <summary>The length of a break animation of the container's skeleton; 0 when it has none.</summary>
    public static float BreakTime(string animation) => SkeletonAssets.Load(ContainerSkeleton)?.FindAnimation(animation)?.Duration ?? 0f;

    public override void Start()
    {
        string animation = BreakAnimation(_obstacle);
        _breakTime = BreakTime(animation);
        _stepTime = 0;
        _view?.ShowBreak(this, animation);
        if (_obstacle.isDead && _obstacle.hidenElement is { } piece && Engine.Instance.grid?.GetCellAt(_obstacle.row, _obstacle.col) is { } cell)
            BeginRelease(cell, piece);
        else _step = Step.Breaking;
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _stepTime += deltaTime;
        switch (_step)
        {
            case Step.Breaking when _stepTime > _breakTime:
                Finish();
                break;
            case Step.Releasing when _stepTime > PieceJoinsAfter:
                JoinPiece();
                break;
            case Step.Joined when _stepTime > _breakTime - PieceJoinsAfter:
                Finish();
                break;
        }
    }

    /// <summary>The cell takes no falling piece, and keeps a drop lock a while, until the box's piece has joined it.</summary>
    void BeginRelease(CellModel cell, ElementModel piece)
    {
        _step = Step.Releasing;
        _piece = piece;
        _lockedCell = cell;
        cell.AddOneRecieveLocker();
        Engine.Instance.SetCellDropDelayTime(cell, DropDelay);
        piece.SetPosition(_obstacle.row, _obstacle.col);
        _view?.ShowRelease(this, piece);
    }

    void JoinPiece()
    {
        _step = Step.Joined;
        _stepTime = 0;
        _obstacle.hidenElement = null;
        var cell = _lockedCell!;
        var piece = _piece!;
        if (piece.type == ElementType.Climber && Engine.Instance.grid is { } grid && !grid.climbers.Contains(cell)) grid.climbers.Add(cell);
        cell.AddElement(piece);
        cell.ForbidToReceive();
        Unlock();
        _view?.ShowJoined(this);
    }

    void Unlock()
    {
        _lockedCell?.RemoveOneRecieveLocker();
        _lockedCell = null;
    }

    void Finish()
    {
        _view?.EndBreak(this);
        Done();
    }

    protected override void Done()
    {
        Unlock();
        if (!isDone) base.Done();
    }
}
