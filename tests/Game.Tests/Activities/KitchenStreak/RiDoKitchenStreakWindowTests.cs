/*
 * Opens the streak's ladder window on a headless UI and checks its rows, its texts and where its
 * start button leads. The constructor builds a controller with a seven-step table and registers it
 * with the ActivityManager; Start begins the run, and ShowFromMap opens the window and lets the UI
 * settle. Start and life windows are replaced by recorders, so opened lists the names that were
 * requested. Language, current user and the TO_STARTWINDOW flag are static, which is why the
 * constructor sets them again for each test.
 */
using Game.Tests.UI.Windows;
using Platform;
using Platform.UI;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Activities.KitchenStreak;

/// <summary>The kitchen streak's ladder window over a started run, as the map and the level windows open it.</summary>
public sealed class RiDoKitchenStreakWindowTests : IDisposable
{
    const long Open = 1000;
    readonly WindowKit kit = new();
    readonly UserModel user = UserModel.Create(true, null, UserDataDeserializeType.Local);
    /// <summary>
    /// Kept as a field because the controller's environment holds this same object, so a test can
    /// mark a bundle as missing after construction.
    /// </summary>
    readonly FakeBundles bundles = new();
    readonly RiDoKitchenStreakConfig steps;
    readonly RiDoKitchenStreakActivityController kitchen;
    readonly List<WindowName> opened = [];

    public RiDoKitchenStreakWindowTests()
    {
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        GameManager.Instance!.User = user;
        steps = new GameObject("RiDoKitchenStreakConfig").AddComponent<RiDoKitchenStreakConfig>();
        // Seven steps end at 12 wins while the window has nine rows, which lets the tests reach a
        // win count beyond the last row.
        steps.Init(RiDoKitchenStreakFixture.Table(1, 2, 3, 5, 7, 9, 12));
        kitchen = new RiDoKitchenStreakActivityController(() => steps, () => { })
        {
            Environment = new FakeEnvironment(new FakeServerClock(Open), bundles, user),
        };
        kitchen.Init();
        kitchen.SetConfigData(ActivityTestRuntime.Config(Open, 100_000));
        kitchen.SetUserModel(null, Open);
        ActivityManager.Instance!.AddController(kitchen);
        // Asking for one of these windows only adds its name to the list, so a test can check both
        // which window was requested and how many times.
        foreach (var name in new[] { WindowName.StartWindow, WindowName.StartWindowHard, WindowName.LifeLackWindow })
            ToolkitWindows.Register(name, (_, _) => opened.Add(name));
        RiDoKitchenStreakActivityWindow.TO_STARTWINDOW = false;
    }

    public void Dispose() => kit.Dispose();

    /// <summary>The event goes by one name: the level windows' card (its activity name) reads as its window's title.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("cn")]
    [InlineData("pt")]
    [InlineData("zh")]
    public void The_card_and_the_window_call_the_event_by_one_name(string language)
    {
        LangConfig.Current.CurLangCode = language;
        Assert.Equal(LangConfig.Current.GetLangByKey("RiDoKitchenStreak.WindowTitle1"), LangConfig.Current.GetLangByKey(kitchen.GetActivityName()));
    }

    /// <summary>
    /// The singular is used for 1 alone in English and Portuguese, so 0 reads as a plural; the two
    /// Chinese texts do not change with the number.
    /// </summary>
    [Theory]
    [InlineData("en", 1, "1 win")]
    [InlineData("en", 2, "2 wins")]
    [InlineData("en", 0, "0 wins")]
    [InlineData("pt", 1, "1 vitória")]
    [InlineData("pt", 2, "2 vitórias")]
    [InlineData("cn", 1, "1连胜")]
    [InlineData("cn", 2, "2连胜")]
    [InlineData("zh", 1, "1連勝")]
    [InlineData("zh", 2, "2連勝")]
    public void The_step_reads_one_win_and_two_wins(string language, int step, string text)
    {
        LangConfig.Current.CurLangCode = language;
        Assert.Equal(text, RiDoKitchenStreakActivityEntry.StepText(step));
    }

    void Start()
    {
        kitchen.UpdatePeriod();
        // The time left is set after the period has started so that the countdown shows a known
        // value, 5000 seconds.
        kitchen.UserModel.timeLeft = 5000;
    }

    /// <summary>
    /// Null when the window is not on show; the ladder is registered under the name
    /// LilyMagicWindow.
    /// </summary>
    RiDoKitchenStreakActivityWindow? Shown => kit.Manager.CheckWindowIsShow(WindowName.LilyMagicWindow) as RiDoKitchenStreakActivityWindow;

    /// <summary>
    /// The defaults describe a visit from the map: no previous window, and a start button that goes
    /// on to a level. Passing a previous window and false for levelStart describes a visit from a
    /// level window.
    /// </summary>
    RiDoKitchenStreakActivityWindow ShowFromMap(Action? action = null, bool levelStart = true, WindowName pre = WindowName.None)
    {
        Start();
        RiDoKitchenStreakActivityWindow.ShowWindow(pre, levelStart, action);
        kit.Settle();
        return Shown!;
    }

