/*
 * Collects what happens during one round so that the engine can act on it when the round closes.
 * Engine.Run calls Start, and Engine.Stop reads the record in EndRound before calling End, so
 * clearing it earlier would lose the round's results.
 */
namespace QDRuna.Board;

/// <summary>
/// The engine's record of the current round: the round counter, which round-end behaviours already ran and
/// what happened in the round. <see cref="Start"/> counts a new round; <see cref="End"/> clears the rest.
/// </summary>
public sealed class RoundInfo
{
    /// <summary>
    /// Goes from 0 to 1 at the first Start and is not reset by End, so it keeps counting until the
    /// engine makes a new record.
    /// </summary>
    public int step;

    public bool isHoneyJarCreate;
    public bool isFlyMobActioned;
    public bool isBubbleMoved;
    public bool isClimberMoved;
    public bool isClimberGenerated;
    public bool isCottonSprawled;
    public bool isDyeRugsTakEffect;
    public bool isConveyorMoved;
    public bool isTriggerJam;
    public bool isTriggerPopcorn;
    public bool isTriggerBubble;
    public bool isTriggerOutBubble;
    public bool isCameraMoved;
    public bool isPirateAttack;
    public bool isAlternaterChanged;
    public bool isLittleMushroomGrowuped;
    public bool isClockChecked;
    public bool isUsedPropThisRound;
    /// <summary>
    /// EndRound calls OnShipRoundEnded only when this is set.
    /// </summary>
    public bool isSwapDoneThisRound;
    public bool isCottonEliminated;
    public int cottonEliminatedCount;
    public bool isAnyBombExploded;
    public bool isCuckooClockCountDown;
    public bool isTelephoneRinged;
    public bool isCurtainSwitched;
    public bool isSnowBallTriggered;
    /// <summary>
    /// Used as an index into the level log's continuousElim, capped at the last entry: with 5
    /// entries, 7 collapses would count at index 4.
    /// </summary>
    public int collapseTimes;
    public int jammingTimeAutoBombTimes;
    public ShuffleType shuffleType;
    public int moveCount;

    public void Start() => step += 1;

    /// <summary>
    /// A new per-round field must be reset here too, or its value leaks into the next round.
    /// Calling this twice does no harm, which matters because setting isStable to true stops the
    /// round even when none runs.
    /// </summary>
    public void End()
    {
        isHoneyJarCreate = false;
        isFlyMobActioned = false;
        isBubbleMoved = false;
        isClimberMoved = false;
        isClimberGenerated = false;
        isCottonSprawled = false;
        isDyeRugsTakEffect = false;
        isConveyorMoved = false;
        isTriggerJam = false;
        isTriggerPopcorn = false;
        isTriggerBubble = false;
        isTriggerOutBubble = false;
        isCameraMoved = false;
        isPirateAttack = false;
        isAlternaterChanged = false;
        isLittleMushroomGrowuped = false;
        isClockChecked = false;
        isUsedPropThisRound = false;
        isSwapDoneThisRound = false;
        isCottonEliminated = false;
        cottonEliminatedCount = 0;
        isAnyBombExploded = false;
        isCuckooClockCountDown = false;
        isTelephoneRinged = false;
        isCurtainSwitched = false;
        isSnowBallTriggered = false;
        collapseTimes = 0;
        jammingTimeAutoBombTimes = 0;
        shuffleType = ShuffleType.Normal;
        moveCount = 0;
    }
}
