using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Social;

public sealed partial class MailManager
{
    const int SeasonPass = (int)SDKItemID.PassCard;
    const int ParrotSeasonPass = (int)SDKItemID.ParrotPassCard;
    const int FirstPack = 921;
    const int LastPack = 936;

    static EnergyStatus? Lives => User?.EnergyStatus;

    static bool LivesFullOrUnlimited => Lives is { } lives && (lives.IsFull || lives.IsUnLimitEnergy);

    /// <summary>How many extra lives a started season pass sent by mail gives.</summary>
    const int PassExtraLives = 3;

    /// <summary>
    /// Accepts one mail from a mail window: lives are refused while full, a video-for-lives mail plays its rewarded
    /// video and is claimed only when it was watched, a receive-lives mail with more lives than room gives what
    /// fits and keeps the rest, every other mail is claimed whole. True when something was taken by the return.
    /// </summary>
    public bool Accept(string mailId)
    {
        var mail = GetMailData(mailId);
        if (mail == null) return false;
        mail.IsNew = false;
        if (LivesFullOrUnlimited && GivesLives(mail))
        {
            TipsManager.Instance?.ShowMyTips(LangConfig.Current.GetLangByKey("ui.lives_full"));
            return false;
        }
        if (mail.mailType == EMailType.VideoForLive) return AcceptByVideo(mail);
        if (mail.mailType == EMailType.ReceiveLive)
        {
            AcceptReceiveLive(mail);
            ShownMailWindow?.PlayItemFly();
            return true;
        }
        if (mail.AwardItems.Count == 0)
        {
            Claim(mail);
            return true;
        }
        var presented = PresentedPack(mail);
        Claim(mail);
        Present(mail, presented);
        return true;
    }

    /// <summary>The mail window while it is on screen; its flights and gift position belong to the mail it shows.</summary>
    static MailWindow? ShownMailWindow => MailWindow.Instance is { IsShowing: true } window ? window : null;

    /// <summary>The first season pass or other purchasable pack among the mail's rewards; none for plain items.</summary>
    static int? PresentedPack(MailData mail)
    {
        foreach (var award in mail.AwardItems)
            if (award._itemId is SeasonPass or ParrotSeasonPass || award._itemId is >= FirstPack and <= LastPack) return award._itemId;
        return null;
    }

    /// <summary>A pass by mail shows the pass reward window, a pack its gift box from the mail window (which comes back after it), plain items fly.</summary>
    void Present(MailData mail, int? pack)
    {
        switch (pack)
        {
            case SeasonPass or ParrotSeasonPass:
                FairyUIManager.Instance?.ShowWindow<GiftWindow3>(WindowName.GiftWindow3, PackageName.UI,
                    new FairyWindowInfo("frame/show", null, () => GiftWindow3.Instance?.ShowItems(), null, true));
                break;
            case { }:
                ShowPackGift(mail);
                break;
            default:
                ShownMailWindow?.PlayItemFly();
                break;
        }
    }

    /// <summary>The pack's rewards burst from a gift box that starts where the mail window shows the pack; closing it reopens the mail window.</summary>
    static void ShowPackGift(MailData mail)
    {
        var rewards = IAPConfig.Current?.GetIAPItemByID(mail.AwardItems[0]._itemId)?.awardItems ?? [];
        var window = ShownMailWindow;
        var from = window?.GetGiftPos() ?? System.Numerics.Vector2.Zero;
        window?.MyCloseEventHandler();
        if (FairyUIManager.Instance is not { } windows) return;
        windows.ShowWindow<GiftWindow2>(WindowName.GiftWindow2, PackageName.UI, new FairyWindowInfo(null, "frame/hide",
            () => GiftWindow2.Instance?.Show(rewards, from, GiftWindow2.giftStarZoom4, "gift_yellow", RewardSourceTexts.Mail, "", WindowName.UserInfoWindow, mail.Title),
            ReopenMailWindow, true));
    }

