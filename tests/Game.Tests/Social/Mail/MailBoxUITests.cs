/*
 * Builds the real mailbox and letter popups on a MailStage and checks what they show after calls a
 * player's input would cause. Most box tests either hand a list of mails to InitMail through the
 * Box helper or put mails in the manager and pick a tab, which makes the box gather its own list.
 * Rows are looked up by their index in that list, so a check on a row also checks the order.
 */
using System.Numerics;
using QDRuna.Economy;
using QDRuna.Social;

namespace Game.Tests.Social.Mail;

/// <summary>The mailbox popup's row window, its locked scrolling, the accept-all button and the letter's claim.</summary>
public sealed class MailBoxUITests : IDisposable
{
    readonly MailStage s = new();

    public void Dispose() => s.Dispose();

    MailBoxUI Box(int mails)
    {
        var box = s.Make<MailBoxUI>("UIPopup/MailBox");
        box.InitMail(Enumerable.Range(0, mails).Select(i => s.AddMail("m" + i, EMailType.LocalMail)).ToList());
        return box;
    }

    static int[] RowIndexes(MailBoxUI box) => [.. box.Rows.Keys.Order()];

    [Fact]
    public void Scrolling_three_rows_puts_two_rows_aside_and_reuses_them_before_copying_the_template()
    {
        var box = Box(20);
        Assert.Equal([0, 1, 2, 3, 4, 5], RowIndexes(box));
        Assert.Equal(0, box.PoolCount);
        int copies = box.CopiesMade;
        var first = box.Rows[0];

        // At the top six rows exist, 0 to 5. Three heights down the window is 2 to 8, one row
        // being kept above the first visible one. Rows 0 and 1 are put aside, while 6, 7 and 8 are
        // needed, so two are reused and one is copied, which leaves the pool empty.
        box.T_Grid!.AnchoredPosition = new Vector2(0, 3 * box.itemHeight);
        box.UpdateItemByPos(false);

        Assert.Equal([2, 3, 4, 5, 6, 7, 8], RowIndexes(box));
        Assert.Equal((copies + 1, 0), (box.CopiesMade, box.PoolCount));
        Assert.Contains(first, box.Rows.Values);
        Assert.Equal("m8", box.Rows[8].mailId);
        Assert.Equal(20 * box.itemHeight, box.T_Grid.SizeDelta.Y);
    }

    [Fact]
    public void Removing_the_last_mail_shows_the_empty_view()
    {
        var box = Box(1);
        Assert.False(box.Empty!.ActiveSelf);
        box.RemoveMail("m0");
        Assert.True(box.Empty.ActiveSelf);
        Assert.Empty(box.Rows);
    }

    [Fact]
    public void Scrolling_to_the_fifth_mail_holds_the_list_until_that_mail_goes()
    {
        var box = Box(20);
        // Mail m4 has index 4, so the list stops four row heights down. Vertical scrolling stays
        // off while the box holds that id as its aim.
        box.ScrollToItem("m4");
        Assert.Equal((4f * box.itemHeight, false, "m4"), (box.T_Grid!.AnchoredPosition.Y, box.scrollRect!.Vertical, box.AimTarge));
        // An unknown id must leave the present aim alone.
        box.ScrollToItem("nope");
        Assert.Equal("m4", box.AimTarge);
        box.RemoveMail("m4");
        Assert.Equal((true, ""), (box.scrollRect.Vertical, box.AimTarge));
    }

    [Theory]
    [InlineData(0, MailBoxUI.TabType.All, false)]
    [InlineData(2, MailBoxUI.TabType.All, true)]
    [InlineData(2, MailBoxUI.TabType.Other, false)]
    public void Accept_all_shows_on_the_all_tab_while_a_lives_mail_fits(int room, MailBoxUI.TabType tab, bool shown)
    {
        // The mail carries one life. With no room it does not fit and the button hides; with room
        // for two it shows, but the Other tab hides it even then.
        s.AddMail("lives", EMailType.ReceiveLive, (int)SDKItemID.Energy, 1);
        s.Room(room);
        var box = s.Make<MailBoxUI>("UIPopup/MailBox");
        box.OnTabClick(tab);
        Assert.Equal(shown, box.AcceptAllButton!.ActiveSelf);
    }

    [Fact]
    public void Tabs_list_their_kinds_and_a_video_mail_row_shows_the_video_button()
    {
        s.AddMail("video", EMailType.VideoForLive, (int)SDKItemID.Energy, 1);
        s.AddMail("local", EMailType.LocalMail);
        var box = s.Make<MailBoxUI>("UIPopup/MailBox");
        box.OnTabClick(MailBoxUI.TabType.Gift);
        Assert.Equal(["video"], box.MailDataList.Select(m => m.ID));
        Assert.True(box.Rows[0].BtnVideo!.ActiveSelf);
        Assert.False(box.Rows[0].BtnAccept!.ActiveSelf);
        box.OnTabClick(MailBoxUI.TabType.Other);
        Assert.Equal(["local"], box.MailDataList.Select(m => m.ID));
        // Neither mail is a friend request, so this tab falls back to the empty view.
        box.OnTabClick(MailBoxUI.TabType.FriendRequest);
        Assert.True(box.Empty!.ActiveSelf);
    }

    [Fact]
    public void A_second_claim_during_the_coin_flight_or_after_the_claim_grants_nothing()
    {
        var mail = s.AddMail("coins", EMailType.LocalMail, (int)SDKItemID.Coins, 30);
        var letter = s.Make<MailLetterPaper>("Popup/MailLetterPaper");
        letter.Init(mail);
        int coins = s.User.Cash;

        letter.OnClaim();
        Assert.Equal(coins + 30, s.User.Cash);
        Assert.True(mail.HasGetReward);
        Assert.False(letter.claimButton!.Interactable);

        // Calls the handler directly, past the disabled button, so the refusal has to come from
        // the claim itself.
        letter.OnClaim();
        Assert.Equal(coins + 30, s.User.Cash);
    }
}
