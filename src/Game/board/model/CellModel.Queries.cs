/*
 * Answers yes-or-no and colour questions about a cell by combining its piece, obstacle, floor
 * layer, curtain and plank, and changes nothing. The small private rules at the top (usable,
 * chained, planked, the curtain and plank rules, the hidden colour) are the building blocks that
 * most later queries combine, so a change to one of them spreads widely. Some queries also depend
 * on the current round's shuffle type, so the same cell can answer differently from one round to
 * another. The static Verify methods accept a null cell and answer false, which lets callers pass
 * a neighbour beyond the board's edge.
 */
using System.Runtime.CompilerServices;

namespace QDRuna.Board;

/// <summary>
/// The cell's presence, movement, swap, match and elimination queries. A cell is usable when it is enabled
/// and not a shaft; the curtain and plank rules follow the shuffle type of the engine's current round.
/// </summary>
public sealed partial class CellModel
{
    /// <summary>
    /// Read afresh from the engine at each use, so the engine instance and its round must exist
    /// before a query reaches a rule that needs it.
    /// </summary>
    static ShuffleType shuffleType => Engine.Instance.round.shuffleType;

    bool usable => enable && !isShaft;
    // The getters the per-frame scans ask of every cell are marked for inlining: without a profile the compiler
    // leaves a getter with a branch as a call.
    bool chained
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => obstacle?.type == ObstacleType.Chain;
    }
    bool planked => Plank != null;
    /// <summary>
    /// No curtain and an open curtain both give false.
    /// </summary>
    bool underClosedCurtain => Curtain is { isOpen: false };
    /// <summary>
    /// The shuffle type is looked up just when a closed curtain is present, because the first test
    /// settles the other cases. The plank rule works the same way.
    /// </summary>
    bool curtainRule => !underClosedCurtain || shuffleType == ShuffleType.ContainCellsUnderCurtains;
    bool plankRule => !planked || shuffleType == ShuffleType.ContainCellsUnderPlanks;
    bool obstacleLetsSwap => obstacle == null || obstacle.isSwappable;
    /// <summary>
    /// Decides whether showedColor gives the piece's colour or None. A chain or a plank hides the
    /// colour even when the obstacle's isCoverColor is false.
    /// </summary>
    bool colourHidden
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => obstacle is { isCoverColor: true } || chained || planked;
    }

    // ---- presence ----

    public bool HasElement() => element != null;
    public bool HasObstacle() => obstacle != null;
    public bool HasAddition() => _addition != null;
    public bool HasCurtain() => Curtain != null;
    public bool HasPlank() => Plank != null;
    public bool HasCollection() => collectionModel != null;
    public bool HasConveyor() => conveyor != null;
    public bool HasRoadNode() => roadNodeModel != null;
    public bool HasDyeRug() => dyeRug != null;
    /// <summary>
    /// An id of -1 means no generator, so 0 counts as a valid id.
    /// </summary>
    public bool HasGenerator() => generatorId != -1;
    public bool HasBackground() => conveyor != null || dyeRug != null;
    public bool HasChain() => chained;
    public bool HasContainer() => obstacle?.type == ObstacleType.Container;
    public bool HasBubble() => obstacle?.type == ObstacleType.Bubble;
    /// <summary>
    /// HasContainer has already proved the obstacle present, which is what the null-forgiving mark
    /// relies on.
    /// </summary>
    public bool HasRandomContainer() => HasContainer() && obstacle!.subType == 1;
    public bool HasMice() => collectionModel?.type == CollectionType.Mice;
    public bool HasDeadLock() => chained || planked;

    public static bool VerifyHasDyeRug(CellModel? cell) => cell is { usable: true } && cell.HasDyeRug();
    public static bool VerifyHasConveyor(CellModel? cell) => cell is { usable: true } && cell.HasConveyor();

    // ---- movement and swaps ----

    public bool swapable => usable && obstacleLetsSwap && element is { isSwappable: true } && curtainRule && plankRule;

    /// <summary>
    /// The same test as swapable, except that it reads isEnabled where usable reads enable.
    /// </summary>
    public bool isSwappable
        => isEnabled && !isShaft && obstacleLetsSwap && element is { isSwappable: true } && curtainRule && plankRule;

    /// <summary>May start a swap; an empty cell passes the piece test.</summary>
    public bool activeSwapable
        => usable && obstacleLetsSwap && (element == null || ElementMayStartSwap(element)) && curtainRule && plankRule;

    /// <summary>
    /// Stricter than the plank rule: a piece under a plank may not start a swap even when the
    /// shuffle type lets planked cells through. An empty cell skips this test and answers to the
    /// plank rule alone.
    /// </summary>
    bool ElementMayStartSwap(ElementModel e) => e.isSwappable && !e.isMoving && !chained && !planked && !e.StateChange;

    /// <summary>
    /// The receiving side of a swap: unlike activeSwapable, it does not ask whether the piece is
    /// moving or changing state.
    /// </summary>
    public bool isPassiveSwappable
        => isEnabled && !isShaft && obstacleLetsSwap && (element == null || element.isSwappable) && curtainRule && plankRule;

    public bool moveable
        => usable && (obstacle == null || obstacle.isMovable) && element is { isMovable: true, isMoving: false } && !chained && !planked;

    /// <summary>
    /// Not the opposite of moveable: an empty cell with no obstacle, chain or plank is neither, and
    /// so is a cell whose movable piece is already in motion.
    /// </summary>
    public bool isBlockMove
        => obstacle is { isMovable: false } || element is { isMovable: false } || chained || planked;

    public bool isMoving => element is { isMoving: true };

    /// <summary>Takes part in a shuffle: under shuffle type 2 only cells under planks do.</summary>
    public bool CanShuffle
        => obstacle == null && element is { canShuffle: true } && curtainRule
           && (shuffleType == ShuffleType.ContainCellsUnderPlanks ? planked : !planked);

    /// <summary>
    /// True when both flow the same way, or when the two directions add up to the offset from the
    /// other cell to this one. With the other at row 3, col 4 flowing (0, 1) and this one at row 4,
    /// col 5 flowing (1, 0), the sum is (1, 1) and so is the offset, so the diagonal slide fits.
    /// </summary>
    public bool HasValidDirectionTobeSlideBy(CellModel other)
        => other.direction == direction
           || (direction.Y + other.direction.Y == row - other.row && direction.X + other.direction.X == col - other.col);

    public static bool VerifySwapable(CellModel? cell) => cell?.swapable == true;
    public static bool VerifyMoveable(CellModel? cell) => cell?.moveable == true;

    // ---- matches and elimination ----

    public bool matchable
        => usable && element is { isMoving: false, isElimLocked: false, isElimByMatch: true }
           && (shuffleType == ShuffleType.ContainCellsUnderPlanks || !planked);

    /// <summary>
    /// <see cref="matchable"/> under the round's shuffle type and, when matchable, the <see cref="showedColor"/>, read
    /// in one pass for the scans that ask both of every cell each frame.
    /// </summary>
    public bool TryGetMatchColor(ShuffleType roundShuffleType, out ElementColor color)
    {
        // Set first so that each early return leaves None. A true result can carry None as well,
        // so callers must check the colour separately.
        color = ElementColor.None;
        var e = element;
        if (e == null || !enable || isShaft || e.isMoving || e.elimLocker != null || !e.isElimByMatch) return false;
        bool hasPlank = Plank != null;
        if (hasPlank && roundShuffleType != ShuffleType.ContainCellsUnderPlanks) return false;
        var cover = obstacle;
        // Repeats the colourHidden rule on values already read; the two must change together, or
        // this scan and showedColor will disagree.
        if (!hasPlank && (cover == null || (!cover.isCoverColor && cover.type != ObstacleType.Chain))) color = e.color;
        return true;
    }

    public bool eliminateable => usable && element is { isElimByMatch: true };

    /// <summary>
    /// Looks at the piece alone; isSideElimByMatch below also weighs the obstacle, chain and plank.
    /// </summary>
    public bool sideEliminateable => usable && element is { isSideElimByMatch: true };

    public bool explodeable => usable && element is { isElimByBomb: true } && !chained && !planked;

    public bool isElimByMatch => !colourHidden && element is { isElimByMatch: true };

    public bool isSideElimByPoint
    {
        get
        {
            // A chain or plank shields everything beneath it, so it is tested before the obstacle
            // is asked.
            if (chained || planked) return false;
            if (obstacle != null)
            {
                if (obstacle.isSideElimByPoint) return true;
                // An obstacle that does not react itself still lets the hit reach the piece when
                // isElimBySideElimDown is set; otherwise the piece is never asked.
                if (!obstacle.isElimBySideElimDown) return false;
            }
            return element is { isSideElimByPoint: true };
        }
    }

    public bool isSideElimByMatch
    {
        get
        {
            if (chained || planked) return false;
            if (obstacle == null) return element is { isSideElimByMatch: true };
            if (obstacle.isSideElimByMatch) return true;
            if (obstacle.isElimBySideElimDown && element is { isSideElimByMatch: true }) return true;
            // A container reacts to a neighbouring match even when its own flags and its piece say
            // no.
            return HasContainer();
        }
    }

    /// <summary>The first present of obstacle, piece and floor layer decides.</summary>
    public bool isElimByBomb
    {
        get
        {
            if (chained || planked) return false;
            if (obstacle != null) return obstacle.isElimByBomb;
            if (element != null) return element.isElimByBomb;
            return _addition?.isElimByBomb ?? false;
        }
    }

    /// <summary>
    /// An obstacle's answer stands even when it is false; the piece is asked just when there is no
    /// obstacle. In isBlockConveyor below, by contrast, any one part is enough to block.
    /// </summary>
    public bool isBlockStripedBomb => obstacle?.isBlockStripedBomb ?? element?.isBlockStripedBomb ?? false;

    public bool isBlockConveyor
        => element is { isBlockConveyor: true } || obstacle is { isBlockConveyor: true } || _addition is { isBlockConveyor: true }
           || chained || planked;

    public ElementColor showedColor
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => colourHidden ? ElementColor.None : element?.color ?? ElementColor.None;
    }

    /// <summary>
    /// Other kinds of piece give None even when they have a colour; these four still give None
    /// while the colour is hidden.
    /// </summary>
    public ElementColor showedJellyColor
        => element?.type is ElementType.Jelly or ElementType.MarkedJelly or ElementType.BakeEventElement or ElementType.FlowerPlanting
            ? showedColor
            : ElementColor.None;

    /// <summary>
    /// The None check matters because two hidden colours would otherwise compare equal and count as
    /// a match.
    /// </summary>
    public bool CanMatch(CellModel other)
        => other.element != null && matchable && !matched && showedColor == other.showedColor && showedColor != ElementColor.None;

    public string GetMatchKey() => showedColor.ToString();

    /// <summary>
    /// One more hit would finish the piece: it has exactly 1 hp and nothing above stops the hit. An
    /// obstacle is tolerated if it passes eliminations through, but a chain never is.
    /// </summary>
    public bool CanElimateToDead()
        => element is { hp: 1 } && (obstacle == null || (obstacle.isPassElim && !chained)) && !planked;

    /// <summary>
    /// Square bombs go to CanDelayFormComplex instead, so the two are never both true; a gift that
    /// is not a square bomb satisfies neither.
    /// </summary>
    public bool CanCellFormComplex() => CanElimateToDead() && !element!.isSquareBomb && !element.isGift;

    public bool CanDelayFormComplex() => CanElimateToDead() && element!.isSquareBomb;

    public bool HasTriggerableBomb()
        => element is { isBomb: true } e && (e.isSquareBomb || e.isCrossBomb || e.isVerticalBomb || e.isHorizontalBomb);

    public bool HasStableElement() => element is { isMoving: false, isElimLocked: false };

    public bool HasComplexElement() => element is { isComplex: true };

    /// <summary>
    /// A ranged piece stores one anchor position but lies on several cells. With its anchor at row
    /// 2, col 3, the cell at row 2, col 4 answers true here and the anchor cell answers false.
    /// </summary>
    public bool HasBigElementCellAndNotAnchor() => element is { isRanged: true } e && (e.row != row || e.col != col);

    public bool IsBigElementCellAnchor() => element is { isRanged: true } e && e.row == row && e.col == col;

    /// <summary>A bomb's sub-type times 10, the order of bombs set off at the level's end.</summary>
    public int weight => element is { isBomb: true } e ? e.subType * 10 : 0;

    public static bool VerifyMatchable(CellModel? cell) => cell?.matchable == true;
    public static bool VerifyEliminateable(CellModel? cell) => cell?.eliminateable == true;
    public static bool VerifySideEliminateable(CellModel? cell) => cell?.sideEliminateable == true;

    // ---- spreading, targets and receiving ----

    public bool isEmpty => usable && obstacle == null && element == null && !planked;

    public bool isCompletelyEmpty => isEmpty && _addition == null;

    public bool available => usable;

    public bool isAvailable => isEnabled && !isShaft;

    /// <summary>
    /// A piece blocks spreading only when it is steady and can be neither moved nor swapped.
    /// </summary>
    bool elementLetsSpread => element == null || !element.isSteady || element.isMovable || element.isSwappable;

    public bool CanHoney() => usable && elementLetsSpread && _addition == null;

    public bool CanJam() => usable && elementLetsSpread && !hasJam;

    public bool honeyJarTarget
        => obstacle == null && (element is { isBomb: true } || element is { IsJellyOrMarkedJelly: true }) && !planked;

    public bool flyMobTarget => honeyJarTarget;

    public bool isCrushable => usable && _addition != null;

    /// <summary>An enabled generator at the head of its stream: bubbles there break.</summary>
    public bool CanBreakBubble() => prev == null && generatorId != -1 && generatorEnable;

    /// <summary>
    /// The generator test keeps bubbles off the stream heads where they would break at once.
    /// </summary>
    public bool CanBubbled()
        => usable && !CanBreakBubble() && obstacle == null
           && element is { isMoving: false, isElimLocked: false } e && e.CanBubbleWrapped() && !planked;

    public static bool VerifyBubbleWrapped(CellModel? cell) => cell?.CanBubbled() == true;

    /// <summary>
    /// Purple pieces and cells held by another lock are refused; marked jellies have their own
    /// check below.
    /// </summary>
    public static bool VerifySpawnPopcorn(CellModel? cell)
        => cell is { usable: true, obstacle: null, planked: false }
           && cell.element is { isMoving: false } e
           && e.type is ElementType.Jelly or ElementType.BakeEventElement or ElementType.FlowerPlanting
           && cell._lockByOtherCount <= 0 && e.color != ElementColor.Purple;

    public static bool VerifySpawnPopcornMarkedJelly(CellModel? cell)
        => cell is { usable: true, obstacle: null, planked: false }
           && cell.element is { isMarkedJelly: true, isMoving: false } e
           && e.color != ElementColor.Purple && cell._lockByOtherCount < 1;

    public bool CanHideMice() => element is { type: ElementType.MiceBox, hp: > 0 };

    public bool CanHideNewMice() => CanHideMice() && !HasMice() && MouseState != MouseState.MouseMoving;

    public bool isCellInCurtainLeftCornor => Curtain != null && Curtain.row == row && Curtain.col == col;

    public bool isCellInPlankLeftCornor => Plank != null && Plank.row == row && Plank.col == col;

    public bool Reverse => obstacle is { isReverse: true };

    public bool isTeleporter => teleporterId > 0;
    /// <summary>
    /// Ids above 0 alternate: odd is an entrance, even is an exit, and 0 means no teleporter.
    /// </summary>
    public bool isInTeleporter => teleporterId > 0 && teleporterId % 2 == 1;
    public bool isOutTeleporter => teleporterId > 0 && teleporterId % 2 == 0;

    /// <summary>Entrance n pairs with exit n + 1.</summary>
    public bool IsMatchedTeleporter(CellModel other)
    {
        int a = teleporterId, b = other.teleporterId;
        if (a <= 0 || b <= 0) return false;
        // Works from either end: 3 with 4 and 4 with 3 match, while 4 with 5 does not, because 5
        // is the entrance paired with 6.
        return a % 2 == 1 ? b == a + 1 : b % 2 == 1 && a == b + 1;
    }

    /// <summary>
    /// Does not look for a piece or obstacle: it relies on the mode having been set to Forbidden
    /// when one was placed. ReplaceElement leaves the mode alone, so its callers must keep the mode
    /// right themselves.
    /// </summary>
    public bool isAllowReceive
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => mode == CellReceiveMode.Allowable && _reciveLockCount <= 0 && !chained && !planked;
    }
    public bool isWaitReceive => mode == CellReceiveMode.Waiting;
    public bool isForbidReceive => mode == CellReceiveMode.Forbidden;
}
