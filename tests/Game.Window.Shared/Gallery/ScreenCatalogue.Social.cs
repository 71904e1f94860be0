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
        Named<CollegeDetailsWindow>("club → a club's card", WindowName.CollegeDetailsWindow),
        Named<CollegeJoinNewWindow>("club → create a club", WindowName.CollegeJoinNewWindow),
        Named<CollegeHeadWindow>("club → create → its badge", WindowName.CollegeHeadWindow),
        Named<CollegeChangeWindow>("club → its settings", WindowName.CollegeChangeWindow),
        Named<CollegeExitWindow>("club → leave", WindowName.CollegeExitWindow),
        Named<CollegeMessegeWindow>("club → its chat's messages", WindowName.CollegeMessegeWindow),
        Named<CollegeKickWindow>("club → a member → remove", WindowName.CollegeKickWindow),
        Named<CollegeGuideWindow>("club → its first opening: the guide", WindowName.CollegeGuideWindow),
        Named<MailWindow>("map → the top bar's mailbox", WindowName.MailWindow) with { Settle = 60, Sample = true },
        Named<ChangeHeadWindow>("map → the top bar's head: the profile", WindowName.ChangeHeadWindow),
        Named<ChangeBackWindow>("profile → the background", WindowName.ChangeBackWindow),
        Named<InputNameWindow>("profile → the name", WindowName.InputNameWindow),
        Popup<MailBoxUI>("lives popup → free lives: the mailbox popup", nameof(PopupPanelManager.ShowMailBox), () => Popups.ShowMailBox()) with { Settle = 60 },
        Popup<MailLetterPaper>("mailbox → a device mail: its letter", nameof(PopupPanelManager.ShowMailLetterPaper), () => Popups.ShowMailLetterPaper()),
        Popup<MailPopup>("map → the mail popup of the top bar", "", MailPopup.Show),
        Popup<SendMessageBox>("mailbox → send lives", nameof(PopupPanelManager.ShowSendMessageBox),
            () => Popups.ShowSendMessageBox(new SendMessageInfo { actionType = FriendActionType.Send })),
        Popup<ChooseAvatarBox>("settings popup → the avatar", nameof(PopupPanelManager.ShowChooseAvatarBox), () => Popups.ShowChooseAvatarBox()),
        Popup<InputNameBox>("settings popup → the name", nameof(PopupPanelManager.ShowInputNameBox), () => Popups.ShowInputNameBox("", null)),
        Popup<WorldRankPopup>("map → the world ranking button", "", WorldRankPopup.Show) with { Settle = 60 },
    ];

    /// <summary>A window the game opens by its name (the top bar's and the club's buttons).</summary>
    static ScreenEntry Named<T>(string road, WindowName name) where T : FairyWindonBase
        => Window<T>(road, () => ToolkitWindows.TryOpen(name, PackageName.UI, Transitions));
}
