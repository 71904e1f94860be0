/*
 * Answers two questions about a cell from what lies on it, without changing the cell. CanUseProp
 * turns away an unusable or bare cell, then asks the blocking thing on top, or the piece and floor
 * layer beneath it, whether the booster applies. GetLayerInfo adds up piece, obstacle and floor
 * layer separately, with AddElementLayers applying the rules for each kind of piece. The count and
 * the flag are separate answers: some pieces raise the flag while adding nothing.
 */
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>Which boosters may target the cell, and how many layers it still has to clear.</summary>
public sealed partial class CellModel
{
    public bool CanUseProp(PropsType prop)
    {
        if (!usable) return false;
        // A bare cell refuses every booster, even Add5Moves, whose own case below has no further
        // condition.
        if (obstacle == null && element == null && !planked && _addition == null) return false;
        switch (prop)
        {
            case PropsType.Spoon:
            case PropsType.Glove:
            case PropsType.Broom:
                // The order matters: a plank accepts these tools before the curtain or the
                // obstacle is asked.
                if (planked) return true;
                if (underClosedCurtain) return false;
                // An obstacle's answer is final, so a refusal here does not fall through to the
                // piece. A piece's refusal still lets the floor layer answer.
                if (obstacle != null) return obstacle.CanUseProp(prop);
                if (element != null && element.CanUseProp(prop)) return true;
                return _addition?.CanUseProp(prop) ?? false;
            case PropsType.Cross:
            case PropsType.ColorBomb:
                // isElimByMatch here is the cell's own query, which is false while a plank, a
                // chain or a colour-covering obstacle hides the piece.
                return element != null && isElimByMatch && !element.isBomb;
            case PropsType.Add5Moves:
                return true;
            default:
                return false;
        }
    }

    /// <summary>Counts the layers still to clear on the cell, for the level log; a disabled cell reports nothing.</summary>
    public void GetLayerInfo(out int layerCount, out bool hasLayer)
    {
        layerCount = 0;
        hasLayer = false;
        if (!enable) return;
        // The three parts add up: a Waffle with hp 2 under a Chain on an IceLayer with hp 1 gives
        // 2 + 1 + 1 = 4.
        if (element != null) AddElementLayers(element, ref layerCount, ref hasLayer);
        if (obstacle != null && obstacle.type is ObstacleType.Pretzel or ObstacleType.Container or ObstacleType.Chain)
        {
            // A chain counts as one layer whatever its hp.
            layerCount += obstacle.type == ObstacleType.Chain ? 1 : obstacle.hp;
            hasLayer = true;
        }
        if (_addition != null && _addition.type is AdditionType.IceLayer or AdditionType.Tiles or AdditionType.RedCarpet)
        {
            layerCount += _addition.hp;
            hasLayer = true;
        }
    }

    void AddElementLayers(ElementModel e, ref int layerCount, ref bool hasLayer)
    {
        // A piece spanning several cells is reached from each of them but stores one position, so
        // counting it on that cell alone keeps a board total from multiplying it.
        bool isAnchor = e.row == row && e.col == col;
        switch (e.type)
        {
            case ElementType.CupCake:
                // Leaves before the flag is set, so an unlimited cupcake reports neither a count
                // nor a layer.
                if (Engine.PlayedLevel?.ItemGeneratorManager is { cupIsUnlimited: true }) return;
                layerCount += e.hp;
                break;
            case ElementType.Waffle:
            case ElementType.Book:
            case ElementType.AntiqueBox:
            case ElementType.Stone:
            case ElementType.MiceBox:
            case ElementType.Statue:
                layerCount += e.hp;
                break;
            case ElementType.CottonCandy:
            case ElementType.Lock:
            case ElementType.ColorCopier:
            case ElementType.Alternater:
            case ElementType.Lamp:
            case ElementType.CuckooClock:
            case ElementType.Telephone:
            case ElementType.RedCarpetRolls:
            case ElementType.TrainTicket:
                layerCount += 1;
                break;
            case ElementType.Umbrella:
            case ElementType.Door:
                // Off the anchor nothing is added, yet the flag below is still raised.
                if (isAnchor) layerCount += 4;
                break;
            case ElementType.Button:
                // Adds no count but still reaches the flag, unlike the default case, which returns
                // first.
                break;
            case ElementType.Table:
                if (isAnchor) layerCount += e.hp;
                break;
            case ElementType.Lawnmower:
                // The remainder comes from the level's current grid, not from the piece; with no
                // level or grid it counts 0 and the flag is still set.
                layerCount += Engine.PlayedLevel?.currentGrid?.GetRemainLawnmowerHp(e) ?? 0;
                break;
            default:
                return;
        }
        hasLayer = true;
    }
}
