/*
 * Drives the friend list as a player would, on a real map and the shipped MapUI prefab. The
 * constructor loads the map, removes the server helper, creates the loading screen and the
 * controller, and then takes the list and the normal panel out of the prefab. A test usually adds
 * its friends first and then calls Open, which presses the friends button and runs frames until
 * the controller is in the Social status. Assertions then read the list's cards, frame and scroll
 * state directly. Dispose also resets the made-up friend count, which is set through a static
 * method.
 */
using System.Numerics;
using Game.Tests.Activities;
using Game.Tests.Gallery;
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Home;

/// <summary>The shipped friend list on the loaded House map: its cards and frame per count, the recycled cards, the badge, the tutorial lock and the way back from a visit.</summary>
public sealed class FriendListTests : IDisposable
{
    readonly HouseMapRuntime rt = new("T_EntranceCleanPath", "T_EntranceFixGate", GameConfig.VISITING_UNLOCK_TASK);
    readonly KelEnvController home;
    readonly MapUISocial list;
    readonly MapUINormal normal;

    public FriendListTests()
    {
        rt.Load();
        // With the helper gone, a visit request is answered by the event that the visit test
        // raises itself.
        if (GameServerHelper.Instance is { } server) EngineObject.DestroyImmediate(server);
        new GameObject("LoadingTips").AddComponent<LoadingTips>();
        home = new GameObject("KelEnvController").AddComponent<KelEnvController>();
        var ui = AssetUtility.InstantiatePrefab("Home/MapUI")!;
        list = ui.GetComponentsInChildren<MapUISocial>(true).Single();
        normal = ui.GetComponentsInChildren<MapUINormal>(true).Single();
        home.Status = KelEnvStatus.Normal;
        Frames(2);
    }

    public void Dispose()
    {
        // The count is set statically, so the 12 from the made-up friends test would otherwise
        // still stand for the next test.
        MapUISocial.SetFakeFriendsCount(-1);
        rt.Dispose();
    }

    /// <summary>
    /// The default of 60 frames is 1.2 seconds at 50 frames a second, enough for the list to open
    /// or close.
    /// </summary>
    void Frames(int count = 60) => rt.Runtime.RunFrames(count, HouseMapRuntime.FrameStep);

    /// <summary>
    /// Each friend gets a different key, f0, f1 and so on, so that the count really grows by the
    /// number asked for.
    /// </summary>
    void AddFriends(int count)
    {
        for (int i = 0; i < count; i++) rt.User.AddFriendModel("f" + i);
    }

    /// <summary>
    /// Needs the list closed. The two assertions make a failed opening show up here and not as a
    /// puzzling layout error later.
    /// </summary>
    void Open()
    {
        normal.buttonFriends!.OnClick.Invoke();
        Frames();
        Assert.Equal(KelEnvStatus.Social, home.Status);
        Assert.True(list.GameObject.ActiveInHierarchy);
    }

    Vector2 Anchored(GameObject obj) => ((RectTransform)obj.Transform).AnchoredPosition;

    RectTransform Frame => (RectTransform)list.content!;

    /// <summary>
    /// Two cards stand beside the friends, so the cases give 2, 6 and 7 cards: one column, two
    /// columns, and the full frame that scrolls.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_extra_cards_follow_the_friends_and_only_seven_cards_or_more_scroll_in_the_full_frame(int friends, bool scrolls)
    {
        AddFriends(friends);
        Open();

        Assert.Equal(friends, list.friends.Count);
        // The two extra cards have no fixed place: they take the first two slots after the last
        // friend, so with 4 friends they sit at slots 4 and 5.
        Assert.Equal(list.SlotPosition(friends), Anchored(list.visitNeighbour!));
        Assert.Equal(list.SlotPosition(friends + 1), Anchored(list.facebookItem!));
        Assert.Equal(scrolls, list._scrollRect!.Horizontal);
        int cards = friends + MapUISocial.NonFriendCards(GameConfig.IsChinaUser);
        // Up to three cards stand in one column whose height grows with each card, four to six
        // fill two columns at the default height, and more use the full default size. The first
        // card's Y offset is subtracted where its X is added, so a first card hanging below the
        // top edge (negative Y) widens the margin.
        var expected = cards switch
        {
            < 4 => new Vector2(2 * list.firstItemAnchorPos.X + list.layoutItemWidth, list.layoutItemHeight * cards - 2 * list.firstItemAnchorPos.Y),
            <= 6 => new Vector2(2 * list.firstItemAnchorPos.X + 2 * list.layoutItemWidth, list.contentDefaultHeight),
            _ => new Vector2(list.contentDefaultWidth, list.contentDefaultHeight),
        };
        Assert.Equal(expected, Frame.SizeDelta);
        Assert.Equal(friends, list.VisibleCards.Count(c => c.GameObject.ActiveSelf));
    }

