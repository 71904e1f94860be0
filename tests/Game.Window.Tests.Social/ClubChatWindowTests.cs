/*
 * Exercises a club's chat against the servers that run inside the test: joining, receiving
 * clubmates' lines, asking for lives, and typing a line that is sent or put away. Each test hands
 * one coroutine to ShippedProgram.RunRoad; JoinAndWrite and JoinAndPutAway first run
 * JoinFromTheSearch, which is also a test of its own, and then OpenTheEntry, which needs the club
 * window on its chat. ClubmateWrites goes straight to the club service, while the player's side
 * acts through pointer and keys. Checks read both the rows on screen and CommunityManager's
 * message list, because a duplicate could sit in either.
 */
using System.Collections;
using System.Text;
using System.Text.Json.Nodes;
using Game.Servers.Club;
using Game.Servers.Http;
using Platform;
using Platform.Device;
using Platform.Phone;
using Platform.UI;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Social;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The chat of a club in the shipped program: a player who joined a bot club from the search reads the note of
/// their joining and a clubmate's line with their names, asks for lives with the ask button, which greys and counts
/// down, and sees the request in the chat.
/// </summary>
[Collection("Window")]
public class ClubChatWindowTests
{
    const string Tour = "club-chat";

    static GameManager Game => GameManager.Instance!;

    static CollegeWindow? Club => ClubRoad.Club;

    static CollegeSearchWindow? Search => ClubRoad.Search;

    /// <summary>
    /// Picks the chat rows built from one template by comparing package items, which is how a
    /// system note, a clubmate's line, the player's own line and a request are told apart. Without
    /// an open club window the result is empty, so callers can poll it at any time.
    /// </summary>
    static IEnumerable<GComponent> Rows(string template) =>
        Club?.listMessege?.Children.OfType<GComponent>().Where(r => r.PackageItem == UIPackage.GetItemByURL(template)) ?? [];

    const string Line = "Welcome to the club!";

    /// <summary>
    /// A clubmate writes a line through the club service, and the chat's fetch brings it: the service's scripted
    /// clubmates chat on the service's own clock, so the road has one of them write when it needs the line.
    /// </summary>
    static MemberModel ClubmateWrites(string text)
    {
        // Needs a joined club with at least one bot member; First throws otherwise.
        var mate = CommunityManager.Instance!.myTeamModel!.members.First(m => ClubBots.IsBot(m.uid));
        // The key comes from the same persistent folder the program uses, and the token names the
        // clubmate's uid, so the service takes the line as the clubmate's and not as the player's.
        var key = LoginToken.Key(new SecretSettings(Platform.Runtime.Current.Paths.PersistentDataPath));
        var body = new JsonObject { ["args"] = new JsonArray(text) }.ToJsonString();
        var reply = ShippedProgram.Servers!.Clubs.Handle(new ServerRequest("POST", "/club/MessageAPI/sendMessage", "",
            new Dictionary<string, string> { [LoginToken.HeaderName] = LoginToken.Issue(mate.uid, key) }, Encoding.UTF8.GetBytes(body)));
        Assert.Equal(200, reply.Status);
        // Has the chat fetch at once, so the line does not have to wait for whatever would next
        // refresh it.
        EventManager.ExecuteEvent(CommunityManager.REFRESH_MESSAGES);
        return mate;
    }

    static IEnumerator JoinThenChat(PointerRoad road)
    {
        yield return ClubRoad.ToTheSuggestedClubs(road);
        yield return ClubRoad.SearchFor(road, "Puzzle");
        yield return road.Tap(FGUIUtils.GetGButton(Search!.listCollege!.GetChildAt(0) as GComponent, "picCard")!);
        yield return road.Until("the club's details", () => ClubRoad.Details is { } details && details.listCollegeMate!.NumItems > 0, 600);
        yield return road.Tap(ClubRoad.Details!.joinButton!);
        // Waits for the membership as well as the window, since the search alone could be showing
        // before the join has been answered.
        yield return road.Until("the join closes the details onto the search", () => Search != null && CommunityManager.Instance!.CheckHasTeam(), 900);
        yield return road.Tap(Search!.ContentPane!, "frame/closeButton");
        yield return road.Until("the chat shows the player's join note with the player's name",
            () => Club is { } club && CollegeWindow._currState == CollegeState.Chat
                  && Rows(CollegeWindow.chatSystemMes).Any(NamesThePlayer), 900);
        // Written after the join note has shown, when the club is known to be loaded and the chat
        // is the page on screen.
        var mate = ClubmateWrites(Line);
        yield return road.Until("the chat shows the clubmate's line with the clubmate's name",
            () => Rows(CollegeWindow.chatOtherMes).Any(r => FGUIUtils.GetGTextField(r, "textName/textChat")?.Text == Line), 900);
        var line = Rows(CollegeWindow.chatOtherMes).First(r => FGUIUtils.GetGTextField(r, "textName/textChat")?.Text == Line);
        Assert.Equal(mate.name, FGUIUtils.GetGTextField(line, "textName/textName")!.Text);
        // Keeps the comparison above meaningful: two empty names would also be equal.
        Assert.NotEqual("", mate.name);
        yield return road.Tap(Club!.btnBeg!);
        yield return road.Until("the ask button greys with its countdown and the request is in the chat",
            () => Club is { influence: true, btnBeg.Grayed: true } && Rows(CollegeWindow.chatMyRequestMes).Any(), 120);
        // The countdown starts from four hours. Two readings are accepted because a second may
        // pass before the label is first seen; a label stuck at a full 4:00:00 would not pass.
        yield return road.Until("the countdown runs", () => Club!.btnBeg!.GetChild("countNum") is GTextField { Text: "3:59:59" or "3:59:58" }, 240);
        yield return road.Frames(30);
        yield return road.Shot(Tour, "chat");
    }

