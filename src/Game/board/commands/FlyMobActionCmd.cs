using System.Numerics;
using Platform;
using Platform.Tweens;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// One flight of a flying mob, from its cell or from its waiting place, to a piece of its colour that it eats:
/// the mob flies along the authored path whose heading fits the flight, lands, and takes the eaten piece's cell.
/// A mob that leaves a cell of the board is held there while it flies: it cannot be swapped or hit until it lands.
/// </summary>
public sealed class FlyMobActionCmd(ElementModel flyMob, CellModel? form, CellModel target) : BaseCommand
{
    readonly ElementModel _flyMob = flyMob;
    readonly CellModel? _form = form;
    readonly CellModel _target = target;
    Element? _flyMobView;

    public override string ToString() => "FlyMobActionCmd";

    /// <summary>The path of a flight vector: "u" or "d" within 10 degrees of vertical, "ru" or "rd" within 80, else "m".</summary>
    public static string PathOf(Vector3 flight)
    {
        float a = MathF.Atan2(flight.Y, flight.X) * 180f / MathF.PI;
        if (a < 0) a += 360f;
        if (a <= 180f)
        {
            float d = MathF.Abs(a - 90f);
            return d < 10f ? "u" : d < 80f ? "ru" : "m";
        }
        float down = MathF.Abs(a - 270f);
        return down < 10f ? "d" : down < 80f ? "rd" : "m";
    }

    public override void Start()
    {
        _target.WaitToReceive();
        HoldMob(_form != null);
        var effects = EffectController.Current;
        _flyMobView = LevelController.Current?.currGridView?.GetElement(_flyMob);
        if (_flyMobView == null || effects?.gridEffectsHolder is not { } holder)
        {
            Done();
            return;
        }
        _flyMobView.Transform.SetParent(holder, true);
        var p = _flyMobView.Transform.LocalPosition;
        var flight = new Vector3(_target.col - p.X, _target.row - p.Y, -10f);
        string path = PathOf(flight);

        var anchor = new GameObject("FlyMobFlight");
        anchor.Transform.SetParent(holder, false);
        anchor.Transform.LocalPosition = new Vector3(p.X, p.Y, 0);
        float duration = 0f;
        var pathObject = AssetUtility.InstantiatePrefab("Effects/Path/FlyMob_GameObject_" + path) ?? new GameObject("FlyMob_GameObject_" + path);
        pathObject.Transform.SetParent(anchor.Transform, false);
        pathObject.Transform.LocalPosition = Vector3.Zero;
        _flyMobView.Transform.SetParent(pathObject.Transform, false);
        _flyMobView.Transform.LocalPosition = Vector3.Zero;
        if (pathObject.GetComponent<TweenPath>() is { } tween)
        {
            tween.PathName = "FlyMob_path_" + path;
            tween.SetTarget(flight, flight.X < 0);
            duration = tween.Time;
            tween.Play();
        }
        pathObject.AddComponent<RotionController>();
        anchor.RunActions(new QDDelayTime(duration), new QDCallFunc(Done), new QDDestroy(0f));

        _flyMobView.ShowAnim("flying", true, 0f, true);
        SoundManager.Instance?.MonsterFly();
        _flyMobView.GameObject.GetComponentInChildren<FlyMobAnimParticleController>(true)?.OnShowFlyAnim(_flyMob.color, duration);
    }

    void HoldMob(bool held)
    {
        _flyMob.isMoving = held;
        _flyMob.elimLocker = held ? _flyMob : null;
    }

    /// <summary>The landing: the eaten piece disappears and the mob takes its cell.</summary>
    protected override void Done()
    {
        if (isDone) return;
        HoldMob(false);
        var engine = Engine.Instance;
        var grid = LevelController.Current?.currGridView;
        if (_flyMobView != null && grid != null)
        {
            _flyMobView.UpdateHolder(grid);
            _flyMobView.ShowAnim("landing", false, 0f, true);
        }
        SoundManager.Instance?.MonsterEat();
        engine.TryAddSideShake(_target.pos, Engine.SIDE_DIRECTIONS, 0.1f, 0.2f);
        engine.ElementDisappear(_target);
        if (_form != null)
        {
            engine.SwapCell(_form, _target, true, true);
            _form.AllowToReceive();
        }
        else
        {
            _target.ReplaceElement(_flyMob);
            _flyMob.SetPosition(_target.row, _target.col);
        }
        if (grid?.GetElement(_target.element) is { } landed) landed.ResetPosition();
        _target.ForbidToReceive();
        engine.StartSideShake();
        base.Done();
    }
}
