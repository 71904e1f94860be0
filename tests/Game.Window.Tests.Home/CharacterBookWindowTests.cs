/*
 * Plays through the character book's features in one run and records what it sees as short texts,
 * which the test compares as a whole list at the end. StartOnMap prepares the player at the title
 * and enters the map, MissionRoad views the character's film and returns to the map, and BookRoad
 * opens the book from there and collects the gift. All three work on character C2 and append to
 * the same list, so their order decides the order of the expected texts.
 */
using System.Collections;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.DevTools;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Window;

/// <summary>
/// The character book in the shipped program: a finished task brings its character into the mission window's
/// character page, whose film plays and is skipped by a tap; the book turns its pages and pays a gift once.
/// </summary>
[Collection("Window")]
public class CharacterBookWindowTests
{
    const string Shots = "character-book";

    static GameManager Game => GameManager.Instance!;

    static TestWindow? Tests => FairyUIManager.currOpingWindow.OfType<TestWindow>().FirstOrDefault(w => w.IsShowing);

    static IEnumerator StartOnMap(PointerRoad road, List<string> seen)
    {
        // The user is waited for along with the button, because the next lines change the player's
        // state before Start is pressed.
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        var user = Game.User!;
        user.LevelStatus = new LevelStatus(user, 3, LevelGroupType.Main);
        user.AddCompletedTutorialId(1);
        user.AddCompletedTutorialId(2);
        // Finishing this task is what brings C2 in; the next line records that the character now
        // has something new to check, without yet opening any window.
        user.GetTaskInfo("T_EntranceMeettheNeighbors").SetStatus(TaskStatus.Finish, true);
        seen.Add("C2 new " + user.GetDataModel<CharacterInfoUserModel>()!.GetCharacterById("C2")?.NewInfoToCheck);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
    }

    static IEnumerator MissionRoad(PointerRoad road, List<string> seen)
    {
        yield return road.Tap(MainWindow.Instance!.btnMission!);
        // An open window may still be playing its entrance, so the wait lasts until no entrance
        // runs and the tab can be tapped where it will stay.
        yield return road.Until("the mission window opens", () => MissionWindow.instance is { IsShowing: true } && !FairyUIManager.currOpingWindow.Any(w => w.tanru is { Playing: true }), 300);
        var window = MissionWindow.instance!;
        yield return road.Tap(FGUIUtilsTab(window));
        yield return road.Until("the character page shows", () => window.missionArr!.listNpc!.IsDisplayed, 120);
        yield return road.Shot(Shots, "character-page");
        // Single throws if the list holds no C2 entry or more than one.
        var c2 = window.npcList.Single(e => e._item!.characterId == "C2");
        seen.Add($"C2 unlocked {c2.c1!.SelectedIndex} red {c2.c2!.SelectedIndex}");
        yield return road.Tap(c2._label!);
        yield return road.Until("the character panel slides in", () => window.missionArr!.npctanru is { Playing: false } && window.missionArr.charactorInfoLabel!.IsDisplayed, 180);
        yield return road.Frames(20);
        yield return road.Shot(Shots, "character-panel");
        yield return road.Tap(window.missionCharactInfo!.btnCamera!);
        // A cutscene under the Block start type stands for the film here: present while it plays,
        // null once it is over.
        yield return road.Until("the film plays", () => CutsceneManager.Current?.Get(CutsceneStartType.Block) != null, 180);
        yield return road.Frames(60);
        yield return road.Shot(Shots, "film");
        // Expected to be False: the mission window hides while the film plays and shows again by
        // itself afterwards.
        seen.Add("window during film " + window.IsShowing);
        // The tap in the middle of the screen skips the film, which has been given 60 frames to
        // run first.
        road.TapAt(new System.Numerics.Vector2(960, 540));
        yield return road.Until("the window is back after the film", () => CutsceneManager.Current?.Get(CutsceneStartType.Block) == null && window.IsShowing, 240);
        seen.Add("window back " + window.IsShowing);
        yield return road.Frames(30);
        yield return road.Tap(window.missionCharactInfo.btnClose!);
        yield return road.Frames(40);
        yield return road.Tap(window.CloseButton!);
        // BookRoad starts by tapping a button of the map, so both the panel and the window have to
        // be closed by now.
        yield return road.Until("the map again", () => MapHud.Free, 300);
    }

