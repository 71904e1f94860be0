/*
 * Checks how level results move the streak, and which levels count for it. A level start stores
 * the streak in lastStreakCount and clears streakCount; a win, a loss or leaving without a move
 * then decides what streakCount becomes. The planes and the bar of the level being played follow
 * lastStreakCount, not streakCount. Further tests cover the character book and the window that
 * opens by itself.
 */
using QDRuna.Activities;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Home;

namespace Game.Tests.Activities.SmallPlane;

public sealed class SmallPlaneRulesTests : IDisposable
{
    readonly SmallPlaneFixture _plane = new();

    public void Dispose() => _plane.Dispose();

    [Fact]
    public void A_new_run_plays_its_first_level_with_one_and_wins_climb_to_three()
    {
        Assert.True(_plane.Model.isOpenCutsceneFinished);
        var saved = new List<(int saved, int after)>();
        for (int i = 0; i < 4; i++)
        {
            _plane.Win();
            saved.Add((_plane.Model.lastStreakCount, _plane.Model.streakCount));
        }
        // A new run starts at streak 1. Each pair is the streak the level was played with and the
        // one after the win: 1 to 2, 2 to 3, then held at 3.
        Assert.Equal([(1, 2), (2, 3), (3, 3), (3, 3)], saved);
        // Streak 3 reads index 3 of the sample lists: 3 planes for a bar of 22.
        Assert.Equal((3, 22), (_plane.Controller.GetCurPlaneNum(), _plane.Controller.GetCurMaxExp()));
    }

    [Fact]
    public void A_started_run_and_a_closed_run_put_the_configured_characters_in_the_book()
    {
        using var plane = new SmallPlaneFixture(null, "C2", "C7");
        Assert.Equal(["C2", "C7"], plane.BookCharacters.Order());
        // The book is emptied so that the second check can only pass if Close adds the characters
        // again.
        plane.Runtime.User.GetDataModel<CharacterInfoUserModel>()!.Reset();
        plane.Controller.Close();
        Assert.Equal(["C2", "C7"], plane.BookCharacters.Order());
    }

    [Fact]
    public void A_loss_after_three_starts_the_next_level_at_zero_with_no_planes()
    {
        for (int i = 0; i < 3; i++) _plane.Win();
        _plane.Fail();
        Assert.Equal(0, _plane.Model.streakCount);
        // The loss shows in the planes only at the next start, when the streak of 0 moves into
        // lastStreakCount and reads index 0 of both lists.
        _plane.Controller.OnLevelStart(_plane.Level());
        Assert.Equal((0, 0, 0), (_plane.Model.lastStreakCount, _plane.Controller.GetCurPlaneNum(), _plane.Controller.GetCurMaxExp()));
    }

    [Fact]
    public void A_level_start_clears_the_streak_and_experience_and_leaving_before_a_move_gives_the_streak_back()
    {
        _plane.Win();
        _plane.Model.curExp = 9;
        var level = _plane.Level();
        _plane.Controller.OnLevelStart(level);
        // After one win the streak is 2; the start stores that 2, and clears the streak and the 9
        // experience. Leaving without a move copies the 2 back, but a quit after a move would be
        // another case.
        Assert.Equal((0, 2, 0), (_plane.Model.streakCount, _plane.Model.lastStreakCount, _plane.Model.curExp));
        _plane.Controller.OnLevelLeavedWithoutMove(level);
        Assert.Equal(2, _plane.Model.streakCount);
    }

    /// <summary>
    /// The first case is a level of another activity during the run, the second a main level while
    /// the event's opening is unfinished.
    /// </summary>
    [Theory]
    [InlineData(LevelGroupType.BeachActivity, true)]
    [InlineData(LevelGroupType.Main, false)]
    public void A_level_that_does_not_count_changes_neither_streak_nor_experience(LevelGroupType group, bool eventRunning)
    {
        _plane.Win();
        _plane.Model.curExp = 7;
        if (!eventRunning) _plane.Model.isOpenCutsceneFinished = false;
        var level = _plane.Level(group);
        _plane.Controller.OnLevelStart(level);
        _plane.Controller.OnLevelFaild(level);
        _plane.Controller.OnLevelStart(level);
        _plane.Controller.OnLevelWin(level);
        // These are the values left by the one counted win, 2 after and 1 before it, with the
        // experience set by hand. Even the level starts must not clear them.
        Assert.Equal((2, 1, 7), (_plane.Model.streakCount, _plane.Model.lastStreakCount, _plane.Model.curExp));
        Assert.False(_plane.Controller.IsCanGetAwardsInLevel(level));
    }

    [Fact]
    public void The_main_window_opens_by_itself_once_per_run_and_the_run_shows_no_entry_or_decoration()
    {
        // The first call opens the window and reports it; the second finds it already shown and
        // returns false, so the count stays at 1.
        Assert.True(_plane.Controller.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.False(_plane.Controller.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.Equal(1, _plane.windowsShown);
        Assert.True(_plane.Model.beShowMainUI);
        Assert.Null(_plane.Controller.GetEntry());
        Assert.Null(_plane.Controller.GetMapPlayBtnDeco());
        Assert.Equal(["ui.ab"], _plane.Controller.GetDownloadResNames());
    }
}
