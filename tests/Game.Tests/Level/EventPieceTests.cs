/*
 * Runs the level controller on a small engine board to check when event pieces are placed at level
 * start and how many. The constructor sets the level's targets and fixes the number placed per
 * round, then lets the board settle. Events registers two controllers that answer whether their
 * event gives anything in the level. The tests then call OnTutorFinished repeatedly: a call does
 * one pending thing (start props, cakes, flowers) or, with nothing pending, starts the idle hints.
 * Settle must run between such calls so that the round they began is over.
 */
using Game.Tests.Activities;
using Game.Tests.Board.Engine;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Level;

namespace Game.Tests.Level;

/// <summary>
/// The bake and flower-planting events' pieces at level start: none while their events give nothing in the
/// level; with the events running, cakes then flowers go onto plain pieces, one kind per round, before the hints.
/// </summary>
public sealed class EventPieceTests : IDisposable
{
    /// <summary>A board of plain pieces with a cake and a flower piece already on it, as a level of an event would have them.</summary>
    static readonly Dictionary<char, string?> EventLegend = new()
    {
        ['B'] = """{"element":{"type":43,"color":1}}""",
        ['O'] = """{"element":{"type":113,"color":2}}""",
    };

    readonly EngineFixture fx = new(["rgbyrg", "gbyBgb", "byrgby", "yOgbyr", "rgbyrg", "gbyrgb"], extraLegend: EventLegend);

    /// <summary>
    /// The log wants 3 cakes and 2 flowers. Setting minimum and maximum to the same number takes
    /// chance out of the placement, so the tests can expect exact totals: 1 + 3 = 4 cakes and 1 + 2
    /// = 3 flowers, the ones being the pieces the board starts with.
    /// </summary>
    public EventPieceTests()
    {
        fx.Controller.PlayStep = LevelPlayStep.Playing;
        fx.Controller.levelLog!.InitBakingEventData(3);
        fx.Controller.levelLog.InitFlowerPlantingEventData(2);
        BakeActivityConfig.Current.cakePieceCountMin = BakeActivityConfig.Current.cakePieceCountMax = 3;
        FlowerPlantingConfig.Current.cakePieceCountMin = FlowerPlantingConfig.Current.cakePieceCountMax = 2;
        Settle();
    }

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Gives the same fixed answer whatever level status it is asked about, so a test decides
    /// directly whether the event counts in the level.
    /// </summary>
    sealed class RunningEvent(ActivityType type, bool gives) : TestActivityController(type)
    {
        public override bool IsCanGetAwardsInLevel(LevelStatus? levelStatus) => gives;
    }

    void Events(bool give)
    {
        ActivityManager.Instance!.AddController(new RunningEvent(ActivityType.HappyCooking, give));
        ActivityManager.Instance.AddController(new RunningEvent(ActivityType.FlowerPlanting, give));
    }

    /// <summary>
    /// Ticks the engine until its round is over, for at most 600 ticks of 1/60 s, ten simulated
    /// seconds. The closing assertion makes a board that never comes to rest fail here and not in a
    /// later count.
    /// </summary>
    void Settle()
    {
        fx.Engine.isStable = false;
        for (int i = 0; i < 600 && fx.Engine.isRoundRunning; i++) fx.Engine.Tick(1f / 60f);
        Assert.True(fx.Engine.isRoundEnded);
    }

    /// <summary>
    /// Missing cells and cells without an element compare as null and are not counted.
    /// </summary>
    int Count(ElementType kind) => fx.Grid.cells.SelectMany(row => row).Count(c => c?.element?.type == kind);

    [Fact]
    public void Without_their_events_no_piece_is_placed_and_the_hints_start()
    {
        Events(give: false);

        Assert.False(fx.Controller.AddBakeEventCakeToBoard());
        Assert.False(fx.Controller.AddFlowerPlantingEventToBoard());
        fx.Controller.OnTutorFinished(true);

        // One of each is what the board began with, so nothing was added; the hints start within
        // the same OnTutorFinished call, with no Settle needed.
        Assert.Equal((1, 1), (Count(ElementType.BakeEventElement), Count(ElementType.FlowerPlanting)));
        Assert.True(fx.Controller.isIdleHintRunning);
    }

    [Fact]
    public void After_a_tutorial_the_cakes_come_then_the_flowers_and_only_then_the_hints()
    {
        Events(give: true);

        fx.Controller.OnTutorFinished(true);
        Assert.False(fx.Controller.isIdleHintRunning);
        Settle();
        Assert.Equal((4, 1), (Count(ElementType.BakeEventElement), Count(ElementType.FlowerPlanting)));

        fx.Controller.OnTutorFinished(true);
        Assert.False(fx.Controller.isIdleHintRunning);
        Settle();
        Assert.Equal((4, 3), (Count(ElementType.BakeEventElement), Count(ElementType.FlowerPlanting)));

        // Both kinds have been placed, so the third call adds nothing: the counts stay at 4 and 3
        // and the hints start.
        fx.Controller.OnTutorFinished(true);
        Assert.True(fx.Controller.isIdleHintRunning);
        Assert.Equal((4, 3), (Count(ElementType.BakeEventElement), Count(ElementType.FlowerPlanting)));
    }

    [Fact]
    public void After_a_tutorial_the_chosen_start_props_come_before_the_cakes_and_the_hints()
    {
        Events(give: true);
        var user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        // The prop is both owned and marked active on a fresh user before the tutorial ends, so
        // that the controller has one start prop to use.
        user.AddStartProp(StartPropType.ColorBomb, 1, QDRuna.Economy.TrackGotSource.Cheat);
        user.activeStartProps.Add(StartPropType.ColorBomb);

        fx.Controller.OnTutorFinished(true);

        // Cakes still stand at 1 after the first call, since the start prop takes this round; they
        // come with the second call, after the board has settled.
        Assert.Equal(1, Count(ElementType.BakeEventElement));
        Assert.False(fx.Controller.isIdleHintRunning);
        Settle();
        Assert.Empty(fx.Controller.levelStartProps!);
        // The log files start props under 100 plus their enum value.
        Assert.Equal(1, fx.Controller.levelLog!.usedProps[100 + (int)StartPropType.ColorBomb]);

        fx.Controller.OnTutorFinished(true);
        Assert.False(fx.Controller.isIdleHintRunning);
        Settle();
        Assert.Equal(4, Count(ElementType.BakeEventElement));
    }

    [Fact]
    public void The_level_log_counts_cakes_and_flowers_up_to_what_the_events_want()
    {
        var log = fx.Controller.levelLog!;
        // Five of each are collected against targets of 3 and 2, so the counters must stop at the
        // targets and read (3, 2).
        for (int i = 0; i < 5; i++)
        {
            log.CollectOneCake();
            log.CollectOneFlowerPlanting();
        }

        Assert.Equal((3, 2), (log.GetCurrCakeCount(), log.GetCurrFlowerCount()));
        Assert.True(log.BakingEventCollectCompeleted());
        Assert.True(log.FlowerPlantingEventCollectCompeleted());
        Assert.False(fx.Controller.AddBakeEventCakeToBoard());
    }
}