    static Platform.UI.GObject FGUIUtilsTab(MissionWindow window) => window.Frame!.GetChild("btnNpcYes")!;

    static IEnumerator BookRoad(PointerRoad road, List<string> seen)
    {
        var user = Game.User!;
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => Tests != null, 120);
        yield return road.Frames(40);
        yield return road.Tap(Tests!.btnCharacterBook!);
        yield return road.Until("the book opens", () => CharactersMainWindow.Instance is { IsShowing: true } book && book.tanru is { Playing: false }, 300);
        var window = CharactersMainWindow.Instance!;
        yield return road.Shot(Shots, "book");
        yield return road.Tap(window.btnRightPage!);
        yield return road.Frames(20);
        yield return road.Shot(Shots, "page-turning");
        yield return road.Frames(60);
        // The book opens at page 0, so one turn right gives page 1 and the turn back page 0. The
        // animation's name differs by direction, fan1 and then fan2.
        seen.Add($"page {CharactersMainWindow.selectPage} {window.lastTurnAnimation}");
        yield return road.Tap(window.btnLeftPage!);
        yield return road.Frames(80);
        seen.Add($"page {CharactersMainWindow.selectPage} {window.lastTurnAnimation}");
        var slot = window.characterInfoHeadLabels.Single(s => s.characterItem?.characterId == "C2");
        // Taken before the gift is tapped and used for both later differences. The coins are
        // already there when the gift window opens, +200, and must still be +200 after it closes,
        // which shows that the gift was paid once.
        int coins = user.Cash;
        yield return road.Tap(slot.btnGift!);
        yield return road.Until("the gift window opens", () => GiftWindow2.Instance is { IsShowing: true }, 300);
        yield return road.Frames(40);
        yield return road.Shot(Shots, "gift");
        seen.Add($"coins +{user.Cash - coins}");
        // Gives the gift window up to 20 rounds of 30 frames to be dismissed. It taps only while
        // that window shows, and stops as soon as the book is back, so that no tap lands on the
        // book.
        for (int i = 0; i < 20 && !window.IsShowing; i++)
        {
            yield return road.Frames(30);
            if (GiftWindow2.Instance is { IsShowing: true }) road.TapAt(new System.Numerics.Vector2(960, 540));
        }
        yield return road.Until("the book is back", () => window.IsShowing && window.tanru is { Playing: false }, 600);
        yield return road.Shot(Shots, "book-after-gift");
        // The slot found before the gift is read again: its gift button must be hidden and the
        // first page's red dot gone.
        seen.Add($"gift shown {slot.btnGift!.Visible} red dot {window.btnPages[0].HasRedDot} coins +{user.Cash - coins}");
    }

    [Fact]
    public void A_finished_task_brings_its_character_whose_film_plays_and_the_book_pays_its_gift_once()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad(Shots, road => Road(road, seen), 9000, switches: ["--dev"]);
        // Compared entry by entry and in order, so a step that is missing, repeated or out of turn
        // fails as well as a wrong value.
        Assert.Equal(["C2 new True", "C2 unlocked 1 red 1", "window during film False", "window back True",
            "page 1 fan1", "page 0 fan2", "coins +200", "gift shown False red dot False coins +200"], seen);
    }

    /// <summary>
    /// MissionRoad needs the finished task from StartOnMap, and BookRoad needs the free map that
    /// MissionRoad leaves behind.
    /// </summary>
    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return StartOnMap(road, seen);
        yield return MissionRoad(road, seen);
        yield return BookRoad(road, seen);
    }
}
