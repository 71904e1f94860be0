/*
 * Records the colour of a hit on an umbrella and, if the hit killed it, runs the show and the ring
 * blast. Start does the colour and hp bookkeeping; only a dead umbrella reaches PrepareBoom, which
 * sets up two timers. Update advances both side by side: _viewCount drives the sounds and effects
 * of PlayViewStep, _delay drives the rings of ElimCurRange. The command ends when the rings are
 * used up and the show is over.
 */
using System.Numerics;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// A hit umbrella takes the hit's colour. When it dies it blows away the whole active board in square rings that
/// grow around it, one ring every 0.2 s after its 2.09 s show.
/// </summary>
public sealed class ElimUmbrellaCmd(ElementModel element, ElementColor sideElimColor, int targetIndex) : BaseCommand
{
    public const float ElIM_ANIM_DURATION = 0.78f;
    public const float COLOR_BOMB_DELAY = 1.31f;
    public const float BOOM_DELAY = 0.2f;
    public const float RingRecvDelay = 1.2f;

    readonly Element? _view = LevelController.Current?.currGridView?.GetElement(element);
    readonly GridModel? _grid = Engine.PlayedLevel?.currentGrid;
    GridRange _elementRange;
    int _elimRange;
    /// <summary>
    /// Starts below _elimRange, so a hit that leaves the umbrella alive ends at the first Update.
    /// </summary>
    int _maxRange = -1;
    readonly List<CellModel> _hitCells = [];
    double _delay;
    /// <summary>
    /// Time to the next show step; a negative value means no step is pending.
    /// </summary>
    double _viewCount = -1;
    int _viewStep;

    public override string ToString() => "ElimUmbrellaCmd";

    /// <summary>The last ring of the blast; -1 until the umbrella has died.</summary>
    public int maxRange => _maxRange;

    public override void Start()
    {
        base.Start();
        // Remove succeeds only for a colour still wanted, so a repeated colour is not recorded
        // twice.
        if (sideElimColor != ElementColor.None && element.umbrellaColorsToGet.Remove(sideElimColor))
            element.umbrellaColorsGot.Add(sideElimColor);
        if (element.lastHp != element.hp)
        {
            _view?.OnHPChange();
            element.umbrellaColorsNum = element.umbrellaColorsGot.Count;
        }
        if (!element.isDead) return;
        // Comes to 2.29 s, one ring interval beyond the 2.09 s at which the first ring is due.
        Engine.Instance.SetCellRecvDelayTime(element.range, ElIM_ANIM_DURATION + COLOR_BOMB_DELAY + BOOM_DELAY);
        PrepareBoom();
    }

    void PrepareBoom()
    {
        _elementRange = element.range;
        _elimRange = 1;
        _delay = ElIM_ANIM_DURATION + COLOR_BOMB_DELAY;
        var active = _grid?.activeRange ?? _elementRange;
        // The widest gap between the umbrella and an edge of the active range, so the last ring
        // reaches the farthest side. With the umbrella on rows 3 to 4 and columns 2 to 3 of a 0 to
        // 8 board, the gaps are 3, 4, 2 and 5, giving rings 1 to 5.
        _maxRange = Math.Max(Math.Max(_elementRange.minRow - active.minRow, active.maxRow - _elementRange.maxRow),
            Math.Max(_elementRange.minCol - active.minCol, active.maxCol - _elementRange.maxCol));
        _viewCount = ElIM_ANIM_DURATION;
        _viewStep = 1;
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        // Taken before the timer moves, so the command ends no earlier than the Update after the
        // last show step.
        bool viewRunning = _viewCount >= 0;
        if (viewRunning)
        {
            _viewCount -= deltaTime;
            if (_viewCount < 0) PlayViewStep();
        }
        // With no ring to run, as when the umbrella fills the active range, the command still
        // waits here for the show.
        if (_elimRange > _maxRange)
        {
            if (!viewRunning) Done();
            return;
        }
        _delay -= deltaTime;
        if (_delay >= 0) return;
        ElimCurRange();
        // Restarts from the full interval, so time overshot is dropped and one Update fires at
        // most one ring.
        _delay = BOOM_DELAY;
    }

    void PlayViewStep()
    {
        var sound = SoundManager.Instance;
        // Steps 1 and 2 set the time to the next one; step 3 leaves _viewCount negative, which
        // ends the show. They fall at about 0.78, 2.09 and 2.24 s.
        switch (_viewStep++)
        {
            case 1:
                if (_view != null)
                {
                    LevelController.Current?.currGridView?.SetBetweenItemTopAndEffect(_view.Transform);
                    AddElimParticle();
                }
                sound?.PlayUmbrellaSound(SoundManager.UmbrellaSoundType.Celected);
                _viewCount = COLOR_BOMB_DELAY;
                break;
            case 2:
                EffectController.Current?.ShowEffectAndDestroy("Effects/Particle/Color_ColorBomb_kel/ColorBomb_ColorBomb_2",
                    element.col + 0.5f, element.row + 0.5f, 0f, 2f, 1f);
                sound?.PlayUmbrellaSound(SoundManager.UmbrellaSoundType.Explosion, 0.25f);
                _viewCount = 0.15;
                break;
            case 3:
                // A negative index skips the collect animation.
                if (targetIndex >= 0) _view?.ShowCollectAnim(targetIndex, 0f, 0f);
                break;
        }
    }

    void AddElimParticle()
    {
        // The skeleton is checked first, so no particle is created when there is nothing to attach
        // it to.
        if (_view?.skeletonAnimation?.Transform is not { } anim || AssetUtility.InstantiatePrefab("Effects/Particle/Umbrella/Umbrella_eliminate") is not { } particle) return;
        var parent = anim.ChildCount > 0 ? anim.GetChild(0) : anim;
        particle.Transform.SetParent(parent, false);
        particle.Transform.LocalPosition = Vector3.Zero;
        particle.Transform.LocalRotation = Quaternion.Identity;
        particle.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The cells of ring r: the border of the umbrella's range grown by r on every side, by rising row and column.</summary>
    public static IEnumerable<GridPosition> Ring(GridRange range, int r)
    {
        // Positions may lie off the board; the caller filters them. For rows 3 to 4, columns 2 to
        // 3 and r = 1 this spans rows 2 to 5 and columns 1 to 4: 4 + 2 + 2 + 4 = 12 cells.
        int top = range.minRow - r, bottom = range.maxRow + r, left = range.minCol - r, right = range.maxCol + r;
        for (int row = top; row <= bottom; row++)
        {
            if (row == top || row == bottom)
                for (int col = left; col <= right; col++) yield return new GridPosition(row, col);
            else
            {
                yield return new GridPosition(row, left);
                yield return new GridPosition(row, right);
            }
        }
    }

    void ElimCurRange()
    {
        // The ring's active cells are gathered before any is hit, so the hits cannot change which
        // cells belong to it.
        _hitCells.Clear();
        foreach (var p in Ring(_elementRange, _elimRange))
            if (_grid?.GetActiveCellAt(p.row, p.col) is { } cell) _hitCells.Add(cell);
        foreach (var cell in _hitCells) ElimCellAt(cell);
        Engine.Instance.StartSideEliminate();
        _elimRange++;
    }

    static void ElimCellAt(CellModel cell)
    {
        // Read before the hit, so the score shows the colour the cell had until then.
        var color = cell.showedColor;
        Engine.Instance.EliminateCell(cell, ElimSource.Umbrella);
        Engine.Instance.SetCellRecvDelayTime(cell, RingRecvDelay);
        EffectController.Current?.ShowElimScore(cell.row, cell.col, 0, color, 1);
    }
}
