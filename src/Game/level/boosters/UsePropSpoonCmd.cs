using QDRuna.Board;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The spoon: a second after the tap it strikes the cell, then once per frame while an item that lay there when
/// the strike began still takes the spoon and has hits left. Hard kinds are prepared first (a container breaks
/// with one hit, a colour bomb takes one hit, a magic-mirror jelly becomes a line bomb); a container that hid a
/// piece is followed by a fresh strike half a second later.
/// </summary>
public sealed class UsePropSpoonCmd : BaseCommand
{
    const int Unlimited = 999;
    const float StrikeDelay = 1f;
    const float HiddenPieceDelay = 0.5f;

    readonly CellModel? _targetCell;
    readonly int _targetRow, _targetCol;
    float _delay = StrikeDelay;
    int _step;
    ElementModel? _markElem;
    ObstacleModel? _markObstacle;
    AdditionModel? _markAddition;
    int hitElementMax = Unlimited, hitObstacleMax = Unlimited, hitAdditionMax = Unlimited;
    bool _soundPlayed;

    public UsePropSpoonCmd(CellModel? cell, int row, int col)
    {
        _targetCell = cell;
        _targetRow = row;
        _targetCol = col;
    }

    public override string ToString() => "UsePropSpoonCmd";

    public override void Start() => BoosterEffects.Play("Effects/Spine/item0", _targetRow, _targetCol, 1.5f);

    public override void Update(float deltaTime)
    {
        switch (_step)
        {
            case 0:
                _delay -= deltaTime;
                if (_delay >= 0) return;
                StartBoom();
                PlaySound();
                _step = 1;
                break;
            case 1:
                Booming();
                break;
            default:
                Done();
                break;
        }
    }

    void StartBoom()
    {
        CameraShake.Current?.StartShake(0);
        hitElementMax = hitObstacleMax = hitAdditionMax = Unlimited;
        if (_targetCell != null)
        {
            _markObstacle = _targetCell.obstacle;
            _markElem = _targetCell.element;
            _markAddition = _targetCell.addition;
        }
        HandleSpecialElement();
    }

    void PlaySound()
    {
        if (_soundPlayed) return;
        _soundPlayed = true;
        SoundManager.Instance?.PlaySound("Gameplay_SpoonHit");
    }

    void HandleSpecialElement()
    {
        if (_markElem is { } element)
        {
            if (element.isColorBomb || element.type == ElementType.EndlessWell) hitElementMax = 1;
            else switch (element.type)
            {
                case ElementType.Alternater:
                case ElementType.Telephone:
                    element.isInvincible = false;
                    break;
                case ElementType.MiceBox:
                case ElementType.AntiqueBox:
                    element.hp = 1;
                    break;
                case ElementType.Lamp:
                    hitElementMax = element.hp == 1 ? 0 : 1;
                    break;
            }
        }
        if (_markObstacle is { type: ObstacleType.Container } container)
        {
            container.clearMark = true;
            container.hpBeforeClear = container.hp;
            hitObstacleMax = 1;
            container.hp = 1;
        }
    }

    /// <summary>Whether one more hit is due; a container that hid a piece schedules a fresh strike.</summary>
    bool HasTargetToHit()
    {
        if (_targetCell == null) return false;
        if (_targetCell.obstacle is { } obstacle && obstacle == _markObstacle && obstacle.CanUseProp(PropsType.Spoon))
        {
            bool due = hitObstacleMax-- > 0;
            if (due && obstacle.type == ObstacleType.Container && _targetCell.element != null)
            {
                _markObstacle = null;
                _delay = HiddenPieceDelay;
                _step = 0;
            }
            return due;
        }
        if (_targetCell.element is { } element && element == _markElem && element.CanUseProp(PropsType.Spoon))
            return hitElementMax-- > 0;
        if (_targetCell.addition is { } addition && addition == _markAddition && addition.CanUseProp(PropsType.Spoon))
            return hitAdditionMax-- > 0;
        return false;
    }

    void Booming()
    {
        if (!HasTargetToHit())
        {
            _step = 2;
            return;
        }
        var engine = Board.Engine.Instance;
        engine.EliminateCell(_targetCell, ElimSource.Spoon);
        engine.StartSideEliminate();
        BoosterEffects.Play("Effects/Particles/Prop/PropSpoon", _targetRow, _targetCol, 1.5f);
    }
}
