using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>Obstacle, floor-layer and border hits, the match elimination, the command each piece kind starts, and the other entry points of the dispatch.</summary>
public sealed partial class Engine
{
    public int BreakObstacle(ObstacleModel obstacle, bool isCollect)
    {
        if (obstacle.isDead || grid?.GetCellAt(obstacle.row, obstacle.col) is not { } cell) return 0;
        cell.BreakObstacle();
        if (obstacle.isDead && obstacle.type == ObstacleType.Pretzel && cell.HasRoadNode()) CheckFairy();
        int index = isCollect ? CountItemGoal(ItemType.Obstacle, (int)obstacle.type) : -1;
        AddCommond(obstacle.type == ObstacleType.Container ? new BreakContainerCmd(obstacle) : new BreakObstacleCmd(obstacle, index));
        return 0;
    }

    public int CrushAddition(AdditionModel addition, bool isCollect)
    {
        if (addition.isDead || grid?.GetCellAt(addition.row, addition.col) is not { } cell) return 0;
        if (addition.IsIceLayer && cell.isFill) return 0;
        cell.CrushAddition();
        if (addition.isDead && cell.HasRoadNode()) CheckFairy();
        int index = isCollect ? CountItemGoal(ItemType.Addition, (int)addition.type) : -1;
        AddCommond(new CrushAdditionCmd(addition, index));
        return 0;
    }

    int CountItemGoal(ItemType type, int subType)
    {
        if (_level == null || _level.CheckThenGetRemainNumOfTarget(type, subType, ElementColor.None) <= 0) return -1;
        return _level.TryAddElimItemToTargets(type, subType, ElementColor.None);
    }

    /// <summary>One hit on a border; a removable border leaves the grid. False for none or a steady one.</summary>
    public bool EliminateBorder(BorderModel? border)
    {
        if (border == null || border.IsSteady) return false;
        border.Hp -= 1;
        if (border.CanRemove) grid?.RemoveBorder(border.key1, border.key2);
        AddCommond(new ElimBorderCmd(border));
        return true;
    }

    /// <summary>Queues one match command per match, then runs the side eliminations and side shakes they gathered.</summary>
    public void EliminateMatches(List<MatchInfo> matchInfos)
    {
        foreach (var info in matchInfos)
        {
            _matchCount += 1;
            _comboMatchCount += 1;
            PlayMatchSound(info);
            foreach (var cell in info.matchCells)
            {
                _currCheckMatchCells.Add(cell);
                TryAddSideShake(cell.pos, SIDE_DIRECTIONS, 0.1f, 0.2f);
            }
            AddCommond(new MatchCmd(info, 0));
            _currCheckMatchCells.Clear();
        }
        StartSideEliminate();
        StartSideShake();
    }

    /// <summary>The first match of a round sounds by what it holds; later ones climb the cascade, up to its ninth step.</summary>
    void PlayMatchSound(MatchInfo info)
    {
        if (SoundManager.Instance is not { } sound || info.matchCells.Count == 0) return;
        if (_matchCount > 1)
        {
            sound.ElimElement(Math.Min(Math.Max(_matchCount, 2), 9), 0f);
            return;
        }
        if (info.containClock)
        {
            sound.PlayClockSound(SoundManager.ClockSoundType.Match);
            return;
        }
        switch (info.matchCells[0].element?.type)
        {
            case ElementType.HoneyJar: sound.BreakHoneyJar(); break;
            case ElementType.Waffle: sound.ElimBook(); break;
            case ElementType.CupCake: sound.ElimTeaCup(); break;
            case ElementType.MiceBox: sound.ElimMiceBox(1); break;
            default: sound.ElimElement(1, 0f); break;
        }
    }