    /// <summary>The full frame's cards, its first row too, stand inside the frame's rim, and the visits read on a plate of their own.</summary>
    [Fact]
    public void The_cards_stand_inside_the_frame_s_rim_and_the_visits_on_their_plate()
    {
        // Five friends and the two extra cards make the seven that call for the full frame.
        AddFriends(5);
        Open();
        // Drawings without a visible area are dropped, so cards that are clipped away entirely are
        // not measured.
        var drawn = ScreenScan.Engine(list.Transform).Where(d => d.Visible is { Width: > 0, Height: > 0 }).ToList();
        var rim = drawn.Single(d => d.Kind == DrawnKind.Picture && d.Path.EndsWith("MapUISocial/content", StringComparison.Ordinal)).Inner!.Value;
        // The cards name their background picture in two ways, and both endings are needed to
        // reach the seven.
        var cards = drawn.Where(d => d.Kind == DrawnKind.Picture && (d.Path.EndsWith("/frameNormal", StringComparison.Ordinal) || d.Path.EndsWith("/frame", StringComparison.Ordinal))).ToList();
        Assert.Equal(7, cards.Count);
        // Past tells how far a card reaches beyond the rim, so zero or less means that it lies
        // inside.
        Assert.All(cards, card => Assert.True(ShippedLayout.Past(card.Drawing, rim) <= 0, $"{card.Path} {card.Drawing} runs past the frame's rim {rim}"));
        var plate = drawn.Single(d => d.Kind == DrawnKind.Picture && d.Path.EndsWith("MapUISocial/visitorGroup", StringComparison.Ordinal)).Drawing;
        foreach (var count in drawn.Where(d => d.Kind == DrawnKind.Text && d.Path.Contains("/visitorGroup/", StringComparison.Ordinal) && d.Text.Length > 0))
            Assert.True(plate.Contains(count.Ink), $"{count.Path} {count.Ink} stands off its plate {plate}");
    }

    [Fact]
    public void A_long_list_binds_only_the_columns_in_view_and_rebinds_the_cards_as_the_strip_scrolls()
    {
        AddFriends(60);
        Open();
        // The pool holds one view of cards, columns times rows, and at rest these are bound to
        // indices 0 to pool - 1.
        int pool = list.layoutColCount * list.layoutRowCount;
        Assert.Equal(Enumerable.Range(0, pool), list.VisibleCards.Select(c => c.index).Order());
        Assert.Equal(list.friends[7].AutomaticName, list.VisibleCards.Single(c => c.index == 7).fullName!.Value);

        // Two and a half columns to the left puts two columns fully out of view, while the third
        // still shows by half and must keep its cards. With three rows the first bound index would
        // be 6.
        list.itemHolder!.AnchoredPosition = new Vector2(-2.5f * list.layoutItemWidth, 0);
        Frames(1);

        var shown = list.VisibleCards.Select(c => c.index).Order().ToList();
        Assert.Equal(Enumerable.Range(2 * list.layoutRowCount, pool), shown);
        // The last bound index is 2 * rows + pool - 1, so this is the third from the end. With
        // three rows it is pool + 3, which was not bound before, so its card must have been given
        // a new friend and moved to a new slot.
        int late = 2 * list.layoutRowCount + pool - 3;
        var card = list.VisibleCards.Single(c => c.index == late);
        Assert.Same(list.friends[late], card.model);
        Assert.Equal(list.SlotPosition(late), Anchored(card.GameObject));
        // Scrolling moves cards between the two collections; none may be created or lost on the
        // way.
        Assert.Equal(pool, list.endlessItemsVisible.Count + list.endlessItemsInvisible.Count);
    }

