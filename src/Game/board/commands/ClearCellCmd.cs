/*
 * Clears one cell over several engine passes by driving a small state machine from Update. Step 0
 * calls Mark, which remembers the cell's layers and lets Prepare weaken the piece or limit its
 * hits. Step 1 calls Boom on each pass whose delay has run out, and HasLayerToHit decides whether
 * another hit is due. When none is, step 2 marks the command done on the following pass.
 */
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// A cell on a lawnmower's path is cleared layer by layer: one frame to mark its layers and prepare the piece
/// kinds, then one hit per frame on a marked layer that accepts the spoon, then one frame to finish. A layer that
/// was not there at the start is never hit.
/// </summary>
public sealed class ClearCellCmd : BaseCommand
{
    /// <summary>
    /// Start value of the hit counters, high enough that normally the layer itself ends the hits,
    /// not the count.
    /// </summary>
    const int Unlimited = 999;
    const float ContainerReleaseTime = 0.5f;

    readonly CellModel? _targetCell;
    readonly float _recieveDelayTime;
    /// <summary>
    /// Seconds until the next hit; a hit needs it below zero, so a delay of 0.5 with passes of 0.2
    /// s (0.3, 0.1, -0.1) allows the hit on the third.
    /// </summary>
    float _delay;
    int _step;
    ElementModel? _markElem;
    ObstacleModel? _markObstacle;
    AdditionModel? _markAddition;
    int hitAdditionMax = Unlimited, hitObstacleMax = Unlimited, hitElementMax = Unlimited;

    public ClearCellCmd(CellModel? cell, float recieveDelayTime)
    {
        _targetCell = cell;
        _recieveDelayTime = recieveDelayTime;
        // Without a cell the command is done from birth. Nobody can have subscribed to DoneEvent
        // yet, so the owner has to look at isDone.
        if (cell == null) Done();
    }

    public override void Update(float deltaTime)
    {
        if (isDone || _targetCell == null) return;
        var engine = Engine.Instance;
        // Set again with the full time on each pass, the finishing one included.
        if (_recieveDelayTime > 0f) engine.SetCellRecvDelayTime(_targetCell, _recieveDelayTime);
        _delay -= deltaTime;
        switch (_step)
        {
            case 0:
                Mark();
                _step = 1;
                break;
            case 1:
                if (_delay < 0f) Boom(engine);
                break;
            default:
                Done();
                break;
        }
    }

    void Mark()
    {
        var cell = _targetCell!;
        _markObstacle = cell.obstacle;
        // A piece hidden in the obstacle is marked when the cell has none of its own, so it can
        // still be hit once it is released into the cell.
        _markElem = cell.element ?? cell.obstacle?.hidenElement;
        _markAddition = cell.addition;
        if (_markElem != null) Prepare(_markElem);
        if (_markObstacle is { type: ObstacleType.Container } container)
        {
            container.clearMark = true;
            // The real hp is saved before it is overwritten: a container with hp 3 keeps 3 in
            // hpBeforeClear and goes on with hp 1, to fall to its single permitted hit.
            container.hpBeforeClear = container.hp;
            hitObstacleMax = 1;
            container.hp = 1;
        }
    }

    /// <summary>
    /// Adjusts the piece by kind, either lowering its resistance or capping hitElementMax; kinds
    /// not named here keep their state and the high limit.
    /// </summary>
    void Prepare(ElementModel element)
    {
        if (element.isColorBomb || element.type == ElementType.EndlessWell)
        {
            hitElementMax = 1;
            return;
        }
        switch (element.type)
        {
            case ElementType.Alternater:
                element.isInvincible = false;
                break;
            case ElementType.MiceBox or ElementType.AntiqueBox:
                element.hp = 1;
                break;
            case ElementType.Umbrella:
                element.hp = 1;
                // The missing colours are copied over before the list is cleared; the other way
                // round they would be lost.
                element.umbrellaColorsGot.AddRange(element.umbrellaColorsToGet);
                element.umbrellaColorsToGet.Clear();
                break;
            case ElementType.Door:
                element.hp = 1;
                Engine.Instance.grid?.UseSpoonOnDoor(element);
                break;
            case ElementType.Lamp:
                // A lamp already at hp 1 gets no hit, any other exactly one at most. With hp 3
                // alone in the cell: mark, hit, find nothing left, done, which makes four passes.
                hitElementMax = element.hp == 1 ? 0 : 1;
                break;
            case ElementType.Telephone:
                element.isInvincible = false;
                break;
            case ElementType.Lawnmower:
                // The spoon call below does the work for this piece, so it gets no hits; an
                // obstacle or addition in the same cell still can.
                hitElementMax = 0;
                Engine.Instance.grid?.UseSpoonOnLawnmower(element);
                (LevelController.Current?.currGridView?.GetElement(element) as ElementLawnmower)?.FullProgressValue();
                break;
            case ElementType.TrainCarriage:
                hitElementMax = 0;
                LevelController.Current?.currGridView?.toyTrain?.UseSpoon();
                break;
        }
    }

    void Boom(Engine engine)
    {
        if (!HasLayerToHit())
        {
            _step = 2;
            return;
        }
        // The hit goes to the whole cell; HasLayerToHit only decides whether one is due.
        engine.EliminateCell(_targetCell, ElimSource.Lawnmower, false, null, null, 0f, 0f);
        engine.StartSideEliminate();
    }

    /// <summary>
    /// Not a pure test: it uses up one hit of the layer it reaches, so call it once per intended
    /// hit. Obstacle comes first, then element, then addition, and a layer out of hits passes the
    /// turn to the next.
    /// </summary>
    bool HasLayerToHit()
    {
        var cell = _targetCell!;
        if (cell.obstacle is { } obstacle && obstacle == _markObstacle && obstacle.CanUseProp(PropsType.Spoon))
        {
            if (hitObstacleMax-- > 0)
            {
                // Holds back the next hit, not this one, while the container releases its hidden
                // piece.
                if (obstacle.type == ObstacleType.Container && obstacle.hidenElement != null) _delay = ContainerReleaseTime;
                return true;
            }
        }
        // Music notes and colour bombs do not cause hits, whatever their counter says.
        if (cell.element is { } element && element == _markElem && !element.isMusicNote && !element.isColorBomb
            && element.CanUseProp(PropsType.Spoon))
        {
            if (hitElementMax-- > 0) return true;
        }
        if (cell.addition is { } addition && addition == _markAddition && addition.CanUseProp(PropsType.Spoon))
            return hitAdditionMax-- > 0;
        return false;
    }
}
