using QDRuna.Actions;
using QDRuna.Board;

namespace QDRuna.Level;

/// <summary>
/// The cross and colour-bomb boosters: the blast is queued on the engine after the booster's delay (a cross line
/// blast, or a colour blast of no colour), and the command is done when the blast starts.
/// </summary>
public sealed class UsePropsCmd : BaseCommand
{
    readonly CellModel _target;
    readonly PropsType _propType;
    readonly float _delay;

    public UsePropsCmd(CellModel cell, PropsType propType)
    {
        _target = cell;
        _propType = propType;
        _delay = DelayOf(propType);
    }

    /// <summary>The blast delay of a booster: spoon 1.3, cross 0.8, colour bomb 0.4, five moves 0.1 s; others none.</summary>
    public static float DelayOf(PropsType prop) => prop switch
    {
        PropsType.Spoon => 1.3f,
        PropsType.Cross => 0.8f,
        PropsType.ColorBomb => 0.4f,
        PropsType.Add5Moves => 0.1f,
        _ => 0f,
    };

    public override string ToString() => "UsePropsCmd";

    public override void Start()
    {
        var engine = Board.Engine.Instance;
        BaseCommand? blast = _propType switch
        {
            PropsType.Cross => new ElimCrossCmd(_target.row, _target.col, BombType.Cross, ElementColor.None, null),
            PropsType.ColorBomb => new ElimColorCmd(_target.row, _target.col, ElementColor.None, true, null, true),
            _ => null,
        };
        if (blast != null) engine.AddCommond(blast, _delay, true);
        BoosterEffects.Play(_propType == PropsType.Cross ? "Effects/Particle/item1/item1" : "Effects/Spine/item2", _target.row, _target.col, 2f);
        DoneAfter(_delay);
    }

    double _left = -1;

    void DoneAfter(float delay) => _left = delay;

    public override void Update(float deltaTime)
    {
        if (_left < 0) return;
        _left -= deltaTime;
        if (_left <= 1e-6) Done();
    }
}
