using System.Numerics;
using Platform;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// The colour bomb: it picks one colour, sends a trail to every piece of that colour one after another (a re-scan
/// trails the pieces that fell in meanwhile), and then eliminates them all at once; swapped with a line, square or
/// cross bomb or a fish, every reached plain piece first becomes a piece of that kind, and the new pieces go off
/// one by one. Colour bombs running in one round share an exclusion list, so they pick different colours.
/// </summary>
public sealed class ElimColorCmd : BaseCommand
{
    /// <summary>Cells a trail crosses per second; the trail to a target lands after its distance at this speed, as its laser's head does.</summary>
    public const float TrailSpeed = 15f;
    const float BoosterOpening = 1.55f;
    const float EndTime = 0.334f;
    const float ReceiveDelay = 0.334f;

    sealed class RoundState
    {
        public readonly List<ElementColor> exceptColors = [];
        public int runningCount;
    }

    static readonly RuntimeScoped<RoundState> round = new(() => new RoundState());

    readonly GridModel? _gridModel;
    readonly Grid? _gridView;
    readonly CellModel? _colorCell;
    Element? _colorView;
    readonly ElementModel? _colorElem;
    readonly ElementModel? _otherElem;
    readonly Element? _otherView;
    readonly ElementModel _effectElem;
    readonly int _row, _col;
    ElementColor _targetColor;
    readonly List<ElementModel> _targetElems = [];
    readonly List<ElementModel> _lockedTargetElems = [];
    readonly List<CellModel> _lockCells = [];
    readonly List<(int index, double left)> _flights = [];
    readonly List<MatchInfo>? _bombsGen;
    readonly CellModel? _jamSourceCell;
    readonly bool _isColorProp;
    readonly bool beActiveColor;
    double _timeCount, _elimTimeCount, _combineTime;
    int _targetIndex;
    bool _isTrailDone, _isDelayDone, _isElimOneByOne, _isColorPropDelayDone, _choseOwnColor;
    int colorBombAniStep;
    /// <summary>The colour bomb's spinning ball in its cell while the trails fly; drawn only.</summary>
    GameObject? colorBombObj;

    static Engine engine => Engine.Instance;
    static LevelCommonSetting Timings => LevelCommonSetting.Instance;

    /// <summary>A colour blast from a cell: the booster's, or a colour bomb swapped into matches whose special pieces it lets be born.</summary>
    public ElimColorCmd(int row, int col, ElementColor color, bool isColorProp, List<MatchInfo>? bombsGen, bool beActiveColor)
    {
        _gridModel = Engine.PlayedLevel?.currentGrid ?? engine.grid;
        _gridView = engine.currGridView;
        (_row, _col) = (row, col);
        _isColorProp = isColorProp;
        this.beActiveColor = beActiveColor;
        _effectElem = ElementModel.CreateBomb(BombType.Color, ElementColor.None);
        _effectElem.SetPosition(row, col);
        _colorCell = engine.grid?.GetCellAt(row, col);
        if (_colorCell != null)
        {
            _colorCell.AddOneDropLocker();
            _colorView = _gridView?.GetElement(_colorCell.element);
            _colorView?.GameObject.SetActive(false);
        }
        _targetColor = color == ElementColor.None && _colorCell != null ? _colorCell.showedColor : color;
        _jamSourceCell = _colorCell;
        _bombsGen = bombsGen;
        if (bombsGen is { Count: > 0 }) RegisterBornPieces(bombsGen);
    }

    /// <summary>A colour bomb set off by another blast: it chooses its colour and holds its cell until it is done.</summary>
    public ElimColorCmd(ElementModel colorElem) : this(colorElem.row, colorElem.col, ElementColor.None, false, null, true)
    {
        _colorElem = colorElem;
        HideBombView(colorElem);
        _targetColor = ElementColor.None;
        _effectElem.elimLocker = _effectElem;
        _colorCell?.ReplaceElement(_effectElem);
        _colorCell?.ForbidToReceive();
    }

    /// <summary>A colour bomb swapped with a piece: the partner's colour, and the partner's kind for the reached pieces.</summary>
    public ElimColorCmd(ElementModel colorElem, ElementModel otherElem, bool beActiveColor)
        : this(colorElem.row, colorElem.col, otherElem.color, false, null, beActiveColor)
    {
        _colorElem = colorElem;
        HideBombView(colorElem);
        _otherElem = otherElem;
        _otherView = _gridView?.GetElement(otherElem);
    }

    /// <summary>How long after its trails have landed the combination's lights set off.</summary>
    const float SmallPlaneReportDelay = 0.18f;

    public override string ToString() => "ElimColorCmd";

    /// <summary>The bomb has already left its cell when its command is made; its view is hidden until the end.</summary>
    void HideBombView(ElementModel colorElem)
    {
        _colorView ??= _gridView?.GetElement(colorElem);
        _colorView?.GameObject.SetActive(false);
    }

