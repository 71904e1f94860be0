/*
 * Drives one match from elimination to the end of its timers. Start picks one of three ways by
 * match size, complex and colour. NormalMatch and ComplexMatch eliminate the cells at once, add up
 * the score and set _timeTotal; after that Update only waits, and for a complex shows the new view
 * midway. Done writes the complex into its cell and gives back the locks, with _locked and
 * _heldBirthCell recording which are still owed.
 */
using System.Numerics;
using QDRuna.Actions;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// One found match. A plain match clears its cells and ends after 0.334 s. A match that forms a special piece
/// gathers its plain pieces into the birth cell: the new piece's view appears at 0.23 s and the piece enters the
/// cell at 0.4 s. A magic-mirror match turns every matched piece into a special piece and sets them all off.
/// Each match cell keeps one drop lock while the command runs, and the birth cell one receive lock: another command
/// that empties the birth cell sooner must not let a falling piece in before the new piece enters it.
/// </summary>
public sealed partial class MatchCmd : BaseCommand
{
    const string BornEffect = "Effects/Particles/Bomb/EffectBombBorn1";

    readonly Grid? _gridView;
    readonly MatchInfo _info;
    int _score;
    /// <summary>
    /// Null unless ComplexMatch ran; Done uses that to tell whether a new piece has to be placed.
    /// </summary>
    List<ElementModel>? _complexParts;
    CellModel? _giftModel;
    float _timeTotal;
    /// <summary>
    /// Negative means no view is due: Update creates the view once and then sets this back to -1.
    /// </summary>
    float _timeToCreateComplexView = -1f;
    float _timeDelayCollect;
    float _timeCount;
    CellModel? _jamSourceCell;
    readonly Vector3? complexPos;
    bool _locked;
    CellModel? _heldBirthCell;

    public MatchCmd(MatchInfo info, int score)
    {
        _gridView = LevelController.Current?.currGridView;
        _info = info;
        _score = score;
        // Taken now, before Start moves any view; without a view the cell's column and row serve
        // as x and y.
        if (info.complexCell != null)
            complexPos = _gridView?.GetElement(info.complexCell.element)?.Transform.Position ?? new Vector3(info.complexCell.col, info.complexCell.row, 0f);
    }

    public MatchInfo info => _info;

    static LevelCommonSetting Timings => LevelCommonSetting.Instance;

    static Engine engine => Engine.Instance;

    public override void Start()
    {
        base.Start();
        _jamSourceCell = Engine.hasJamInCellArrays(_info.matchCells);
        _timeCount = 0f;
        // A match of the minimum size is plain even when a complex is set.
        if (_info.matchCells.Count == Matcher.MIN_MATCH_COUNT || _info.complex == null) NormalMatch(false, false);
        else if (_info.color == ElementColor.MagicMirror) MagicMirrorBomb();
        else ComplexMatch(false);
        // The score is complete only after the eliminations above, and a mirror match, already
        // done by now, must still show it.
        ShowScore();
        // A command that has already ended takes no locks, since its Done has run and would not
        // release them.
        if (isDone) return;
        foreach (var cell in _info.matchCells) cell.AddOneDropLocker();
        _locked = true;
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _timeCount += deltaTime;
        // Checked before the end test, so one long frame of, say, 0.5 s still creates the view
        // before Done places the piece.
        if (_timeToCreateComplexView > 0f && _timeToCreateComplexView <= _timeCount)
        {
            if (_giftModel != null) ComplexBornGift();
            else ComplexBorn();
            _timeToCreateComplexView = -1f;
        }
        if (_timeCount >= _timeTotal) Done();
    }

    protected override void Done()
    {
        if (_complexParts != null)
        {
            foreach (var part in _complexParts) _gridView?.DestroyItem(_gridView.GetElement(part), true);
            if (_info.complexFixedCell is { } birth && _info.complex is { } complex)
            {
                // The piece goes in and receiving is forbidden before the locks below are lifted,
                // so no falling piece can take the cell in between.
                birth.element = complex;
                birth.ForbidToReceive();
            }
        }
        if (_locked)
        {
            foreach (var cell in _info.matchCells) cell.RemoveOneDropLocker();
            _locked = false;
        }
        _heldBirthCell?.RemoveOneRecieveLocker();
        _heldBirthCell = null;
        base.Done();
    }

    void ElimateBorders()
    {
        if (engine.grid is not { borders.Count: > 0 } grid) return;
        foreach (var border in grid.GetRectBorders(_info.matchCells, false)) engine.EliminateBorder(border);
    }

    void NormalMatch(bool linkPower, bool mirrorMatch)
    {
        float delay = mirrorMatch ? Timings.elMirrorMatchTime : Timings.elMatchTime;
        ElimateBorders();
        _timeTotal = delay;
        foreach (var cell in _info.matchCells)
        {
            _score += engine.EliminateCell(cell, ElimSource.Match, false, _jamSourceCell, null, 0f, 0f);
            // The receive delay equals the running time; in a mirror match, which ends at once,
            // this delay outlasts the command.
            engine.SetCellRecvDelayTime(cell, delay);
        }
    }

