using Game.Tests.Activities;
using Game.Tests.UI.Windows;
using LStarnook.Internal;
using Platform.UI;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.Sdk;
using QDRuna.UI;

namespace Game.Tests.Sdk.Tracking;

/// <summary>
/// Every event entry or card that has a button, pressed as its shipped window binds it while its event runs: the map
/// window's pass, event and offer buttons and the level start window's event cards. Each press logs the event's
/// "page" and then its "click" id (a pack window that opens may log its own page first).
/// </summary>
public sealed class EntryClickRoadsTests : IDisposable
{
    readonly WindowKit kit = new();
    readonly UserModel user = UserModel.Create(true, null, UserDataDeserializeType.Local);
    readonly FakeEnvironment environment;
    readonly GameLogRecorder recorder;

    public EntryClickRoadsTests()
    {
        ServiceRoad.UseEditorStubs = true;
        recorder = new GameLogRecorder();
        GameManager.Instance!.User = user;
        GameManager.Instance.CurrSceneType = SceneType.MapScene;
        environment = new FakeEnvironment(new FakeServerClock(TimeManager.Instance!.ServerTime), new FakeBundles(), user);
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        PropConfig.Current.Init();
        QDRuna.Board.LevelSetConfig.Current.Init();
        GameConfig.Instance!.ParseLevelsFormAssets();
        user.LevelStatus = new LevelStatus(user, 41, LevelGroupType.Main);
    }

    public void Dispose()
    {
        StartGameWindow.SetForFailPage(ShowStartBoxReason.fromMapButton);
        kit.Dispose();
    }

    /// <summary>Where the entry's button stands: the map window (by its child's path) or a card of the level start window.</summary>
    public enum Host { MapWindow, StartWindowCard }

    public static TheoryData<ActivityType, Host, string, TrackGotSource, int> Entries => new()
    {
        { ActivityType.RiDoKitchenStreak, Host.StartWindowCard, "", TrackGotSource.RiDoKitchenStreakActivity, 1 },
        { ActivityType.MusicShowWinStreak, Host.StartWindowCard, "", TrackGotSource.MusicShowActivity, 2 },
        { ActivityType.Hunting, Host.MapWindow, "btnHunting", TrackGotSource.HuntingActivity, 4 },
        { ActivityType.Manuscripts, Host.StartWindowCard, "", TrackGotSource.ManuscriptsActivity, 5 },
        { ActivityType.PassCard, Host.MapWindow, "btnTongXingZhen", TrackGotSource.SeasonActivity, 6 },
        { ActivityType.StarterPack, Host.MapWindow, "listRightButton/btnXinRen/button", TrackGotSource.StarterPack, 7 },
        { ActivityType.Turntable, Host.StartWindowCard, "", TrackGotSource.TurntableActivity, 10 },
        { ActivityType.SmallPlane, Host.StartWindowCard, "", TrackGotSource.SmallPlaneActivity, 11 },
        { ActivityType.FlowerPlanting, Host.MapWindow, "btnFlower", TrackGotSource.FlowerPlantingActivity, 12 },
        { ActivityType.MiniTravelerActivity, Host.MapWindow, "btnMiniTravrler/btnMiniTravrler", TrackGotSource.MiniTravelerActivity, 13 },
        { ActivityType.WhackMole, Host.MapWindow, "listRightButton/" + WhackMoleActivityEntry.ChildName + "/button", TrackGotSource.WhackMoleActivity, 14 },
        { ActivityType.PiggyBank, Host.MapWindow, "listRightButton/" + PiggyBankActivityEntry.ChildName + "/button", TrackGotSource.PiggyBankActivity, 16 },
        { ActivityType.PremiumGift, Host.MapWindow, "listRightButton/" + PremiumGiftActivityEntry.ChildName + "/button", TrackGotSource.PremiumGiftActivity, 17 },
        { ActivityType.DiscountGift, Host.MapWindow, "listRightButton/btnDiscountGift/button", TrackGotSource.DiscountGiftActivity, 18 },
        { ActivityType.PetGift, Host.MapWindow, "listRightButton/" + PetGiftActivityEntry.ChildName + "/button", TrackGotSource.PetGiftActivity, 19 },
        { ActivityType.PassportSeason, Host.MapWindow, "btnParrotSeason/btnParrotSeason", TrackGotSource.ParrotSeasonActivity, 20 },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Pressing_an_event_entry_logs_its_page_then_its_click(ActivityType type, Host host, string path, TrackGotSource page, int click)
    {
        Run(type);
        var button = host == Host.MapWindow ? MapButton(path) : CardButton(type);
        int before = recorder.Logs.Count;

        button.OnClick.Call();
        kit.Settle();

        var logged = recorder.Logs.Skip(before).Where(l => l.name is "page" or "click").ToList();
        int clicked = logged.FindIndex(l => l.name == "click");
        Assert.True(clicked >= 1, "no click after a page: " + string.Join(", ", logged));
        Assert.Equal([("page", $$"""{"id":{{(int)page}}}"""), ("click", $$"""{"id":{{click}}}""")], logged[(clicked - 1)..(clicked + 1)]);
        Assert.Single(logged, l => l.name == "click");
    }

    /// <summary>The event runs now for a day, its opening cutscene seen; the parrot pass runs as the local pass manager's.</summary>
    void Run(ActivityType type)
    {
        var controller = type == ActivityType.PassportSeason ? new ParrotPassportSeasonController() : ActivityControllerTable.Create(type)!;
        controller.Environment = environment;
        controller.Init();
        Game.Tests.Window.DevelopmentRoad.StartTheEvent(controller, type, (int)type * 100 + 1);
        Assert.Equal(ActivityPeriod.Started, controller.GetPeriod());
        if (type == ActivityType.PassportSeason) PassportSeasonManager.Instance!.SetController(controller);
        else ActivityManager.Instance!.AddController(controller);
    }

    /// <summary>The map window's button at the path, the window opened with the event running.</summary>
    GButton MapButton(string path)
    {
        var window = kit.Manager.ShowWindow<MainWindow>(WindowName.MainWindow, PackageName.UI, new FairyWindowInfo("", ""));
        kit.Settle();
        return Assert.IsType<GButton>(FGUIUtils.GetGObject(FGUIUtils.GetGComponent(window.ContentPane, "frame"), path));
    }

    /// <summary>The level start window's card button that shows the event.</summary>
    GButton CardButton(ActivityType type)
    {
        Assert.True(ToolkitWindows.TryOpen(WindowName.StartWindow, PackageName.UI, StartGameWindow.OpenInfo(ShowStartBoxReason.fromMapButton)));
        kit.Settle();
        var window = StartGameWindow.instance!;
        return window.activityCard1?.activityType == type ? window.btnActivity1! : Assert.IsType<GButton>(window.activityCard2?.activityType == type ? window.btnActivity2 : null);
    }
}
