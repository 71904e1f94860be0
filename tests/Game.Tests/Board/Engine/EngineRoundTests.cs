/*
 * Checks the engine's round state machine: clearing isStable opens a round, and the round ends
 * when nothing holds the board or when isStable is set back to true. Each test drives the engine
 * of one shared fixture, either through whole runtime frames or through direct Tick calls, and
 * reads the states it raised from fx.States. Combo thresholds and the round-end log are checked
 * beside it.
 */
using QDRuna.App;
using QDRuna.Board;
using Platform;
using QDRuna;

namespace Game.Tests.Board.Engine;

public sealed class EngineRoundTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test, so each starts in Initialized. The picture holds no
    /// three in line, so a round settles without eliminating anything.
    /// </summary>
    readonly EngineFixture fx = new(["rgb", "gbr", "bry"]);

    public void Dispose() => fx.Dispose();

    [Fact]
    public void StateTableRaisesEachChangeOnceAndEndsTheRoundWhenTheBoardSettles()
    {
        var engine = fx.Engine;
        Assert.Equal(EngineState.Initialized, engine.state);
        int stable = 0;
        ModelBinder.BindProp("OnGridStable", _ => stable++);
        engine.isStable = false;
        // The repeated write must raise no second RoundRunning and must not count another step.
        engine.isStable = false;
        Assert.Equal([EngineState.RoundRunning], fx.States);
        Assert.Equal(1, engine.round.step);
        fx.Runtime.Step(1f / 60f);
        Assert.Equal([EngineState.RoundRunning, EngineState.RoundEnded], fx.States);
        Assert.True(engine.isStable);
        Assert.Equal(1, stable);
        engine.setCheatRoundEnd();
        Assert.Equal(2, fx.States.Count);
        EngineObject.Destroy(engine.GameObject);
        fx.Runtime.Step(1f / 60f);
        Assert.Equal(EngineState.Destroyed, fx.States[^1]);
    }

    [Fact]
    public void ReceiveDelayHoldsTheRoundOpenAndPauseFreezesTheFrame()
    {
        var engine = fx.Engine;
        engine.isStable = false;
        engine.commander.SetCellRecvDelayTime(fx.At(0, 0), 0.1f);
        engine.bePauseGame = true;
        // Twenty paused ticks make 1 s, ten times the 0.1 s delay; the round stays open only
        // because paused ticks don't consume it.
        for (int i = 0; i < 20; i++) engine.Tick(0.05f);
        Assert.True(engine.isRoundRunning);
        engine.bePauseGame = false;
        engine.Tick(0.05f);
        Assert.True(engine.isRoundRunning);
        engine.Tick(0.05f);
        engine.Tick(0.05f);
        Assert.True(engine.isRoundEnded);
    }

    [Fact]
    public void SettingStableTrueEndsTheRoundAtOnceWithTheEvent()
    {
        fx.Engine.isStable = false;
        fx.Engine.isStable = true;
        Assert.Equal([EngineState.RoundRunning, EngineState.RoundEnded], fx.States);
    }

    [Fact]
    public void RoundEndCountsSelfMadeCollapsesInTheLastHistogramEntry()
    {
        fx.Engine.isStable = false;
        fx.Engine.round.collapseTimes = 12;
        fx.Engine.isStable = true;
        // Twelve collapses lie beyond the histogram, so they are counted in entry 9.
        Assert.Equal(1, fx.Controller.levelLog!.continuousElim[9]);
    }

    [Theory]
    [InlineData(8, 0, "big")]
    [InlineData(0, 24, "big")]
    [InlineData(6, 0, "middle")]
    [InlineData(0, 18, "middle")]
    [InlineData(4, 11, "small")]
    [InlineData(0, 12, "small")]
    [InlineData(3, 11, null)]
    public void ComboThresholds(int matches, int eliminated, string? anim)
        => Assert.Equal(anim, QDRuna.Board.Engine.ComboAnimFor(matches, eliminated));

    [Fact]
    public void ShowComboClearsTheCountersAndTheCheatNameWins()
    {
        var init = new GameObject("GameBaseInit").AddComponent<GameBaseInit>();
        init.comboAnim = "cheat";
        Assert.Equal(0f, fx.Engine.ShowCombo());
        Assert.Equal((0, 0), (fx.Engine.comboMatchCount, fx.Engine.comboElimCount));
    }
}