    /// <summary>
    /// Starts the command of the piece's kind. A kind whose factory makes no command for this hit is eliminated as
    /// an ordinary piece, so its cells refill; lawnmowers and train carriages run on their own elsewhere.
    /// </summary>
    void StartElementCommand(CellModel cell, ElementModel element, int index, ElimSource source, SideElimData? side)
    {
        var cmd = element.type switch
        {
            ElementType.AddStep => new ElimAddStepElemCmd(element),
            ElementType.EndlessWell => new ElimEndlessWallCmd(element, index),
            ElementType.Alternater => new ElimAlternatorCmd(element, index),
            ElementType.Umbrella => CreateUmbrellaCommand(element, index, ChooseUmbrellaColor(element, source, side)),
            ElementType.Lawnmower or ElementType.TrainCarriage => null,
            _ when element.isBomb || HasOwnCommand(element.type) => CreateSpecialElementCommand(element, index),
            _ => PlainElimCommand(element),
        };
        if (cmd == null && element.type is not (ElementType.Lawnmower or ElementType.TrainCarriage))
            cmd = PlainElimCommand(element);
        if (cmd != null) AddCommond(cmd);
    }

    static bool HasOwnCommand(ElementType type) => type is ElementType.Button or ElementType.Lock or ElementType.Lamp
        or ElementType.Key or ElementType.RedCarpetRolls or ElementType.TrainTicket or ElementType.FireWork or ElementType.Fish;

    /// <summary>The colour an umbrella takes from this hit: the side hit's colour, a random one left for a firework, else none.</summary>
    static ElementColor ChooseUmbrellaColor(ElementModel umbrella, ElimSource source, SideElimData? side)
    {
        if (side is { } hit) return hit.color;
        var left = umbrella.umbrellaColorsToGet;
        if (!source.Has(ElimSource.FireWork) || left.Count == 0) return ElementColor.None;
        int n = Platform.SharedRandom.Range(0, left.Count - 1);
        return left.ElementAt(n);
    }

    /// <summary>The player taps a special piece: it goes off, costs a move and starts a round. False unless the cell holds a triggerable bomb.</summary>
    public bool TriggerBombByClick(CellModel cell)
    {
        if (!cell.HasTriggerableBomb()) return false;
        EliminateCell(cell, ElimSource.Undefined, false, cell.hasJam ? cell : null, null, 0f, 0f);
        StartSideEliminate();
        if (_level != null) _level.moves -= 1;
        PlaySnowBallCountDown();
        if (LevelController.Current?.levelLog is { } log) log.TriggerBombCount += 1;
        _roundInfo.isSwapDoneThisRound = true;
        _isStable = false;
        if (!isRoundRunning) Run();
        DoSwapRelevance(true);
        return true;
    }

    /// <summary>A fly mob takes the cell's piece.</summary>
    public void ElementDisappear(CellModel? cellModel)
    {
        if (cellModel == null) return;
        var element = cellModel.element;
        cellModel.RemoveElement();
        if (element == null) return;
        element.hp = 0;
        AddCommond(PlainElimCommand(element));
    }

    /// <summary>The elimination command of a piece with no command of its own: one the commander finished, set up again, where there is one.</summary>
    ElimElementCmd PlainElimCommand(ElementModel element)
    {
        if (!_kept.plainElimCmdPool.TryPop(out var cmd)) return new ElimElementCmd(element, -1);
        cmd.Reuse(element);
        return cmd;
    }

    /// <summary>The commander dropped a finished command; a plain elimination is used again (nothing else holds one).</summary>
    void ReleaseFinishedCommand(BaseCommand cmd)
    {
        if (cmd.GetType() != typeof(ElimElementCmd)) return;
        var plain = (ElimElementCmd)cmd;
        plain.Forget();
        _kept.plainElimCmdPool.Push(plain);
    }

    public void ClearCell(CellModel? cell, float recieveDelayTime)
    {
        if (cell != null) AddCommond(new ClearCellCmd(cell, recieveDelayTime));
    }

    /// <summary>The cells of an uncovered collection explode at the end of the next pass.</summary>
    public void OnCleanCollectionModel(CollectionModel model) => AddCommond(new OnCollectionCleanedCmd(model), 0f, true);

    public void ElimSquareByPlay(int row, int col) { }
}
