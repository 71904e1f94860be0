using System.Numerics;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// A collected piece flies into the plank that takes it: a copy of the piece leaves its cell for the plank's centre
/// and, on arrival, the plank counts it unless it is already full. The flight time grows with the distance.
/// </summary>
public sealed class CollectElementForPlank : BaseCommand
{
    const float FlyTimeMin = 0.7f;
    const float FlyTimeMax = 1.5f;
    const string FlyCurve = "LawnmowerCollectJellyCurve";

    readonly ElementModel _elementModel;
    readonly PlankModel _plankModel;
    readonly PlankView? _targetView;
    readonly Grid? _grid;
    Element? _flyView;
    double _timeLeft;

    public CollectElementForPlank(ElementModel element, PlankModel plank)
    {
        _elementModel = element;
        _plankModel = plank;
        _grid = LevelController.Current?.currGridView;
        _targetView = _grid?.GetPlank(plank);
    }

    public override string ToString() => "CollectElementForPlank";

    /// <summary>The plank's centre in board cells.</summary>
    public Vector2 Target => new(_plankModel.col + (_plankModel.colSpan - 1) * 0.5f, _plankModel.row + (_plankModel.rowSpan - 1) * 0.5f);

    /// <summary>0.7 s next to the plank's anchor, 1.5 s from 11 cells away or more (squared distance 120).</summary>
    public static float FlyTime(float squaredDistance)
        => FlyTimeMin + (FlyTimeMax - FlyTimeMin) * Math.Clamp((squaredDistance - 1f) / (120f - 1f), 0f, 1f);

    public override void Start()
    {
        float dRow = _plankModel.row - _elementModel.row, dCol = _plankModel.col - _elementModel.col;
        _timeLeft = FlyTime(dRow * dRow + dCol * dCol);
        Fly((float)_timeLeft);
    }

    void Fly(float duration)
    {
        if (_grid == null || _targetView == null || CreateCopy() is not { } copy) return;
        _flyView = copy;
        copy.Transform.SetParent(_targetView.Transform.Parent, false);
        copy.Transform.LocalPosition = new Vector3(_elementModel.col, _elementModel.row, _grid.GetZBetweenItemTopAndEffect());
        if (_plankModel.TargetType == ElementType.MarkedJelly) copy.ShowAnim("flying", false, 0f, true);
        copy.GameObject.SetSortingLayer("AboveGrid");
        copy.GameObject.SetSortingOrder(-30);
        var delta = Target - new Vector2(_elementModel.col, _elementModel.row);
        AnimCurveManager.Instance?.CurveFlyTo(new AnimCurveInfo(copy.GameObject, delta.X, delta.Y, 1f, 1f, duration, false), FlyCurve);
    }

    /// <summary>A marked, bake-event or flower piece flying into a plain-piece plank is drawn as a plain piece of its colour.</summary>
    Element? CreateCopy()
    {
        bool asJelly = _elementModel.type is ElementType.BakeEventElement or ElementType.FlowerPlanting
            || (_elementModel.type == ElementType.MarkedJelly && _plankModel.TargetType == ElementType.Jelly);
        if (!asJelly) return AssetUtility.CreateElement(_elementModel, false);
        var type = _elementModel.type;
        _elementModel.type = ElementType.Jelly;
        try { return AssetUtility.CreateElement(_elementModel, false); }
        finally { _elementModel.type = type; }
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _timeLeft -= deltaTime;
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
        if (_plankModel.isInvincible) return;
        if (_targetView != null) _targetView.AddTarget();
        else if (_grid == null) _plankModel.AddReceived();
    }
}
