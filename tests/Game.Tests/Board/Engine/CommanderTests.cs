/*
 * Drives the engine's command queue by calling Update with chosen time steps and counting what
 * reaches the probe commands. The cases cover when a command starts, the order within a pass, when
 * finished commands leave, and the per-cell delays that keep the queue from being empty. All use
 * the commander of one fixture engine, built anew for each case. The last case checks the round
 * counters on their own.
 */
using QDRuna.Board;

namespace Game.Tests.Board.Engine;

public sealed class CommanderTests : IDisposable
{
    readonly EngineFixture fx = new(["rgb", "gbr"]);

    public void Dispose() => fx.Dispose();

    Commander commander => fx.Engine.commander;

    /// <summary>
    /// A command whose delay runs out during a pass is started in it but first updated in the next.
    /// With 0.6 and passes of 0.5, 0.1 is left after the first pass, so the start falls in the
    /// second and no update has come yet.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1, 0, 1, 1)]
    [InlineData(0.5f, 1, 0, 1, 1)]
    [InlineData(0.6f, 0, 0, 1, 0)]
    public void DelayedStartWaitsForItsTimeAndGetsNoUpdateInThatPass(float delay, int starts1, int updates1, int starts2, int updates2)
    {
        var cmd = new ProbeCommand();
        commander.AddCommand(cmd, delay);
        Assert.Equal(0, cmd.starts);
        commander.Update(0.5f);
        Assert.Equal((starts1, updates1), (cmd.starts, cmd.updates));
        commander.Update(0.5f);
        Assert.Equal((starts2, updates2), (cmd.starts, cmd.updates));
    }

    [Fact]
    public void CommandDoneInStartIsRemovedAfterTheNextPassAndMoveCommandsRunFirst()
    {
        var order = new List<string>();
        var done = new ProbeCommand { finishInStart = true };
        commander.AddCommand(done);
        // Without a delay, AddCommand starts the command at once, so it is done before any pass.
        // It still sits in the queue and gets one update.
        Assert.True(done.isDone);
        Assert.False(commander.isEmpty);
        var late = new ProbeCommand();
        var mover = new ProbeMoveCommand { onUpdate = () => { order.Add("move"); commander.AddCommand(late); } };
        commander.AddCommand(mover);
        commander.Update(0.1f);
        Assert.Equal(1, done.updates);
        // The command was added by the mover during this pass and was still updated in it, because
        // move commands run before the ordinary ones.
        Assert.Equal(1, late.updates);
        Assert.Equal("move", order.Single());
    }

    [Fact]
    public void CommandsDoneInOnePassLeaveItAndTheRestKeepTheirOrderBeforeThoseAddedDuringThePass()
    {
        var log = new List<int>();
        var added = new LoggingProbe(9, log);
        var cmds = Enumerable.Range(0, 6).Select(i => new LoggingProbe(i, log) { finishInUpdate = i % 2 == 0 }).ToList();
        // Here the addition comes from an ordinary command, so the new one waits for the next pass
        // and runs after the survivors: 1, 3, 5, then 9.
        cmds[3].onUpdate = () => commander.AddCommand(added);
        foreach (var cmd in cmds) commander.AddCommand(cmd);
        commander.Update(0.1f);
        Assert.Equal([0, 1, 2, 3, 4, 5], log);
        log.Clear();
        cmds[3].onUpdate = null;
        commander.Update(0.1f);
        Assert.Equal([1, 3, 5, 9], log);
    }

    /// <summary>
    /// Writes its id before running the callback, so the log shows the order in which updates
    /// begin.
    /// </summary>
    sealed class LoggingProbe(int id, List<int> log) : ProbeCommand
    {
        public Action? onUpdate;

        public override void Update(float deltaTime)
        {
            log.Add(id);
            onUpdate?.Invoke();
            base.Update(deltaTime);
        }
    }

    [Fact]
    public void DelayedStartRunsAtTheEndOfThePassAfterAnUpdate()
    {
        var cmd = new ProbeCommand();
        // The last argument holds back the start even with a delay of 0. The next pass then gives
        // both a start and an update, unlike a start that waited for its time.
        commander.AddCommand(cmd, 0f, true);
        Assert.Equal(0, cmd.starts);
        commander.Update(0.1f);
        Assert.Equal((1, 1), (cmd.starts, cmd.updates));
    }

    [Fact]
    public void ReceiveDelaysKeepTheLargerTimeAndHoldTheQueueOpen()
    {
        var cell = fx.At(0, 0);
        // The larger time wins, so 0.2 does not shorten 0.5, and 0.1 is left after the first
        // update. Setting 0.8 then replaces that rest; after 0.5 there is 0.3 left, and the last
        // update clears it.
        commander.SetCellRecvDelayTime(cell, 0.5f);
        commander.SetCellRecvDelayTime(cell, 0.2f);
        Assert.False(commander.isEmpty);
        commander.Update(0.4f);
        Assert.True(commander.IsContainDelayRecvs(cell));
        commander.SetCellRecvDelayTime(cell, 0.8f);
        commander.Update(0.5f);
        Assert.True(commander.IsContainDelayRecvs(cell));
        commander.Update(0.3f);
        Assert.False(commander.IsContainDelayRecvs(cell));
        Assert.True(commander.isEmpty);
    }

    [Fact]
    public void TwoDropDelaysOnOneCellTakeOneLockReleasedOnce()
    {
        var cell = fx.At(0, 0);
        // Two delays on one cell must share one lock, or the cell would stay locked after the
        // longer time has passed. A null cell is ignored.
        commander.SetCellDropDelayTime(cell, 0.3f);
        commander.SetCellDropDelayTime(cell, 0.2f);
        commander.SetCellDropDelayTime(null, 1f);
        Assert.True(cell.isDropLocked);
        commander.Update(0.3f);
        Assert.False(cell.isDropLocked);
        Assert.True(commander.isEmpty);
    }

    [Fact]
    public void WholeTimeCommandsDoNotCountAsRunningButAreReported()
    {
        var whole = new ProbeCommand { beWaiting = true };
        commander.AddWholeTimeCmd(whole);
        // Null commands are ignored by both methods, so the queue still counts as empty.
        commander.AddWholeTimeCmd(null);
        commander.AddCommand(null);
        Assert.True(commander.isEmpty);
        Assert.True(commander.HasWholeTimeCmdRunning());
        // A waiting whole-time command does not make the queue wait; an ordinary one does.
        Assert.False(commander.BeWaitCommand());
        commander.AddCommand(new ProbeCommand { beWaiting = true });
        Assert.True(commander.BeWaitCommand());
    }

    [Fact]
    public void RoundInfoEndKeepsTheStep()
    {
        var round = new RoundInfo();
        // Each Start raises the step, so two give 2. End clears the collapse count and the swap
        // flag but leaves the step.
        round.Start();
        round.Start();
        round.collapseTimes = 3;
        round.isSwapDoneThisRound = true;
        round.End();
        Assert.Equal((2, 0, false), (round.step, round.collapseTimes, round.isSwapDoneThisRound));
    }
}
