using System.Globalization;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Social;

public sealed partial class CollegeWindow
{
    /// <summary>The row template of a member at its position in the club's list (from 0).</summary>
    public static string MemberTemplate(int index, bool own) => own ? memberItemSelf : index switch
    {
        0 => memberItemFirst,
        1 => memberItemSecond,
        2 => memberItemThird,
        _ => memberItemNomer,
    };

    /// <summary>Whether another member's row shows the captain badge and the kick button: the captain may remove anyone, a member sees who leads.</summary>
    public static (bool Badge, bool Kick) MemberMarks(bool playerIsCaptain, bool memberIsCaptain) =>
        playerIsCaptain ? (false, true) : (memberIsCaptain, false);

    public void RemoveAllMemberItemToPool() => listCollegeMember?.RemoveChildrenToPool();

    /// <summary>One member row: the medal or position, head and pass looks, help and level counts, the captain badge and the captain's kick button.</summary>
    public void AddNewMemberItemFromScrollPanel(MemberModel items, int index)
    {
        string uid = Club?.myPlayerModel.uid ?? "";
        bool own = items.uid == uid;
        if (listCollegeMember?.AddItemFromPool(MemberTemplate(index, own)) is not GButton row) return;
        string side = own ? "Self" : "Other";
        FGUIUtils.SetVisible(row.GetChild("Other"), !own);
        FGUIUtils.SetVisible(row.GetChild("Self"), own);
        SetRankMarks(row, index + 1);
        FGUIUtils.SetText(row.GetChild("Rank" + side) as GTextField, index + 1);
        FGUIUtils.SetText(row.GetChild("textMember" + side) as GTextField, Lang("ui.help"));
        FGUIUtils.SetText(row.GetChild("countMember" + side) as GTextField, items.help);
        FGUIUtils.SetText(row.GetChild("textScore" + side) as GTextField, Lang("ui.level"));
        FGUIUtils.SetText(row.GetChild("couneScore" + side) as GTextField, items.pass);
        FGUIUtils.SetVisible(row.GetChild("cupGroup" + side), false);
        bool pass = own ? HoldsRunningPass() : items.isPassCard;
        bool glow = own ? FairyUIManager.Instance?.CheckHasTongXingZhen() == true : pass;
        SetHead(row.GetChild("picPlayer") as GComponent, own ? User?.avataId ?? 0 : items.icon, pass, glow);
        var name = row.GetChild("nameCollege" + side) as GTextField;
        FairyUIManager.Instance?.AutoSetTXZText(name, pass);
        FGUIUtils.SetText(name, own ? OwnName() : items.name);
        bool playerCaptain = PlayerIsCaptain();
        var (badge, kick) = own ? (playerCaptain, false) : MemberMarks(playerCaptain, IsCaptain(items));
        var label = row.GetChild("iconCollege" + side) as GComponent;
        FGUIUtils.SetVisible(label, badge);
        if (badge)
        {
            if (FGUIUtils.GetGLoader(label, "iconCollege") is { } icon) icon.Url = CollegeDetailsWindow.CaptainMarkUrl;
            FGUIUtils.SetText(FGUIUtils.GetGTextField(label, "nameCollege"), Lang("ui.College_dean"));
        }
        var kickButton = row.GetChild("btnKick") as GButton;
        FGUIUtils.SetVisible(kickButton, kick);
        row.OnClick.Clear();
        if (own) return;
        banKick = false;
        SetTitle(kickButton, "ui.kick");
        kickButton?.OnClick.Set(() => ProposeTeam(items));
    }

    static bool IsCaptain(MemberModel member) =>
        CommunityManager.Instance?.myTeamModel?.captainId is { Length: > 0 } captain && captain == member.uid;

    /// <summary>Opens the kick window for the member; its close fills the member list again.</summary>
    public void ProposeTeam(MemberModel items)
    {
        if (banKick) return;
        banKick = true;
        if (!OpenFromHere(WindowName.CollegeKickWindow, () => CollegeKickWindow.Instance?.Show(items), () =>
            {
                banKick = false;
                UpdateMembersView();
            })) banKick = false;
    }
}
