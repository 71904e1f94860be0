/*
 * Drives three small home views against a shared user with level status 5: the level label, the
 * home button's new-task mark and the night tint. Tests that need a player put that user in
 * GameManager before building their view, because the views read it from there. The mark is
 * checked by running a set number of frames and reading its state, scale and animation, and a tap
 * is checked through a counter bound to the popup's hide message. The language, the binder and the
 * current user are shared beyond a single test, so the constructor sets the first two up again and
 * Dispose undoes them.
 */
using Game.Tests.UI.Kit;
using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Home;

/// <summary>The level label, the home button's new-task mark and the night tint, over the shipped content.</summary>
public sealed class SmallHomeViewsTests : IDisposable
{
    readonly KitRuntime kit = new();
    readonly UserModel user = new(true);
    /// <summary>
    /// Number of hide messages received, raised only by CountHide. A tap that should leave the
    /// cards alone is proved by this staying 0.
    /// </summary>
    int cardsHidden;

    public SmallHomeViewsTests()
    {
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        user.Reset();
        // Set after Reset so the level survives it; the 5 is what the label shows as "Level 5".
        user.LevelStatus = new LevelStatus(user, 5, LevelGroupType.Main);
        ModelBinder<string>.Bind(NewTaskPopup.HIDE_NEW_TASK_POPUP, CountHide);
    }

    public void Dispose()
    {
        // Takes the same method group the constructor bound, so the binder drops this instance's
        // handler and later messages no longer reach it.
        ModelBinder<string>.Unbind(NewTaskPopup.HIDE_NEW_TASK_POPUP, CountHide);
        LangConfig.Current.SetAndSaveLangCode("en", false);
        kit.Dispose();
    }

    void CountHide() => cardsHidden++;

    static LevelPropertyView LevelLabel()
    {
        var label = GameObject.CreateUI("textLevel");
        label.AddComponent<Text>();
        return label.AddComponent<LevelPropertyView>();
    }

    [Fact]
    public void The_level_label_shows_the_next_level_and_follows_the_language_and_keeps_its_value_without_a_player()
    {
        GameManager.Instance!.User = user;
        var view = LevelLabel();
        Assert.Equal("Level 5", view.PropertyTextUI!.Value);
        LangConfig.Current.SetAndSaveLangCode("cn", false);
        LangConfig.Current.Init();
        EventManager.ExecuteEvent(LangConfig.ON_CHANGE_LANG_EVENT);
        Assert.Equal("第5关", view.PropertyTextUI.Value);

        // With no player, UpdateView has nothing to read, and the label must keep 5 and its text
        // instead of falling to 0 or going blank.
        GameManager.Instance.User = null;
        view.UpdateView();
        Assert.Equal(5, view.UserDataValue);
        Assert.Equal("第5关", view.PropertyTextUI.Value);
    }

    static ButtonHome HomeButton()
    {
        var button = GameObject.CreateUI("btnHome");
        // Kept inactive until the mark and its components are attached, so ButtonHome is first
        // activated with its "caution" child in place.
        button.SetActive(false);
        button.AddComponent<Button>();
        var mark = GameObject.CreateUI("caution");
        mark.Transform.SetParent(button.Transform, false);
        mark.AddComponent<SkeletonAnimation>().SkeletonDataName = "NewTaskMark";
        mark.AddComponent<SkeletonGraphic>();
        var home = button.AddComponent<ButtonHome>();
        button.SetActive(true);
        return home;
    }

    /// <summary>
    /// Null when the mark has no animation state or nothing on track 0, so a comparison fails
    /// plainly instead of throwing.
    /// </summary>
    static string? MarkAnimation(ButtonHome home) => home.caution!.AnimationState?.GetCurrent(0)?.Animation.Name;

    [Fact]
    public void The_mark_pops_in_after_a_quarter_second_idles_after_the_whole_entrance_and_a_tap_folds_the_cards()
    {
        GameManager.Instance!.User = user;
        user.NewTaskAvailable = true;
        var home = HomeButton();
        Assert.Equal(0, home.caution!.Transform.LocalScale.X);
        // The checks bracket the quarter second: still waiting at frame 14, popping in by 16. The
        // entrance then still runs at frame 38 (16 + 22) and has given way to idling by 41.
        kit.Frames(14);
        Assert.Equal(ButtonHome.State.WaitingBeforeInAnimation, home._state);
        kit.Frames(2);
        Assert.Equal(ButtonHome.State.In, home._state);
        Assert.Equal(1, home.caution.Transform.LocalScale.X);
        Assert.Equal(ButtonHome.CAUSION_ANIM_IN, MarkAnimation(home));
        kit.Frames(22);
        Assert.Equal(ButtonHome.State.In, home._state);
        kit.Frames(3);
        Assert.Equal(ButtonHome.State.Still, home._state);
        Assert.Equal(ButtonHome.CAUSION_ANIM_STILL, MarkAnimation(home));

        home.OnClick();
        Assert.False(user.NewTaskAvailable);
        Assert.Equal(ButtonHome.CUASION_ANIM_OUT, MarkAnimation(home));
        Assert.Equal(1, cardsHidden);
    }

    [Fact]
    public void Without_a_new_task_the_mark_stays_hidden_and_a_tap_leaves_the_cards()
    {
        GameManager.Instance!.User = user;
        var home = HomeButton();
        // Well past the 41 frames in which the other test's mark has appeared and settled, so a
        // scale of 0 here is not just the opening wait.
        kit.Frames(60);
        Assert.Equal(ButtonHome.State.Still, home._state);
        Assert.Equal(0, home.caution!.Transform.LocalScale.X);
        home.OnClick();
        Assert.Equal(0, cardsHidden);
    }

    [Fact]
    public void The_night_tint_follows_the_stored_value_and_day_hides_it()
    {
        GameManager.Instance!.User = user;
        user.alphaMapNight = 0.4f;
        var root = GameObject.CreateUI("DayWeather");
        var back = GameObject.CreateUI("nightBack");
        back.Transform.SetParent(root.Transform, false);
        // Starts hidden, so finding it active after one frame proves the controller switched it on
        // for the stored 0.4.
        back.SetActive(false);
        back.AddComponent<Image>();
        var night = root.AddComponent<DayWeatherController>();
        kit.Frames(1);
        Assert.Same(night, DayWeatherController.Instance);
        Assert.True(back.ActiveSelf);
        Assert.Equal(0.4f, night.nightBack!.Color.A);

        night.SetNight(0);
        Assert.False(back.ActiveSelf);
        Assert.Equal(0, user.alphaMapNight);
        // The colour is replaced as a whole to change its alpha. The stored value is 0 by now, and
        // UpdateView must leave this 0.7 alone, which shows that by day it only hides the image.
        night.nightBack.Color = night.nightBack.Color with { A = 0.7f };
        night.UpdateView();
        Assert.Equal(0.7f, night.nightBack.Color.A);
    }
}