    [Fact]
    public void The_badge_counts_the_visits_since_the_last_showing_and_hides_without_any()
    {
        // The first opening shows the total of 5 without a badge and remembers it. At 8 visits the
        // badge reads 8 - 5 = 3, and a further opening at 8 has nothing new, so it hides.
        rt.User.currentVisitCount = 5;
        Open();
        // The badge is the parent of the number's text, so hiding it takes its background away
        // too.
        var badge = list.visitorNew!.Transform.Parent!.GameObject;
        Assert.Equal("5", list.visitorTotal!.Value);
        Assert.False(badge.ActiveSelf);

        list.OnBackClick();
        Frames();
        rt.User.currentVisitCount = 8;
        Open();
        Assert.True(badge.ActiveSelf);
        Assert.Equal("3", list.visitorNew.Value);

        list.OnBackClick();
        Frames();
        Open();
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void With_five_friends_the_tutorial_only_locks_scrolling_until_it_ends()
    {
        // Five friends are the fewest that scroll, so the lock has something to lock.
        AddFriends(5);
        Open();
        var start = list.itemHolder!.AnchoredPosition;

        list.OnTutorialBegin();
        // The long run would expose a tutorial that moves the strip by itself.
        Frames(120);
        Assert.False(list._scrollRect!.Enabled);
        Assert.Equal(start, list.itemHolder.AnchoredPosition);

        list.OnTutorialEnd();
        Assert.True(list._scrollRect.Enabled);
    }

    [Fact]
    public void A_card_visits_its_friend_and_coming_back_redraws_the_list_without_the_entrance()
    {
        AddFriends(3);
        Open();
        var card = list.VisibleCards.Single(c => c.index == 1);
        card.visitButton!.OnClick.Invoke();
        Assert.Equal(card.model!.Id, home.VisitId);
        // Builds another player's home and sends it in place of the server's answer. It carries
        // the id of the visited friend under "vid".
        var other = UserModel.Create(false, null, UserDataDeserializeType.Local);
        other.GetTaskInfo("T_EntranceCleanPath").Status = TaskStatus.Finish;
        var json = other.SerializeToJson(UserDataSerializeType.ServerFull);
        json.Add("vid", card.model.Id);
        EventManager.ExecuteEvent(GameServerHelper.VisitFinishedEvent, json);
        Frames(120);
        Assert.Equal(KelEnvStatus.Visit, home.Status);
        // Added during the visit, so the count of 4 afterwards proves that the list was filled
        // again on return.
        rt.User.AddFriendModel("newcomer");

        home.FinishedVisit();
        Frames(120);

        Assert.Equal(KelEnvStatus.Social, home.Status);
        Assert.True(list.GameObject.ActiveInHierarchy);
        // The entrance runs on curve templates; none may be running once the list is back.
        Assert.Empty(list._currCurveTemplates);
        Assert.Equal(4, list.friends.Count);
    }

    /// <summary>
    /// Two real friends and twelve made-up ones are both present, so the count tells which source
    /// was used. The made-up names are numbered from 1, so the last ends in 12.
    /// </summary>
    [Theory]
    [InlineData(BuildProfile.Development, 12)]
    [InlineData(BuildProfile.Release, 2)]
    public void Made_up_friends_replace_the_real_ones_only_in_development(BuildProfile profile, int shown)
    {
        GameBaseInit.Profile = profile;
        AddFriends(2);
        MapUISocial.SetFakeFriendsCount(12);
        Open();
        Assert.Equal(shown, list.friends.Count);
        if (profile == BuildProfile.Development) Assert.Equal(MapUISocial.CheatUserPrefix + "12", list.friends[^1].Name);
    }

    [Fact]
    public void Deleting_a_friend_takes_it_off_the_list()
    {
        AddFriends(3);
        Open();
        var friend = list.friends[0];
        // One call must change both the user's data and the shown list, and it does so at once: no
        // frames run before the checks.
        list.DeleteFriend(friend);
        Assert.Null(rt.User.GetFriendModel(friend.Id));
        Assert.Equal(2, list.friends.Count);
    }
}
