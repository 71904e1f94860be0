/*
 * Covers rules around the level start that need little or no running game: pure functions for the
 * video offer, time text and stage title, and layout and tag checks on instantiated prefabs. The
 * tag tests share the nested TagBar, which starts a kitchen streak, lifts the tag control out of
 * the popup prefab and exposes its slots. A test changes the streak or the retry flag, assembles
 * the bar and then reads the slot contents by name.
 */
using System.Numerics;
using Game.Tests.Activities.KitchenStreak;
using Game.Tests.Framework;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Level;

namespace Game.Tests.Level.Start;

/// <summary>The level-start popup's video offer, the lives popup's time, the Halloween title and the tag bars.</summary>
public sealed class LevelStartRulesTests
{
    /// <summary>
    /// After a failure the offer needs no fail video on this level and fewer than 10 that day: 9
    /// passes, 10 does not. Before a hard level it needs fewer than 3 start videos: 2 passes, 3
    /// does not. A retry on a hard level whose fail video is used up gets nothing, rather than
    /// falling back to the start offer.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, 9, 0, WatchVideoSite.LevelFailProp)]
    [InlineData(true, false, 1, 0, 0, null)]
    [InlineData(true, false, 0, 10, 0, null)]
    [InlineData(true, true, 1, 0, 0, null)]
    [InlineData(false, true, 0, 0, 0, WatchVideoSite.LevelStartProp)]
    [InlineData(false, true, 0, 0, 2, WatchVideoSite.LevelStartProp)]
    [InlineData(false, true, 0, 0, 3, null)]
    [InlineData(false, false, 0, 0, 0, null)]
    public void The_video_bonus_is_offered_after_a_failure_or_before_a_hard_level_within_its_counts(
        bool retry, bool hard, int failVideos, int dailyFailVideos, int startVideos, WatchVideoSite? offer)
    {
        var record = new ADUserModel { startPropWatchByLevelFailDay = dailyFailVideos };
        // Views are recorded for level 12, the same level VideoOffer is asked about below.
        for (int i = 0; i < failVideos; i++) record.AddLevelFailTimes(12);
        for (int i = 0; i < startVideos; i++) record.AddLevelStartTimes(12);
        Assert.Equal(offer, LevelStart.VideoOffer(retry, hard, record, 12, 12));
    }

    [Theory]
    [InlineData(3661, "1:01:01")]
    [InlineData(59, "0:00:59")]
    [InlineData(36000, "10:00:00")]
    public void Unlimited_lives_read_as_hours_minutes_and_seconds(int seconds, string shown) =>
        Assert.Equal(shown, EnergyUnlimitedBox.FormatTime(seconds));

    /// <summary>Every button of the start popup (Play, Retry, the video bonus, the boosters, the close) lies inside its frame, in both looks.</summary>
    [Theory]
    [InlineData(LevelStart.PanelPath)]
    [InlineData(LevelStartHalloween.TemplatePath)]
    public void Every_button_of_the_start_popup_lies_inside_its_frame(string template)
    {
        using var runtime = new FrameworkRuntime();
        var popup = AssetUtility.InstantiatePrefab(template)!;
        var frame = Corners(popup.Transform.Find("Frame")!);
        // Inactive buttons are included, so Play and Retry are both checked although one form
        // shows just one of them.
        var buttons = popup.GetComponentsInChildren<Button>(true);
        Assert.Contains(buttons, button => button.GameObject.Name == "btnClose");
        foreach (var button in buttons)
        {
            var (min, max) = Corners(button.Transform);
            Assert.True(min.X >= frame.min.X && min.Y >= frame.min.Y && max.X <= frame.max.X && max.Y <= frame.max.Y,
                $"{button.GameObject.Name} at {min}..{max} lies outside the frame at {frame.min}..{frame.max}");
        }
    }

