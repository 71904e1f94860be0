using System.Globalization;
using System.Numerics;
using Platform.UI;
using QDRuna.UI;
using QDRuna.Utils;
using static QDRuna.Social.MailArr;

namespace QDRuna.Social;

public sealed partial class MailWindow
{
    void AddItem(int page, List<GComponent> rows, List<MailData> mails, MailData mail)
    {
        if (listMessege?.AddItemFromPool(ItemUrl) is not GComponent row) return;
        rows.Add(row);
        mails.Add(mail);
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(row, picRed), !mail.HasRead);
        SetMailTag(row, mail.HasGetReward);
        SetItemView(row, rows.Count - 1, mail);
        row.OnClick.Set(() => OnClickItem(page, row));
    }

    /// <summary>The closed envelope while the mail waits, the opened one once it is received.</summary>
    public static void SetMailTag(GComponent row, bool received)
    {
        var icon = FGUIUtils.GetGComponent(row, picIcon);
        for (int i = 1; i <= 4; i++)
            FGUIUtils.SetVisible(FGUIUtils.GetGObject(icon, string.Format(picIconN, i)), i == (received ? 4 : 1));
    }

    /// <summary>
    /// Date, countdown (or "received") and title on all four cards, then the card look. A mail that was never sent
    /// (a local mail of the table) has no end: it shows no countdown, and the day it arrived as its date.
    /// </summary>
    void SetItemView(GComponent row, int index, MailData mail)
    {
        long dated = mail.SendTime > 0 ? mail.SendTime : mail.receiveTime;
        string date = dated > 0 ? TimeUtil.FromUTCTimestamp(dated).ToString(DateFormat, CultureInfo.InvariantCulture) : "";
        string state = mail.HasGetReward ? Lang("ui.received")
            : mail.SendTime > 0 ? LangConfig.Current.GetLangByKey("ui.countDownTip", DaysLeft(mail.SendTime, CommunityManager.ServerNow)) : "";
        string title = mail.mailType == EMailType.TXZ ? Lang("ui.mailWindowTXZTitle") : mail.Title;
        for (int i = 1; i <= 4; i++)
        {
            var card = FGUIUtils.GetGComponent(row, string.Format(picCard, i));
            FGUIUtils.SetText(FGUIUtils.GetGTextField(card, text1_1), title);
            FGUIUtils.SetText(FGUIUtils.GetGTextField(card, text1_2), state);
            FGUIUtils.SetText(FGUIUtils.GetGTextField(card, text1_3), date);
        }
        RefrashGrayItem(row, index, mail.HasGetReward);
    }

    /// <summary>Whole days of a mail's 30 left at the server time, truncated toward zero (negative once it is over).</summary>
    public static long DaysLeft(long sendTime, long serverTime) => (sendTime + maxServeTime - serverTime) / SecondsPerDay;

    /// <summary>The card of the row's look (selected or not, received or not) shows, at full size when selected.</summary>
    public void RefrashGrayItem(GComponent row, int index, bool received)
    {
        bool selected = index == _curSelectItem;
        int shown = CardOf(selected, received);
        float zoom = selected ? selectItemZoom : unselectItemZoom;
        for (int i = 1; i <= 4; i++)
        {
            var card = FGUIUtils.GetGObject(row, string.Format(picCard, i));
            FGUIUtils.SetVisible(card, i == shown);
            if (i == shown && card != null) card.Scale = new Vector2(zoom, zoom);
        }
        if (FGUIUtils.GetGObject(row, picIcon) is { } icon) icon.Scale = new Vector2(zoom, zoom);
    }

    public static int CardOf(bool selected, bool received) => (selected, received) switch
    {
        (false, false) => 1,
        (true, false) => 2,
        (false, true) => 3,
        _ => 4,
    };

    /// <summary>The first row whose mail waits (or else the first row) is pressed.</summary>
    void ShowFirstItem(int page, List<GComponent> rows, List<MailData> mails)
    {
        if (rows.Count == 0) return;
        int first = mails.FindIndex(m => !m.HasGetReward);
        if (first < 0) first = 0;
        _curSelectItem = first;
        OnClickItem(page, rows[first]);
    }

    void OnClickItem(int page, GComponent row)
    {
        var (rows, mails) = page == PageEnergy ? (energyItemList, energyItemDataList) : (normalItemList, normalItemDataList);
        int index = rows.IndexOf(row);
        if (index < 0) return;
        var mail = mails[index];
        _curSelectItem = index;
        mail.HasRead = true;
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(row, picRed), false);
        SetSelectItem(rows, mails);
        if (page == PageEnergy) SelectEnergyMail(mail);
        else SelectNormalMail(mail);
    }

    void SetSelectItem(List<GComponent> rows, List<MailData> mails)
    {
        for (int i = 0; i < rows.Count; i++) RefrashGrayItem(rows[i], i, mails[i].HasGetReward);
    }

    /// <summary>The row now showing the mail on its page, or none.</summary>
    GComponent? RowOf(MailData mail, List<GComponent> rows, List<MailData> mails)
    {
        int index = mails.IndexOf(mail);
        return index >= 0 && index < rows.Count ? rows[index] : null;
    }

    /// <summary>Takes the mail's row out of the page's lists and back to the pool.</summary>
    void ReturnRow(MailData mail, List<GComponent> rows, List<MailData> mails)
    {
        int index = mails.IndexOf(mail);
        if (index < 0 || index >= rows.Count) return;
        listMessege?.RemoveChildToPool(rows[index]);
        rows.RemoveAt(index);
        mails.RemoveAt(index);
    }
}
