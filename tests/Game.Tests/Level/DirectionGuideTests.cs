/*
 * Plays sample level 2 headless and checks how the direction guide's waves start, run and pause.
 * The constructor brings the level into play and leaves its controller to the tests, which wait
 * through StepUntil for a wave, then mostly drive the guide by hand through Step. The angle theory
 * calls a static method but still pays for the level, because the constructor runs before each
 * case.
 */
using System.Numerics;
using Game.Tests.Framework;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Level;

namespace Game.Tests.Level;

/// <summary>The sideways sample level played headless at a fixed step: the direction guide's waves along the flow.</summary>
public sealed class DirectionGuideTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly FrameworkRuntime fw = new();
    readonly LevelController controller;

    public DirectionGuideTests()
    {
        fw.Runtime.Scenes.Register(SceneNames.BootScene, _ => { });
        fw.Runtime.Scenes.LoadScene(0);
        LevelScene.Register(fw.Runtime.Scenes);
        var user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        LevelScene.Open(2);
        fw.Runtime.Step(Dt);
        controller = LevelController.Current!;
        // The wait ends after 600 frames (10 seconds at Dt) without failing by itself; a level
        // that never gets there shows up in the test that follows.
        for (int frame = 0; frame < 600 && !(controller.PlayStep == LevelPlayStep.Playing && controller.dirGuide != null); frame++) fw.Runtime.Step(Dt);
    }

    public void Dispose() => fw.Dispose();

    void StepUntil(Func<bool> done, int frames)
    {
        for (int frame = 0; frame < frames && !done(); frame++) fw.Runtime.Step(Dt);
    }

    [Fact]
    public void A_wave_runs_from_every_generator_along_its_row()
    {
        var guide = controller.dirGuide!;
        StepUntil(() => guide.isGuiding, 120);
        Assert.Equal(9, guide.lines.Count);
        // Pausing holds back new waves only. The one under way still advances by the 20 hand
        // steps, 0.2 seconds in all, so the lines checked belong to a single wave.
        guide.Pause();
        for (int i = 0; i < 20; i++) guide.Step(0.01);
        foreach (var line in guide.lines)
        {
            Assert.Equal(0, line.head.col);
            Assert.Equal(Enumerable.Range(0, 9), line.shown.Select(c => c.col));
            Assert.All(line.shown, c => Assert.Equal(line.head.row, c.row));
            Assert.True(line.isOver);
        }
    }

    [Fact]
    public void A_paused_guide_lets_no_new_wave_start_and_a_resumed_one_waits_the_interval_after_the_last_line()
    {
        var guide = controller.dirGuide!;
        StepUntil(() => guide.isGuiding, 120);
        for (int i = 0; i < 10 * 60 && guide.isGuiding; i++) guide.Step(1.0 / 60);
        Assert.False(guide.isGuiding);
        guide.Pause();
        guide.Step(GameConfig.DIR_INTERVAL * 2);
        Assert.False(guide.isGuiding);
        guide.Resume();
        // Time stepped while paused must not count: two intervals passed there, yet 0.05 seconds
        // short of one interval after the resume is still too early.
        guide.Step(GameConfig.DIR_INTERVAL - 0.05);
        Assert.False(guide.isGuiding);
        guide.Step(0.05);
        Assert.True(guide.isGuiding);
    }

    /// <summary>
    /// Angles grow counter-clockwise from up; the diagonal (1, 1) gives 0, as straight up does.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0f)]
    [InlineData(-1, 0, 90f)]
    [InlineData(0, -1, 180f)]
    [InlineData(1, 0, 270f)]
    [InlineData(1, 1, 0f)]
    public void The_gust_turns_along_the_flow(float x, float y, float angle) => Assert.Equal(angle, DirectionGuide.GustAngle(new Vector2(x, y)));
}
