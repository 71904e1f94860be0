/*
 * Drives a top bar built in code, with a moves label and two goal slots, on the running level of
 * the end-of-level fixture. Tests change the level's goals, call the bar's methods or raise its
 * events, then read back its state and labels. The fixture is stepped where a result needs frames
 * to pass. xUnit makes a new instance for each case, so the bar and the level start fresh every
 * time.
 */
using Game.Tests.Framework;
using Game.Tests.Level.End;
using Platform;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Level;

/// <summary>The engine-UI top bar on a running level: thresholds, progress, goal completion and the moves label.</summary>
public sealed class LevelTopBarTests : IDisposable
{
    readonly LevelEndTestFixture level = new();
    readonly LevelTopBar bar;

    public LevelTopBarTests()
    {
        var go = GameObject.CreateUI("LevelTopBar");
        bar = go.AddComponent<LevelTopBar>();
        bar.stepLeftLabel = GameObject.CreateUI("moves", go.Transform).AddComponent<Text>();
        // Two slots are enough for the tests here, which set at most two goals; goal 0 is checked
        // through slot 0.
        bar.requires = [.. Enumerable.Range(0, 2).Select(_ => Runtime.Current.Templates.Instantiate(Require.TemplatePath, go.Transform)!)];
        level.Step();
    }

    public void Dispose() => level.Dispose();

    List<TargetModel> Goals(params int[] required)
    {
        // The controller's own list is emptied and refilled in place, so the returned goals are
        // the very ones the running level holds.
        var targets = level.Controller.level!.targets;
        targets.Clear();
        foreach (var num in required) targets.Add(new TargetModel(new TargetConfig(ItemType.Element, 1, num, ElementColor.Red)));
        return targets;
    }

    [Fact]
    public void The_bar_is_current_while_it_lives()
    {
        Assert.Same(bar, LevelTopBar.Current);
        EngineObject.Destroy(bar.GameObject);
        level.Step();
        Assert.Null(LevelTopBar.Current);
    }

    /// <summary>The scene camera moves aside by half the width of the bar's first child, at 100 pixels a unit; its height and depth stay.</summary>
    [Fact]
    public void The_board_camera_moves_aside_by_half_the_bar_s_first_child()
    {
        var camera = Platform.Rendering.Camera.Main ?? new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Platform.Rendering.Camera>();
        camera.Transform.LocalPosition = new System.Numerics.Vector3(4, 2, -10);
        ((RectTransform)bar.Transform.GetChild(0)).SizeDelta = new System.Numerics.Vector2(300, 40);
        // Half of 300 px at 100 px a unit is 1.5 units, to the left. The starting x of 4 does not
        // count in the result, so the shift sets x and does not add to it.
        LevelEngineUILayout.ShiftForTopBar();
        Assert.Equal(new System.Numerics.Vector3(-1.5f, 2, -10), camera.Transform.LocalPosition);
    }

    /// <summary>
    /// A score equal to a threshold earns its star: 300 gives three stars, 299 only two. Zero
    /// thresholds are kept as 1, 2, 3, so a score of 2 gives two stars, yet their upper bound stays
    /// 0; a last threshold of 300 gives 360.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, 2, new[] { 1, 2, 3 }, 2, 0)]
    [InlineData(new[] { 100, 200, 300 }, 299, new[] { 100, 200, 300 }, 2, 360)]
    [InlineData(new[] { 100, 200, 300 }, 300, new[] { 100, 200, 300 }, 3, 360)]
    [InlineData(new[] { 100, 200, 300 }, 99, new[] { 100, 200, 300 }, 0, 360)]
    public void Thresholds_fill_their_zeros_and_give_the_stars_of_the_score(int[] thresholds, int score, int[] kept, int starsReached, int upperBound)
    {
        bar.SetStar(thresholds);
        bar.AddScore(score);
        Assert.Equal(kept, bar.stars);
        Assert.Equal(starsReached, bar.getStar());
        Assert.Equal(upperBound, bar.ScoreUpperBound);
    }

    /// <summary>
    /// With two goals of 10, 8 pieces of 20 give progress 0, 10 give 1 and all 20 give 2.
    /// </summary>
    [Theory]
    [InlineData(6, 2, 0)]
    [InlineData(10, 0, 1)]
    [InlineData(10, 10, 2)]
    public void Progress_counts_whole_steps_of_all_goals(int first, int second, int progress)
    {
        var goals = Goals(10, 10);
        goals[0].AddNumElim(first);
        goals[1].AddNumElim(second);
        Assert.Equal(progress, bar.GetProgress());
    }

    [Fact]
    public void A_goal_whose_last_piece_lands_at_count_zero_starts_its_completion_once()
    {
        var goal = Goals(3, 5)[0];
        var require = bar.requires[0]!.GetComponent<Require>()!;
        var satisfied = new List<object?>();
        // The listener is held in a variable so that the same one can be unbound at the end.
        ModelBinder.PropChangedListener heard = satisfied.Add;
        ModelBinder.BindProp(LevelTopBar.TargetSatisfiedKey, heard);
        goal.AddNumElim(3);
        goal.NumFlyArrived = 1;
        require.num = 0;
        // The slot already shows 0, so this change of -1 must not take it to -1. The same change
        // comes again before and after the completion, and the goal must still be reported only
        // once.
        bar.OnTargetsChanged(new TargetModelChangeInfo(goal, -1, false));
        Assert.Equal(0, require.num);
        bar.OnTargetsChanged(new TargetModelChangeInfo(goal, -1, false));
        level.Step();
        Assert.Equal([goal], satisfied);
        bar.OnTargetsChanged(new TargetModelChangeInfo(goal, -1, false));
        level.Step(30);
        Assert.Single(satisfied);
        Assert.Equal(0, require.num);
        ModelBinder.UnbindProp(LevelTopBar.TargetSatisfiedKey, heard);
    }

    [Fact]
    public void Each_drop_of_the_moves_shows_at_once_in_the_label()
    {
        // No frame is stepped between the event and the check, so the label has to change inside
        // the event call itself.
        EventManager.ExecuteEvent(LevelTopBar.LEVEL_MOVES_VIEW_UPDATE_INSTANT, 7);
        Assert.Equal("7", bar.stepLeftLabel!.Value);
        EventManager.ExecuteEvent(LevelTopBar.MOVES_START_UPDATE, 12);
        Assert.Equal("12", bar.stepLeftLabel.Value);
    }

    [Fact]
    public void An_effect_without_a_parent_is_refused()
    {
        var container = GameObject.CreateUI("effects").AddComponent<LevelUIEffContainer>();
        Assert.Null(container.ShowUI("x", null, LevelTopBar.ArrivedNumberEffect, default, 4, 1));
    }
}
