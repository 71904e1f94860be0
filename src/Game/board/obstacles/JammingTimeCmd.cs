/*
 * Swaps one board piece for another after a countdown and keeps the piece's cell locked until the
 * command ends. The constructor finds the cell and the board view, Start takes two locks on the
 * cell, and Update works in two steps: the first replaces the piece and starts its show, the
 * second gives the locks back and finishes. The swap goes through the engine with or without a
 * board view. Which animation plays depends first on the new piece's type and only then on the
 * source.
 */
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// Turns one piece into another after a wait, with the animation and effect its source asks for: the bombs of the
/// end-of-level bonus, start props and buffered pieces, popcorn, event pieces and new climbers. While it runs its
/// cell neither drops nor lets other items take it.
/// </summary>
public sealed class JammingTimeCmd : BaseCommand
{
    /// <summary>
    /// Selects the show in PlayReplacement, the engine call in Replace and the effect path in
    /// ShowReplaceEffect. A value without a case of its own in those places ends up with the common
    /// replace effect.
    /// </summary>
    public enum Source
    {
        Undefined = 0,
        PopcornBucket = 1,
        JammingTime = 2,
        BakeEventCake = 3,
        BeforeLevel = 4,
        ActivityPorp = 5,
        FlowerPlanting = 6,
        SmallPlane = 7,
    }

    const float PopcornExtraWait = 0.45f;

    readonly CellModel? _cellModel;
    readonly ElementModel _rawElement;
    readonly ElementModel _newElement;
    readonly Grid? _grid;
    readonly bool _showScore;
    readonly Source _source;
    /// <summary>
    /// Passed to the engine's replace call; Start clears it for a climber, because the old view
    /// still plays an animation of its own after the swap.
    /// </summary>
    bool _destroyOld = true;
    /// <summary>
    /// True from the moment Start has taken the two locks until Unlock gives them back, so a second
    /// Unlock removes nothing.
    /// </summary>
    bool _locked;
    double _timeCount;
    int _step = 1;

    public JammingTimeCmd(ElementModel rawElement, ElementModel newElement, float animTime, bool showScore, Source source)
    {
        _rawElement = rawElement;
        _newElement = newElement;
        _showScore = showScore;
        _source = source;
        // A negative wait counts as 0, and then the first Update already replaces the piece.
        _timeCount = Math.Max(0f, animTime);
        _grid = LevelController.Current?.currGridView;
        // Found by the old piece's position at construction, and the locks stay with this cell.
        // When there is no active cell there, nothing is locked but the replacement still runs.
        _cellModel = Engine.Instance.grid?.GetActiveCellAt(rawElement.row, rawElement.col);
    }

    public ElementModel GetNewElement() => _newElement;

    public Source source => _source;

    public override string ToString() => "RenewalElementViewCmd";

    public override void Start()
    {
        if (_newElement.type == ElementType.Climber) _destroyOld = false;
        if (_cellModel == null) return;
        _cellModel.AddOneDropLocker();
        _cellModel.AddOneOtherLocker();
        _locked = true;
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        // With a wait of 0.5 and updates of 0.25, the second update brings the count to 0 and
        // replaces the piece, and the third unlocks the cell and ends the command. The two steps
        // thus never share an update.
        _timeCount -= deltaTime;
        if (_timeCount > 0) return;
        if (_step == 1)
        {
            Replace();
            _step = 2;
            return;
        }
        Unlock();
        Done();
    }

    /// <summary>Ended from outside (the level skip): the cell is unlocked; the piece is not replaced.</summary>
    public override void SetDone()
    {
        Unlock();
        base.SetDone();
    }

    void Unlock()
    {
        if (!_locked || _cellModel == null) return;
        _locked = false;
        _cellModel.RemoveOneDropLocker();
        _cellModel.RemoveOneOtherLocker();
    }

