/*
 * Runs the inspiration counter inside a shown UserInfoWindow, with the event's controller and the
 * window kit alive together. The constructor takes the key of the event's house, tells the
 * environment that the player is not on the main map and opens the bar. A test then sets a
 * balance, may win a level through OnLevelStart, levelInspiration and OnLevelWin, installs the
 * counter, and reports the scene change with OnReadyToEnterMapScene before
 * OnFinishedEnterMapScene. Seconds moves time on between these steps.
 */
using Game.Tests.UI.Windows;
using Platform;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Activities.Decor;

/// <summary>
/// The inspiration counter in the toolkit top bar's star slot: it stands in the star button's place and follows
/// the balance, and back in the house after a counted level it keeps the old balance until the house shows, then
/// counts the level's gain up with its "+amount".
/// </summary>
public sealed class DecorInspirationCounterTests : IDisposable
{
    readonly DecorFixture _fx = new();
    readonly TestDecorController _decor;
    readonly WindowKit _kit;
    readonly UserInfoWindow _bar;

    /// <summary>The window runtime comes after the event's, so that it is the current one.</summary>
    public DecorInspirationCounterTests()
    {
        _decor = _fx.Controller();
        _fx.Houses.GotHouseKey(_decor.GetDefaultHouseInfo());
        ((FakeEnvironment)_decor.Environment).mainMap = false;
        _kit = new WindowKit();
        // The user and the UI package are in place before ShowWindow, as the bar is built from
        // that package when it is shown.
        GameManager.Instance!.User = UserModel.Create(true, null, UserDataDeserializeType.Local);
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        TimeLimitedDecorHouseUserDataModel.RegisterActivityHouse(MapType.house1);
        _bar = _kit.Manager.ShowWindow<UserInfoWindow>(WindowName.UserInfoWindow, PackageName.UI, new FairyWindowInfo("", ""));
        _kit.Settle();
    }

    public void Dispose()
    {
        // Torn down in the reverse order of creation: the kit's runtime was put on top of the
        // fixture's.
        _kit.Dispose();
        _fx.Dispose();
    }

    TimeLimitedDecoActivityInspirationPropertyView InstallCounter()
    {
        var view = new GameObject("Counter").AddComponent<TimeLimitedDecoActivityInspirationPropertyView>();
        view.HouseDataModel = _fx.Houses;
        var button = TimeLimitedDecoActivityInspirationPropertyView.CreateToolkitButton()!;
        // The view gets its model and button before the bar takes both, so the counter is complete
        // when it is placed in the star button's slot.
        view.AttachToolkitButton(button);
        _bar.SetCurrStarPropertyView(view, button);
        return view;
    }

    /// <summary>
    /// This is the number the player sees, which may lag behind the balance in the model while a
    /// gain is held back.
    /// </summary>
    string Shown(TimeLimitedDecoActivityInspirationPropertyView view) => ((Platform.UI.GTextField)view.ToolkitButton!.GetChild("textCount")!).Text;

    void Seconds(double seconds)
    {
        // Rounding keeps a product that lands just below a whole number from losing a frame in the
        // cast; 1.6 seconds make 96 frames.
        for (int i = 0; i < (int)Math.Round(seconds * 60); i++) _kit.Runtime.Step(1.0 / 60);
    }

    [Fact]
    public void The_counter_takes_the_star_buttons_place_and_gives_it_back()
    {
        _fx.Houses.inspiration = 12;
        var view = InstallCounter();
        Assert.Same(view, _bar.currShowingStarPropertyView);
        Assert.False(_bar.btnStar!.Visible);
        Assert.Same(_bar.btnStar.Parent, view.ToolkitButton!.Parent);
        Assert.Equal(_bar.btnStar.XY, view.ToolkitButton.XY);
        // The star button is hidden, not removed, and is moved after the counter was placed: the
        // counter has to follow it and not just copy its position once.
        _bar.btnStar.SetXY(1504, -135);
        Assert.Equal(_bar.btnStar.XY, view.ToolkitButton.XY);
        Assert.Equal("12", Shown(view));

        _bar.SetCurrStarPropertyView(null, null);
        Assert.True(_bar.btnStar.Visible);
        Assert.Null(_bar.currShowingStarPropertyView);
        Assert.Null(view.ToolkitButton.Parent);
    }

    [Fact]
    public void Back_from_a_counted_level_the_gain_is_held_until_the_house_shows_then_counted_up()
    {
        _fx.Houses.inspiration = 3;
        var level = new LevelStatus(_fx.Runtime.User, 12, LevelGroupType.Main);
        _decor.OnLevelStart(level);
        // Sets the level's earnings directly; winning then raises the balance from 3 to 9 before
        // the counter exists.
        _decor.levelInspiration = 6;
        _decor.OnLevelWin(level);
        var view = InstallCounter();

        _decor.OnReadyToEnterMapScene(MapType.house1, true);
        // Five seconds without any change show that the counter waits for the house to be shown
        // and not for a delay to run out.
        Seconds(5);
        Assert.Equal(("3", false), (Shown(view), view.ToolkitAddShown));

        _decor.OnFinishedEnterMapScene(MapType.house1, true);
        Seconds(1);
        Assert.Equal(("3", true, "+6"), (Shown(view), view.ToolkitAddShown, ((Platform.UI.GTextField)view.ToolkitButton!.GetChild("textAdd")!).Text));
        // One second in, the label is up and the old number still stands; 2.6 seconds in, the
        // number is 9 and the label is gone.
        Seconds(1.6);
        Assert.Equal(("9", false), (Shown(view), view.ToolkitAddShown));
        // The pending gain is used up, so entering the house again would have nothing to replay.
        Assert.Equal(0, _decor.lastLevelWinAddedInspiration);
    }

    [Fact]
    public void A_gain_taken_to_the_main_map_is_dropped_and_never_counted_up_later()
    {
        _fx.Houses.inspiration = 3;
        var level = new LevelStatus(_fx.Runtime.User, 12, LevelGroupType.Main);
        _decor.OnLevelStart(level);
        _decor.levelInspiration = 6;
        _decor.OnLevelWin(level);
        ((FakeEnvironment)_decor.Environment).mainMap = true;
        // Arriving on the main map drops the pending gain; the 6 stay in the balance and just the
        // animation is lost.
        _decor.OnFinishedEnterMapScene(MapType.House, true);
        ((FakeEnvironment)_decor.Environment).mainMap = false;
        var view = InstallCounter();

        _decor.OnReadyToEnterMapScene(MapType.house1, true);
        _decor.OnFinishedEnterMapScene(MapType.house1, true);
        Seconds(0.5);
        // Half a second is early enough to tell: a gain still held would show 3 here, as it does
        // after a full second in the test above.
        Assert.Equal(("9", false), (Shown(view), view.ToolkitAddShown));
    }
}
