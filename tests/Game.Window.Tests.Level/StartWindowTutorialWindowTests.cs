using System.Collections;
using Platform.Input;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.Social;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The start window the map opens by itself for something new, in the release profile from a fresh data folder: at
/// a start booster's first unlock its tutorial lifts the booster's card above the dimmed window with a line that names
/// it, and a tap on the card ends the tutorial and acts as the card does (the booster picked, or offered when none is
/// left); at the background unlock the tutorial lifts the background button, whose tap opens the background choice.
/// Escape leaves such a tutorial and its window in place: the back key waits while a map tutorial plays.
/// </summary>
[Collection("Window")]
public class StartWindowTutorialWindowTests
{
    static GameManager Game => GameManager.Instance!;

    static Tutorial? Shown => TutorialManager.Current?.Tutorial is { tutorialWindow.maskBg.Visible: true, clickTarget: { } button } tutorial
        && PointerRoad.LandsIn(PointerRoad.ScreenPoint(button), button) ? tutorial : null;

    sealed class Seen
    {
        public string tutorial = "", line = "";
        public bool liftedTheElement, endedByTheTap, elementActed, keptByEscape;
        public StartPropType featured;
    }

    static IEnumerator Road(PointerRoad road, int highestWon, ShowStartBoxReason reason, Func<StartGameWindow, GObject?> element, Func<bool> acted, Seen seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        var user = Game.User!;
        user.LevelStatus = new LevelStatus(user, highestWon + 1, LevelGroupType.Main);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        // The map opens the next level's start window by itself, as it does back from the level that unlocked the news.
        OrderActionAutoStartGame.ShowStartGameWindow(user, reason);
        yield return road.Until("the tutorial lifts its element above the dimmed start window", () => Shown != null, 600);
        yield return road.Frames(20);
        var tutorial = Shown!;
        seen.tutorial = tutorial.GameObject.Name;
        seen.line = tutorial.tutorialWindow!.guideDialogText!.Text;
        seen.liftedTheElement = ReferenceEquals(tutorial.clickTarget, element(StartGameWindow.instance!));
        seen.featured = user.tutorialStartProp;
        yield return road.Shot("start-window-tutorial-" + seen.tutorial, "shown");
        yield return road.Key(Key.Escape);
        yield return road.Frames(30);
        seen.keptByEscape = ReferenceEquals(Shown, tutorial) && StartGameWindow.instance is { IsShowing: true };
        yield return road.Tap(tutorial.clickTarget!);
        yield return road.Until("the tap ends the tutorial", () => TutorialManager.Current?.Tutorial == null, 120);
        seen.endedByTheTap = true;
        yield return road.Until("the element acts", acted, 300);
        seen.elementActed = true;
    }

    static bool CardActed(StartPropType prop) => StartGameWindow.instance?.bombItemList.FirstOrDefault(c => c.startPropType == prop) is { bombCard.Selected: true }
        || FairyUIManager.currOpingWindow.Any(w => w is BombBuyWindow { IsShowing: true });

    [Theory]
    [InlineData(12, StartPropType.CrossAndStripe, "StartProp_CrossAndStripe_Tutorial", "New booster: the Cross and Stripe!")]
    [InlineData(15, StartPropType.ColorBomb, "StartProp_Color_Tutorial", "New booster: the Colour Bomb!")]
    [InlineData(17, StartPropType.DoublePlane, "StartProp_DoublePlane_Tutorial", "New booster: the Double Plane!")]
    public void A_new_start_boosters_tutorial_lifts_its_card_until_it_is_tapped(int highestWon, StartPropType prop, string name, string opening)
    {
        var seen = new Seen();
        ShippedProgram.RunRoad($"start-tutorial-{prop}", road => Road(road, highestWon, ShowStartBoxReason.fromUnlockProp,
            window => window.bombItemList.First(c => c.startPropType == prop).bombCard, () => CardActed(prop), seen), 6000);
        Assert.Equal(name, seen.tutorial);
        Assert.StartsWith(opening, seen.line);
        Assert.True(seen.liftedTheElement, "the tutorial lifts the new booster's card");
        Assert.True(seen.endedByTheTap && seen.elementActed);
        Assert.True(seen.keptByEscape, "Escape leaves the tutorial and its window");
        Assert.Equal(prop, seen.featured);
    }

    [Fact]
    public void The_background_unlocks_tutorial_lifts_the_background_button_until_it_is_tapped()
    {
        var seen = new Seen();
        ShippedProgram.RunRoad("start-tutorial-background", road => Road(road, 11, ShowStartBoxReason.fromAutoNewBroad, window => window.btnBackground,
            () => FairyUIManager.currOpingWindow.Any(w => w is ChangeBackWindow { IsShowing: true }), seen), 6000);
        Assert.Equal("BG_Btn_Tutorial", seen.tutorial);
        Assert.StartsWith("You can now choose the board's background!", seen.line);
        Assert.True(seen.liftedTheElement, "the tutorial lifts the background button");
        Assert.True(seen.endedByTheTap && seen.elementActed);
    }
}