    /// <summary>Clears the colours the running colour bombs took and their count; at every round's end.</summary>
    public static void Reset()
    {
        round.Value.exceptColors.Clear();
        round.Value.runningCount = 0;
    }

    /// <summary>Colours colour bombs that choose by themselves must not take now.</summary>
    public static IReadOnlyList<ElementColor> ExceptColors => round.Value.exceptColors;

    public ElementColor targetColor => _targetColor;

    /// <summary>The pieces trailed so far, in trail order.</summary>
    public IReadOnlyList<ElementModel> trailedTargets => _lockedTargetElems;

    bool IsOtherElemComplex => _otherElem is { isBomb: true } o && (o.isStripedBomb || o.isSquareBomb || o.isCrossBomb);

    bool ConvertsTargets => IsOtherElemComplex || _otherElem is { isFish: true };

    void RegisterBornPieces(List<MatchInfo> matches)
    {
        if (_targetColor == ElementColor.MagicMirror)
        {
            if (matches.Count > 1) QDDebug.LogError("[ElimColorCmd] a magic-mirror colour swap with " + matches.Count + " matches");
            return;
        }
        foreach (var match in matches)
            if (match.complex != null && match.complexFixedCell?.element is { } piece) engine.AddDelayBornElement(piece, match.complex);
    }

    public override void Start()
    {
        var shared = round.Value;
        shared.runningCount += 1;
        if (_targetColor == ElementColor.None) ChooseColor(shared.exceptColors);
        engine.GetColorBombTargets(_targetColor, _targetElems, IsOtherElemComplex);
        foreach (var target in _targetElems)
            if (!target.isDead && !target.isElimLocked && engine.grid?.GetCellAt(target.row, target.col) is { } cell)
            {
                cell.AddOneDropLocker();
                _lockCells.Add(cell);
            }
        if (_otherElem != null && !IsOtherElemComplex)
        {
            _targetElems.Remove(_otherElem);
            _targetElems.Insert(0, _otherElem);
        }
        _timeCount = 0;
        _targetIndex = 0;
        _isDelayDone = false;
        _isElimOneByOne = false;
        _isTrailDone = _targetElems.Count == 0;
        _isColorPropDelayDone = !_isColorProp;
        if (_targetElems.Count == 0) ReleaseColor();
        if (!_isColorProp) ShowColorBall();
        SoundManager.Instance?.PlaySound("Powerup_Rainbow_ColorTransformation");
    }

    /// <summary>The most frequent colour that no goal collects and no other running colour bomb took; any colour when none is left.</summary>
    void ChooseColor(List<ElementColor> except)
    {
        foreach (var goal in Engine.PlayedLevel?.targets ?? [])
            if (goal.type == ItemType.Element && goal.color != ElementColor.None) except.Add(goal.color);
        var major = engine.GetMajorColor(except, IsOtherElemComplex);
        if (major != ElementColor.None)
        {
            _targetColor = major;
            except.Add(major);
            _choseOwnColor = true;
        }
        else _targetColor = engine.GetMajorColor(null, IsOtherElemComplex);
    }

    void ReleaseColor()
    {
        if (_choseOwnColor) round.Value.exceptColors.Remove(_targetColor);
        _choseOwnColor = false;
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        if (!_isColorPropDelayDone)
        {
            // The booster's opening: once it ends the trails start, as after a swap's combination.
            _timeCount += deltaTime;
            if (_timeCount < BoosterOpening - 1e-6) return;
            _isColorPropDelayDone = true;
            _timeCount = 0;
            colorBombAniStep = 1;
            ShowColorBall();
            return;
        }
        if (colorBombAniStep == 0)
        {
            _combineTime += deltaTime;
            if (_combineTime < Timings.elimColor_DelayTrials - 1e-6) return;
            colorBombAniStep = 1;
            _timeCount = 0;
            return;
        }
        _timeCount += deltaTime;
        AdvanceFlights(deltaTime);
        if (!_isTrailDone)
        {
            UpdateTrails();
            return;
        }
        if (!_isDelayDone)
        {
            if (_timeCount < Timings.elimColor_DelayBomb - 1e-6) return;
            _isDelayDone = true;
            _timeCount = 0;
            StartEliminate();
        }
        else if (_isElimOneByOne)
        {
            _elimTimeCount += deltaTime;
            float interval = Timings.elimColor_BombInterval;
            while (_elimTimeCount > interval && _targetElems.Count > 0)
            {
                EliminateNext();
                _elimTimeCount -= interval;
            }
        }
        if (_isDelayDone && _targetElems.Count == 0 && _timeCount >= EndTime - 1e-6) Done();
    }

