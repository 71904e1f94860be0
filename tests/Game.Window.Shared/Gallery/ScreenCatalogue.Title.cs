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
            () => FairyUIManager.Instance!.ShowPanel(PanelName.LauncherPanel, PackageName.Load)) { Closes = false, Dismiss = () => FairyUIManager.Instance!.DestroyPanel(PanelName.LauncherPanel) },
        Window<HelpWindow>("title → the help button", () => FairyUIManager.Instance!.ShowWindow<HelpWindow>(WindowName.HelpWindow, PackageName.Common, new FairyWindowInfo("tanru", "tanchu"))),
        Window<ExitGameWindow>("title or map → the back key: the quit question", () => Popups.ShowQuitGameConfirmBox()) with { ShowOperation = nameof(PopupPanelManager.ShowQuitGameConfirmBox) },
        Window<NetErrorWindow>("title → sign in without a network", () => FairyUIManager.Instance!.ShowWindow<NetErrorWindow>(WindowName.NetErrorWindow, PackageName.UI, Transitions)),
        Window<SavestateWindow>("title → sign in to an account whose cloud save differs", () => SavestateWindow.Open()),
        Window<SaveSureWindow>("the cloud save choice → keep the other save: are you sure", () => SaveSureWindow.Open()),
        Window<NewSettingsWindow>("title → the settings button", NewSettingsWindow.Open) with { Sample = true },
        Window<SettingLanguageWindow>("settings → language", SettingLanguageWindow.Open),
        Window<NoticeWindow>("settings → save to the cloud while signed in elsewhere: the log-out question", OpenLogOutQuestion),
        .. SystemScreens().Select(e => e with { Place = GalleryPlace.Map }),
    ];

    /// <summary>The notice as the settings window fills it with the log-out question.</summary>
    static void OpenLogOutQuestion()
    {
        var lang = QDRuna.UI.LangConfig.Current;
        FairyUIManager.Instance!.ShowWindow<NoticeWindow>(WindowName.NoticeWindow, PackageName.Common, new FairyWindowInfo("tanru", "tanchu",
            () => NoticeWindow.instance?.Show(lang.GetLangByKey("ui.logOutError_title"), "ui.logOutError_des", lang.GetLangByKey("ui.quit"),
                lang.GetLangByKey("ui.cloudMain_btn1"), () => { }, () => { }), null, true));
    }

    /// <summary>The settings' and the system's boxes and windows, which every scene can show: the gallery opens them over the map.</summary>
    static IEnumerable<ScreenEntry> SystemScreens() =>
    [
        new ScreenEntry(nameof(NewLoadingPanel), typeof(NewLoadingPanel), ScreenKind.Panel, default, "every change of scene: map → level and back, title → map",
            () => FairyUIManager.Instance!.ShowPanel(PanelName.NewLoadingPanel, PackageName.UI)) { Closes = false, Dismiss = () => FairyUIManager.Instance!.DestroyPanel(PanelName.NewLoadingPanel) },
        Window<NewHeadWindow>("no road of the game opens it yet (the avatar choice of the settings)", () => FairyUIManager.Instance!.ShowWindow<NewHeadWindow>(
            WindowName.NewHeadWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu", () => NewHeadWindow.Instance?.Show(0), null, false))),
        Window<CommonWarningWindow>("a warning of the game (a failed sign-in, a refused action)", () => UITool.Instance!.ShowWarningWindow("ui.settingLanguage_title", "ui.download_resource_tips", "ui.confirm", false)),
        Window<CommentWindow>("map → after a run of won levels: rate the game", CommentWindow.Open) with { ShowOperation = nameof(PopupPanelManager.ShowEvaluationBox) },
        Window<CommentAdviceWindow>("rate the game → fewer stars: the advice box", CommentAdviceWindow.Open),
        Window<DownloadWindow>("map → a room whose pictures are not downloaded", () => Popups.ShowResourcesDownloadBox()) with { ShowOperation = nameof(PopupPanelManager.ShowResourcesDownloadBox) },
        Popup<UserSyncChooseBox>("sign in to an account with a server save: which save to keep", nameof(PopupPanelManager.ShowUserSyncChooseBox),
            () => Popups.ShowUserSyncChooseBox(new UserSyncChooseBoxData())),
        Popup<UserSyncConfirmBox>("which save → the server's: confirm", nameof(PopupPanelManager.ShowUserSyncConfirmBox), () => Popups.ShowUserSyncConfirmBox(null!)),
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
        Window<TipsWindow>("development profile only: F10 → the tips window of the presentation gallery", WindowName.TipsWindow),
        Window<QuitSaveWindow>("opens by itself on arrival after the server signed the player out", WindowName.QuitSaveWindow),
    ];
}
