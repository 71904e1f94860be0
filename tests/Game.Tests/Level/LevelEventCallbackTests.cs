/*
 * Sends cleared pieces of level 1 through three collect callbacks of the level controller and
 * checks what arrives at the registered events. Run adds a counting event to the activity manager,
 * Piece picks a jelly from the board, and CollectForAll passes it to the callbacks in turn.
 * Whack-a-mole and sailing counts are read from the event's own list, the car count from the level
 * log that the constructor attaches.
 */
using Game.Tests.Activities;
using Game.Tests.Board.Views;
using Game.Tests.Framework;
using QDRuna.Activities;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Level;

namespace Game.Tests.Level;

/// <summary>
/// The toy-car, whack-a-mole and sailing counts of cleared pieces: nothing without their events, and with an event
/// that gives awards in the level, one call into its controller per piece.
/// </summary>
public sealed class LevelEventCallbackTests : IDisposable
{
    readonly FrameworkRuntime fw = new();
    readonly BoardViewScene scene;

    public LevelEventCallbackTests()
    {
        scene = new BoardViewScene("LevelData/Level/Level1");
        scene.Controller.levelLog = new LevelLog();
        scene.Controller.PlayStep = LevelPlayStep.Playing;
        fw.Runtime.Step(1f / 60f);
    }

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// One class implements all three event interfaces, so the activity type given to Run decides
    /// which callback finds it. The running field answers whether the event gives awards in the
    /// level.
    /// </summary>
    sealed class CountingEvent(ActivityType type) : TestActivityController(type), IWhackMoleMissionCounter, ISailingOnGradeCounter, IToyCarRace
    {
        public bool running = true;
        public readonly List<string> counted = [];
        public override bool IsCanGetAwardsInLevel(LevelStatus? levelStatus) => running;
        public void OnRefreshMissionProgress(WhackMoleActivityMissionType kind, ElementModel element, int value) => counted.Add($"{kind} {value}");
        public void OnRefreshProgress(int gradeKind, ElementModel element, int value) => counted.Add($"grade {gradeKind} {value}");
        public int scoreMagnification => 3;
        public int? carId => 2;
    }

    CountingEvent Run(ActivityType type)
    {
        var controller = new CountingEvent(type);
        ActivityManager.Instance!.AddController(controller);
        return controller;
    }

    /// <summary>
    /// Takes the first jelly of the colour that also has a view in the grid; First throws if the
    /// board holds none.
    /// </summary>
    ElementModel Piece(ElementColor color)
        => scene.Model.cells.SelectMany(row => row).First(c => c?.element is { isJelly: true } e && e.color == color && scene.Grid.GetElement(e) != null)!.element!;

    void CollectForAll(ElementModel piece)
    {
        scene.Controller.OnCollectElementForCarEvent(piece, 0f);
        scene.Controller.OnCollectElementToWhackMoleMission(piece, 0);
        scene.Controller.OnCollectElementToSailingOnGrade(piece, 0);
    }

    [Fact]
    public void Without_their_events_a_cleared_piece_counts_for_none()
    {
        var stopped = new[] { Run(ActivityType.WhackMole), Run(ActivityType.SailingOn), Run(ActivityType.ToyCarEvent) };
        // The events stay registered and only refuse awards, so that answer alone has to stop the
        // counts.
        foreach (var e in stopped) e.running = false;

        CollectForAll(Piece(ElementColor.Red));

        Assert.All(stopped, e => Assert.Empty(e.counted));
        Assert.Equal(0, scene.Controller.levelLog!.redElementCountForCarEvent);
    }

    [Fact]
    public void Running_events_count_each_cleared_piece_through_their_controllers()
    {
        var mole = Run(ActivityType.WhackMole);
        var sailing = Run(ActivityType.SailingOn);
        Run(ActivityType.ToyCarEvent);

        CollectForAll(Piece(ElementColor.Red));
        CollectForAll(Piece(ElementColor.Blue));

        // A piece reaches the whack-a-mole controller twice, once as collected and once as
        // consumed, whatever its colour.
        Assert.Equal(["Collect 1", "Consume 1", "Collect 1", "Consume 1"], mole.counted);
        Assert.Equal(["grade 1 1", "grade 1 1"], sailing.counted);
        // One red piece times the magnification of 3; the blue piece adds nothing here, or the
        // count would be 6.
        Assert.Equal(3, scene.Controller.levelLog!.redElementCountForCarEvent);
    }

    [Fact]
    public void Pieces_cleared_by_the_level_end_bonus_count_for_no_whack_a_mole_mission()
    {
        var mole = Run(ActivityType.WhackMole);
        // The event is still running, so the play step is what keeps this piece from counting.
        scene.Controller.PlayStep = LevelPlayStep.JammingTime;

        scene.Controller.OnCollectElementToWhackMoleMission(Piece(ElementColor.Red), 0);

        Assert.Empty(mole.counted);
    }
}
