/*
 * Drives the settings window and its neighbours through their buttons, close handlers and events,
 * then checks window state, user data and the list of open windows. xUnit builds a new instance
 * for each test, so the constructor prepares the user, the UI package and the service stubs before
 * a test body runs, and Dispose tears the kit down. Where a test depends on language, network or
 * activity state, it sets that before opening the window. After an open or close it settles the
 * kit, then looks windows up by name through Shown.
 */
using QDRuna;
using Game.Tests.Activities;
using Game.Tests.UI.Windows;
using LStarnook.Internal;
using Platform.Net;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace Game.Tests.App;

/// <summary>The settings window, its account actions and the small windows beside it, on the shipped layouts.</summary>
public sealed class SettingsWindowTests : IDisposable
{
    readonly WindowKit kit = new();
    readonly UserModel user = UserModel.Create(true, null, UserDataDeserializeType.Local);

    /// <summary>
    /// Runs after the field initialisers, which create the kit before the user, so the game manager
    /// and package manager singletons are expected to exist by now.
    /// </summary>
    public SettingsWindowTests()
    {
        GameManager.Instance!.User = user;
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        ServiceRoad.UseEditorStubs = true;
    }

    public void Dispose() => kit.Dispose();

    static string Lang(string key) => LangConfig.Current.GetLangByKey(key);

    static void Tap(GButton button) => button.FireClick(false, clickCall: true);

    /// <summary>
    /// Gives null both when nothing is shown under the name and when the window there is of another
    /// type; the second case matters for QuitSaveWindow, a name that two window classes share.
    /// </summary>
    T? Shown<T>(WindowName name) where T : FairyWindonBase => kit.Manager.CheckWindowIsShow(name) as T;

    NewSettingsWindow Open()
    {
        Assert.True(ToolkitWindows.TryOpen(WindowName.NewSettingsWindow, PackageName.UI, WindowKit.Info()));
        kit.Settle();
        return Shown<NewSettingsWindow>(WindowName.NewSettingsWindow)!;
    }

    /// <summary>
    /// Closes through the window's own handler and settles, so a following Open starts from a
    /// finished close.
    /// </summary>
    void Close(FairyWindonBase window)
    {
        window.MyCloseEventHandler();
        kit.Settle();
    }

    [Fact]
    public void The_save_title_follows_the_account_login_the_music_switch_stays_off_on_reopening_and_the_test_app_hides_privacy()
    {
        var window = Open();
        Assert.Equal(Lang("ui.saveButtonTip0"), window.btnSave!.Title);
        Assert.Equal(Lang("ui.uid") + ":" + UserModel.UID, window.textPlayerId!.Text);
        Assert.False(window.btnRecovery!.Visible);
        // Selected means muted: setting it to true must leave MusicEnabled false. The handler is
        // then raised by hand through OnChanged.
        window.btnMusic!.Selected = true;
        window.btnMusic.OnChanged.Call();
        Assert.Equal((true, false), (user.musicBeClick, user.MusicEnabled));
        Close(window);

        // Read on the first window before the app id changes, as the baseline for the hidden
        // button below.
        Assert.True(window.btnPrivacy!.Visible);
        ServerController.Instance!.SetLoginAccount(true);
        QDRuna.Sdk.USDKLinker.Instance.appId = FairyUIManager.TestAppId;
        window = Open();
        Assert.Equal(Lang("ui.saveButtonTip1"), window.btnSave!.Title);
        Assert.False(window.btnPrivacy!.Visible);
        Assert.True(window.btnMusic!.Selected);
        Assert.False(window.btnSound!.Selected);
    }

    [Fact]
    public void The_music_and_sound_switches_say_in_the_players_language_whether_they_are_on()
    {
        // The language is set before opening because the titles are compared straight after it.
        // The expected words differ in gender (ligada, ligado), so one shared on/off word could
        // not serve both switches.
        LangConfig.Current.CurLangCode = "pt";
        var window = Open();
        Assert.Equal(("Música: ligada", "Som: ligado"), (window.btnMusic!.Title, window.btnSound!.Title));
        window.btnMusic.Selected = true;
        window.btnMusic.OnChanged.Call();
        Assert.Equal(("Música: desligada", "Som: ligado"), (window.btnMusic.Title, window.btnSound.Title));
        Close(window);

        window = Open();
        Assert.Equal((Lang("ui.musicOff"), Lang("ui.soundOn")), (window.btnMusic!.Title, window.btnSound!.Title));
    }

    /// <summary>
    /// Supplies a running pass whose holder has the permit, the state in which the test expects the
    /// avatar frame effect. The same model instance is returned on every call.
    /// </summary>
    sealed class PassController() : TestActivityController(ActivityType.PassCard)
    {
        public readonly Economy.Shop.ShopFixture.PassModel model = new() { startTime = 1, timeLeft = 600, hasTrafficPermit = true };

        public override ActivityUserModel GetUserModel() => model;
    }