    void ComplexMatch(bool linkPower)
    {
        ElimateBorders();
        // Must run before the loop, because the gift is recognised by the piece still in the birth
        // cell.
        CheckGift();
        _timeTotal = Timings.elMatchTime_BombBorn;
        _timeToCreateComplexView = Timings.elMatch_BombBorn;
        _timeDelayCollect = Timings.elMatch_BombBorn;
        _complexParts = [];
        // Kept in a field so that Done releases the lock on the same cell, and only when one was
        // taken.
        _heldBirthCell = _info.complexFixedCell;
        _heldBirthCell?.AddOneRecieveLocker();
        var level = engine.level;
        foreach (var cell in _info.matchCells)
        {
            bool part = CanCellFormComplex(cell);
            if (part)
            {
                var piece = cell.element!;
                _complexParts.Add(piece);
                if (level != null && level.CheckThenGetRemainNumOfTarget(ItemType.Element, (int)piece.type, piece.color) > 0)
                {
                    // Each piece a goal still needs pushes the collect delay one interval further:
                    // from 0.23 s with interval i, the first gets 0.23 + i and the second 0.23 +
                    // 2i.
                    _timeDelayCollect += Timings.elMatch_CollectFlyInterval;
                    if (_gridView?.GetElement(piece) is { } view) view.collectFlyPosByMatchComplex = complexPos;
                }
            }
            _score += engine.EliminateCell(cell, ElimSource.Match, part, _jamSourceCell, null, _timeDelayCollect, 0f);
            engine.SetCellRecvDelayTime(cell, _timeTotal);
        }
        // Works from the saved list, as the cells have already been through EliminateCell.
        if (_complexParts.Count > 0) FormComplex(_complexParts);
        if (_info.complexCell is { } at)
            EffectController.Current?.ShowEffectAndDestroy(BornEffect, at.row, at.col, 0f, 1f, 1f);
    }

    void CheckGift()
    {
        if (_info.complexFixedCell?.element is { isGift: true }) _giftModel = _info.complexFixedCell;
    }

    /// <summary>A piece that joins the gathering: a plain or marked jelly with no obstacle, or one that lets eliminations pass.</summary>
    static bool CanCellFormComplex(CellModel cell)
        => cell.element is { IsJellyOrMarkedJelly: true } && (cell.obstacle == null || cell.obstacle.isPassElim);

    /// <summary>The gathered views slide into the birth cell, squashed along their path, and fade out; the one in the birth cell shrinks.</summary>
    void FormComplex(List<ElementModel> parts)
    {
        if (_gridView == null || _info.complexFixedCell is not { } birth) return;
        int r0 = birth.row, c0 = birth.col;
        var t = Timings;
        foreach (var part in parts)
        {
            if (_gridView.GetElement(part) is not { } view) continue;
            var s = view.Transform.LocalScale;
            float z = view.Transform.LocalPosition.Z;
            view.ShowGroup();
            var dir = new Vector2(part.col - c0, part.row - r0);
            // A piece off both the birth row and the birth column keeps this target and heads for
            // scale 1.
            var target = Vector3.One;
            // The scale changes across the direction of travel: with the birth cell at row 2,
            // column 3, a piece at row 2, column 5 has dir (2, 0), so only its y scale is
            // multiplied.
            if (dir.X == 0 && dir.Y != 0) target = new Vector3(s.X * t.elMatch_MoveScaleS, s.Y, s.Z);
            else if (dir.Y == 0 && dir.X != 0) target = new Vector3(s.X, s.Y * t.elMatch_MoveScaleS, s.Z);
            if (dir == Vector2.Zero)
                view.RunActions(new QDDelayTime(t.elMatch_CombinDelay), new QDScaleTo(t.elMatch_CombinScaleT, s.X * t.elMatch_CombinScaleF),
                    new QDSpineFadeOut(t.elMatch_FadeOutT));
            else
                view.RunActions(new QDSpawn(new QDMoveTo(t.elMatch_MoveT, new Vector3(c0, r0, z), false), new QDScaleTo(t.elMatch_ScaleT, target)),
                    new QDSpineFadeOut(t.elMatch_FadeOutT));
        }
    }

    void ComplexBorn()
    {
        var complex = PlaceComplexView();
        // Any other complex, such as a fish, gets its view only; the log entries and the
        // invincibility at birth are for bombs.
        if (complex == null || !complex.isBomb) return;
        var controller = LevelController.Current;
        if (controller?.PlayStep == LevelPlayStep.Playing && controller.levelLog is { } log) log.bombCreated += 1;
        complex.borningInvincible = true;
        if (_gridView?.GetElement(complex) is { } view) EffectController.Current?.ShowCollectBombEffetForActivity(view);
        controller?.levelLog?.AddOneBombForEventC(complex);
        engine.AddCommond(new BorningInvincibleCmd(complex));
    }

    void ComplexBornGift()
    {
        PlaceComplexView();
        engine.GiftComplex();
    }

    ElementModel? PlaceComplexView()
    {
        if (_info.complex is not { } complex || _info.complexFixedCell is not { } birth) return null;
        // The position is set before the view is created from the model; the birth cell itself
        // does not hold the piece until Done.
        complex.SetPosition(birth.row, birth.col);
        if (_gridView?.CreateElementView(complex) is { } view)
        {
            _gridView.AddItem(view);
            EffectController.Current?.PlayComplexBornEffect(view);
        }
        return complex;
    }

    void ShowScore()
    {
        if (EffectController.Current is not { } effects) return;
        float row, col;
        if (_info.complexFixedCell is { } birth) (row, col) = (birth.row, birth.col);
        else (row, col) = CentreOf(_info.matchCells);
        effects.ShowElimScore(row, col, _score, _info.color, Math.Min(6, engine.matchCount));
    }

    /// <summary>The mean row and column of the cells.</summary>
    static (float row, float col) CentreOf(List<CellModel> cells)
    {
        long rows = 0, cols = 0;
        foreach (var cell in cells)
        {
            rows += cell.row;
            cols += cell.col;
        }
        // Four cells in row 2 at columns 1 to 4 give (2, 2.5); an empty list would give NaN, so at
        // least one cell is needed.
        return ((float)((double)rows / cells.Count), (float)((double)cols / cells.Count));
    }
}
