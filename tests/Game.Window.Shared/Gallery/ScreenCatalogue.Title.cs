/*
 * Builds the gallery's entries for the title screen, the start-up windows and the boxes that can
 * stand over the map. Making the lists opens nothing: each entry carries an action that runs later
 * and shows its screen through the window manager, the popup queue or the screen's own Open. The
 * system entries are appended to the title's list but marked with the map as their place, which
 * overrides the place their area would give. Some screens need state first, so helpers fill the
 * cloud archive or hide the cover before opening, while two others register a per-frame callback
 * that waits until a box is ready and then finishes the scene.
 */
using QDRuna.App;
using QDRuna.Data;
using QDRuna.DevTools;
using QDRuna.Sdk;
using QDRuna.Social;
using QDRuna.UI;

namespace Game.Tests.Gallery;

internal static partial class ScreenCatalogue
{
    /// <summary>The title screen, the start-up's windows, the settings and the system boxes every scene can show.</summary>
    static IEnumerable<ScreenEntry> TitleScreens() =>
    [
        new ScreenEntry(nameof(CoverPanel), typeof(CoverPanel), ScreenKind.Panel, default, "the title: after the start-up's loading", () => { }) { Closes = false, Sample = true },
        new ScreenEntry(nameof(LauncherPanel), typeof(LauncherPanel), ScreenKind.Panel, default, "the start-up's loading: from the program's start to the title",
            () =>
            {
                // The launch screen stands over the title scene before the title's buttons come, the map loading behind it.
                ShowCover(false);
                // The panel is shown before its progress is set, because the next step reaches it
                // through LauncherPanel.Instance and skips the value if there is none.
                FairyUIManager.Instance!.ShowPanel(PanelName.LauncherPanel, PackageName.Load);
                // A fixed 0.45 leaves the bar a little short of half, so the picture does not
                // depend on how far a real load has come.
                if (LauncherPanel.Instance is { } launcher) launcher.CurrValue = 0.45f;
            })
        {
            // The entry brings its own Dismiss because opening it changed two things: the launcher
            // was shown and the cover hidden. Both have to be undone, or the title would stay
            // without its cover for whatever is opened next.
            Closes = false,
            Dismiss = () =>
            {
                // Destroyed and not only hidden, then the cover comes back; this reverses the
                // order in which the opening action changed them.
                FairyUIManager.Instance!.DestroyPanel(PanelName.LauncherPanel);
                ShowCover(true);
            },
        },
        Window<HelpWindow>("title → the help button", () => FairyUIManager.Instance!.ShowWindow<HelpWindow>(WindowName.HelpWindow, PackageName.Common, new FairyWindowInfo("tanru", "tanchu"))),
        Window<ExitGameWindow>("title or map → the back key: the quit question", () => Popups.ShowQuitGameConfirmBox()) with { ShowOperation = nameof(PopupPanelManager.ShowQuitGameConfirmBox) },
        Window<NetErrorWindow>("title → sign in without a network", () => FairyUIManager.Instance!.ShowWindow<NetErrorWindow>(WindowName.NetErrorWindow, PackageName.UI, Transitions)),
        Window<SavestateWindow>("title → sign in to an account whose cloud save differs", OpenCloudComparison),
        Window<SaveSureWindow>("the cloud save choice → keep the other save: are you sure", () => SaveSureWindow.Open()),
        Window<NewSettingsWindow>("title → the settings button", NewSettingsWindow.Open) with { Sample = true },
        Window<SettingLanguageWindow>("settings → language", SettingLanguageWindow.Open),
        Window<NoticeWindow>("settings → save to the cloud while signed in elsewhere: the log-out question", OpenLogOutQuestion),
        .. SystemScreens().Select(e => e with { Place = GalleryPlace.Map }),
    ];

