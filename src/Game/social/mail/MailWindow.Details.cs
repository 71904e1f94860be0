using System.Globalization;
using Platform.UI;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.UI;
using static QDRuna.Social.MailArr;

namespace QDRuna.Social;

public sealed partial class MailWindow
{
    const int FirstPack = 921, LastPack = 936;
    const int SecondsPerHour = 3600, SecondsPerMinute = 60;

    public enum RewardView { Items, PassCard, GiftPack }

    static Data.EnergyStatus? Lives => GameManager.Instance?.User?.EnergyStatus;

    // ---- lives page ----

    void SelectEnergyMail(MailData mail)
    {
        ShowEnergyDetails(mail);
        int room = Lives is { } lives ? lives.MaxEnergy - lives.RealEnegy : 0;
        int count = mail.AwardItems.Count > 0 ? mail.AwardItems[0].count : 0;
        // A received lives mail still listed (its removal was cut short) only leaves: it gives nothing twice.
        if (mail.HasGetReward) SetButton(false, () => DeleteMail(mail, PageEnergy));
        else SetButton(true, () => ReceiveLives(mail, room, count));
    }

    void ShowEnergyDetails(MailData mail)
    {
        SetDescribe("ui.mailEnergyDesTitle", "ui.mailEnergyDesText");
        SetHead(mail.HelpMailModels);
        SetReword(mail.AwardItems, mail.HasGetReward);
    }

    /// <summary>
    /// Lives are refused while full or unlimited. Lives beyond the room noted at the press stay in the mail, whose
    /// details show again; a mail taken whole leaves the list 0.8 s later, even when the window has closed by then.
    /// </summary>
    void ReceiveLives(MailData mail, int room, int count)
    {
        if (Lives is { } lives && (lives.IsUnLimitEnergy || lives.IsFull))
        {
            TipsManager.Instance?.ShowMyTips(Lang("ui.lives_full"));
            return;
        }
        if (!OnClickGetOrWatchButton(mail)) return;
        if (room < count)
        {
            ShowEnergyDetails(mail);
            return;
        }
        SetButton(false, null);
        Timers.Inst.Add(RemoveReceivedDelay, 1, _ => RemoveReceivedLives(mail));
    }

    void RemoveReceivedLives(MailData mail)
    {
        Mails?.RemoveMail(mail.ID, RemoveMailType.HandleAccept);
        // The list holds the lives rows only while the lives page shows; another page keeps its own rows.
        if (_curPage != PageEnergy) return;
        ReturnRow(mail, energyItemList, energyItemDataList);
        RefrashEnegryList();
        ChechTitleRedPoint();
    }

    // ---- mails page ----

    void SelectNormalMail(MailData mail)
    {
        ShowMailDetails(mail);
        if (mail.HasGetReward) SetButton(false, () => DeleteMail(mail, PageMail));
        else SetButton(true, () => ReceiveMail(mail));
    }

    void ShowMailDetails(MailData mail)
    {
        SetDescribe("ui.mailNormalDesTitle", mail.Content);
        SetHead([]);
        SetReword(mail.AwardItems, mail.HasGetReward);
    }

    /// <summary>A second press while the mail is being received does nothing; a refused mail can be received again.</summary>
    void ReceiveMail(MailData mail)
    {
        SetButton(true, null);
        if (!OnClickGetOrWatchButton(mail))
        {
            SetButton(true, () => ReceiveMail(mail));
            return;
        }
        if (RowOf(mail, normalItemList, normalItemDataList) is { } row) SetMailTag(row, mail.HasGetReward);
    }

    void DeleteMail(MailData mail, int page)
    {
        Mails?.RemoveMail(mail.ID, RemoveMailType.HandleRemove);
        if (page == PageEnergy)
        {
            ReturnRow(mail, energyItemList, energyItemDataList);
            RefrashEnegryList();
        }
        else
        {
            ReturnRow(mail, normalItemList, normalItemDataList);
            RefrashNormalList();
        }
        ChechTitleRedPoint();
    }

    /// <summary>Asks the manager for the mail; once granted, the mail's details and its page show it received.</summary>
    public bool OnClickGetOrWatchButton(MailData mail)
    {
        SoundManager.Instance?.EmailGetReward();
        if (Mails?.Accept(mail.ID) != true) return false;
        switch (mail.mailType)
        {
            case EMailType.ReceiveLive:
                ShowEnergyDetails(mail);
                RefrashEnegryList();
                break;
            case EMailType.TXZ or EMailType.Server or EMailType.LocalMail:
                ShowMailDetails(mail);
                RefrashNormalList();
                break;
        }
        return true;
    }

    // ---- detail pane ----

    /// <summary>Both are looked up as language keys; a text that is no key shows as it is.</summary>
    public void SetDescribe(string title, string text)
    {
        FGUIUtils.SetText(textMailName, Lang(title));
        FGUIUtils.SetText(textMain, Lang(text));
    }

