/*
 * Checks, for a Halloween and a beach event, the energy counter that stands in for the lives
 * button in the top bar. Make builds the event on the fakes first and opens the bar second, then
 * hands back the controller with delegates for losing a level, entering and leaving the map and
 * reading the buy requests, so one test body serves both kinds. The tests compare what the
 * controller and the bar say about the same counter. Both runtimes are kept in one list and taken
 * down in reverse.
 */
using Game.Tests.UI.Windows;
using Game.Tests.Window;
using Platform.Input;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace Game.Tests.Activities.MapEvents;

/// <summary>
/// The event's energy counter in the toolkit top bar: it takes the lives button's place and follows the energy,
/// a tap asks for the buy window, and leaving the map or resetting the event gives the lives button back.
/// </summary>
public sealed class MapEventTopBarCounterTests : IDisposable
{
    const int RecoverSec = 600;
    /// <summary>
    /// What Dispose must release, in order of creation: the event run first, then the window kit.
    /// </summary>
    readonly List<IDisposable> _owned = [];
    WindowKit _kit = null!;
    UserInfoWindow _bar = null!;

    /// <summary>The window runtime comes after the event's, so that it is the current one.</summary>
    void OpenBar()
    {
        _kit = new WindowKit();
        _owned.Add(_kit);
        GameManager.Instance!.User = UserModel.Create(true, null, UserDataDeserializeType.Local);
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        _bar = _kit.Manager.ShowWindow<UserInfoWindow>(WindowName.UserInfoWindow, PackageName.UI, new FairyWindowInfo("", ""));
        _kit.Settle();
    }

    public void Dispose()
    {
        // Last made, first disposed, so the window kit goes before the event run.
        // Enumerable.Reverse is spelled out because a List's own Reverse turns the list round in
        // place and returns nothing to loop over.
        foreach (var owned in Enumerable.Reverse(_owned)) owned.Dispose();
    }

    /// <summary>An event of the kind on the fakes beside the top bar, its buy-window requests counted, and how it enters and leaves its map.</summary>
    (MapEventActivityController Controller, Action Lose, Action Enter, Action Leave, Func<int> BuyRequests) Make(string kind)
    {
        var made = MakeEvent(kind);
        OpenBar();
        return made;
    }

    (MapEventActivityController, Action, Action, Action, Func<int>) MakeEvent(string kind)
    {
        // The buy hook and the returned function capture this same local, so the function reads
        // the count as it stands when called.
        int buys = 0;
        if (kind == "halloween")
        {
            var table = new HalloweenActivityConfig { energyRecoverSec = RecoverSec, energyPrice = 100 };
            table.SetLevels([301, 302, 303], [304], [305], [306]);
            table.SetAwards([], [], [], []);
            var run = new MapEventRun<HalloweenActivityController>(new HalloweenActivityController(() => table), LevelGroupType.HalloweenActivity);
            _owned.Add(run);
            run.Controller.ShowBuyEnergyUI = () => buys++;
            return (run.Controller, () => run.Lose(), run.Controller.GotoHalloweenMap, run.Controller.GotoHomeMap, () => buys);
        }
        var beach = new BeachActivityConfig { energyRecoverSec = RecoverSec, energyPrice = 100 };
        // Group 2 matches MapEventRun.LevelGroup, which the run writes into the event's config.
        beach.SetGroup(2, [401, 402, 403, 404, 405, 406, 407, 408], [[], [], []]);
        var b = new MapEventRun<BeachActivityController>(new BeachActivityController(() => beach), LevelGroupType.BeachActivity);
        _owned.Add(b);
        b.Controller.ShowBuyEnergyUI = () => buys++;
        return (b.Controller, () => b.Lose(), b.Controller.GotoActivityMap, b.Controller.GotoHomeMap, () => buys);
    }

    void Tap(Platform.UI.GObject target)
    {
        var input = new ScriptedInput();
        _kit.Runtime.Input.Source = input;
        input.Click(PointerRoad.ScreenPoint(target));
        _kit.Runtime.RunFrames(5);
    }

    [Theory]
    [InlineData("halloween", "UI/Icon/Candy")]
    [InlineData("beach", "UI/Icon/Shovel")]
    public void The_counter_stands_in_for_the_lives_shows_the_energy_and_the_refill_time_and_opens_the_buy_window(string kind, string icon)
    {
        var (controller, lose, install, _, buys) = Make(kind);
        install();
        var counter = Assert.IsType<MapEventTopBarCounter>(controller.TopBarCounter);
        Assert.Same(counter.Button, _bar.EventEnergyCounter);
        Assert.False(_bar.btnLife!.Visible);
        Assert.Equal(icon, ((Platform.UI.GLoader)counter.Button.GetChild("energyIcon")!).Url);
        Assert.Equal(("3", false), (counter.Text, counter.PlusShown));

        // Energy starts at 3, so three losses bring it to 0. The text then turns from a number
        // into the refill countdown and the plus appears; one refresh of a second takes 600 down
        // to 599.
        lose();
        Assert.Equal("2", counter.Text);
        lose();
        lose();
        controller.Refresh(1.0);
        Assert.Equal((UserInfo.FormatUnlimitedTime(RecoverSec - 1), true), (counter.Text, counter.PlusShown));

        // The counter follows the lives button at once, with no frame run in between, even though
        // that button is hidden.
        _bar.btnLife.SetXY(40, -126);
        Assert.Equal(_bar.btnLife.XY, counter.Button.XY);
        _bar.btnLife.SetXY(40, 20);
        _kit.Runtime.RunFrames(2);
        Tap(counter.Button);
        Assert.Equal(1, buys());
    }

    [Theory]
    [InlineData("halloween", "leave")]
    [InlineData("beach", "leave")]
    [InlineData("halloween", "reset")]
    [InlineData("beach", "reset")]
    public void Leaving_the_map_or_resetting_the_event_gives_the_lives_back_and_the_counter_stops_following(string kind, string how)
    {
        var (controller, lose, install, leave, _) = Make(kind);
        install();
        // Entering twice must not add a second counter; the Single check below looks for its
        // component name among the lives button's siblings.
        install();
        var counter = controller.TopBarCounter!;
        Assert.Single(_bar.btnLife!.Parent!.Children, c => c.PackageItem?.Name == MapEventTopBarCounter.ComponentName);

        if (how == "leave") leave();
        else
        {
            // This road never calls leave: finishing the event and initialising it again has to
            // take the counter down by itself.
            controller.OnEverythingFinshed();
            controller.Init();
        }

        Assert.Null(controller.TopBarCounter);
        Assert.Null(_bar.EventEnergyCounter);
        Assert.True(_bar.btnLife.Visible);
        Assert.True(counter.Button.IsDisposed);
        // No assertion follows: the loss passes by not throwing now that the counter's button is
        // disposed.
        lose();
    }
}