    /// <summary>The note of the player's joining reads as a sentence about the player ("Ellie joined the club").</summary>
    static bool NamesThePlayer(GComponent row) => FGUIUtils.GetGTextField(row, "textMes")?.Text == Game.User!.GetObjectName("C1") + " joined the club";

    /// <summary>The search's own join button, which lands on the club's chat, then the chat once the service's copy of the join note has come in.</summary>
    static IEnumerator JoinFromTheSearch(PointerRoad road)
    {
        yield return ClubRoad.ToTheSuggestedClubs(road);
        yield return ClubRoad.SearchFor(road, "Sunny");
        yield return road.Tap(FGUIUtils.GetGButton(Search!.listCollege!.GetChildAt(0) as GComponent, "btnJoinCollege")!);
        yield return road.Until("the join", () => CommunityManager.Instance!.CheckHasTeam(), 900);
        // The program shows a join note of its own under TestSysMsgID before the service answers.
        // Waiting for a note with another id means the service's copy has arrived, the moment at
        // which a duplicate could appear.
        yield return road.Until("the chat holds the service's copy of the player's join note",
            () => Club is { } && CollegeWindow._currState == CollegeState.Chat && CommunityManager.Instance!.AllMessages.Any(m => m.messageType == MessageType.MemberJoined
                  && m.uid == UserModel.UID && m.messageId != CommunityMessageSystem.TestSysMsgID), 900);
        yield return road.Tap(Club!.btnChat!);
        yield return road.Until("the chat shows the player's join note", () => Rows(CollegeWindow.chatSystemMes).Any(NamesThePlayer), 300);
        yield return road.Frames(30);
        yield return road.Shot(Tour, "join-note");
        // One row and one message: the service's copy has to take the place of the local note, not
        // stand beside it.
        Assert.Single(Rows(CollegeWindow.chatSystemMes), NamesThePlayer);
        Assert.Single(CommunityManager.Instance!.AllMessages, m => m.messageType == MessageType.MemberJoined && m.uid == UserModel.UID);
    }

    /// <summary>The chat's text entry stands drawn over the chat page with the keyboard's focus, empty, before a letter is typed.</summary>
    static IEnumerator OpenTheEntry(PointerRoad road)
    {
        // Starts from the chat page with the entry closed. The wait allows just 2 frames, so an
        // entry that opens late fails as well as one that does not open.
        yield return road.Tap(Club!.btnSent!);
        yield return road.Until("the chat button opens the entry framed and focused", () => Club is { ChatEntryOpen: true } club
            && UIToolkit.Current.Stage.Focus == club.inputChat && PointerRoad.DrawnOnScreen(club.inputChatBg!) && PointerRoad.DrawnOnScreen(club.inputChat!), 2);
        Assert.Equal("", Club!.inputChat!.Text);
        // The topmost object at the entry's middle must be the entry itself; a frame or picture
        // drawn over it would catch the pointer instead.
        Assert.Same(Club.inputChat, PointerRoad.HitAt(PointerRoad.ScreenPoint(Club.inputChat)));
    }

    /// <summary>The dark field's wooden rim lies within its picture's slice border, so text and caret stand inside that border.</summary>
    const float FieldBorder = 40;

    static void AssertInsetInItsField(GTextInput entry, GObject field)
    {
        // Measures the gap on both sides. A field from 100 to 600 holds an entry from 140 to 560,
        // with 40 left on each side, while one reaching to 570 leaves 30 and fails.
        Assert.True(entry.X - field.X >= FieldBorder && field.X + field.Width - (entry.X + entry.Width) >= FieldBorder,
            $"the entry {entry.X}..{entry.X + entry.Width} lies on the rim of its field {field.X}..{field.X + field.Width}");
        Assert.True(entry.Y >= field.Y && entry.Y + entry.Height <= field.Y + field.Height, "the entry reaches out of its field");
    }

    /// <summary>
    /// Counts the player's own rows with exactly this text; clubmates' lines use another template
    /// and are left out.
    /// </summary>
    static IEnumerable<GComponent> MyLines(string text) => Rows(CollegeWindow.chatMyMes).Where(r => FGUIUtils.GetGTextField(r, "textName/textChat")?.Text == text);

