/*
 * Plays rounds of the whack-a-mole window frame by frame and checks its steps, scores, timing,
 * limits and rewards. Most tests call Start, which supplies a hammer, opens the window and clicks
 * start, and then ToPlay, which runs frames until the countdown gives way to play. From there a
 * test either lets the round send out animals itself or sets the limit to 0 and places chosen ones
 * with Raise. The fixture holds the config, the player's record and the clock, so config changes
 * are made before the window opens, and nothing in the round moves until a test runs frames or
 * seconds.
 */
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using static QDRuna.Activities.WhackMoleActivityMainUI;

namespace Game.Tests.Activities.WhackMole;

public sealed class WhackMoleRoundTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a fixture serves one case
    /// and is disposed after it.
    /// </summary>
    readonly WhackMoleFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The hammers must be in the record before the click, because a start without one leaves the
    /// window in Init. The click spends one, so with the default of 1 the record is at 0 when this
    /// returns, and the window is in DownCount rather than in play.
    /// </summary>
    WhackMoleActivityMainUI Start(int hammers = 1)
    {
        f.record.AddWhackMoleHammer(hammers);
        var window = f.Open();
        window.OnClickToStart();
        return window;
    }

    /// <summary>Runs the countdown to its end: play begins on the frame it reaches 0.</summary>
    void ToPlay(WhackMoleActivityMainUI window)
    {
        // The cap of 400 frames ends the wait if the countdown never finishes, and the assert
        // after the loop then reports the step it was stuck in.
        for (int i = 0; i < 400 && window.PlayStep != WhackPlayStep.Playing; i++) f.Frames(1);
        Assert.Equal(WhackPlayStep.Playing, window.PlayStep);
    }

    /// <summary>
    /// The query is lazy and reads the holes again each time it is enumerated. A test that compares
    /// two moments has to copy the values out with ToList first.
    /// </summary>
    IEnumerable<WhackMoleAnimModel> Risen(WhackMoleActivityMainUI window)
        => window.whackHoleGrid!.OccupiedHoles.Select(h => h.AnimView!.AnimModel!);

    /// <summary>A hole whose animal can be struck now, after running frames until there is one.</summary>
    WhackHoleView Hittable(WhackMoleActivityMainUI window)
    {
        // Looks before it steps, so an animal that can be struck already is returned without
        // running a frame. The pattern also passes over a hole whose view is null.
        for (int i = 0; i < 600; i++)
        {
            var hole = window.whackHoleGrid!.OccupiedHoles.FirstOrDefault(h => h.AnimView is { BeInvincible: false });
            if (hole != null) return hole;
            f.Frames(1);
        }
        throw new InvalidOperationException("no animal rose");
    }

    /// <summary>What a button shows besides its background: its texts with letters and its pictures.</summary>
    static IEnumerable<string> Marks(GComponent button)
    {
        // A hidden child is skipped together with all it contains. A component that is none of the
        // earlier kinds is searched in turn, so a mark nested deeper still counts, while an empty
        // label, a loader without a URL or the image named "bg" yields nothing.
        foreach (var child in button.Children.Where(c => c.Visible))
        {
            if (child is GTextField { Text.Length: > 0 } label) yield return "text " + label.Text;
            else if (child is GImage && child.Name != "bg") yield return "picture " + child.Name;
            else if (child is GLoader { Url.Length: > 0 } loader) yield return "picture " + loader.Url;
            else if (child is GComponent inner) foreach (var mark in Marks(inner)) yield return mark;
        }
    }

    /// <summary>The buttons a player sees on the round's window (the holes' tap areas aside), by name.</summary>
    static IEnumerable<GButton> Buttons(GComponent root)
    {
        // A button is returned without searching inside it, so buttons nested in another button
        // are not reported separately.
        foreach (var child in root.Children.Where(c => c.Visible))
        {
            if (child is GButton button) yield return button;
            else if (child is GComponent inner && child.Name != "HoleItem1") foreach (var found in Buttons(inner)) yield return found;
        }
    }

    [Fact]
    public void Every_button_of_the_start_screen_and_of_play_shows_a_text_or_a_picture()
    {
        f.record.AddWhackMoleHammer(1);
        var window = f.Open();
        var unmarked = new HashSet<string>();
        var seen = new HashSet<string>();
        // Runs once on the start screen and once in play, adding to the same two sets, because the
        // visible buttons differ between the two. A button bare in either one fails the test.
        void Check()
        {
            foreach (var button in Buttons(window.ContentPane!))
            {
                seen.Add(button.Name);
                if (!Marks(button).Any()) unmarked.Add(button.Name);
            }
        }
        Check();
        window.OnClickToStart();
        ToPlay(window);
        Check();
        // Requires the named buttons to be among those seen, with others allowed. Without it the
        // check for unmarked buttons would also pass if the walk had found no button at all.
        Assert.Superset(new HashSet<string> { "closeButton", "btnHelp", "btnActivityMission", "btnStart", "btnSkip" }, seen);
        Assert.True(unmarked.Count == 0, "buttons without a text or a picture: " + string.Join(", ", unmarked));
        Assert.Equal("Missions", ((GButton)window.ContentPane!.GetChild("btnActivityMission")!).Title);
    }

    [Fact]
    public void The_countdown_shows_three_two_one_with_four_sounds_and_play_brings_the_first_mole_at_once()
    {
        var window = Start();
        // The hammer is already gone while the countdown runs: it is spent by the click, not when
        // play begins.
        Assert.Equal((WhackPlayStep.DownCount, 0), (window.PlayStep, f.record.whackMoleHammer));
        var shown = new List<string>();
        int sounds = window.CountDownSounds;
        while (window.PlayStep == WhackPlayStep.DownCount)
        {
            f.Frames(1);
            // A digit stays up for many frames, so a text is noted only when it differs from the
            // last one noted, and the empty text is passed over.
            if (window.CountDownText.Length > 0 && (shown.Count == 0 || shown[^1] != window.CountDownText)) shown.Add(window.CountDownText);
        }
        Assert.Equal(["3", "2", "1"], shown);
        // The count is taken as a difference from the value read after the start click, so only
        // sounds of the running countdown are included: one more than the three digits.
        Assert.Equal(4, window.CountDownSounds - sounds);
        Assert.Equal(WhackPlayStep.Playing, window.PlayStep);
        f.Frames(1);
        Assert.Equal(1, window.whackMoleAnimGrid!.AllOutCount);
        Assert.Equal(WhackMoleAnimType.Mole, Risen(window).Single().AnimType);
    }

    [Fact]
    public void Without_a_hammer_the_round_does_not_start()
    {
        var window = f.Open();
        // The start button shows the package's hammer picture, not a missing art name.
        Assert.NotNull(UIPackage.GetItemByURL(window.StartButton!.Icon!));
        window.OnClickToStart();
        Assert.Equal(WhackPlayStep.Init, window.PlayStep);
    }

    [Fact]
    public void The_first_five_send_outs_are_moles_and_the_forced_counts_set_the_interval_classes()
    {
        // Giving both ends of a range the same value leaves one possible pick. The first forced
        // index is then 4 and the next 4 + 5 = 9, with 10 and 11 following, which is the list
        // asserted below. The limit of 20 is above the 12 send-outs watched, so it cannot hold one
        // back.
        f.Config.TutorTwoAnimOutTimelRange[0] = f.Config.TutorTwoAnimOutTimelRange[1] = 4;
        f.Config.TutorThreeAnimOutTimelRange[0] = f.Config.TutorThreeAnimOutTimelRange[1] = 5;
        f.Config.MaxAllowOutAnims = 20;
        var window = Start();
        ToPlay(window);
        Assert.Equal([4, 9, 10, 11], window.TutorialAnimOutIndex);
        var kinds = new List<WhackMoleAnimType>();
        var classes = new List<int>();
        int last = 0;
        for (int i = 0; i < 3000 && window.whackMoleAnimGrid!.AllOutCount < 12; i++)
        {
            f.Frames(1);
            // A sample is taken only on a frame where the running total has changed. Two send-outs
            // on one frame would give a single sample, which the count of 12 after the loop would
            // reveal.
            if (window.whackMoleAnimGrid.AllOutCount == last) continue;
            last = window.whackMoleAnimGrid.AllOutCount;
            classes.Add(window.IntervalType);
            // Relies on the hole filled last standing last in OccupiedHoles.
            kinds.Add(window.whackHoleGrid!.OccupiedHoles.Select(h => h.AnimView!.AnimModel!).Last().AnimType);
        }
        Assert.Equal(12, classes.Count);
        Assert.All(kinds.Take(5), k => Assert.Equal(WhackMoleAnimType.Mole, k));
        // Entry i is the class in force after send-out i + 1. The fourth entry is therefore the
        // one after send-out 4 and turns to 2, and entries 8 to 10 belong to send-outs 9, 10 and
        // 11, the other forced indexes.
        Assert.Equal([1, 1, 1, 2], classes.Take(4));
        Assert.Equal([2, 2, 2], classes.Skip(8).Take(3));
    }

    [Fact]
    public void No_more_animals_rise_than_the_limit_allows()
    {
        f.Config.MaxAllowOutAnims = 3;
        var window = Start();
        ToPlay(window);
        int most = 0;
        for (int i = 0; i < 1800; i++)
        {
            f.Frames(1);
            // Keeping the maximum and comparing it with exactly 3 proves two things: the limit is
            // never passed, and it is really reached. The assert on each frame ties the count to
            // the holes in use.
            most = Math.Max(most, window.whackMoleAnimGrid!.HasOutCount);
            Assert.Equal(window.whackHoleGrid!.OccupiedHoles.Count, window.whackMoleAnimGrid.HasOutCount);
        }
        Assert.Equal(3, most);
    }

    [Fact]
    public void Misses_on_holes_are_free_three_times_in_a_streak_and_off_the_holes_cost_at_once()
    {
        var window = Start();
        ToPlay(window);
        // No frame runs between this reading and the four misses, so the clock stands still and
        // any difference comes from the misses alone. The first three change nothing and the
        // fourth takes MissCost.
        double before = window.CurPlayingTime;
        for (int i = 0; i < 3; i++) window.OnMissHole();
        Assert.Equal(before, window.CurPlayingTime, 9);
        window.OnMissHole();
        Assert.Equal(before - MissCost, window.CurPlayingTime, 9);
        // A pause of 2.1 seconds ends the streak, so the next miss is free again. The time is read
        // anew afterwards because the clock ran during the pause.
        f.Seconds(2.1);
        double later = window.CurPlayingTime;
        window.OnMissHole();
        Assert.Equal(later, window.CurPlayingTime, 9);
    }

    /// <summary>Raises an animal of the kind in a free hole and lets its first moment pass.</summary>
    WhackHoleView Raise(WhackMoleActivityMainUI window, WhackMoleAnimType kind)
    {
        // The animal comes from the pool of its kind and is found again by identity, so others in
        // the holes do not matter. Seven frames are enough to end its untouchable moment; after
        // five it still holds.
        var model = window.whackMoleAnimGrid!.GetAnimModel(kind);
        Assert.True(window.whackHoleGrid!.GetOutHoles([model]));
        f.Frames(7);
        return window.whackHoleGrid.OccupiedHoles.Single(h => h.AnimView!.AnimModel == model);
    }

    [Fact]
    public void Hits_within_the_combo_window_score_more_and_a_rabbit_scores_plain_breaks_the_combo_and_never_takes_the_score_below_zero()
    {
        // With a limit of 0 the round sends out nothing itself, so the holes hold only what the
        // test raises.
        f.Config.MaxAllowOutAnims = 0;
        var window = Start();
        ToPlay(window);
        var rabbit = Raise(window, WhackMoleAnimType.Rabbit);
        window.OnHandleWhackAnim(rabbit);
        // The kind's own tally records the full -100, while the total stops at 0.
        Assert.Equal((0, -100), (window.AllScore, window.WhackAnimScores[WhackMoleAnimType.Rabbit]));
        var scores = new List<int>();
        void Hit(WhackMoleAnimType kind)
        {
            int before = window.AllScore;
            window.OnHandleWhackAnim(Raise(window, kind));
            scores.Add(window.AllScore - before);
        }
        Hit(WhackMoleAnimType.Mole);
        Hit(WhackMoleAnimType.Mole);
        Hit(WhackMoleAnimType.Rabbit);
        Hit(WhackMoleAnimType.Mole);
        f.Seconds(0.6);
        Hit(WhackMoleAnimType.Mole);
        // The second mole follows within the combo window and earns 110. The rabbit costs a plain
        // 100 and breaks the combo, so the next mole is back at 100. The wait of 0.6 seconds
        // outlasts the window, which makes the last one 100 too.
        Assert.Equal([100, 110, -100, 100, 100], scores);
        Assert.Equal(4, window.WhackAnimCounts[WhackMoleAnimType.Mole]);
    }

    [Fact]
    public void An_animal_is_untouchable_for_its_first_moment_and_a_struck_one_cannot_be_struck_again()
    {
        f.Config.MaxAllowOutAnims = 0;
        var window = Start();
        ToPlay(window);
        var model = window.whackMoleAnimGrid!.GetAnimModel(WhackMoleAnimType.Mole);
        window.whackHoleGrid!.GetOutHoles([model]);
        var hole = window.whackHoleGrid.OccupiedHoles.Single();
        f.Frames(5);
        Assert.True(hole.AnimView!.BeInvincible);
        hole.OnClickToWhackHoleAnim();
        // The early click scores nothing but is counted as a click in a hole. The strike two
        // frames later scores 100 and sets that count back to 0.
        Assert.Equal((0, 1), (window.AllScore, window.CurInClickCount));
        f.Frames(2);
        hole.OnClickToWhackHoleAnim();
        Assert.Equal((100, 0, WhackMoleAnimState.Hit), (window.AllScore, window.CurInClickCount, model.AnimState));
        hole.OnClickToWhackHoleAnim();
        Assert.Equal(100, window.AllScore);
        var info = model.AnimInfo!;
        // Each wait runs 0.02 seconds past the length of the phase, so the state is read just
        // after the change: struck, then retracting, then out of the hole and back in its pool.
        f.Seconds(info.hurtTime + 0.02);
        Assert.Equal(WhackMoleAnimState.Retract, model.AnimState);
        f.Seconds(info.downBackTime + 0.02);
        Assert.Empty(window.whackHoleGrid.OccupiedHoles);
        Assert.Contains(model, window.whackMoleAnimGrid.Pool(WhackMoleAnimType.Mole)!);
    }

    [Fact]
    public void A_round_that_reached_the_second_grade_pays_the_first_two()
    {
        var window = Start();
        ToPlay(window);
        int cash = f.user.Cash;
        // The scores go straight to the score view, passing 1000 and then 3000, so no animal has
        // to be struck to reach the second grade.
        window.scoreView!.RefreshScore(1000);
        window.scoreView.RefreshScore(3000);
        window.OnClickToSkip();
        f.Seconds(1.4);
        Assert.Equal(f.Config.GetAllRewardByScore(3000).Count, window.AllReward.Count);
        // The first grade alone pays 100, as the skip without a score shows, so 300 means that the
        // second added 200 to it.
        Assert.Equal(cash + 300, f.user.Cash);
        Assert.Equal("gift_green", window.scoreView.GetBoxName(true));
    }

    [Fact]
    public void A_skip_with_no_score_pays_the_first_grade_and_returns_to_the_start_after_the_result()
    {
        var window = Start();
        ToPlay(window);
        int cash = f.user.Cash;
        window.OnClickToSkip();
        Assert.Equal(WhackPlayStep.Jump, window.PlayStep);
        f.Seconds(1.4);
        Assert.Equal(WhackPlayStep.Settle, window.PlayStep);
        // A score of 0 is under the lowest threshold, yet the round pays what that threshold pays.
        // The expected list is therefore asked for with the minimum score, not with 0.
        var firstGrade = f.Config.GetAllRewardByScore(f.Config.GetMinWhackScore());
        Assert.Equal(firstGrade.Select(a => a.num), window.AllReward.Select(a => a.num));
        Assert.Equal(cash + 100, f.user.Cash);
        var result = WhackMoleScoreWindow.Instance!;
        Assert.Equal((1, "0"), (result.Page, result.TextOf("textAllNum")));
        Assert.Equal(0, f.record.whackMoleHammer);
    }

    [Fact]
    public void A_skip_before_play_is_refused()
    {
        f.record.AddWhackMoleHammer(1);
        var window = f.Open();
        // The skip is tried in both steps that come before play, and each time the step stays as
        // it was.
        window.OnClickToSkip();
        Assert.Equal(WhackPlayStep.Init, window.PlayStep);
        window.OnClickToStart();
        window.OnClickToSkip();
        Assert.Equal(WhackPlayStep.DownCount, window.PlayStep);
    }

    [Fact]
    public void Quitting_during_play_pauses_the_round_and_confirming_gives_the_hammer_back()
    {
        var window = Start();
        ToPlay(window);
        f.Seconds(1);
        window.MyCloseEventHandler();
        f.Frames(20);
        Assert.True(WhackMokeCloseWindow.IsOpen);
        double time = window.CurPlayingTime;
        // States and times are copied into a list here, since the models themselves go on changing
        // once the round resumes.
        var states = Risen(window).Select(m => (m.AnimState, m.CurTime)).ToList();
        f.Seconds(2);
        Assert.Equal(time, window.CurPlayingTime);
        Assert.Equal(states, Risen(window).Select(m => (m.AnimState, m.CurTime)).ToList());
        // Closing the question without confirming resumes the round: the remaining time falls
        // again and the step is still Playing.
        WhackMokeCloseWindow.instanc!.MyCloseEventHandler();
        f.Frames(20);
        Assert.True(window.CurPlayingTime < time);
        Assert.Equal(WhackPlayStep.Playing, window.PlayStep);
        window.MyCloseEventHandler();
        f.Frames(20);
        WhackMokeCloseWindow.instanc!.OnClickExit();
        f.Frames(20);
        // The start had brought the record to 0, so 1 here is the returned hammer. The time scale
        // must be back at 1 as well, or the pause would outlive the window.
        Assert.Equal(1, f.record.whackMoleHammer);
        Assert.False(window.IsShowing);
        Assert.Equal(1f, Platform.Time.TimeScale);
    }

    /// <summary>
    /// The values are totals fed in order to one bar, not gains. The page is 1 plus the number of
    /// thresholds reached among 1000, 3000 and 5000: 999 gives 1, a single jump to 5000 gives 4,
    /// and a fall from 5000 to 4900 gives 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 999 }, 1)]
    [InlineData(new[] { 1000 }, 2)]
    [InlineData(new[] { 1000, 3000 }, 3)]
    [InlineData(new[] { 1000, 3000, 5000 }, 4)]
    [InlineData(new[] { 5000 }, 4)]
    [InlineData(new[] { 1000, 3000, 5000, 4900 }, 3)]
    [InlineData(new[] { 1000, 3000, 5000, 4900, 2900 }, 2)]
    public void The_score_bar_moves_one_grade_per_threshold_and_back_on_a_fall(int[] scores, int page)
    {
        var window = f.Open();
        var bar = window.scoreView!;
        bar.Init();
        foreach (var score in scores) bar.RefreshScore(score);
        Assert.Equal(page, bar.Page);
    }
}
