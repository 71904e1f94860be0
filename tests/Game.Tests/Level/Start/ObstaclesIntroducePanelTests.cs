/*
 * Measures when the obstacle video panel lets the player continue, and how it works through a
 * queue of videos. Open passes the queue as popup data and a viewing record on load;
 * SecondsUntilFree then runs frames until the continue button works. Entries point at a path that
 * does not exist, so tests of the lock swap in a temporary file, because a failed video frees the
 * button early. The event rules at the end are pure functions that update the last recorded value
 * by reference.
 */
using Game.Tests.UI.Popups;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Level.Start;

/// <summary>The obstacle introductions: the continue lock of a first viewing, the back key, and a queue of several videos.</summary>
public sealed class ObstaclesIntroducePanelTests : IDisposable
{
    const double Frame = 1.0 / 60;
    /// <summary>
    /// Seconds the panel takes to slide in. A first viewing stays locked for this long even when
    /// the forced time is 0.
    /// </summary>
    const double SlideDown = 0.85;
    readonly PopupStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Gives the same answer for every level, so the test decides whether a viewing counts as the
    /// first.
    /// </summary>
    sealed class Record(bool first) : IObstacleVideoRecord
    {
        public bool RecordViewing(int level) => first;
    }

    static ObstaclesIntroducePanel.ObstaclePopupParams Entry(float forceTime, int id = 0) => new()
    {
        url = "/nowhere/" + id + ".mp4",
        itemConfig = new LevelVideoTutorialConfig.Item(id, QDJSON.Deserialize($"{{\"ObstacleVideoPath\":\"v{id}.mp4\",\"MainUnlockLevel\":9,\"ForceShowTime\":{forceTime}}}")!),
    };

    ObstaclesIntroducePanel Open(Queue<ObstaclesIntroducePanel.ObstaclePopupParams> queue, IObstacleVideoRecord? record)
    {
        var info = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(ObstaclesIntroducePanel));
        info.data = queue;
        info.onLoadDone = popup => ((ObstaclesIntroducePanel)popup).viewingRecord = record;
        stage.Manager.ShowBox(info);
        stage.Frames(1);
        return stage.Popups.OfType<ObstaclesIntroducePanel>().Single(p => p.GameObject.ActiveSelf);
    }

    /// <summary>Seconds from the opening until the continue button works, at most <paramref name="limit"/>.</summary>
    double SecondsUntilFree(ObstaclesIntroducePanel panel, double limit)
    {
        // Starts at one frame because Open has already run one. A button that is free at once
        // therefore reports 1/60 s, the value expected for a repeat viewing.
        double t = Frame;
        while (!panel.ContinueEnabled && t < limit)
        {
            stage.Frames(1);
            t += Frame;
        }
        return t;
    }

    [Theory]
    [InlineData(true, 3.0, SlideDown + 3.0)]
    [InlineData(true, 0.0, SlideDown)]
    [InlineData(false, 3.0, Frame)]
    public void A_first_viewing_locks_continue_for_the_items_time_after_the_slide_and_a_repeat_frees_it_at_once(bool first, float force, double freeAt)
    {
        // The stand-in video of a missing file errs, which frees the button too: use a real local file here.
        var file = Path.GetTempFileName();
        try
        {
            var entry = Entry(force);
            entry.url = file;
            var panel = Open(new([entry]), new Record(first));
            Assert.InRange(SecondsUntilFree(panel, 12), freeAt - 2 * Frame, freeAt + 2 * Frame);
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void A_video_that_cannot_be_played_frees_continue_on_a_first_viewing()
    {
        var panel = Open(new([Entry(5)]), new Record(true));
        // The slide and the forced time together would hold the button for 5.85 s, so a result
        // under 0.1 s can come from the video error alone.
        Assert.True(SecondsUntilFree(panel, 1) < 0.1);
    }

    [Fact]
    public void The_back_key_does_nothing_while_continue_is_locked_and_continues_once_it_works()
    {
        var file = Path.GetTempFileName();
        try
        {
            var entry = Entry(1);
            entry.url = file;
            var panel = Open(new([entry]), new Record(true));
            // Thirty frames are half a second, still within the slide of 0.85 s, so the lock is
            // certain to hold.
            stage.Frames(30);
            Assert.False(panel.CanEscape());
            Assert.False(panel.IsHiding());
            SecondsUntilFree(panel, 5);
            // CanEscape does more than answer: once the button works it also continues, which is
            // why ContinueEnabled is false straight afterwards.
            Assert.True(panel.CanEscape());
            Assert.False(panel.ContinueEnabled);
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void Three_queued_videos_open_the_panel_three_times_one_video_each()
    {
        var queue = new Queue<ObstaclesIntroducePanel.ObstaclePopupParams>([Entry(0, 1), Entry(0, 2), Entry(0, 3)]);
        var shown = new List<int>();
        var panel = Open(queue, null);
        // The limit of 5 openings ends the loop if the panel keeps returning; three videos need 3.
        for (int opening = 0; opening < 5 && panel != null; opening++)
        {
            shown.Add(panel.Item!.id);
            SecondsUntilFree(panel, 2);
            panel.Continue();
            stage.Frames(90);
            // Skips a panel that still shows the video just recorded, so a slow close is not taken
            // for a new opening. Null means nothing followed, and the loop ends.
            panel = stage.Popups.OfType<ObstaclesIntroducePanel>().FirstOrDefault(p => p.GameObject.ActiveSelf && p.Item?.id != shown[^1]);
        }
        Assert.Equal([1, 2, 3], shown);
        Assert.Empty(queue);
        Assert.DoesNotContain(stage.Popups.OfType<ObstaclesIntroducePanel>(), p => p.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The win count 3 is new after a recorded 2, so it is a first viewing and the record moves to
    /// 3. Asked again at 3 it is a repeat, and the record stays.
    /// </summary>
    [Theory]
    [InlineData(2, 3, true, 3)]
    [InlineData(3, 3, false, 3)]
    public void The_beach_event_counts_a_first_viewing_per_win_count(int last, int wins, bool first, int recorded)
    {
        Assert.Equal(first, ObstaclesIntroducePanel.BeachFirstViewing(ref last, wins));
        Assert.Equal(recorded, last);
    }

    /// <summary>
    /// The same rule keyed by level number: 12 after 11 is new, 12 after 12 is not.
    /// </summary>
    [Theory]
    [InlineData(12, 12, false, 12)]
    [InlineData(11, 12, true, 12)]
    public void The_halloween_event_counts_a_first_viewing_per_level(int last, int level, bool first, int recorded)
    {
        Assert.Equal(first, ObstaclesIntroducePanel.HalloweenFirstViewing(ref last, level));
        Assert.Equal(recorded, last);
    }
}
