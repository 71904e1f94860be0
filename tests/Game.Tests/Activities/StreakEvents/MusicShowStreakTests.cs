/*
 * Drives a music show controller on a fake runtime and checks its streak, round count, props,
 * cutscene choice and archive string. Start builds a controller whose run is open at time 1000,
 * and Play sends one level through OnLevelStart and then one outcome callback. The tests read the
 * results from UserModel and Props. Controllers made within one test share the runtime and the
 * window counter, which lets a test follow behaviour across two runs.
 */
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;

namespace Game.Tests.Activities.StreakEvents;

/// <summary>A music show on the fakes counting the levels it is given; its window opens into a counter.</summary>
public sealed class MusicShowStreakTests : IDisposable
{
    const long Open = 1000, Close = 100_000;
    readonly ActivityTestRuntime _runtime = new();
    int _windowsShown;

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Passing false leaves the cutscene flags as the controller set them; true marks the opening
    /// cutscene as played, so a test can go straight to levels.
    /// </summary>
    MusicShowWinStreakActivityController Start(bool openCutscenePlayed = true)
    {
        _runtime.Clock.ServerTime = Open;
        var music = new MusicShowWinStreakActivityController { Environment = _runtime.Environment, CheatAccess = () => false, ShowMainWindow = () => _windowsShown++ };
        music.Init();
        music.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        music.SetUserModel(null, Open);
        music.UpdatePeriod();
        if (openCutscenePlayed) music.UserModel.isOpenCutsceneTriggered = music.UserModel.isOpenCutsceneFinished = true;
        return music;
    }

    LevelStatus Level() => new(_runtime.User, 5, LevelGroupType.Main);

    /// <summary>
    /// A null award list is read as empty, so a lost streak compares as length 0.
    /// </summary>
    static AutoStartPropType[] Props(MusicShowWinStreakActivityController music)
        => [.. (music.GetAwardsByStreakCount(true) ?? []).Select(a => (AutoStartPropType)a.SubTypeNumber)];

    /// <summary>
    /// The start and the outcome get the same LevelStatus instance. Any outcome other than "win" or
    /// "fail", such as "leave", takes the default branch.
    /// </summary>
    void Play(MusicShowWinStreakActivityController music, string outcome)
    {
        var level = Level();
        music.OnLevelStart(level);
        switch (outcome)
        {
            case "win": music.OnLevelWin(level); break;
            case "fail": music.OnLevelFaild(level); break;
            default: music.OnLevelLeavedWithoutMove(level); break;
        }
    }

    [Fact]
    public void Four_wins_read_1_2_3_3_and_the_next_level_brings_three_props_ending_in_a_line()
    {
        var music = Start();
        var streaks = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            Play(music, "win");
            streaks.Add(music.UserModel.streakCount);
        }
        // The count stops at 3, so the fourth win leaves it unchanged.
        Assert.Equal([1, 2, 3, 3], streaks);
        music.OnLevelStart(Level());
        Assert.Equal([AutoStartPropType.Square, AutoStartPropType.ColorBomb, AutoStartPropType.Line], Props(music));
    }

    [Theory]
    [InlineData("leave", 2, 1)]
    [InlineData("fail", 0, 1)]
    public void Leaving_without_a_move_keeps_the_streak_while_a_failure_loses_it(string outcome, int streak, int rounds)
    {
        var music = Start();
        Play(music, "win");
        Play(music, "win");
        Play(music, outcome);
        // Two wins give a streak of 2; leaving keeps it and failing makes it 0, and both end with
        // a round count of 1.
        Assert.Equal((streak, rounds), (music.UserModel.streakCount, music.UserModel.roundCount));
        music.OnLevelStart(Level());
        Assert.Equal(streak == 0 ? 0 : 2, Props(music).Length);
    }

    [Fact]
    public void The_first_run_plays_the_start_cutscene_and_the_second_skips_it_and_the_window_opens_once_a_run()
    {
        var first = Start(openCutscenePlayed: false);
        Assert.Equal(ActivityStatus.ReadyToStart, first.GetStatus());
        Assert.Equal("Cutscenes/Activity/Activity_MusicShowStart", first.GetStartCutscenePath(MapType.Island));
        var second = Start(openCutscenePlayed: false);
        // This model was also created from null, so the finished flag comes from state kept
        // outside the model by the first run.
        Assert.True(second.UserModel.isOpenCutsceneFinished);
        Assert.True(second.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.False(second.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.Equal(1, _windowsShown);
    }

    [Fact]
    public void The_archive_value_reads_back_and_missing_fields_keep_their_reset_values()
    {
        var music = Start();
        Play(music, "win");
        Play(music, "win");
        music.UserModel.awardStreakCountOnUI = 2;
        var copy = new MusicShowWinStreakActivityUserModel();
        copy.DeserializeFromVBO(music.UserModel.SerializeToVBO().ToString());
        Assert.Equal((2, 1, 1, 2), (copy.streakCount, copy.lastStreakCount, copy.roundCount, copy.awardStreakCountOnUI));
        var fields = music.UserModel.SerializeToVBO().ToString().Split('#');
        // The first five fields leave out the round count and the UI award count. The copy already
        // held 1 and 2 there, so reading 0 shows that values are reset before the fields are
        // filled in.
        copy.DeserializeFromVBO(string.Join("#", fields[..5]));
        Assert.Equal((2, 1, 0, 0), (copy.streakCount, copy.lastStreakCount, copy.roundCount, copy.awardStreakCountOnUI));
    }
}
