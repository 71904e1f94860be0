using System.Numerics;
using Platform;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// Throws a honey jar onto a cell: the jar flies from a world point on the throw curve, lands with a shake of the
/// cell's neighbours and takes the place of the cell's piece, which is put away without being cleared or scored.
/// </summary>
public sealed class CreateHoneyJarCmd(ElementModel elementModel, CellModel target, Vector2 worldStartPos) : BaseCommand
{
    public const string ThrowCurve = "ThrowFlyCurve";
    const float ShortestThrow = 0.7f, LongestThrow = 1.2f;
    const float NearSquared = 25f, FarSquared = 250f;

    readonly ElementModel _elementModel = elementModel;
    readonly CellModel _target = target;
    readonly Vector2 _worldStartPos = worldStartPos;
    Element? _view;
    bool _landNextUpdate;

    public override string ToString() => "CreateHoneyJarCmd";

    /// <summary>The throw's length in seconds for a flight vector in cells: 0.7 up to 5 cells, 1.2 from about 15.8.</summary>
    public static float ThrowDuration(Vector2 flight)
    {
        float t = Math.Clamp((flight.LengthSquared() - NearSquared) / (FarSquared - NearSquared), 0f, 1f);
        return ShortestThrow + (LongestThrow - ShortestThrow) * t;
    }

    public override void Start()
    {
        _target.WaitToReceive();
        var grid = LevelController.Current?.currGridView;
        _view = AssetUtility.CreateElement(_elementModel, false);
        if (_view == null || EffectController.Current?.gridEffectsHolder is not { } holder)
        {
            _landNextUpdate = true;
            return;
        }
        grid?.AddItem(_view);
        _view.Transform.SetParent(holder, false);
        _view.Transform.Position = new Vector3(_worldStartPos.X, _worldStartPos.Y, holder.Position.Z);
        _view.Transform.LocalPosition = _view.Transform.LocalPosition with { Z = 0 };
        var local = _view.Transform.LocalPosition;
        var flight = new Vector2(_target.col - local.X, _target.row - local.Y);
        var scale = _view.Transform.LocalScale;
        var info = new AnimCurveInfo(_view.GameObject, flight.X, flight.Y, scale.X, scale.Y, ThrowDuration(flight), false)
        {
            endCallBack = Land,
        };
        SoundManager.Instance?.CreateHoneyJar();
        if (AnimCurveManager.Instance is { } curves) curves.CurveFlyTo(info, ThrowCurve);
        else
        {
            QDDebug.LogError("[CreateHoneyJarCmd] no curve manager for " + ThrowCurve + "; the jar lands at once");
            _landNextUpdate = true;
        }
    }

    public override void Update(float deltaTime)
    {
        if (_landNextUpdate) Land();
    }

    /// <summary>The landing: neighbours shake, the old piece's view is put away and the jar becomes the cell's piece.</summary>
    void Land()
    {
        if (isDone) return;
        _landNextUpdate = false;
        var engine = Engine.Instance;
        var grid = LevelController.Current?.currGridView;
        engine.TryAddSideShake(_target.pos, Engine.SIDE_DIRECTIONS, 0.1f, 0.2f);
        if (grid?.GetView(_target.element) is { } replaced) grid.DestroyItem(replaced, true);
        _target.ReplaceElement(_elementModel);
        _elementModel.SetPosition(_target.row, _target.col);
        if (_view != null)
        {
            _view.Transform.LocalScale = Vector3.One;
            if (grid != null) _view.UpdateHolder(grid);
            _view.ResetPosition();
            AssetUtility.Mask(_view.GameObject, true);
            _view.ShowDroppedAnim(new Vector2(0, -1));
        }
        _target.ForbidToReceive();
        engine.StartSideShake();
        Done();
    }
}