    static void ReopenMailWindow() =>
        ToolkitWindows.TryOpen(WindowName.MailWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu", null, null, false));

    /// <summary>A video mail is claimed only by the rewarded video it asks for, never by a tap.</summary>
    bool AcceptByVideo(MailData mail)
    {
        if (ADControl.Instance is not { } ads)
        {
            QDDebug.LogError("[MailManager] No video service: the video mail " + mail.ID + " stays unclaimed.");
            return false;
        }
        bool claimed = false;
        ads.SetWatchVideo(WatchVideoSite.MailFreeLives, watched =>
        {
            if (!watched) return;
            Claim(mail);
            claimed = true;
        });
        return claimed;
    }

    static bool GivesLives(MailData mail) => mail.mailType switch
    {
        EMailType.ReceiveLive or EMailType.VideoForLive => true,
        EMailType.QdMail or EMailType.LocalMail => mail.CheckHasAwardLife(),
        _ => false,
    };

    /// <summary>With less room than the mail offers, the last entries not yet taken are taken one life each.</summary>
    void AcceptReceiveLive(MailData mail)
    {
        int room = Lives is { } lives ? lives.MaxEnergy - lives.Energy : 0;
        int offered = mail.AwardItems.Count > 0 ? mail.AwardItems[0].count : 0;
        if (room >= offered)
        {
            Claim(mail);
            return;
        }
        var taken = new List<string>();
        for (int i = mail.HelpMailModels.Count - 1; i >= 0 && room > 0; i--)
        {
            var help = mail.HelpMailModels[i];
            if (help.hasGetReward) continue;
            help.hasGetReward = true;
            taken.Add(help.mailId);
            mail.HelpMailModels.RemoveAt(i);
            room--;
        }
        mail.RefreshReceiveLive();
        Lives?.AddEnergy(taken.Count, TrackGotSource.MailLocal, true);
        CommunityManager.Instance?.DeleteMailIds(taken);
    }

    /// <summary>The receive-lives mails for the free life slots, one per slot; the lives-full alert when some cannot be taken.</summary>
    public void AcceptAll()
    {
        int slots = Lives is { } lives && lives.UnLimitEnergyRemainTime < 1 ? lives.MaxEnergy - lives.Energy : 0;
        var ids = GetAcceptAll(slots);
        if (slots < GetAllGiftMailNum()) ShowFullEnergyAllert();
        if (ids.Count == 0) return;
        DealMail(true, [.. ids]);
        GameServerHelper.Instance?.ReplyMail(true, ids);
    }

    /// <summary>The first <paramref name="acceptLive"/> receive-lives mails not yet taken, in list order.</summary>
    public List<string> GetAcceptAll(int acceptLive)
    {
        if (acceptLive <= 0) return [];
        return [.. MailDatas.Where(m => m.mailType == EMailType.ReceiveLive && !m.HasGetReward).Take(acceptLive).Select(m => m.ID)];
    }

    public int GetAllGiftMailNum() => MailDatas.Count(m => m.mailType == EMailType.ReceiveLive);

    public void Claim(MailData? mail)
    {
        if (mail != null) DealMail(true, [mail.ID]);
    }

    /// <summary>
    /// Grants the rewards of the mails in one award, taking the ids from the last; a pack or pass by mail gives
    /// that item's rewards, and a pass whose season runs is also owned. A mail already rewarded gives nothing again.
    /// </summary>
    public void DealMail(bool accept, string[] ids)
    {
        if (!accept) return;
        var rewards = new List<SystemAwardItem>();
        for (int i = ids.Length - 1; i >= 0; i--)
        {
            if (GetMailData(ids[i]) is not { HasGetReward: false } mail) continue;
            rewards.AddRange(RewardsOf(mail));
            if (PassOf(mail) is { } pass) OwnPass(pass);
            mail.HasGetReward = true;
        }
        RefreshHasGetRewardMails();
        User?.GetAward(rewards);
        EventManager.ExecuteEvent(MAIL_ACCEPT_EVENT, ids);
    }

    static IEnumerable<SystemAwardItem> RewardsOf(MailData mail)
    {
        if (mail.AwardItems.Count == 0) return [];
        int first = mail.AwardItems[0]._itemId;
        if (first is SeasonPass or ParrotSeasonPass || first is >= FirstPack and <= LastPack)
            return IAPConfig.Current?.GetIAPItemByID(first)?.awardItems ?? [];
        return mail.AwardItems.Select(award =>
        {
            var item = award.GetSystemAwardItem();
            item.trackSource = TrackGotSource.MailLocal;
            return item;
        });
    }

    /// <summary>The running pass a mail whose first reward is a season pass gives; none outside its season.</summary>
    static ISeasonPassModel? PassOf(MailData mail)
    {
        if (mail.AwardItems.Count == 0) return null;
        var type = mail.AwardItems[0]._itemId switch
        {
            SeasonPass => ActivityType.PassCard,
            ParrotSeasonPass => ActivityType.PassportSeason,
            _ => (ActivityType?)null,
        };
        return type is { } passType ? SeasonPassLookup.StartedController(passType)?.GetUserModel() as ISeasonPassModel : null;
    }

    /// <summary>The paid track is owned, the extra lives are set and the player is marked as having had a pass.</summary>
    static void OwnPass(ISeasonPassModel pass)
    {
        pass.hasTrafficPermit = true;
        if (Lives is { } lives) lives.ExtraEnergyCount = PassExtraLives;
        if (User is { } user) user.isGetPass = true;
    }

    /// <summary>Refuses a mail at the game server; it stays in the mailbox.</summary>
    public void Refuse(string mailId) => GameServerHelper.Instance?.ReplyMail(false, [mailId]);

    public void ShowFullEnergyAllert()
    {
        QDDebug.LogError("[MailManager] the lives are full: the notice is shown.");
        PopupPanelManager.Current?.ShowAlert(PopupPanelType.Alert_EnergyFull, new AlertInfo { content = LangConfig.Current.GetLangByKey("common.liveIsFull") }, AlertType.Close);
    }
}
