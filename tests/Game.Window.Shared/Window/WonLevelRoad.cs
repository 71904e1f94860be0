using System.Collections;
using Game.Tests.Gallery;
using Platform;
using Platform.Scenes;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// A level won as a player wins it, for the screens of the moment of a win: the level entered afresh, its start
/// board and every draw of the play seeded (so that each time the road is taken it lays the same board and plays the
/// same game), played by dragged swaps that help its goals until they are reached, and held there: the level
/// records its win and the show that follows (the congratulation, the bonus of the moves left, the reward steps)
/// waits, so that each screen of the moment opens over the board, the HUD's goals and moves as the win left them.
/// The road is taken again from the save and the moment it was first taken at, so that every taking plays the game
/// the first played, whatever the screens between left the player with (boosters, a streak the win raised).
/// </summary>
internal sealed class WonLevelRoad(Func<PointerRoad, IEnumerator> entry)
{
    /// <summary>What the start board and the play draw from.</summary>
    const int Seed = 4046;

    /// <summary>The most moves a play takes before the road gives up on a win.</summary>
    const int MaxMoves = 80;

    /// <summary>The save and the moment the road was first taken from.</summary>
    SavedMoment? start;

    static GameManager Game => GameManager.Instance!;

    /// <summary>The gallery's ordinary level, won.</summary>
    public static WonLevelRoad Level() => new(road => Afresh(road, GalleryPlaces.GalleryLevel, () => GalleryPlaces.OrdinaryLevelQuiet));

    /// <summary>The gallery's hard level, won.</summary>
    public static WonLevelRoad HardLevel() => new(road => Afresh(road, GalleryPlaces.GalleryHardLevel, () => GalleryPlaces.HardLevelQuiet));

    /// <summary>The level the entry enters, from the road's first save and moment, its start board laid from the seed, then won and held.</summary>
    public IEnumerator Go(PointerRoad road)
    {
        if (start == null) start = SavedMoment.Take();
        else start.Restore();
        yield return Seeded(entry(road));
        yield return Play(road);
    }

    /// <summary>The level won and held at its win, the board at rest and nothing open over it.</summary>
    public static bool Held => LevelController.Current is { PlayStep: LevelPlayStep.JammingTime, JammingStep: JammingTimeStep.Ended, level.isComplete: true }
        && !QDRuna.Board.Engine.Instance.isRoundRunning && QDRuna.Board.Engine.Instance.isStable && GalleryRun.NothingOpen && !GalleryPlaces.LevelEndShows;

    /// <summary>
    /// The level entered anew from wherever a screen has left the game, as a player who has not tried it yet enters
    /// it: the player is given it with no attempt counted (the attempt picks the level's start board).
    /// </summary>
    static IEnumerator Afresh(PointerRoad road, int number, Func<bool> playing)
    {
        GalleryRun.HoldMapNotices();
        GalleryPlaces.TakeAwayLevelEnd();
        yield return GalleryRun.Clear(road, []);
        GalleryPlaces.TakeAwayLevelEnd();
        var user = Game.User!;
        user.LevelStatus = new LevelStatus(user, number, LevelGroupType.Main);
        foreach (var controller in QDRuna.Activities.ActivityManager.Instance?.Controllers ?? []) controller.UpdatePeriod();
        // A scene change still under way (a screen that left for the map) refuses the next one until it is done.
        var before = LevelController.Current;
        yield return road.Until($"level {number} entered", () => Game.GotoLevelScene(number), 1500);
        yield return road.Until($"level {number} takes moves", () => LevelController.Current != before && playing(), 1500);
    }

    /// <summary>The entry, with the shared random source seeded afresh as each scene goes, so that the next one is built from the seed.</summary>
    static IEnumerator Seeded(IEnumerator entry)
    {
        var scenes = Runtime.Current.Scenes;
        void Reseed(Scene _) => SharedRandom.InitState(Seed);
        scenes.SceneUnloaded += Reseed;
        try
        {
            yield return entry;
        }
        finally
        {
            scenes.SceneUnloaded -= Reseed;
        }
    }

    static bool WinRecorded => LevelController.Current is { PlayStep: LevelPlayStep.JammingTime };

    static bool Lost => LevelController.Current is { level: { moves: <= 0, isComplete: false } } && !QDRuna.Board.Engine.Instance.isRoundRunning;

    /// <summary>
    /// Drags, whenever the board takes a move, the open swap that does most for the goals, until the goals are
    /// reached; then the level's end show is held before its congratulation comes.
    /// </summary>
    static IEnumerator Play(PointerRoad road)
    {
        SharedRandom.InitState(Seed);
        for (int move = 1; ; move++)
        {
            yield return road.Until($"the board takes move {move}, or the level is won", () => WinRecorded || Lost || BoardHand.Playable, 1800);
            if (WinRecorded) break;
            if (Lost || move > MaxMoves)
                throw new PointerRoad.RoadStop($"level {LevelController.Current?.level?.id} was not won in {move - 1} moves: the screens of a won level need a win");
            yield return BoardHand.DragBestSwap(road, ForTheGoals);
            yield return road.Frames(4);
        }
        // The end show has begun its short wait before the congratulation (its first step sets the wait); it ends there.
        yield return road.Frames(2);
        LevelController.Current!.JammingStep = JammingTimeStep.Ended;
        // The wait (0.3 s) runs out, the HUD turned to the skip, and the last goal's flight and sparks end before the moment's screens open.
        yield return road.Frames(120);
        yield return road.Until("the won board at rest", () => Held, 600);
    }

    /// <summary>
    /// What a swap does for the goals: the plain pieces of a colour its goal still wants, a special piece made or set
    /// off, and a match the board's advisor says counts for a goal (an obstacle broken beside it, a goal's piece).
    /// </summary>
    static int ForTheGoals(LevelModel level, SwapablePair pair)
    {
        bool helps = new[] { pair.activeMatchInfo, pair.passiveMatchInfo }.OfType<MatchInfo>()
            .Any(match => AI.Instance.EstimateEliminateResult(match.matchCells, level) != EliminateResult.None);
        return BoardHand.GoalPieces(level, pair) + (helps ? 30 : 0);
    }
}