    void Replace()
    {
        var engine = Engine.Instance;
        var rawCell = engine.grid?.GetCellAt(_rawElement.row, _rawElement.col);
        _grid?.ShakeCurtain(rawCell);
        LevelController.Current?.OnCollectEleForInspiration(_rawElement, 0f);
        // A piece without hit points stays as it is. The curtain shake and the inspiration call
        // have happened by then, and Update still moves on to unlock the cell.
        if (_rawElement.hp < 1) return;

        // Fetched before the swap, while the old piece is still the one on the board; the climber
        // show needs this view afterwards.
        var oldView = _grid?.GetElement(_rawElement);
        bool keptEventView = _source == Source.PopcornBucket || _newElement.type == ElementType.Climber
            ? engine.ReplaceElementForBakeElementOrFlowerPlanting(_rawElement, _newElement, _destroyOld, true)
            : PlainReplace(engine);
        // Without a view for the new piece there is nothing to animate, so only the effect and the
        // score follow, and a popcorn piece gets no extra wait.
        if (_grid?.GetElement(_newElement) is not { } view)
        {
            ShowReplaceEffect();
            ShowScore();
            return;
        }
        if (!PlayReplacement(view, oldView, keptEventView)) ShowReplaceEffect();
        ShowScore();
    }

    bool PlainReplace(Engine engine)
    {
        engine.ReplaceElement(_rawElement, _newElement, _destroyOld, true);
        return false;
    }

    /// <summary>The new view's own show; false when the common replace effect is to follow.</summary>
    bool PlayReplacement(Element view, Element? oldView, bool keptEventView)
    {
        var sound = SoundManager.Instance;
        if (_newElement.type == ElementType.Climber)
        {
            // When the engine call returned true, the balloon animations are skipped and the
            // common effect plays instead.
            if (keptEventView) return false;
            view.ShowAnim("Balloon_generate", false, 0f, true);
            view.AddAnim("Balloon_still", true, 0f);
            oldView?.ShowAnim("change_ballon", false, 0f, true);
            return true;
        }
        // Tested before the source, so a bomb from any source gets the bomb show. It returns
        // false, which adds the common replace effect on top.
        if (_newElement.type == ElementType.Bomb)
        {
            sound?.PlaySound(_newElement.subType == (int)BombType.Color ? "Powerup_Create_Rainbow" : "Powerup_Create");
            view.ShowBombAnim();
            if (_source == Source.JammingTime)
            {
                LevelController.Current?.levelLog?.AddOneBombForEventC(_newElement);
                EffectController.Current?.ShowCollectBombEffetForActivity(view);
            }
            return false;
        }
        switch (_source)
        {
            case Source.PopcornBucket:
                view.ShowAnim(_newElement.type == ElementType.MarkedJelly ? "PopcornBucketReplace" : "arrived", false, 0f, true);
                // Prolongs the second step: a count at 0 goes back up to 0.45, and with updates of
                // 0.25 the cell is unlocked two updates later instead of on the next one.
                _timeCount += PopcornExtraWait;
                EffectController.Current?.DoShowEffectAndDestroy("Effects/Particles/PopcornBucket/PopcornBucket_change",
                    new System.Numerics.Vector3(_newElement.col, _newElement.row, -1f), 1f, 1f, null, null, EffectController.KeepRotation);
                sound?.BucketReplace();
                return true;
            case Source.BakeEventCake:
                view.ShowAnim("change", false, 0f, true);
                EffectController.Current?.ShowEffectAndDestroy("Effects/Particle/activity/activity_bake_change", _newElement.row, _newElement.col, 0f, 1f, 1f);
                return true;
            case Source.FlowerPlanting:
                view.ShowAnim("arrived", false, 0f, true);
                EffectController.Current?.ShowEffectAndDestroy("Effects/Particle/activity/activity_bake_change", _newElement.row, _newElement.col, 0f, 1f, 1f);
                return true;
            default:
                return false;
        }
    }

    void ShowReplaceEffect()
    {
        string path = _source == Source.BeforeLevel ? "Effects/Particle/bomb/before_bomb" : "Effects/Particle/bomb/replace_bomb";
        // Board positions put the column on x and the row on y.
        EffectController.Current?.DoShowEffectAndDestroy(path, new System.Numerics.Vector3(_newElement.col, _newElement.row, -1f), 1f, 1f,
            null, null, EffectController.KeepRotation);
    }

    void ShowScore()
    {
        if (_showScore) EffectController.Current?.ShowElimScore(_newElement.row, _newElement.col, 0, _newElement.color, 1);
    }
}
