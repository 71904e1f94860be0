/*
 * Drives the goal preview popup frame by frame and measures it from outside. Open queues the popup
 * with its goals and returns it after one frame; the tests then read which icons are active, or
 * run frames while WaitDelay counts down. Times are in seconds, converted at 60 frames a second.
 */
using Game.Tests.UI.Popups;
using QDRuna.Board;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Level.Start;

/// <summary>The goal preview board: which goals it shows and how long it stays, with and without a tap.</summary>
public sealed class LevelRequirePreviewTests : IDisposable
{
    const double Frame = 1.0 / 60;
    readonly PopupStage stage = new();

    public void Dispose() => stage.Dispose();

    static TargetModel Goal(ItemType type, int num) => new(new TargetConfig(type, 1, num, ElementColor.Red));

    LevelRequirePreview Open(params TargetModel[] goals)
    {
        var info = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(LevelRequirePreview));
        info.onLoadDone = popup => ((LevelRequirePreview)popup).SetRequire(goals, LevelSkinType.Normal);
        stage.Manager.ShowBox(info);
        stage.Frames(1);
        return stage.Popups.OfType<LevelRequirePreview>().Single();
    }

    [Fact]
    public void A_goal_of_type_none_is_skipped_and_the_following_goals_close_up()
    {
        var preview = Open(Goal(ItemType.Element, 10), Goal(ItemType.None, 4), Goal(ItemType.Element, 7));
        var shown = preview.Requires.Where(r => r.Transform.Parent!.GameObject.ActiveSelf).Select(r => r.num).ToList();
        Assert.Equal([10, 7], shown);
        Assert.Equal(0.55, preview.BaseWaitDelay, 6);
    }

    /// <summary>
    /// A tapAt of -1 means no tap, so the stay is 0.6 + 0.8 = 1.4 s. A tap at 0.1 s comes too early
    /// and takes effect at 0.6 s, while one at 1.0 s ends the stay there.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.6 + 0.8)]
    [InlineData(0.1, 0.6)]
    [InlineData(1.0, 1.0)]
    public void With_three_goals_the_board_leaves_after_pop_in_and_stay_a_tap_cutting_the_stay_once_the_icons_are_in(double tapAt, double stay)
    {
        var preview = Open(Goal(ItemType.Element, 5), Goal(ItemType.Element, 6), Goal(ItemType.Element, 7));
        // WaitDelay stays at zero until the board has arrived, so timing starts after this loop;
        // the cap of 400 frames stops a board that never arrives from hanging the test.
        for (int i = 0; i < 400 && preview.WaitDelay <= 0; i++) stage.Frames(1);
        Assert.True(preview.WaitDelay > 0, "the board arrived");
        double elapsed = 0;
        while (preview.WaitDelay > 0 && elapsed < 3)
        {
            // Half a frame either side of tapAt matches a single step, so the tap is sent once.
            if (tapAt >= 0 && Math.Abs(elapsed - tapAt) < Frame / 2) preview.BoxOverlayClick();
            stage.Frames(1);
            elapsed += Frame;
        }
        Assert.InRange(elapsed, stay - 1.5 * Frame, stay + 1.5 * Frame);
    }

    [Fact]
    public void After_the_stay_the_board_slides_up_and_hides()
    {
        var preview = Open(Goal(ItemType.Element, 5));
        stage.Frames(60 * 5);
        Assert.False(preview.GameObject.ActiveSelf);
    }
}
