using System.Diagnostics.CodeAnalysis;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// The elimination of an ordinary piece. The dispatch has already taken the model off its cell when it died;
/// the command holds the piece's cells from refilling and plays the view's hit, then finishes at its first update.
/// </summary>
public class ElimElementCmd : BaseCommand
{
    protected ElementModel _element;
    protected Element? _view;

    /// <summary>The goal index is accepted and not kept.</summary>
    public ElimElementCmd(ElementModel element, int targetIndex) => Aim(element);

    /// <summary>A finished command, out of the commander's lists, set up again for another piece.</summary>
    internal void Reuse(ElementModel element)
    {
        ClearCommandState();
        Aim(element);
    }

    /// <summary>Lets go of the piece's view, so a pooled command keeps no level's scene alive.</summary>
    internal void Forget() => _view = null;

    [MemberNotNull(nameof(_element))]
    void Aim(ElementModel element)
    {
        _element = element;
        _view = LevelController.Current?.currGridView?.GetElement(element);
    }

    public override string ToString() => "ElimElementCmd";

    /// <summary>How long the piece's cells wait before they receive a new piece.</summary>
    public static float ReceiveDelayOf(ElementType type) => type switch
    {
        ElementType.AntiqueBox => 0.35f,
        ElementType.MiceBox => 0.5f,
        ElementType.FireWork => 1.25f,
        ElementType.FlyMob => 0.35f,
        _ => 0.334f,
    };

    public override void Start()
    {
        Engine.Instance.SetCellRecvDelayTime(_element.range, ReceiveDelayOf(_element.type));
        if (_view == null) return;
        if (_element.isTrigger) _view.OnTriggerCDChange();
        if (_element.lastHp != _element.hp) _view.OnHPChange();
    }

    public override void Update(float deltaTime)
    {
        if (!isDone) Done();
    }
}
