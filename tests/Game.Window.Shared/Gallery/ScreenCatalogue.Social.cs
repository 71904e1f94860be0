using QDRuna.Data;
using QDRuna.Social;
using QDRuna.UI;

namespace Game.Tests.Gallery;

internal static partial class ScreenCatalogue
{
    /// <summary>Clubs, mail, friends' lives, the profile and the world ranking.</summary>
    static IEnumerable<ScreenEntry> SocialScreens() =>
    [
        Named<CollegeWindow>("map → the club button (from level 19)", WindowName.CollegeWindow) with { Settle = 90 },
        Named<CollegeSearchWindow>("club → search", WindowName.CollegeSearchWindow),
        Club<CollegeDetailsWindow>("club → a club's card", WindowName.CollegeDetailsWindow, () => CollegeDetailsWindow.Instace?.Show(ClubStage.Other)),
        Club<CollegeJoinNewWindow>("club → another club's card → join: leave for it", WindowName.CollegeJoinNewWindow, () => CollegeJoinNewWindow.Instance?.Show(ClubStage.Other)),
        Named<CollegeHeadWindow>("club → create → its badge", WindowName.CollegeHeadWindow),
        Club<CollegeChangeWindow>("club → its settings", WindowName.CollegeChangeWindow, () => CollegeChangeWindow.Instance?.Show(ClubStage.Own)),
        Named<CollegeExitWindow>("club → leave", WindowName.CollegeExitWindow),
        Club<CollegeMessegeWindow>("club → its chat's about button: the club's information", WindowName.CollegeMessegeWindow, () => CollegeMessegeWindow.Instance?.Show(ClubStage.Own)),
        Club<CollegeKickWindow>("club → a member → remove", WindowName.CollegeKickWindow, () => CollegeKickWindow.Instance?.Show(ClubStage.Mate)),
        Named<CollegeGuideWindow>("club → its first opening: the guide", WindowName.CollegeGuideWindow),
        Named<MailWindow>("map → the top bar's mailbox", WindowName.MailWindow) with { Settle = 60, Sample = true },
        Named<ChangeHeadWindow>("map → the top bar's head: the profile", WindowName.ChangeHeadWindow),
        Named<ChangeBackWindow>("profile → the background", WindowName.ChangeBackWindow),
        Named<InputNameWindow>("profile → the name", WindowName.InputNameWindow),
        Popup<MailBoxUI>("lives popup → free lives: the mailbox popup", nameof(PopupPanelManager.ShowMailBox), () => Popups.ShowMailBox()) with { Settle = 60 },
        Popup<MailLetterPaper>("mailbox → a device mail: its letter", nameof(PopupPanelManager.ShowMailLetterPaper), () => MailLetterPaper.Show(DeviceMail)),
        Popup<MailPopup>("map → the mail popup of the top bar", "", MailPopup.Show),
        Popup<SendMessageBox>("mailbox → send lives", nameof(PopupPanelManager.ShowSendMessageBox),
            () => Popups.ShowSendMessageBox(new SendMessageInfo { actionType = FriendActionType.Send })),
        Popup<ChooseAvatarBox>("settings popup → the avatar", nameof(PopupPanelManager.ShowChooseAvatarBox), () => Popups.ShowChooseAvatarBox()),
        Popup<InputNameBox>("settings popup → the name", nameof(PopupPanelManager.ShowInputNameBox), () => Popups.ShowInputNameBox("", null)),
        Popup<WorldRankPopup>("map → the world ranking button", "", WorldRankPopup.Show) with { Settle = 60 },
    ];

    /// <summary>The first mail made on the device in the player's mailbox (the club's welcome, once the player founded one).</summary>
    static MailData DeviceMail => MailManager.current!.GetMailsByMailType(EMailType.LocalMail).First();

    /// <summary>
    /// A club window its opener hands a club or a member in the open action, as the club window does; it rests once
    /// the club's information and members it asks for again have come.
    /// </summary>
    static ScreenEntry Club<T>(string road, WindowName name, Action show) where T : FairyWindonBase, new()
        => Window<T>(road, () => FairyUIManager.Instance!.ShowWindow<T>(name, PackageName.UI, new FairyWindowInfo("tanru", "tanchu", show, null, false))) with { Settle = 90 };

    /// <summary>A window the game opens by its name (the top bar's and the club's buttons).</summary>
    static ScreenEntry Named<T>(string road, WindowName name) where T : FairyWindonBase
        => Window<T>(road, () => ToolkitWindows.TryOpen(name, PackageName.UI, Transitions));
}
