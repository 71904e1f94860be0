using QDRuna.Level;

namespace Game.Tests.Level.End;

/// <summary>The tap to skip of a won level from level 2 on: it shows while the end show plays and goes when the show ends.</summary>
public sealed class LevelEndSkipTests : IDisposable
{
    readonly LevelEndTestFixture fx = new(2);

    public void Dispose() => fx.Dispose();

    [Fact]
    public void Tap_to_skip_goes_once_the_show_it_skips_has_ended_before_the_reward_steps_open_over_the_level()
    {
        var engine = QDRuna.Board.Engine.Instance;
        engine.isStable = false;
        fx.Controller.level!.CheatWin();
        fx.Controller.level.moves = 2;
        engine.isStable = true;
        Assert.True(fx.StepUntil(() => fx.Panel.IsSkipShown, 600));
        Assert.True(fx.StepUntil(() => fx.Controller.JammingStep == JammingTimeStep.Ended, 1200));
        Assert.False(fx.Panel.IsSkipShown);
        Assert.True(fx.StepUntil(() => SucceedPanel.instance != null, 600));
        Assert.False(fx.Panel.IsSkipShown);
    }
}