    void UpdateTrails()
    {
        if (_targetIndex < _targetElems.Count)
        {
            if (_timeCount <= Timings.elimColor_TrialsInterval) return;
            TrailTargets();
            _timeCount = 0;
            if (_targetIndex >= _targetElems.Count) engine.GetColorBombTargets(_targetColor, _targetElems, IsOtherElemComplex);
            return;
        }
        if (_flights.Count > 0) return;
        _isTrailDone = true;
        ReleaseColor();
        _timeCount = 0;
        ReportPartnerToSmallPlane();
    }

    /// <summary>A colour bomb swapped with a piece tells the small-plane event of its combination once its trails have landed.</summary>
    void ReportPartnerToSmallPlane()
    {
        if (_otherElem is not { } other) return;
        var kind = other switch
        {
            { isStripedBomb: true } => SwapType.Color_Striped,
            { isCrossBomb: true } => SwapType.Color_Cross,
            { isSquareBomb: true } => SwapType.Color_Square,
            _ => SwapType.Color,
        };
        Engine.ReportToSmallPlane(_colorElem ?? _effectElem, kind, kind, SmallPlaneReportDelay);
    }

    /// <summary>Launches the trail to the next live target that no command holds; at most one per call.</summary>
    void TrailTargets()
    {
        while (_targetIndex < _targetElems.Count)
        {
            var target = _targetElems[_targetIndex++];
            if (target.isDead || target.isElimLocked) continue;
            target.elimLocker = _effectElem;
            _lockedTargetElems.Add(target);
            double distance = Math.Sqrt(Math.Pow(target.row - _row, 2) + Math.Pow(target.col - _col, 2));
            _flights.Add((_targetIndex - 1, distance / TrailSpeed));
            ShowLaser(target);
            if (IsOtherElemComplex) CountForGoalsAtTrail(target);
            return;
        }
    }

    void ShowColorBall()
    {
        if (_gridView != null) colorBombObj = EffectController.Current?.ShowColorBombCombine(_row, _col);
    }

    void EndColorBall()
    {
        if (colorBombObj != null && EffectController.Current is { } effects) effects.EndColorBombCombine(colorBombObj, Timings.elimColor_SpineDisappearTime);
        colorBombObj = null;
    }

    /// <summary>The trail's laser, drawn only: the board times the trail by its own speed, with a view or without.</summary>
    void ShowLaser(ElementModel target)
    {
        if (_gridView?.GetElement(target) == null) return;
        EffectController.Current?.ShowColorBombLaser(_row, _col, new Vector2(target.col - _col, target.row - _row), target.color);
    }

    void CountForGoalsAtTrail(ElementModel target)
    {
        var level = Engine.PlayedLevel;
        var type = target.type == ElementType.MarkedJelly ? ElementType.Jelly : target.type;
        if (level != null && level.CheckThenGetRemainNumOfTarget(ItemType.Element, (int)type, target.color) > 0)
        {
            int slot = level.TryAddElimItemToTargets(ItemType.Element, (int)type, target.color);
            _gridView?.GetElement(target)?.ShowCollectAnim(slot, 0f, 0f);
        }
        engine.AddCollectJellyForLawnmoverCmd(target);
        engine.AddCollectElementForPlank(target);
    }

    void AdvanceFlights(float deltaTime)
    {
        bool anyLanded = false;
        for (int i = 0; i < _flights.Count; i++)
        {
            _flights[i] = (_flights[i].index, _flights[i].left - deltaTime);
            anyLanded |= _flights[i].left <= 1e-6;
        }
        if (!anyLanded) return;
        foreach (var landed in _flights.Where(f => f.left <= 1e-6).ToList())
        {
            _flights.Remove(landed);
            OnTrailFlyEnd(landed.index);
        }
    }

    /// <summary>A trail lands: with a bomb or fish partner the reached plain piece becomes one of the partner's kind.</summary>
    void OnTrailFlyEnd(int index)
    {
        if (index >= _targetElems.Count) return;
        var entry = _targetElems[index];
        if (ConvertsTargets && IsPlainForCombination(entry) && MakeConverted(entry) is { } converted)
        {
            if (LevelController.Current is { } controller)
            {
                controller.OnCollectElementForCarEvent(entry, 0f);
                controller.OnCollectEleForInspiration(entry, 0f);
                controller.OnCollectElementToWhackMoleMission(entry, 0);
                controller.OnCollectElementToSailingOnGrade(entry, 0);
            }
            engine.ReplaceElementForBakeElementOrFlowerPlanting(entry, converted, true, true);
            _targetElems[index] = converted;
            int locked = _lockedTargetElems.IndexOf(entry);
            if (locked >= 0) _lockedTargetElems[locked] = converted;
            entry = converted;
        }
        if (_gridView?.GetElement(entry) is not { } view) return;
        EffectController.Current?.PlayComplexBornEffect(view);
        // A reached piece trembles until it goes, unless an obstacle over it keeps the blast off.
        if (engine.grid?.GetCellAt(entry.row, entry.col) is not { obstacle.isPassElim: false }) view.ShowAnim("shake", true, 0f, true);
    }