    /// <summary>
    /// Rounds to whole units so that tiny float errors in the transforms cannot push a flush button
    /// outside the frame.
    /// </summary>
    static (Vector2 min, Vector2 max) Corners(Transform part)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)part).GetWorldCorners(corners);
        return (new Vector2(MathF.Round(corners[0].X), MathF.Round(corners[0].Y)), new Vector2(MathF.Round(corners[2].X), MathF.Round(corners[2].Y)));
    }

    /// <summary>
    /// Both arguments count from zero, so stage 1 and win 4 read as 2-5.
    /// </summary>
    [Fact]
    public void The_halloween_title_counts_stage_and_win_from_one() => Assert.Equal("2-5", EventLevelTitle.StageTitle(1, 4));

    /// <summary>The tag bar of the shipped start popup, with the kitchen streak started and no pack buyable.</summary>
    sealed class TagBar : IDisposable
    {
        public readonly RiDoKitchenStreakFixture streak = new(1, 2, 3);
        public readonly TagControl control;
        public readonly GameObject popup;

        public TagBar()
        {
            ActivityManager.Instance!.AddController(streak.Controller);
            popup = AssetUtility.InstantiatePrefab(LevelStart.PanelPath)!;
            control = popup.GetComponentInChildren<TagControl>(true)!;
            // Out of the hidden popup the bar is live, as it is on the shown one.
            control.Transform.SetParent(null, false);
            control.isGameStart = true;
        }

        /// <summary>
        /// Gives the first tag in the slot, or null when the slot is missing or empty.
        /// </summary>
        public Transform? InSlot(int slot) => control.Transform.Find("item" + slot) is { ChildCount: > 0 } s ? s.GetChild(0) : null;

        public void Dispose()
        {
            // The result-screen test turns the static retry flag on, so it is cleared here for
            // whichever test comes next.
            LevelStartBase.IsRetry = false;
            streak.Dispose();
        }
    }

    [Fact]
    public void A_retry_with_every_card_pack_sold_out_shows_the_button_tag_and_the_streak_tag()
    {
        using var bar = new TagBar();
        // The fixture prepares the bar as before a game; turning this off gives the form shown
        // after a loss.
        bar.control.isGameStart = false;
        bar.control.AssembleTag();
        Assert.Equal(2, bar.control.tagType);
        Assert.Empty(bar.control.tagCardList);
        Assert.Equal(("buttonTag", "streakTag"), (bar.InSlot(1)?.GameObject.Name, bar.InSlot(2)?.GameObject.Name));
    }

    [Fact]
    public void The_streak_tag_waits_for_a_first_win_and_then_shows_also_at_zero_wins()
    {
        using var bar = new TagBar();
        var background = bar.control.Transform.Find("bg")!.GameObject;
        // Switched on first, so that finding it off afterwards shows the assembly itself hides the
        // background of an empty bar.
        background.SetActive(true);
        bar.control.AssembleTag();
        Assert.Null(bar.InSlot(1));
        Assert.False(background.ActiveSelf);
        bar.streak.Model.streakCount = 1;
        bar.control.AssembleTag();
        // The repeated assembly runs over a bar that already holds the tag, which must still stand
        // in slot 1.
        bar.control.AssembleTag();
        Assert.Equal("streakTag", bar.InSlot(1)?.GameObject.Name);
        // Back at zero wins the tag stays, because the first win has set the static showZeroWins
        // flag.
        bar.streak.Model.streakCount = 0;
        bar.control.AssembleTag();
        Assert.Equal("streakTag", bar.InSlot(1)?.GameObject.Name);
        Assert.True(TagControl.showZeroWins);
    }

    [Fact]
    public void The_result_screens_tag_bar_ignores_the_retry_and_shows_the_started_events()
    {
        using var bar = new TagBar();
        var manager = bar.control.GameObject.AddComponent<TagManager>();
        manager.successfulSettlement = true;
        bar.streak.Model.streakCount = 2;
        // With the retry flag on, a start popup would be in its retry form; successfulSettlement
        // makes the manager disregard it.
        LevelStartBase.IsRetry = true;
        manager.Refresh();
        Assert.True(TagManager.showZeroWins);
        Assert.Equal("streakTag", bar.InSlot(1)?.GameObject.Name);
    }
}
