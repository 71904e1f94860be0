/*
 * Runs the add-star box on a real popup manager inside a test runtime and steps frames by hand, so
 * that queued popups can open and close. The constructor sets up the canvas, manager, language and
 * a user at level 7 before a test asks for the box, and Dispose ends the runtime.
 */
using Game.Tests.Framework;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Home;

/// <summary>The add-star box on the popup queue: its level button leads to the next level's start popup.</summary>
public sealed class AddStarBoxTests : IDisposable
{
    readonly FrameworkRuntime fw = new();
    readonly PopupPanelManager manager;
    readonly UserModel user = new(true);

    public AddStarBoxTests()
    {
        var canvas = GameObject.CreateUI("UI").AddComponent<Canvas>();
        UIManager.Instance!.SetCanvas(canvas);
        manager = GameObject.CreateUI(nameof(PopupPanelManager)).AddComponent<PopupPanelManager>();
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        user.Reset();
        user.LevelStatus = new LevelStatus(user, 7, LevelGroupType.Main);
        GameManager.Instance!.User = user;
    }

    public void Dispose() => fw.Dispose();

    void Frames(int n) => fw.Runtime.RunFrames(n);

    /// <summary>
    /// Searches inactive objects too, then drops destroyed and inactive ones, so a closed popup
    /// counts as gone whichever way it was put away.
    /// </summary>
    static IEnumerable<T> Active<T>() where T : PopupPanel
        => UIManager.Instance!.GetHolderByType(UIHolderType.Box)!.GetComponentsInChildren<T>(true)
            .Where(p => !p.IsDestroyed && p.GameObject.ActiveSelf);

    /// <summary>
    /// Steps 90 frames before looking; Single fails the test unless exactly one box is open.
    /// </summary>
    AddStarBox Shown()
    {
        manager.ShowAddStarBox();
        Frames(90);
        return Active<AddStarBox>().Single();
    }

    [Fact]
    public void The_level_button_closes_the_box_and_opens_the_next_levels_start_popup_for_a_task()
    {
        var box = Shown();
        Assert.Equal("Level 7", box.GetComponentInChildren<LevelPropertyView>(true)!.PropertyTextUI!.Value);
        box.OnLevelButtonClick();
        // A second click before any frame has run must not open a second start popup.
        box.OnLevelButtonClick();
        Frames(120);
        Assert.Empty(Active<AddStarBox>());
        Assert.Single(Active<LevelStartBase>());
        Assert.Equal(7, LevelStartBase.LevelId);
        Assert.Equal(ShowStartBoxReason.fromTask, manager.GetShowStartBoxReason());
    }

    [Fact]
    public void The_back_key_only_closes_the_box()
    {
        var box = Shown();
        // This call is the back key itself: nothing else here closes the box.
        Assert.True(box.CanEscape());
        Frames(90);
        Assert.Empty(Active<AddStarBox>());
        Assert.Empty(Active<LevelStartBase>());
    }
}
