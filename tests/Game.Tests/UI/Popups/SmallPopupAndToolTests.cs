/*
 * Covers small UI pieces that run on time or on chance: the connecting overlay, the counting
 * number, the plus button, the pop and fade effects, and the helpers of UITool. Each test opens a
 * PopupStage first, then steps frames by hand, so a delay in seconds is checked by the number of
 * frames run. The toolkit class at the end also loads the UI packages, because wait tags and guide
 * tips are built under the toolkit's root.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.Actions;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.UI.Popups;

public class SmallPopupAndToolTests
{
    [Fact]
    public void The_connecting_overlay_shows_once_hides_after_its_delay_and_a_plain_show_cancels_the_timed_hide()
    {
        using var stage = new PopupStage();
        var overlay = GameObject.CreateUI("Connecting").AddComponent<ConnectingServerCanvas>();
        var hides = 0;
        overlay.onHide = () => hides++;
        // A delay of zero must not open the overlay at all, since otherwise nothing would be left
        // to close it.
        overlay.Show(0);
        Assert.False(overlay.IsShowing);
        overlay.Show(0.5f);
        // The second show arrives while the first is up; the single hide counted below proves that
        // the two share one timed hide.
        overlay.Show(0.5f);
        Assert.True(overlay.IsShowing);
        stage.Frames(40);
        Assert.False(overlay.IsShowing);
        Assert.Equal(1, hides);
        overlay.Show(0.5f);
        // A show without a delay has no end, so it must drop the pending half-second hide. If that
        // stayed armed, the overlay would be gone after the 40 frames.
        overlay.Show();
        stage.Frames(40);
        Assert.True(overlay.IsShowing);
    }

    [Fact]
    public void Random_picks_avoid_zero_weights_and_the_last_index_and_bad_input_answers_0()
    {
        using var stage = new PopupStage();
        // A fixed seed makes the 400 draws repeat from run to run, so the range check below cannot
        // fail by chance.
        QDRandom.Randomize(7);
        var counts = new int[3];
        for (int i = 0; i < 400; i++) counts[UITool.Rand([0f, 1f, 3f])]++;
        Assert.Equal(0, counts[0]);
        // The weights 0, 1 and 3 add up to 4, so index 2 is due three quarters of 400 draws, about
        // 300; the range allows 40 either way.
        Assert.InRange(counts[2], 260, 340);
        Assert.Equal(0, UITool.Rand([0f, 0f]));
        Assert.Equal(0, UITool.Rand(0, 0));
        // The second argument is the index to avoid: of 0, 1 and 2, the pick must be 0 or 1.
        for (int i = 0; i < 50; i++) Assert.NotEqual(2, UITool.Rand(3, 2));
        Assert.Contains(stage.LogLines, l => l.Contains("概率总和小于0"));
    }

    [Fact]
    public void Rewards_of_one_item_merge_into_the_first_and_dollar_signs_become_line_breaks()
    {
        using var stage = new PopupStage();
        var tool = UITool.Instance!;
        var first = new SystemAwardItem(SysteItemType.Diamond, 0, 1);
        // Diamonds of 1, 2 and 3 add up to 6 in the first item, and the star stays apart, which
        // gives two entries. The first item itself is changed and returned, so a caller that still
        // holds it sees the new total.
        var merged = tool.CategoryAward([first, new SystemAwardItem(SysteItemType.Diamond, 0, 2), new SystemAwardItem(SysteItemType.Star, 0, 4), new SystemAwardItem(SysteItemType.Diamond, 0, 3)]);
        Assert.Equal(2, merged.Count);
        Assert.Same(first, merged[0]);
        Assert.Equal(6, first.num);
        Assert.Equal("a\nb\n", tool.TextProcessing("a$b$"));
        Assert.Equal([1, 2, 3], tool.QuickSort([3, 1, 2]));
    }

    [Fact]
    public void Counting_up_scales_the_whole_number_counting_down_runs_from_the_old_count_and_equal_counts_do_nothing()
    {
        using var stage = new PopupStage();
        var counter = GameObject.CreateUI("Count").AddComponent<Text>().GameObject.AddComponent<CountingNumber>();
        var ends = 0;
        // Equal counts start no run and do not call back either: the end counter is still expected
        // to be 1 after the next run.
        counter.ChangeTo(10, 10, 1, () => ends++);
        Assert.False(counter.m_isCanUpdate);
        counter.ChangeTo(100, 150, 1, () => ends++);
        // Twenty frames are about a third of the second. A run from the old count would have left
        // 100 by now, but a third of the whole 150 is only 50, so the text still reads 100.
        stage.Frames(20);
        Assert.Equal("100", counter.m_textObj!.Value);
        stage.Frames(45);
        Assert.Equal(("150", 1), (counter.m_textObj.Value, ends));

        counter.ChangeTo(150, 100, 1, () => ends++);
        // Six frames are about a tenth of the second, so a run down from 150 has lost about 5 of
        // the 50.
        stage.Frames(6);
        Assert.InRange(int.Parse(counter.m_textObj.Value), 140, 150);
        stage.Frames(60);
        Assert.Equal(("100", 2), (counter.m_textObj.Value, ends));
    }

    [Fact]
    public void A_plus_button_is_untouchable_for_half_a_second_and_fades_in_over_a_quarter()
    {
        using var stage = new PopupStage();
        var image = GameObject.CreateUI("Plus").AddComponent<Image>();
        var plus = image.GameObject.AddComponent<UserInfoPlus>();
        // The wait is half a second and the fade a quarter. Thirty frames end within the wait, 38
        // fall inside the fade, and 48 pass the 45 frames that both take at 60 a second.
        stage.Frames(30);
        Assert.Equal((0f, false), (image.Color.A, image.RaycastTarget));
        stage.Frames(8);
        Assert.Equal(UserInfoPlus.State.FadingIn, plus.CurrentState);
        Assert.InRange(image.Color.A, 0.05f, 0.95f);
        stage.Frames(10);
        Assert.Equal((1f, true, UserInfoPlus.State.Showing), (image.Color.A, image.RaycastTarget, plus.CurrentState));
    }

    [Fact]
    public void The_jelly_pop_ends_with_z_scale_1_and_the_fade_in_stop_restores_full_opacity()
    {
        using var stage = new PopupStage();
        var target = GameObject.CreateUI("Pop");
        target.AddComponent<Image>();
        // The z scale starts at 3 so that the final 1 shows the effect sets it, while x and y come
        // back to their own 2.
        target.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 3);
        var pop = target.AddComponent<UIElementEffectPendantJellyPopAction>();
        var finished = 0;
        // StartAction returns the length of the effect in seconds. At 60 frames a second that is
        // just under 40 frames, so the 45 run next go past the end and the callback has come once.
        Assert.Equal(0.6586f, pop.StartAction(target.Transform, () => finished++), 3);
        stage.Frames(45);
        Assert.Equal((1, new System.Numerics.Vector3(2, 2, 1)), (finished, target.Transform.LocalScale));

        var fade = target.AddComponent<UIElementEffectFadeInAction>();
        fade.StartAction(target.Transform, null);
        // The fade makes its target invisible at once, before any frame runs, so stopping it early
        // has to restore the opacity or the element would stay unseen.
        Assert.Equal(0, target.getOpacity());
        fade.StopAction();
        Assert.Equal(1, target.getOpacity());
    }
}

public class UIToolToolkitTests
{
    [Fact]
    public void Wait_tags_close_together_and_the_guide_tip_calls_back_after_its_close()
    {
        using var stage = new PopupStage();
        var root = Platform.UI.UIToolkit.For(stage.Runtime).Root;
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.Common);
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        var tool = UITool.Instance!;
        tool.OpenWaitTag(root, "Wait", true, true);
        tool.OpenWaitTag(root, "", false, true);
        Assert.Equal(2, tool.waitLabelList.Count);
        tool.CloseAllWaitTag();
        // The second call meets an empty list and must pass quietly.
        tool.CloseAllWaitTag();
        Assert.Empty(tool.waitLabelList);

        var closed = 0;
        tool.ShowRoleTips(root, "Hello", () => closed++);
        stage.Frames(20);
        // The tip is added as the last child of the root, so it is found by position; anything
        // added after it would break this lookup.
        var tip = (Platform.UI.GComponent)root.GetChildAt(root.NumChildren - 1)!;
        tip.GetChild("closeButton")!.OnClick.Call();
        stage.Frames(20);
        Assert.Equal(1, closed);
    }
}
