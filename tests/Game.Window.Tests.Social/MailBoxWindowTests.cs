/*
 * Walks one player without lives through the lives popup, the mailbox, a video mail, a letter and
 * the friend box in a single run. The road coroutine does the steps and writes what it observes
 * into a Seen object, which the test asserts on after the program has ended. Engine-UI buttons go
 * through Press, which waits until a raycast at the button's centre reaches it before tapping. The
 * steps depend on each other: each popup is opened from the one before it.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Platform.Phone.Dialogs;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.Social;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program in the development profile, for a player without lives: Play on the level start opens the
/// lives popup, whose free-lives button opens the mailbox with a new mail of a life for a video; its watch button
/// plays the rewarded video, which pays one life. The row of a mail made on the device (the first club visit's) opens its letter, whose claim pays once; the
/// letter and the mailbox close by their close buttons. The lives popup's send button then lists the game server's
/// friends, and sending them lives marks them and brings the lives popup back.
/// </summary>
[Collection("Window")]
public class MailBoxWindowTests
{
    /// <summary>
    /// The numbers start at -1 so that a road which stopped early can't pass: with both lives
    /// counts untouched the test would compare 0 with -1.
    /// </summary>
    sealed class Seen
    {
        public bool videoRow;
        public int livesBefore = -1, livesAfter = -1;
        public bool claimed, closed;
        public string letterTitle = "";
        public int coinsGained = -1;
        public bool claimLocked, allSent;
        public readonly List<string> friendNames = [];
    }

    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// Finds a popup that is active and past its show or hide animation, or null, so that waits
    /// don't act on one still moving.
    /// </summary>
    static T? Shown<T>() where T : PopupPanel
        => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy && !p.IsShowingOrHiding());

    /// <summary>
    /// Averages two opposite corners to get the centre: corners at (100, 200) and (300, 260) give
    /// (200, 230). The target must have a RectTransform, or the cast throws.
    /// </summary>
    static Vector2 ScreenPoint(Transform target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)target).GetWorldCorners(corners);
        return RectTransformUtility.WorldToScreenPoint(null, (corners[0] + corners[2]) / 2);
    }

    /// <summary>A click on the middle of an engine-UI object, once the event system's ray there hits it.</summary>
    static IEnumerator Press(PointerRoad road, string step, GameObject target)
    {
        // The point is worked out anew on each poll and again for the tap, so a target that moves
        // meanwhile is still pressed at its current centre.
        yield return road.Until(step + " is hit where it is drawn", () => HitsAt(ScreenPoint(target.Transform), target), 60);
        road.TapAt(ScreenPoint(target.Transform));
        yield return road.Frames(2);
    }

    /// <summary>
    /// Decides whether a press at this point would land on the target. With no event system yet it
    /// answers false, which keeps the wait in Press polling.
    /// </summary>
    static bool HitsAt(Vector2 screen, GameObject target)
    {
        if (EventSystem.Current is not { } events) return false;
        var hits = new List<RaycastResult>();
        events.RaycastAll(new PointerEventData { Position = screen }, hits);
        // Only the first hit counts, and its parents are climbed: a label inside a button counts
        // as the button, while another object lying on top makes the answer false. An empty hit
        // list leaves nothing to climb and also gives false.
        for (var t = hits.FirstOrDefault().GameObject?.Transform; t != null; t = t.Parent)
            if (t.GameObject == target) return true;
        return false;
    }

    /// <summary>
    /// Needs both the video mail's id prefix and an active watch button, so a row whose button is
    /// hidden is passed over.
    /// </summary>
    static MailItemInfo? VideoRow(MailBoxUI box)
        => box.Rows.Values.FirstOrDefault(r => r.mailId.StartsWith(MailVideoEnergyController.IdPrefix, StringComparison.Ordinal) && r.BtnVideo is { ActiveInHierarchy: true });

    static IEnumerator Road(PointerRoad road, Seen seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        GameBaseInit.Instance!.bePassAllTutorialByLV = true;
        var user = Game.User!;
        // Zero lives is what makes Play lead to the lives popup, and it is the base from which the
        // video's one life is counted.
        user.EnergyStatus.Energy = 0;
        // A mail made on the device, as the first visit to the clubs leaves one.
        var mails = MailManager.current!;
        // Added before the mailbox is opened, so that a local mail with a reward is there for the
        // letter part further down.
        mails.AddMail(MailData.CreatFirstEnterCollegeMail(mails.GetUseLocalMailID()));
        yield return ShippedProgram.CloseWindowsThatOpen(road, "the map without lives", () => MapHud.Free);
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => FairyUIManager.currOpingWindow.OfType<TestWindow>().Any(w => w.IsShowing), 120);
        yield return road.Frames(40);
        yield return road.Tap(FairyUIManager.currOpingWindow.OfType<TestWindow>().First().btnStartBox!);
        yield return road.Until("the level-start popup shows", () => Shown<LevelStart>() != null, 240);
        yield return Press(road, "Play", Shown<LevelStart>()!.buttonPlay!.GameObject);
        yield return road.Until("the lives popup shows", () => Shown<EnergyBox>() != null, 240);
        yield return Press(road, "the free-lives button", Shown<EnergyBox>()!.Transform.Find("Frame/btnMail")!.GameObject);
        yield return road.Until("the mailbox lists a video mail", () => Shown<MailBoxUI>() is { } box && VideoRow(box) != null, 240);
        var mailbox = Shown<MailBoxUI>()!;
        seen.videoRow = true;
        seen.livesBefore = user.EnergyStatus.Energy;
        yield return road.Shot("mailbox", "video-mail");
        // The id is kept because the video row is looked up by its active button, which need not
        // be there after the claim; the mail data can still be polled by id.
        var mailId = VideoRow(mailbox)!.mailId;
        yield return Press(road, "the watch button", VideoRow(mailbox)!.BtnVideo!);
        yield return road.Until("the video pays its life", () => MailManager.current!.GetMailData(mailId) is { HasGetReward: true }, 1800);
        yield return road.Frames(30);
        seen.claimed = true;
        seen.livesAfter = user.EnergyStatus.Energy;
        // Both conditions matter: the ad view must be gone and the mailbox showing again before
        // its rows are read and pressed.
        yield return road.Until("the video is gone", () => GameObject.FindObjectOfType<RewardedAdView>() == null && Shown<MailBoxUI>() != null, 600);
        // Picks the first local mail that still has an unclaimed reward; First throws if there is
        // none. The id leads from the row to the mail data, which is kept so the grant can be
        // watched.
        var local = Shown<MailBoxUI>()!.Rows.Values.First(r => MailManager.current!.GetMailData(r.mailId) is { mailType: EMailType.LocalMail, HasGetReward: false, AwardItems.Count: > 0 });
        var letterMail = MailManager.current!.GetMailData(local.mailId)!;
        yield return Press(road, "a local mail's row", local.titleText!.GameObject);
        yield return road.Until("the letter shows", () => Shown<MailLetterPaper>() != null, 240);
        var letter = Shown<MailLetterPaper>()!;
        seen.letterTitle = letter.titleText!.Value;
        yield return road.Shot("mailbox", "letter");
        // Read right before the claim, so that only coins gained from here on are counted.
        int coins = user.Cash;
        yield return Press(road, "the letter's claim", letter.claimButton!.GameObject);
        yield return road.Until("the letter's reward is granted", () => letterMail.HasGetReward, 120);
        yield return road.Frames(60);
        seen.coinsGained = user.Cash - coins;
        seen.claimLocked = !letter.claimButton.Interactable;
        yield return Press(road, "the letter's close button", letter.Transform.Find("Frame/btnClose")!.GameObject);
        // All is true for an empty list, so a destroyed letter counts as closed just like an
        // inactive one.
        yield return road.Until("the letter closes", () => GameObject.FindObjectsOfType<MailLetterPaper>().All(b => !b.GameObject.ActiveInHierarchy) && Shown<MailBoxUI>() != null, 240);
        yield return Press(road, "the mailbox's close button", Shown<MailBoxUI>()!.Transform.Find("Frame/btnClose")!.GameObject);
        yield return road.Until("the mailbox closes", () => GameObject.FindObjectsOfType<MailBoxUI>().All(b => !b.GameObject.ActiveInHierarchy), 240);
        seen.closed = true;

        yield return Press(road, "the send-lives button", Shown<EnergyBox>()!.Transform.Find("Frame/btnSend")!.GameObject);
        yield return road.Until("the friend box lists the friends", () => Shown<SendMessageBox>() is { } b && b.RowsInUse.Any(), 240);
        var box = Shown<SendMessageBox>()!;
        // Sorted by each friend's own index, since the order in which the rows in use are listed
        // need not be the order shown.
        seen.friendNames.AddRange(box.RowsInUse.OrderBy(r => r.info!.index).Select(r => r.fullName!.Value));
        yield return road.Shot("mailbox", "friend-box");
        yield return Press(road, "the box's send button", box.sendButton!.GameObject);
        yield return road.Until("the box returns to the lives popup", () => Shown<EnergyBox>() != null && GameObject.FindObjectsOfType<SendMessageBox>().All(b => !b.GameObject.ActiveInHierarchy), 600);
        // The length check is needed because All would be true for a player with no friends at
        // all.
        seen.allSent = user.sortedFriend.Length > 0 && user.sortedFriend.All(f => f.GiftSended);
    }

    /// <summary>
    /// Checks the whole road, not just the video: 0 lives must become 1, the letter must pay 500
    /// coins and lock its claim button, both mail windows must close, and every listed friend must
    /// end up marked as sent to.
    /// </summary>
    [Fact]
    public void The_lives_popup_leads_to_a_video_mail_that_pays_one_life()
    {
        var seen = new Seen();
        ShippedProgram.RunRoad("mailbox", road => Road(road, seen), 5000, switches: ["--dev"]);
        Assert.True(seen.videoRow);
        Assert.True(seen.claimed);
        Assert.Equal(seen.livesBefore + 1, seen.livesAfter);
        Assert.Equal("Welcome to your club!", seen.letterTitle);
        Assert.Equal(500, seen.coinsGained);
        Assert.True(seen.claimLocked);
        Assert.True(seen.closed);
        Assert.Contains("Mila", seen.friendNames);
        Assert.True(seen.allSent);
    }
}
