using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Social;

public sealed partial class CollegeWindow
{
    public const string memberItemSelf = "ui://dr1spkj0b41qz2b2", memberItemFirst = memberItemSelf, memberItemSecond = memberItemSelf,
        memberItemThird = memberItemSelf, memberItemNomer = memberItemSelf;
    public const string chatSystemMes = "ui://dr1spkj0mihihr", chatSystemMesPinc = "ui://dr1spkj0mihihx";
    public const string chatOtherMes = "ui://dr1spkj0i0ybhc", chatMyMes = "ui://dr1spkj0i0ybhf";
    public const string chatOtherRequestMes = "ui://dr1spkj0mihiho", chatMyRequestMes = "ui://dr1spkj0ici8z29l";
    public const string chatApplyJoinTeam = "ui://dr1spkj0sxiwxh", chatBuyTXZMes = "ui://dr1spkj0q0m8z1xw";
    /// <summary>The chat shows at most this many of the newest messages.</summary>
    public const int ChatRowLimit = 50;

    /// <summary>New messages: the chat is set up again; a player no longer in a club gets the outside half instead.</summary>
    void OnMessagesChanged()
    {
        if (CheckSelfHasTeam()) UpdateCharView();
        else RefreshCollegeWindow();
    }

    /// <summary>The chat page: badge, labels, the life-request cool-down and the newest messages.</summary>
    public void UpdateCharView()
    {
        SetJoinSelectedText();
        SetTitle(btnSent, "ui.chat");
        FGUIUtils.SetVisible(btnSent, !FairyUIManager.CheckIsTestAppID(false));
        FGUIUtils.SetText(btnBeg?.GetChild("title") as GTextField, Lang("ui.request"));
        FGUIUtils.SetText(btnBeg?.GetChild("title1") as GTextField, Lang("ui.request"));
        FairyUIManager.Instance?.AutoSetText(btnBeg?.GetChild("title") as GTextField);
        FairyUIManager.Instance?.AutoSetText(btnBeg?.GetChild("title1") as GTextField);
        FGUIUtils.SetText(textNoMessage, Lang("ui.noMessage"));
        ShowLifeRequestCoolDown();
        RefreshChatList();
    }

    /// <summary>While the player's last life request is younger than the cool-down (server time), the request button is greyed and counts down.</summary>
    void ShowLifeRequestCoolDown()
    {
        long last = User?.physicalEneryTime ?? 0;
        SetAskLook(GetTime() - last < coolTime);
        if (influence) FGUIUtils.SetText(btnBeg?.GetChild("countNum") as GTextField, CountDownText(last + coolTime - GetTime()));
    }

    /// <summary>The newest messages in list order, each with whether the row is the player's own: chat lines and life requests by their sender, every other kind always.</summary>
    public static List<(MessageModel Message, bool Own)> ChatEntries(List<MessageModel> all, string playerUid)
    {
        var entries = new List<(MessageModel, bool)>(Math.Min(all.Count, ChatRowLimit));
        for (int i = Math.Max(0, all.Count - ChatRowLimit); i < all.Count; i++)
        {
            var message = all[i];
            bool byPlayer = message.messageType is MessageType.Nomal or MessageType.AskLife;
            entries.Add((message, !byPlayer || SenderUid(message) == playerUid));
        }
        return entries;
    }

    /// <summary>Fills the chat from the club manager's messages and scrolls to the newest.</summary>
    public void RefreshChatList()
    {
        _time = 0;
        RemoveChatAllItemToPool();
        needCloseEffectForChat.Clear();
        var all = Club?.AllMessages ?? [];
        FGUIUtils.SetVisible(picNoMessage, all.Count == 0);
        FGUIUtils.SetVisible(textNoMessage, all.Count == 0);
        foreach (var (message, own) in ChatEntries(all, Club?.myPlayerModel.uid ?? "")) AddNewChatItemFromScrollPanel(message, own);
        if (listMessege is { NumItems: > 0 } list) list.ScrollToBottom();
    }

    /// <summary>The row template of a message by its kind and whether it is the player's own.</summary>
    public static string? ChatTemplate(MessageModel message, bool own) => message.messageType switch
    {
        MessageType.Nomal => own ? chatMyMes : chatOtherMes,
        MessageType.AskLife => own ? chatMyRequestMes : chatOtherRequestMes,
        MessageType.ApplyJoin => chatApplyJoinTeam,
        MessageType.MemberJoined or MessageType.MemberKicked => chatSystemMes,
        MessageType.MemberLeft => chatSystemMesPinc,
        MessageType.PassCardBought => chatBuyTXZMes,
        _ => null,
    };

    /// <summary>The members page: badge, labels, the member count and one row per member in list order.</summary>
    public void UpdateMembersView()
    {
        SetJoinSelectedText();
        FGUIUtils.SetText(textMem, Lang("ui.Members"));
        var team = Club?.myTeamModel;
        FGUIUtils.SetText(countMem, team == null ? "" : MemberCount(team));
        SetTitle(btnAbout, "ui.details");
        RemoveAllMemberItemToPool();
        if (team == null) return;
        for (int i = 0; i < team.members.Count; i++) AddNewMemberItemFromScrollPanel(team.members[i], i);
    }

    /// <summary>Inside tab labels, the own club's badge and name.</summary>
    void SetJoinSelectedText()
    {
        SetTabText(btnChat, "ui.chat");
        SetTabText(btnMyCollege, "ui.Members");
        SetTabText(btnRankHave, "ui.rank");
        var team = Club?.myTeamModel;
        FGUIUtils.SetTexture(picCollegeHeadLoader, GetTeamIcon(team?.icon ?? -1));
        FGUIUtils.SetText(textCollegeName, team?.name ?? "");
        FGUIUtils.SetText(textCollegeName1, team?.name ?? "");
    }
}
