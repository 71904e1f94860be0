/*
 * Start derives the flight time from the grid distance and launches a copy of the piece, Update
 * counts that time down, and Arrive removes the copy and reports to the lawnmower. The countdown
 * is the command's own and does not listen to the curve animation, so the arrival happens at the
 * same moment with or without views.
 */
using System.Numerics;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// A collected piece flies into the next lawnmower of its colour, which counts it. A lawnmower without a counting view
/// becomes full when the last piece it waits for arrives.
/// </summary>
public sealed class CollectJellyForLawnmower : BaseCommand
{
    const string FlyCurve = "LawnmowerCollectJellyCurve";

    readonly ElementModel _elementModel;
    readonly ElementModel _lawnmowerModel;
    readonly Grid? _grid;
    readonly ElementLawnmower? _targetView;
    readonly bool _isLastPiece;
    Element? _flyView;
    double _timeLeft;

    public CollectJellyForLawnmower(ElementModel element, ElementModel lawnmower, bool isLastPiece)
    {
        _elementModel = element;
        _lawnmowerModel = lawnmower;
        _isLastPiece = isLastPiece;
        _grid = LevelController.Current?.currGridView;
        _targetView = _grid?.GetElement(lawnmower) as ElementLawnmower;
    }

    public override string ToString() => "CollectJellyForLawnmower";

    public override void Start()
    {
        float dRow = _lawnmowerModel.row - _elementModel.row, dCol = _lawnmowerModel.col - _elementModel.col;
        // Uses the plank's timing on the squared distance: 3 rows and 4 columns away gives 25, so
        // 0.7 + 0.8 * 24 / 119, about 0.86 s.
        _timeLeft = CollectElementForPlank.FlyTime(dRow * dRow + dCol * dCol);
        Fly((float)_timeLeft);
    }

    void Fly(float duration)
    {
        // A missing view only skips the drawing; the countdown is already set and Arrive still
        // runs.
        if (_grid?.GetElement(_lawnmowerModel) is not { } mowerView || CreateCopy() is not { } copy) return;
        _flyView = copy;
        copy.Transform.SetParent(mowerView.Transform.Parent, false);
        copy.Transform.LocalPosition = new Vector3(_elementModel.col, _elementModel.row, _grid.GetZBetweenItemTopAndEffect());
        copy.GameObject.SetSortingLayer("AboveGrid");
        copy.GameObject.SetSortingOrder(-30);
        var delta = new Vector2(_lawnmowerModel.col - _elementModel.col, _lawnmowerModel.row - _elementModel.row);
        AnimCurveManager.Instance?.CurveFlyTo(new AnimCurveInfo(copy.GameObject, delta.X, delta.Y, 1f, 1f, duration, false), FlyCurve);
    }

    /// <summary>A bake-event or flower piece flies as a plain piece of its colour.</summary>
    Element? CreateCopy()
    {
        if (_elementModel.type is not (ElementType.BakeEventElement or ElementType.FlowerPlanting)) return AssetUtility.CreateElement(_elementModel, false);
        // The view is built from the model, so the model's type is swapped just for the call. The
        // finally block restores it even if creation throws.
        var type = _elementModel.type;
        _elementModel.type = ElementType.Jelly;
        try { return AssetUtility.CreateElement(_elementModel, false); }
        finally { _elementModel.type = type; }
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _timeLeft -= deltaTime;
        // The small tolerance keeps a rounding remainder from costing one more update.
        if (_timeLeft > 1e-6) return;
        Arrive();
        Done();
    }

    void Arrive()
    {
        if (_flyView != null)
        {
            _flyView.GameObject.SetSortingLayer("Default");
            _flyView.GameObject.SetSortingOrder(0);
            _grid?.DestroyItem(_flyView, true);
        }
        // A lawnmower that is already invincible counts nothing more, yet the copy is still
        // removed and the curtain still shaken.
        if (!_lawnmowerModel.isInvincible)
        {
            if (_targetView != null) _targetView.AddTarget();
            else if (_isLastPiece)
            {
                // Only reached without a counting view: earlier pieces change nothing, and the
                // last one sets the full state directly on the model.
                _lawnmowerModel.hp = 1;
                _lawnmowerModel.isInvincible = true;
            }
        }
        _grid?.ShakeCurtain(_grid.model?.GetCellAt(_lawnmowerModel.row, _lawnmowerModel.col));
    }
}