    /// <summary>
    /// Switches only the visibility of the cover's UI root, so the panel and its state stay alive
    /// and the launcher entry can bring it back as it was.
    /// </summary>
    static void ShowCover(bool shown)
    {
        // Each step of the chain may be null: without a cover, its UIPanel component or a built
        // Ui, the call does nothing instead of failing.
        if (CoverPanel.instance?.GetComponent<Platform.UI.UIPanel>()?.Ui is { } cover) cover.Visible = shown;
    }

    /// <summary>
    /// The cloud-save window as an account login leaves it: the account's archive, a few levels further, downloaded
    /// with its upload time.
    /// </summary>
    static void OpenCloudComparison()
    {
        // Without an archives manager the preparation is skipped and the window still opens, on
        // whatever state it finds.
        if (ServerArchivesManager.Instance is { } archives)
        {
            // The download is keyed by the enum's number written as text, not by its name, and the
            // values are text too: level "15" and coins "1250". The invariant culture keeps the
            // keys the same under any language the gallery runs in. A new archive type is added
            // here in the same form.
            archives.ReadDownload(new() { [((int)ArchiveType.Level).ToString(System.Globalization.CultureInfo.InvariantCulture)] = "15", [((int)ArchiveType.Coin).ToString(System.Globalization.CultureInfo.InvariantCulture)] = "1250" });
            // Stored as Unix seconds, not milliseconds, and built with a zero offset, so the
            // number is the same whatever the clock or time zone of the machine.
            archives.lastUploadArchiveServerTime = new DateTimeOffset(2026, 12, 30, 18, 45, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        }
        // Opened last, so that the archive and its upload time are already in place when the
        // window is built.
        SavestateWindow.Open();
    }

    /// <summary>The notice as the settings window fills it with the log-out question.</summary>
    static void OpenLogOutQuestion()
    {
        // Read when the window is opened, not when the catalogue is built, so the texts follow the
        // language in use at that moment; the callback below captures it.
        var lang = QDRuna.UI.LangConfig.Current;
        // The filling is handed over as a callback, and NoticeWindow.instance is read only when
        // that callback runs, so the window need not exist when this line starts. The title and
        // the two button captions are looked up here, while the description goes in as its key.
        // Both button actions are empty: pressing either in the gallery logs nobody out.
        FairyUIManager.Instance!.ShowWindow<NoticeWindow>(WindowName.NoticeWindow, PackageName.Common, new FairyWindowInfo("tanru", "tanchu",
            () => NoticeWindow.instance?.Show(lang.GetLangByKey("ui.logOutError_title"), "ui.logOutError_des", lang.GetLangByKey("ui.logOutNoUpload"),
                lang.GetLangByKey("ui.cloudMain_btn1"), () => { }, () => { }), null, true));
    }

    /// <summary>The settings' and the system's boxes and windows, which every scene can show: the gallery opens them over the map.</summary>
    static IEnumerable<ScreenEntry> SystemScreens() =>
    [
        new ScreenEntry(nameof(NewLoadingPanel), typeof(NewLoadingPanel), ScreenKind.Panel, default, "every change of scene: map → level and back, title → map",
            () =>
            {
                // Shown first, since the value below is set through the instance; Dismiss destroys
                // the panel again, as no scene change is under way that would end it.
                FairyUIManager.Instance!.ShowPanel(PanelName.NewLoadingPanel, PackageName.UI);
                // Halfway through the load, as the loading scene reports it.
                if (NewLoadingPanel.Instance is { } loading) loading.CurrValue = 0.45f;
            }) { Closes = false, Dismiss = () => FairyUIManager.Instance!.DestroyPanel(PanelName.NewLoadingPanel) },
        Window<NewHeadWindow>("no road of the game opens it yet (the avatar choice of the settings)", () => FairyUIManager.Instance!.ShowWindow<NewHeadWindow>(
            WindowName.NewHeadWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu", () => NewHeadWindow.Instance?.Show(0), null, false))),
        // The map is not reloaded when the gallery closes it; the window looks as it does after an account switch.
        Window<CommonWarningWindow>("a warning of the game: the account switch that reloads the map", () => UITool.Instance!.ShowWarningWindow("ui.refrashScenesTitle", "ui.refrashScenesDes", "ui.sure", false)),
        Window<CommentWindow>("map → after a run of won levels: rate the game", CommentWindow.Open) with { ShowOperation = nameof(PopupPanelManager.ShowEvaluationBox) },
        Window<CommentAdviceWindow>("rate the game → fewer stars: the advice box", CommentAdviceWindow.Open),
        Window<DownloadWindow>("map → a room whose pictures are not downloaded", OpenDownloadUnderway) with { ShowOperation = nameof(PopupPanelManager.ShowResourcesDownloadBox) },
        Popup<UserSyncChooseBox>("sign in to an account with a server save: which save to keep", nameof(PopupPanelManager.ShowUserSyncChooseBox),
            () => Popups.ShowUserSyncChooseBox(ServerSave())),
        Popup<UserSyncConfirmBox>("which save → the device's: confirm", nameof(PopupPanelManager.ShowUserSyncConfirmBox), OpenSaveConfirmation),
        Popup<UpdateGameBox>("a visit to a player of a newer version: update the game", nameof(PopupPanelManager.ShowUpdateGameBox), () => Popups.ShowUpdateGameBox()),
        Popup<NetworkDisconnectivityBox>("a purchase or a download without a network", nameof(PopupPanelManager.ShowNetworkDisconnectivityBox), () => Popups.ShowNetworkDisconnectivityBox()),
        Popup<NotEnoughStorageBox>("a download without room on the device", nameof(PopupPanelManager.ShowNotEnoughStorageBox), () => Popups.ShowNotEnoughStorageBox()),
        Popup<DeepLinkAwardErrorBox>("a reward link that is spent or broken", nameof(PopupPanelManager.ShowDeepLinkAwardErrorBox), () => Popups.ShowDeepLinkAwardErrorBox("")),
        Popup<FacebookConnectedBox>("settings → connect the social account", nameof(PopupPanelManager.ShowFacebookConnectedBox), () => Popups.ShowFacebookConnectedBox()),
        Popup<RatingTransistionPopup>("rate the game → the store rating", nameof(PopupPanelManager.ShowRatingTransistionPopup), () => Popups.ShowRatingTransistionPopup()),
        Popup<RatingGameFeedbackBox>("rate the game → fewer stars: the feedback box", nameof(PopupPanelManager.ShowRatingGameFeedbackBox), () => Popups.ShowRatingGameFeedbackBox()),
        Popup<ConfirmBox>("a spend that asks for a confirmation", nameof(PopupPanelManager.ShowConfirmBox),
            () => Popups.ShowConfirmBox(new ConfirmBoxInfo { content = QDRuna.UI.LangConfig.Current.GetLangByKey("ui.download_resource_tips") })),
        Popup<NoticeBox>("the game server's notice", nameof(PopupPanelManager.ShowNotiPromptBox), () => Popups.ShowNotiPromptBox(new NoticeBoxInfo(null, null))),
        Popup<Alert>("a level that is not open yet: the alert", nameof(PopupPanelManager.ShowAlert),
            () => Popups.ShowAlert(PopupPanelType.Alert_LevelLocked, new AlertInfo { content = QDRuna.UI.LangConfig.Current.GetLangByKey("CommingSoon.textMiddle") }, AlertType.Close)),
        Popup<Alert>("a feature gift sent by mail: the alert with its reward", nameof(PopupPanelManager.ShowAlertOKItemAward), () => Popups.ShowAlertOKItemAward()) with { Name = "Alert_OK_ItemAward" },
        Popup<SettingBox>("an event map → the settings button", nameof(PopupPanelManager.ShowSettingBox), () => Popups.ShowSettingBox()),
        Popup<LanguageSettingBox>("settings popup → language", nameof(PopupPanelManager.ShowLanguageSettingBox), () => Popups.ShowLanguageSettingBox()),
        Popup<LanguageSettingComfirmBox>("settings popup → language → a language: confirm", nameof(PopupPanelManager.ShowLanguageSettingComfirmBox), () => Popups.ShowLanguageSettingComfirmBox("pt")),
        Popup<HelpBox>("settings popup → help", "", () => Popups.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(HelpBox)))),
        Popup<CheatPanel>("development profile only: the cheat panel", nameof(PopupPanelManager.ShowCheatBox), () => Popups.ShowCheatBox()),
        Window<TipsWindow>("development profile only: F10 → the tips window of the presentation gallery", () => FairyUIManager.Instance!.ShowWindow<TipsWindow>(
            WindowName.TipsWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu") { openAct = () => TipsWindow.instance?.Show(PresentationGallery.GuideKey) })),
        Window<QuitSaveWindow>("opens by itself on arrival after the server signed the player out", WindowName.QuitSaveWindow),
    ];

    /// <summary>
    /// The download window as a player meets it while a room's bundles come down: the download run reports 80 % of
    /// 5.1 MB once the window hears it (every bundle of the gallery's data folder is there already).
    /// </summary>
    static void OpenDownloadUnderway()
    {
        // Opens the window only; the progress it should display is sent separately by Report, once
        // the window can receive it.
        Popups.ShowResourcesDownloadBox();
        // Runs on each update until it has done its work once. The unused parameter is there to
        // fit the timer's callback signature.
        void Report(object? _)
        {
            // An event sent before the window listens would be lost, so a missing or not yet
            // listening window means returning and trying again on the next update.
            if (DownloadWindow.instance is not { IsListening: true }) return;
            // Unregistered before the event goes out, so the progress is reported a single time
            // even if a handler throws.
            Platform.UI.Timers.Inst.Remove(Report);
            // The first value is the share done, 0.8 for 80 %, and the second the total in bytes:
            // 5.1 × 1,048,576 = 5,347,737.6, cut to 5,347,737. The total is not the amount already
            // loaded, which would be about 4.1 MB.
            QDRuna.EventManager.ExecuteEvent(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSETS_PROGRESS, 0.8f, 5_347_737);
        }
        // Polling by update lets this method return at once while the window goes on opening.
        Platform.UI.Timers.Inst.AddUpdate(Report);
    }

    /// <summary>A game server's copy of the player a few levels further than the device's.</summary>
    static UserSyncChooseBoxData ServerSave() => new()
    {
        serverJS = QDRuna.Utils.QDJSON.Deserialize("""{"levelStatus":{"level":15},"cash":1250,"starInfo":{"base":9}}"""),
    };

    /// <summary>The typed confirmation over the save choice it confirms, the device's side chosen.</summary>
    static void OpenSaveConfirmation()
    {
        // The confirmation needs a live choice box as its argument, so that box is opened first,
        // with the same server save as its own entry uses.
        Popups.ShowUserSyncChooseBox(ServerSave());
        // Polls like the download report: it does nothing until the choice box has settled, then
        // opens the confirmation once.
        void Confirm(object? _)
        {
            // The search takes a box that is active in the hierarchy and not in the middle of its
            // show or hide animation; with none such it waits for the next update.
            if (Platform.GameObject.FindObjectsOfType<UserSyncChooseBox>().FirstOrDefault(b => b.GameObject.ActiveInHierarchy && !b.IsShowingOrHiding()) is not { } choice) return;
            // Removed before the confirmation opens; left registered, it would find the choice box
            // again on a later update and ask for another confirmation.
            Platform.UI.Timers.Inst.Remove(Confirm);
            // Hands over the very box found on the stage, which ties the confirmation to the
            // choice standing below it.
            Popups.ShowUserSyncConfirmBox(choice);
        }
        // Registered after the choice box was requested, so the updates that follow have a box to
        // wait for.
        Platform.UI.Timers.Inst.AddUpdate(Confirm);
    }
}