    /// <summary>Step 7 of this table is reached at 12 wins, past the ninth row.</summary>
    [Theory]
    [InlineData(0, 0, -1, 0)]
    [InlineData(3, 0, 2, 2)]
    [InlineData(4, 1, 5, 5)]
    [InlineData(7, 0, -1, 8)]
    public void The_row_of_the_shown_wins_is_marked_and_scrolled_into_view(int step, int wins, int marked, int inView)
    {
        // The shown wins are the step's threshold plus the wins since, and row i stands for i + 1
        // wins. Step 4 with 1 win gives 5 + 1 = 6, so row 5 is marked. With 0 wins no row is
        // marked and the list stays at the top; with 12 none is marked either, but the list
        // scrolls to the last row, 8.
        kitchen.UserModel.streakCount = step;
        kitchen.UserModel.winStreak = wins;
        var window = ShowFromMap();

        var marks = window.winStreakItemUIs.Select((row, i) => row.IsMarked ? i : -1).Where(i => i >= 0).ToList();
        Assert.Equal(marked < 0 ? [] : [marked], marks);
        var list = window.List!;
        var row = list.GetChildAt(inView)!;
        // The row must lie wholly inside the visible part of the list, with half a unit allowed
        // for rounding.
        Assert.InRange(row.Y, list.ScrollPane!.PosY - 0.5f, list.ScrollPane.PosY + list.ScrollPane.ViewHeight - row.Height + 0.5f);
        Assert.Equal(RiDoKitchenStreakActivityWindow.RowCount, window.winStreakItemUIs.Count(r => r.streakItemComponent != null));
    }

    /// <summary>Each step's props read their amounts once ("x3", not "xx3"); steps past the table show none.</summary>
    [Fact]
    public void Each_step_shows_its_props_with_their_amounts()
    {
        var window = ShowFromMap();

        foreach (var row in window.winStreakItemUIs)
        {
            // Step n of the table gives n bombs, so step 3 reads x3. A row whose step has no table
            // entry falls back to an empty list and must show no amount.
            var awards = steps.GetWinStreakItemData(row.Step)?.awardList ?? [];
            var shown = row.awardCounts.Where(c => c is { Visible: true }).Select(c => c!.Text);
            Assert.Equal(awards.Select(a => "x" + a.num), shown);
        }
    }

    /// <summary>
    /// Running out of time closes the window through the same ending as a normal close: the
    /// opener's action runs once, but no start window follows.
    /// </summary>
    [Fact]
    public void The_window_closes_itself_when_the_run_ends_and_opens_no_start_window()
    {
        int closed = 0;
        var window = ShowFromMap(() => closed++);
        Assert.Equal(QDRuna.UI.UserInfo.FormatUnlimitedTime(5000), window.CountDownText);

        kitchen.UserModel.timeLeft = 0;
        kit.Settle();

        Assert.Null(Shown);
        Assert.Equal(1, closed);
        Assert.Empty(opened);
    }

    /// <summary>
    /// The opener is itself a start window, so its action alone takes the player back. Opening
    /// another one from here would leave two.
    /// </summary>
    [Fact]
    public void Opened_from_a_start_window_the_start_button_closes_it_and_runs_the_openers_action_only()
    {
        int back = 0;
        var window = ShowFromMap(() => back++, levelStart: false, pre: WindowName.StartWindow);
        Assert.Equal(WindowName.StartWindow, RiDoKitchenStreakActivityWindow.preWindowName);

        FGUIUtils.GetGButton(window.ContentPane, "btnContinue")!.FireClick(false, true);
        kit.Settle();

        Assert.Null(Shown);
        Assert.Equal(1, back);
        Assert.Empty(opened);
    }

    [Theory]
    [InlineData(false, 5, WindowName.StartWindow)]
    [InlineData(true, 5, WindowName.StartWindow)]
    [InlineData(false, 0, WindowName.LifeLackWindow)]
    public void Opened_on_the_map_the_start_button_leads_to_one_start_window_of_the_next_level(bool automatic, int lives, WindowName next)
    {
        // Energy is drained before the wanted lives are added, so the starting amount cannot
        // affect the choice. With 5 lives the button leads to the start window, with 0 to the
        // window for missing lives.
        user.EnergyStatus.ReduceEnergy(user.EnergyStatus.RealEnegy);
        if (lives > 0) user.EnergyStatus.AddEnergy(lives, QDRuna.Economy.TrackGotSource.BuyEnergy, false);
        // The flag has to be set before the window opens. Whether it was on or off, a single
        // window is requested and the flag ends up false, so it cannot trigger a second one later.
        RiDoKitchenStreakActivityWindow.TO_STARTWINDOW = automatic;
        var window = ShowFromMap();

        FGUIUtils.GetGButton(window.ContentPane, "btnContinue")!.FireClick(false, true);
        kit.Settle();

        Assert.Equal([next], opened);
        Assert.False(RiDoKitchenStreakActivityWindow.TO_STARTWINDOW);
    }

    [Fact]
    public void With_the_bundle_missing_the_window_does_not_open()
    {
        // The bundle is marked as missing before the run starts; IsResReady is then false, and
        // ShowWindow does nothing visible even though the event is running.
        bundles.missing.Add(RiDoKitchenStreakActivityController.RES_NAME);
        Start();
        Assert.False(kitchen.IsResReady);

        RiDoKitchenStreakActivityWindow.ShowWindow(WindowName.None, true, null);
        kit.Settle();

        Assert.Null(Shown);
    }

    [Fact]
    public void The_map_entry_shows_the_step_and_its_tap_opens_the_ladder()
    {
        // The package must be loaded before CreateObject can find the entry's component in it.
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        var content = (GComponent)UIPackage.CreateObject("UI", "HudOfferEntry")!;
        kitchen.UserModel.streakCount = 3;
        var entry = new RiDoKitchenStreakActivityEntry(null, content);
        // Creating the entry is enough to attach it to the controller; no separate registration
        // call is made. Destroy later clears the static Instance, so a dead entry is not left
        // behind.
        Assert.Same(entry, kitchen.GetEntry());
        Assert.Equal("3 wins", entry.GetTimeLabel()!.Text);

        Start();
        entry.OnClick();
        kit.Settle();
        Assert.NotNull(Shown);
        entry.Destroy();
        Assert.Null(RiDoKitchenStreakActivityEntry.Instance);
    }
}
