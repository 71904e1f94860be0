/*
 * Opens the friend box through the popup manager, as the game does, and checks its list, rows and
 * buttons. Friends are put on the user first, except where a test checks that an open box follows
 * a later change. An entry stands for a friend and a row is the view that shows it for the moment,
 * so the tests find rows by entry index and compare row objects to see which were reused.
 */
using System.Numerics;
using QDRuna.Data;
using QDRuna.Level;
using QDRuna.Social;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Social.Mail;

/// <summary>The friend lives box: its fifteen reused rows, the friends open for each action, selection and the way back.</summary>
public sealed class SendMessageBoxTests : IDisposable
{
    readonly MailStage s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Replaces the friend list, then marks the given ids as already sent a life. Levels fall with
    /// the index, f0 at 100 and f1 at 99, so an order by falling level is the index order.
    /// </summary>
    void Friends(int count, params string[] sent)
    {
        var list = Enumerable.Range(0, count).Select(i => QDJSON.Deserialize($$"""{"uid":"f{{i}}","name":"Friend {{i}}","level":{{100 - i}}}""")).ToList();
        s.User.UpdateFriendModels(list!);
        s.User.UpdateGiftSended(sent);
    }

    SendMessageBox Open(FriendActionType action)
    {
        s.Stage.Manager.ShowSendMessageBox(new SendMessageInfo { backType = typeof(EnergyBox), data = new EnergyBoxInfo(), actionType = action });
        s.Stage.Frames(2);
        return s.Stage.Popups.OfType<SendMessageBox>().Single();
    }

    /// <summary>
    /// Throws if two rows in use show the same entry, so each lookup also checks that the window
    /// has no duplicates.
    /// </summary>
    static Dictionary<int, SendMessageItem> RowsByEntry(SendMessageBox box) => box.RowsInUse.ToDictionary(r => r.info!.index);

    [Fact]
    public void Forty_friends_use_the_fifteen_rows_and_a_row_down_hands_the_top_three_rows_on()
    {
        Friends(40);
        var box = Open(FriendActionType.Send);
        Assert.Equal(15, box.RowCount);
        var top = RowsByEntry(box);
        Assert.Equal(Enumerable.Range(0, 15), top.Keys.Order());
        Assert.Equal("Friend 0", top[0].fullName!.Value);
        // Three friends share a line, so forty need 14 lines, the last holding one.
        Assert.Equal(14 * box.layoutItemHeight, box.itemHolder!.SizeDelta.Y);

        // One line down the window is entries 3 to 17. The rows of 0, 1 and 2 move on to 15, 16
        // and 17, and the others keep their entries, as entry 4 shows.
        box.itemHolder.AnchoredPosition = new Vector2(0, box.layoutItemHeight);
        box.RefreshEndlessGrid();

        var moved = RowsByEntry(box);
        Assert.Equal(Enumerable.Range(3, 15), moved.Keys.Order());
        Assert.Equal(new[] { top[0], top[1], top[2] }.ToHashSet(), new[] { moved[15], moved[16], moved[17] }.ToHashSet());
        Assert.Equal(top[4], moved[4]);
        var place = ((Platform.RectTransform)moved[16].Transform).AnchoredPosition;
        Assert.Equal(box.firstItemPos + new Vector2(box.layoutItemWidth, -5 * box.layoutItemHeight), place);
    }

    [Fact]
    public void A_row_shows_its_friends_head_as_the_other_screens_do()
    {
        Friends(1);
        var row = RowsByEntry(Open(FriendActionType.Send))[0];
        var head = HeadImageManage.Instance?.GetImageByIndex(row.info!.friendModel!.AvatarId);
        // Needed before the comparison, which would also pass if both pictures were null.
        Assert.NotNull(head);
        Assert.Same(head, row.avatarImage!.Sprite);
        Assert.Equal("", row.avatarText!.Value);
    }

    [Fact]
    public void Seven_friends_fill_three_lines()
    {
        Friends(7);
        var box = Open(FriendActionType.Send);
        // Seven is two full lines and one friend over, and the partly filled line takes its full
        // height.
        Assert.Equal(3 * box.layoutItemHeight, box.itemHolder!.SizeDelta.Y);
    }

    [Fact]
    public void Unticking_turns_select_all_off_and_the_send_button_unpressable_until_every_friend_is_ticked()
    {
        Friends(3);
        var box = Open(FriendActionType.Send);
        var rows = RowsByEntry(box);
        Assert.True(box.selectAllView!.ActiveSelf);

        // All friends start ticked. Unticking one turns select-all off, but the send button stays
        // usable with two left and goes off once none is ticked.
        rows[0].OnSelectChanged();
        Assert.Equal((false, true), (box.selectAllView.ActiveSelf, box.sendButton!.Interactable));
        rows[1].OnSelectChanged();
        rows[2].OnSelectChanged();
        Assert.Equal((false, false), (box.selectAllView.ActiveSelf, box.sendButton.Interactable));
        foreach (var row in rows.Values) row.OnSelectChanged();
        Assert.Equal((true, true), (box.selectAllView.ActiveSelf, box.sendButton.Interactable));

        // With everybody ticked the toggle clears them all, both in the entries and in the rows'
        // views.
        box.OnSelectAllChanged();
        Assert.All(box.Entries, e => Assert.False(e.selected));
        Assert.All(rows.Values, r => Assert.False(r.selectView!.ActiveSelf));
    }

    /// <summary>
    /// Friend f1 already has a life from the player, so it drops out of the send list but can still
    /// be asked. The action also decides which button and title show.
    /// </summary>
    [Theory]
    [InlineData(FriendActionType.Send, new[] { "f0", "f2" })]
    [InlineData(FriendActionType.Ask, new[] { "f0", "f1", "f2" })]
    public void A_friend_already_sent_a_life_is_left_out_of_a_send_box_only(FriendActionType action, string[] listed)
    {
        Friends(3, "f1");
        var box = Open(action);
        Assert.Equal(listed, box.Entries.Select(e => e.friendModel!.Id));
        bool ask = action == FriendActionType.Ask;
        Assert.Equal((ask, !ask), (box.askButton!.GameObject.ActiveSelf, box.sendButton!.GameObject.ActiveSelf));
        Assert.Equal((ask, !ask), (box.titleAsk!.ActiveSelf, box.titleSend!.ActiveSelf));
    }

    [Fact]
    public void Without_friends_the_login_shows_and_a_friend_change_refills_the_rows()
    {
        var box = Open(FriendActionType.Send);
        Assert.Equal((false, true), (box.sendButton!.GameObject.ActiveSelf, box.loginButton!.GameObject.ActiveSelf));
        // Nothing is called on the box here: changing the user's friends has to refill the open
        // box and bring the send button back.
        Friends(2);
        Assert.Equal(["Friend 0", "Friend 1"], box.RowsInUse.OrderBy(r => r.info!.index).Select(r => r.fullName!.Value));
        Assert.True(box.sendButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void Closing_brings_the_lives_popup_back()
    {
        var box = Open(FriendActionType.Ask);
        // Frames run before the close and again after it, since the box leaves and the lives popup
        // returns over several frames.
        s.Stage.Frames(60);
        box.OnClose();
        s.Stage.Frames(60);
        Assert.Contains(s.Stage.Popups, p => p is EnergyBox);
        // A box that is destroyed or merely inactive counts as closed.
        Assert.DoesNotContain(s.Stage.Popups, p => p is SendMessageBox { IsDestroyed: false } b && b.GameObject.ActiveSelf);
    }
}
