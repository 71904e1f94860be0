using System.Numerics;
using QDRuna.Actions;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// A piece that reached an exit cell leaves the board: it shows itself by the exit's direction, then flies to its
/// goal in the HUD. The command ends at its first update; the show and the flight go on by themselves.
/// </summary>
public sealed class ExitElementCmd(ElementModel element, CellModel? cell, int targetIndex) : BaseCommand
{
    public const float chandelier_anim_Show = 0.5f;
    public const string MissingTargetError = "You may forget to set MusicNote as target";

    readonly Element? _view = LevelController.Current?.currGridView?.GetElement(element);

    public override string ToString() => "ExitElementCmd";

    /// <summary>The show animation for an exit cell's direction.</summary>
    public static string ShowAnimOf(CellModel? cell)
    {
        var d = cell?.direction ?? Vector2.Zero;
        if (d.X < 0) return "show_l";
        if (d.X > 0) return "show_r";
        return d.Y > 0 ? "show_u" : "show_d";
    }

    public override void Start()
    {
        base.Start();
        if (targetIndex < 0)
        {
            Done();
            QDDebug.LogError(MissingTargetError);
            _view?.DestroySelf();
            return;
        }
        if (_view == null) return;
        _view.ShowStillAnim();
        LevelController.Current?.currGridView?.RemoveFromMap(_view);
        if (EffectController.Current?.uiEffectsHolder is { } holder)
        {
            _view.Transform.SetParent(holder, true);
            var p = _view.Transform.LocalPosition;
            _view.Transform.LocalPosition = p with { Z = 0 };
        }
        _view.ShowAnim(ShowAnimOf(cell), false, 0f, true);
        _view.GameObject.RunActions(new QDDelayTime(chandelier_anim_Show), new QDCallFunc(FlyToTarget));
        SoundManager.Instance?.PlaySound("Chandelier_Drop");
    }

    public override void Update(float deltaTime)
    {
        if (!isDone) Done();
    }

    void FlyToTarget()
    {
        if (_view == null || EffectController.Current is not { } effects) return;
        var start = _view.Transform.LocalPosition with { Z = 0 };
        if (effects.uiEffectsHolder is { } holder
            && App.AssetUtility.InstantiatePrefab("Effects/Particles/target/Chandelier_Flying") is { } trail)
        {
            trail.Transform.SetParent(holder, false);
            trail.Transform.LocalPosition = start;
            effects.ExitElementFlyToTargetByCurve(trail, targetIndex, 0.5f, false, true);
        }
        effects.ExitElementFlyToTargetByCurve(_view.GameObject, targetIndex, 0f, true, true);
    }
}