    [Fact]
    public void A_pass_holders_frame_effect_is_made_once_and_the_avatar_redraws_on_refresh_head_only_while_shown()
    {
        ActivityManager.Instance!.AddController(new PassController());
        var window = Open();
        var effect = window.headEffectObj;
        Assert.NotNull(effect);
        Assert.True(window.special!.Visible && window.effectKuang!.Visible);
        Assert.False(window.selected!.Visible);
        // Refreshes twice, once through the event and once directly; the same effect object
        // afterwards shows that neither road built a second one.
        EventManager.ExecuteEvent(NewSettingsWindow.REFRESH_HEAD);
        window.RefreshHead();
        Assert.Same(effect, window.headEffectObj);
        Assert.True(window.IsListening);
        Close(window);
        Assert.False(window.IsListening);
    }

    /// <summary>
    /// No login is set, so the save button acts as a guest's login. After the failure the button
    /// must be touchable again and no waiting label may remain, or the player could not try again.
    /// </summary>
    [Fact]
    public void A_guests_failed_login_opens_the_network_error_window_and_gives_the_save_button_back()
    {
        var window = Open();
        Tap(window.btnSave!);
        kit.Settle();
        Assert.NotNull(Shown<NetErrorWindow>(WindowName.NetErrorWindow));
        Assert.True(window.btnSave!.Touchable);
        Assert.Empty(UITool.Instance!.waitLabelList);
        Assert.NotNull(Shown<NewSettingsWindow>(WindowName.NewSettingsWindow));
    }

    [Fact]
    public void A_failed_upload_before_logging_out_keeps_the_account_offers_the_retry_and_quit_then_logs_out_without_upload()
    {
        var server = ServerController.Instance!;
        server.SetLoginAccount(true);
        NetworkState.For(kit.Runtime).Forced = NetworkReachability.NotReachable;
        var window = Open();
        Tap(window.btnSave!);
        kit.Settle();
        var notice = Shown<NoticeWindow>(WindowName.NoticeWindow)!;
        Assert.Equal((Lang("ui.logOutNoUpload"), Lang("ui.cloudMain_btn1")), (notice.btnNo!.Title, notice.btnYes!.Title));

        // Nothing settles between this tap and the checks, so the failed upload has to be reported
        // within the click itself: still logged in, retry title on the button, no waiting label.
        Tap(notice.btnYes);
        Assert.True(server.IsLoginAccount);
        Assert.Equal(Lang("ui.yunData_back"), notice.btnYes.Title);
        Assert.Empty(UITool.Instance!.waitLabelList);

        Tap(notice.btnNo);
        kit.Settle();
        Assert.False(server.IsLoginAccount);
        Assert.Null(Shown<NewSettingsWindow>(WindowName.NewSettingsWindow));
        Assert.Null(Shown<NoticeWindow>(WindowName.NoticeWindow));
    }

    /// <summary>
    /// Both classes open under WindowName.QuitSaveWindow, so opening one has to hide the other and
    /// leave a single entry in currOpingWindow. The swap is tried in both directions.
    /// </summary>
    [Fact]
    public void The_quit_save_window_and_the_warning_window_replace_each_other_under_their_shared_name_without_an_orphan()
    {
        UITool.Instance!.ShowWarningWindow("ui.quitSave_title", "ui.quitSave_des", "ui.confirm", false);
        kit.Settle();
        var warning = Shown<CommonWarningWindow>(WindowName.QuitSaveWindow)!;
        kit.Manager.ShowWindow<QuitSaveWindow>(WindowName.QuitSaveWindow, PackageName.UI, WindowKit.Info());
        kit.Settle();
        Assert.False(warning.IsShowing);
        var quit = Shown<QuitSaveWindow>(WindowName.QuitSaveWindow)!;
        Assert.Equal(Lang("ui.quitSave_title"), quit.title!.Text);
        Assert.Single(FairyUIManager.currOpingWindow);

        UITool.Instance.ShowWarningWindow("ui.quitSave_title", "ui.quitSave_des", "ui.confirm", false);
        kit.Settle();
        Assert.False(quit.IsShowing);
        // Assert.Single returns the sole entry, which must be the current warning window and not
        // the quit window it replaced.
        Assert.Same(CommonWarningWindow.instance, Assert.Single(FairyUIManager.currOpingWindow));
    }

    [Fact]
    public void The_avatar_choice_window_shows_an_out_of_range_index_empty_and_confirming_stores_and_queues_it()
    {
        kit.Manager.ShowWindow<NewHeadWindow>(WindowName.NewHeadWindow, PackageName.UI, WindowKit.Info());
        kit.Settle();
        var window = NewHeadWindow.Instance!;
        window.Show(3);
        Assert.Same(HeadImageManage.Instance!.GetImageByIndex(3), window.head!.Texture);
        // Index 99 has no picture, so the texture is cleared instead of keeping that of index 3.
        // Confirming still stores 99 unchanged and queues the avatar for upload.
        window.Show(99);
        Assert.Null(window.head.Texture);
        Tap(window.sure!);
        kit.Settle();
        Assert.Equal(99, user.avataId);
        Assert.Contains(ArchiveType.AvatarId, ServerArchivesManager.Instance!.uploadArchiveTypes);
        Assert.False(window.IsShowing);
    }
}