    /// <summary>One head per clubmate who sent lives, at most five.</summary>
    public void SetHead(IReadOnlyList<HelpMessageMailModel> helps)
    {
        for (int i = 0; i < headItemList.Count; i++)
        {
            var slot = headItemList[i];
            bool shown = i < helps.Count;
            slot.Visible = shown;
            if (!shown) continue;
            FGUIUtils.SetTexture(FGUIUtils.GetGLoader(slot, "head"), HeadImageManage.Instance?.GetImageByIndex(helps[i].helpMemberModel.icon));
            FGUIUtils.SetVisible(FGUIUtils.GetGObject(slot, "selected"), false);
            FGUIUtils.SetVisible(FGUIUtils.GetGObject(slot, "special"), false);
        }
    }

    /// <summary>The first pass or pack among the rewards chooses its own view; other rewards fill the slots.</summary>
    public static RewardView ViewOf(IEnumerable<DefaultAwardItem> awards)
    {
        foreach (var award in awards)
        {
            if (award._itemId is (int)SDKItemID.PassCard or (int)SDKItemID.ParrotPassCard) return RewardView.PassCard;
            if (award._itemId is >= FirstPack and <= LastPack) return RewardView.GiftPack;
        }
        return RewardView.Items;
    }

    public void SetReword(List<DefaultAwardItem> awards, bool received)
    {
        var view = ViewOf(awards);
        FGUIUtils.SetVisible(labelTXZ, view == RewardView.PassCard);
        FGUIUtils.SetVisible(labelGift, view == RewardView.GiftPack);
        FGUIUtils.SetVisible(listReward1, view == RewardView.Items && awards.Count >= 1);
        FGUIUtils.SetVisible(listReward2, view == RewardView.Items && awards.Count >= 6);
        switch (view)
        {
            case RewardView.PassCard:
                if (loadTXZ != null)
                {
                    loadTXZ.Url = PassCardUrl;
                    loadTXZ.Grayed = received;
                }
                if (FGUIUtils.GetGTextField(labelTXZ, textNum) is { } number) number.Grayed = received;
                break;
            case RewardView.GiftPack:
                if (loadGift != null) loadGift.Grayed = received;
                break;
            default:
                for (int i = 0; i < rewordItemList.Count; i++)
                {
                    rewordItemList[i].Visible = i < awards.Count;
                    if (i < awards.Count) UpdateRewordItem(rewordItemList[i], awards[i], received);
                }
                CentreShownSlots(awards.Count);
                flyRewords = [.. awards];
                break;
        }
    }

    /// <summary>The reward slots a row holds.</summary>
    const int SlotsPerRow = 5;

    /// <summary>Each row's shown slots stand evenly spaced in the middle of their row, however few the mail gives.</summary>
    void CentreShownSlots(int count)
    {
        for (int first = 0; first < rewordItemList.Count; first += SlotsPerRow)
        {
            var row = rewordItemList.Skip(first).Take(SlotsPerRow).ToList();
            int shown = Math.Clamp(count - first, 0, row.Count);
            if (shown == 0 || row[0].Parent is not { } holder) continue;
            float width = row[0].Width, pitch = (holder.Width - width) / (SlotsPerRow - 1);
            float start = (holder.Width - (shown - 1) * pitch - width) / 2;
            for (int i = 0; i < shown; i++) row[i].X = start + i * pitch;
        }
    }

    static void UpdateRewordItem(GComponent slot, DefaultAwardItem award, bool received)
    {
        var loader = FGUIUtils.GetGLoader(slot, loadReward);
        var number = FGUIUtils.GetGTextField(slot, textNum);
        if (loader != null) loader.Grayed = received;
        if (number != null) number.Grayed = received;
        FGUIUtils.SetTexture(loader, award.GetSprite());
        FGUIUtils.SetText(number, RewardText(award._itemId, award.count));
    }

    /// <summary>Coins as the count, seconds of unlimited use in minutes or whole hours, anything else as "x" and the count.</summary>
    public static string RewardText(int itemId, int count) => itemId switch
    {
        (int)SDKItemID.Coins => count.ToString(CultureInfo.InvariantCulture),
        (int)SDKItemID.UnlimitEnergy or 253 or 258 or 259 => count % SecondsPerHour != 0
            ? LangConfig.Current.GetLangByKey("ui.M", count / SecondsPerMinute)
            : LangConfig.Current.GetLangByKey("ui.H", count / SecondsPerHour),
        _ => string.Format(CultureInfo.InvariantCulture, "x{0}", count),
    };

    /// <summary>The receive look (green, "ui.receive") or the delete look (blue, "ui.mailDelect"); the press runs the action, if any.</summary>
    public void SetButton(bool receive, Action? action)
    {
        FGUIUtils.SetVisible(picBlue, !receive);
        FGUIUtils.SetVisible(titleBlue, !receive);
        var title = receive ? titleGreen : titleBlue;
        FGUIUtils.SetText(title, Lang(receive ? "ui.receive" : "ui.mailDelect"));
        FairyUIManager.Instance?.AutoSetText(title);
        if (btnReceive == null) return;
        if (action != null) btnReceive.OnClick.Set(action);
        else btnReceive.OnClick.Clear();
    }
}