    static IEnumerator JoinAndWrite(PointerRoad road)
    {
        yield return JoinFromTheSearch(road);
        yield return OpenTheEntry(road);
        yield return road.Frames(20);
        yield return road.Shot(Tour, "entry-open");
        // Typed text goes to whatever holds the keyboard's focus, so the entry has to be open
        // first; the two frames after it let the text arrive.
        road.Input.TypedText = "Hello club";
        yield return road.Frames(2);
        Assert.Equal("Hello club", Club!.inputChat!.Text);
        AssertInsetInItsField(Club.inputChat, Club.inputChatBg!);
        yield return road.Shot(Tour, "entry-typed");
        yield return road.Key(Platform.Input.Key.Return);
        // The time label is compared with the language table's text, so the check holds for
        // whatever wording the key has.
        yield return road.Until("the sent line shows in the chat, just now", () => MyLines("Hello club").Any(r
            => FGUIUtils.GetGTextField(r, "textName/textTime")?.Text == LangConfig.Current.GetLangByKey("ui.a_moment_ago")), 600);
        Assert.False(Club!.ChatEntryOpen);
        yield return road.Frames(30);
        yield return road.Shot(Tour, "line-sent");
        Assert.Single(MyLines("Hello club"));
        // System messages may carry no details, hence the empty text in place of null before the
        // search.
        Assert.Single(CommunityManager.Instance!.AllMessages, m => m.messageType == MessageType.Nomal && (m.messageDetails ?? "").Contains("Hello club", StringComparison.Ordinal));
        yield return MoreLinesThanTheChatHolds(road);
    }

    /// <summary>With more lines than the chat holds, the chat rests on the newest line whole at the bottom and its top line whole.</summary>
    static IEnumerator MoreLinesThanTheChatHolds(PointerRoad road)
    {
        // Six lines on top of those already there make the list overflow; the assertion on the
        // content height below confirms that they did.
        for (int i = 1; i <= 6; i++) ClubmateWrites("Line " + i);
        yield return road.Until("the newest line shows", () => Rows(CollegeWindow.chatOtherMes).Any(r => FGUIUtils.GetGTextField(r, "textName/textChat")?.Text == "Line 6"), 900);
        yield return road.Frames(30);
        var list = Club!.listMessege!;
        float top = list.ScrollPane!.PosY, bottom = top + list.Height;
        // Takes the rows that overlap the view even in part. With the view's top at 100, a row
        // from 90 to 130 is included and then fails the next check, because its Y of 90 is not the
        // top.
        var shown = list.Children.Where(r => r.Y + r.Height > top && r.Y < bottom).ToList();
        Assert.True(list.ScrollPane.ContentHeight > list.Height, "the chat holds all its lines at once");
        Assert.Equal(top, shown[0].Y);
        Assert.True(shown[^1].Y + shown[^1].Height <= bottom && shown[^1] == list.Children.Last(), "the newest line is not whole at the bottom");
        yield return road.Shot(Tour, "many-lines");
    }

    static IEnumerator JoinAndPutAway(PointerRoad road)
    {
        yield return JoinFromTheSearch(road);
        yield return OpenTheEntry(road);
        // Text is typed before Escape so that there is something that could be sent by mistake.
        road.Input.TypedText = "Not for the club";
        yield return road.Frames(2);
        yield return road.Key(Platform.Input.Key.Escape);
        yield return road.Until("the back key closes the entry", () => Club is { ChatEntryOpen: false }, 10);
        // Gives a wrongly sent line or a closing window time to show; the checks below look for
        // things that must not happen and would pass too easily right away.
        yield return road.Frames(60);
        Assert.True(Club is { IsShowing: true }, "the back key closed the club window with the entry");
        Assert.DoesNotContain(CommunityManager.Instance!.AllMessages, m => (m.messageDetails ?? "").Contains("Not for the club", StringComparison.Ordinal));
        Assert.Empty(MyLines("Not for the club"));
        // Opening again checks through OpenTheEntry that the discarded text is gone, as it expects
        // an empty entry.
        yield return OpenTheEntry(road);
    }

    [Fact]
    public void The_chat_button_opens_a_framed_entry_whose_line_sent_with_enter_shows_once_just_now()
        => ShippedProgram.RunRoad(Tour, JoinAndWrite, 5000);

    [Fact]
    public void The_back_key_closes_the_chat_entry_without_sending_and_the_chat_button_opens_it_again_empty()
        => ShippedProgram.RunRoad(Tour, JoinAndPutAway, 5000);

    [Fact]
    public void The_players_join_note_shows_once_after_the_services_copy_comes_in()
        => ShippedProgram.RunRoad(Tour, JoinFromTheSearch, 5000);

    [Fact]
    public void A_joined_club_shows_its_clubmates_lines_and_the_players_request_with_the_ask_buttons_countdown()
        => ShippedProgram.RunRoad(Tour, JoinThenChat, 5000);
}
