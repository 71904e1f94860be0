using System.Collections;
using System.Numerics;
using Platform;
using Platform.Input;
using Platform.UI;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// A new player's first minutes on the map, in the shipped program from a fresh data folder: the welcome story's
/// lines are tapped through, the Level button's tutorial lifts the button with its hole over it and its text box
/// clear of it, Escape neither ends them nor opens the quit box over them, a press on the lifted button opens the
/// first level's start window, both are in the save file by then, and level 1 starts; after a restart neither comes back.
/// </summary>
[Collection("Window")]
public class FirstMinutesWindowTests
{
    const int FrameBudget = 3000;
    const string Welcome = "CU_Welcome_1";

    static GameManager Game => GameManager.Instance!;

    static bool QuitBoxOpen => ExitGameWindow.Instance is { isOpen: true };

    static IEnumerator FirstVisit(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Assert.Equal(0, Game.User!.CurrMaxLevel);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return FirstMinutes.MeetTheWelcome(road, line => AtLine(road, line), LevelButtonLifted);
        Assert.True(Game.User!.IsCompletedTutorialId(FirstMinutes.WelcomeStory));
        Assert.True(SavedAsDone(FirstMinutes.WelcomeStory) && SavedAsDone(FirstMinutes.LevelButton),
            "the welcome or the Level button's tutorial is done but not yet in the player's save file");
        SharedRandom.InitState(20261231);
        yield return road.Tap(StartGameWindow.instance!.btnStart!);
        yield return road.Until("level 1 in play", () => LevelController.Current is { level: not null } level && level.IsOperatable(true), 900);
    }

    /// <summary>The first line is the welcome's; Escape over it leaves the story on and opens no quit box.</summary>
    static IEnumerator AtLine(PointerRoad road, int line)
    {
        if (line != 1) yield break;
        Assert.Equal(Welcome, DialoguePanel.instance!.Item!.id);
        yield return road.Shot("first-minutes", "welcome-line");
        yield return road.Key(Key.Escape);
        yield return road.Frames(30);
        Assert.False(QuitBoxOpen, "Escape over the welcome story opened the quit box");
        Assert.Equal(Welcome, DialoguePanel.instance?.Item?.id);
    }

    /// <summary>
    /// The tutorial's hole lies over the Level button, its text box clear of it, and a press on the button's middle
    /// reaches it; Escape leaves the tutorial on and opens no quit box.
    /// </summary>
    static IEnumerator LevelButtonLifted(PointerRoad road)
    {
        yield return road.Shot("first-minutes", "level-button-tutorial");
        var window = FirstMinutes.OnDisplay(FirstMinutes.LevelTutorial)!.tutorialWindow!;
        var button = MainWindow.Instance!.btnLeveleasy!;
        var (buttonMin, buttonMax) = GlobalRect(button);
        var (holeMin, holeMax) = GlobalRect(window.maskContent!);
        Assert.True(window.maskContent!.Visible && holeMin.X <= buttonMin.X && holeMin.Y <= buttonMin.Y && holeMax.X >= buttonMax.X && holeMax.Y >= buttonMax.Y,
            $"the hole {holeMin}-{holeMax} does not cover the button {buttonMin}-{buttonMax}");
        var (boxMin, boxMax) = GlobalRect(window.guideDialog!);
        Assert.True(window.guideDialog!.Visible && (boxMax.X <= buttonMin.X || boxMin.X >= buttonMax.X || boxMax.Y <= buttonMin.Y || boxMin.Y >= buttonMax.Y),
            $"the text box {boxMin}-{boxMax} overlaps the button {buttonMin}-{buttonMax}");
        Assert.Equal(LangConfig.Current.GetLangByKey("tutorial.map_level"), window.guideDialogText!.Text);
        Assert.True(PointerRoad.LandsIn(PointerRoad.ScreenPoint(button), button), "a press on the Level button's middle does not reach it");
        Assert.True(PointerRoad.OnScreen(PointerRoad.ScreenPoint(button)));

        yield return road.Key(Key.Escape);
        yield return road.Frames(30);
        Assert.False(QuitBoxOpen, "Escape over the Level button's tutorial opened the quit box");
        Assert.NotNull(FirstMinutes.OnDisplay(FirstMinutes.LevelTutorial));
    }

    /// <summary>The map tutorial is among the completed ones of the player's save file on disk.</summary>
    static bool SavedAsDone(int tutorial)
        => UserSaveFile.Read(GameManager.UserFilePath(UserModel.UID), GameManager.QDXXteaKey).Value?.Get("completedTutorialIds")?.list
            ?.Any(id => id?.i == tutorial) == true;

    static (Vector2 Min, Vector2 Max) GlobalRect(GObject o) => (o.LocalToGlobal(Vector2.Zero), o.LocalToGlobal(new Vector2(o.Width, o.Height)));

    static IEnumerator AfterRestart(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Assert.True(Game.User!.IsCompletedTutorialId(FirstMinutes.WelcomeStory) && Game.User.IsCompletedTutorialId(FirstMinutes.LevelButton));
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => SavedPlayer.MapFree);
        for (int frame = 0; frame < 180; frame++)
        {
            Assert.True(DialoguePanel.instance == null && TutorialManager.Current?.Tutorial == null, $"frame {frame}: the welcome or its tutorial came back");
            yield return null;
        }
        Assert.True(SavedPlayer.MapFree);
    }

    [Fact]
    public void A_new_player_meets_the_welcome_and_the_Level_button_once_and_starts_level_1_by_pointer()
    {
        var data = ShippedProgram.RunNewPlayerRoad("first-minutes", FirstVisit, FrameBudget);
        ShippedProgram.RunNewPlayerRoad("first-minutes-restart", AfterRestart, FrameBudget, runtime => DataFolder.CarryOver(data, runtime));
    }
}