    static bool IsPlainForCombination(ElementModel e)
        => e.type is ElementType.Jelly or ElementType.MarkedJelly or ElementType.BakeEventElement or ElementType.FlowerPlanting;

    ElementModel? MakeConverted(ElementModel entry)
    {
        if (_otherElem is { isFish: true }) return ElementModel.CreateFish(_targetColor, BombType.None);
        var kind = (BombType)_otherElem!.subType;
        if (_otherElem.isStripedBomb) kind = SharedRandom.Value >= 0.5f ? BombType.Vertical : BombType.Horizontal;
        var bomb = ElementModel.CreateBomb(kind, ElementColor.None);
        bomb.isMadeByRainbow = true;
        return bomb;
    }

    void StartEliminate()
    {
        EndColorBall();
        EliminateSelf();
        if (_targetElems.Count == 0) return;
        foreach (var target in _targetElems)
            if (ReferenceEquals(target.elimLocker, _effectElem)) target.elimLocker = null;
        if (ConvertsTargets)
        {
            _isElimOneByOne = true;
            _elimTimeCount = 0;
            EliminateNext();
            return;
        }
        bool mirrorMatch = _targetColor == ElementColor.MagicMirror && _bombsGen is [{ complex: not null }];
        foreach (var target in _lockedTargetElems)
        {
            var cell = engine.grid?.GetCellAt(target.row, target.col);
            if (cell == null || (mirrorMatch && _bombsGen![0].matchCells.Contains(cell))) continue;
            engine.TryAddSideShake(cell.pos, Engine.SIDE_DIRECTIONS, 0.1f, 0.2f);
            engine.EliminateCell(cell, ElimSource.Bomb | ElimSource.ColorBomb, false, _jamSourceCell, null, 0f, 0f);
            engine.SetCellRecvDelayTime(cell, ReceiveDelay);
            if (engine.GetDelayBornElement(target) is { } born) PlaceBorn(cell, target, born);
        }
        if (mirrorMatch) engine.EliminateMatches(_bombsGen!);
        engine.StartSideEliminate();
        engine.StartSideShake();
        _targetElems.Clear();
    }

    void PlaceBorn(CellModel cell, ElementModel target, ElementModel born)
    {
        cell.ForbidToReceive();
        born.SetPosition(target.row, target.col);
        if (_gridView?.CreateElementView(born) is { } view) _gridView.AddItem(view);
        cell.element = born;
    }

    /// <summary>The last live target still waiting goes off: the last-trailed first, a partner put first goes last.</summary>
    void EliminateNext()
    {
        while (_targetElems.Count > 0)
        {
            var target = _targetElems[^1];
            _targetElems.RemoveAt(_targetElems.Count - 1);
            if (target.isDead || target.isElimLocked) continue;
            if (engine.grid?.GetCellAt(target.row, target.col) is not { } cell) continue;
            engine.EliminateCell(cell, ElimSource.Bomb | ElimSource.ColorBomb, false, _jamSourceCell, null, 0f, 0f);
            engine.SetCellRecvDelayTime(cell, ReceiveDelay);
            engine.StartSideEliminate();
            return;
        }
    }

    /// <summary>The bomb leaves the board; the piece standing in for it gives its cell back.</summary>
    void EliminateSelf()
    {
        if (_otherElem != null)
        {
            engine.StartSideEliminate();
            if (engine.grid?.GetCellAt(_otherElem.row, _otherElem.col) is { } otherCell) engine.SetCellRecvDelayTime(otherCell, ReceiveDelay);
            if (_otherView != null && _otherElem.type != ElementType.Key && !IsPlainForCombination(_otherElem)) _gridView?.DestroyItem(_otherView, true);
        }
        else if (_colorElem != null && _colorCell != null)
        {
            _effectElem.elimLocker = null;
            _effectElem.hp = 0;
            if (ReferenceEquals(_colorCell.element, _effectElem)) _colorCell.RemoveElement();
        }
        if (_colorCell != null) engine.SetCellRecvDelayTime(_colorCell, ReceiveDelay);
        if (_colorView != null) _gridView?.DestroyItem(_colorView, true);
    }

    protected override void Done()
    {
        round.Value.runningCount = Math.Max(0, round.Value.runningCount - 1);
        if (LevelController.Current?.levelLog is { } log) log.bombExplode += 1;
        foreach (var cell in _lockCells) cell.RemoveOneDropLocker();
        _colorCell?.RemoveOneDropLocker();
        EndColorBall();
        base.Done();
    }
}
