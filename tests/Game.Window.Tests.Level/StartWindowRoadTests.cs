/*
 * Walks the start window by pointer in coroutines that share one opening: wait for the title,
 * replace the user's LevelStatus, tap Start, then let ContinueThroughPopups reach the wanted
 * state. Road goes on to select, buy and play, NextLevelRoad only opens and plays the next level,
 * and NewBackgroundRoad stops at the background choice. Each wait has to finish before the tap
 * after it, because the tapped widget is looked up or dereferenced without a null check. The
 * lookups see only showing windows, so a window that was left and came back is looked up again.
 */
using System.Collections;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program from a fresh data folder, its player moved on to a later level before the title's Start:
/// on the map the heart opens the full-lives window; the Level button opens the start window (the hard one before a
/// hard level, with its tip), whose goals and cards show; a card with props is selected with its glow, a card with
/// none leads to the purchase window and back with its count; Play takes a life and loads the level. All by pointer.
/// </summary>
[Collection("Window")]
public class StartWindowRoadTests
{
    /// <summary>
    /// Awarded as the Diamond item before the map, to pay for the empty card; with too little the
    /// bought count would never rise and the road would stop at that wait.
    /// </summary>
    const int Coins = 5000;

    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// OfType also matches derived windows, so asking for StartGameWindow can return a
    /// StartWindowHard. Null when no showing window fits, which lets waits poll it.
    /// </summary>
    static T? Open<T>() where T : FairyWindonBase => FairyUIManager.currOpingWindow.OfType<T>().FirstOrDefault(w => w.IsShowing);

    /// <summary>
    /// The ordinary case rules out the derived hard window, so a hard window opening before an
    /// ordinary level leaves this null and the wait fails instead of passing on the wrong window.
    /// </summary>
    static StartGameWindow? StartWindow(bool hard) => hard ? Open<StartWindowHard>() : Open<StartGameWindow>() is { } w and not StartWindowHard ? w : null;

    /// <summary>
    /// Single throws unless exactly one card has the type, so a missing or doubled card ends the
    /// road here.
    /// </summary>
    static BombItem Card(StartGameWindow window, StartPropType type) => window.bombItemList.Single(c => c.startPropType == type);

    /// <summary>
    /// The hard argument must agree with level passed + 1, since it picks the Level button, the
    /// start window type and the purchase window type that the road looks for.
    /// </summary>
    static IEnumerator Road(PointerRoad road, int passed, bool hard)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        var user = Game.User!;
        // Done before Start is tapped, so the map comes up for the new level: 18 passed gives
        // level 19.
        user.LevelStatus = new LevelStatus(user, passed + 1, LevelGroupType.Main);
        // Gives one card a prop and leaves DoublePlane at none, so the road meets both an owned
        // and an empty card.
        user.GetAward(new SystemAwardItem(SysteItemType.StartProp, StartPropType.CrossAndStripe, 1), TrackGotSource.Cheat);
        user.GetAward(new SystemAwardItem(SysteItemType.Diamond, 0, Coins), TrackGotSource.Cheat);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);

        yield return road.Tap(UserInfoWindow.Instance!.btnLife!);
        yield return road.Until("the heart opens the full-lives window", () => Open<LifeFullWindow>() is { CloseButton.Touchable: true }, 240);
        yield return road.Tap(Open<LifeFullWindow>()!.CloseButton!);
        yield return road.Until("the full-lives window closes", () => Open<LifeFullWindow>() == null, 240);
        yield return CloseWindowsLeft(road);

        yield return road.Tap(hard ? MainWindow.Instance!.btnLevelhard! : MainWindow.Instance!.btnLeveleasy!);
        yield return road.Until("the start window opens", () => StartWindow(hard) is { btnStart.Touchable: true }, 240);
        // The button is touchable by now; the extra frames let the window settle before its goals
        // and cards are read.
        yield return road.Frames(40);
        var window = StartWindow(hard)!;
        Assert.Contains(window.goalList, goal => goal.Visible);
        Assert.True(window.bombList.Count(card => card.Visible) >= 2);
        // Compared with the language table's entry rather than a fixed text, so the check holds in
        // whichever language is active.
        if (window is StartWindowHard hardWindow)
            Assert.Equal(LangConfig.Current.GetLangByKey(StartWindowHard.startHard), hardWindow.cardTagTitle!.Text);

        var owned = Card(window, StartPropType.CrossAndStripe);
        yield return road.Tap(owned.bombCard);
        // Needs both the card's state and its visible glow, so a selection that is not drawn fails
        // too.
        yield return road.Until("the owned card is selected with its glow",
            () => owned.IsSelected && PointerRoad.Find(owned.bombCard, StartGameArr.lightEffect) is { Visible: true }, 60);

        // A precondition of the next tap: with a prop in stock the card would be selected and no
        // purchase window would open.
        int bombs = user.GetStartProp(StartPropType.DoublePlane, false);
        Assert.Equal(0, bombs);
        yield return road.Tap(Card(window, StartPropType.DoublePlane).bombCard);
        // Waits for the window and its buy button together, because the button is tapped next.
        yield return road.Until("the empty card opens the purchase window",
            () => (hard ? Open<BombBuyWindowHard>()?.bombBuyBase : Open<BombBuyWindow>()?.bombBuyBase) is { } buy && Buy(hard) is { Touchable: true }, 240);
        yield return road.Frames(20);
        yield return road.Tap(Buy(hard)!);
        // Asks only for more than zero, so the road does not depend on how many props one purchase
        // gives.
        yield return road.Until("the start window comes back with the bought card",
            () => StartWindow(hard) is { btnStart.Touchable: true } back && user.GetStartProp(StartPropType.DoublePlane, false) > 0, 300);
        yield return road.Frames(30);
        window = StartWindow(hard)!;
        // Puts the expected count through the card's own formatting, so only the number is tested
        // and not its notation.
        Assert.Equal(BombItem.CountText(user.GetStartProp(StartPropType.DoublePlane, false)), CountText(Card(window, StartPropType.DoublePlane)));

        // Read just before the tap, so the wait below measures what Play itself costs: exactly one
        // life.
        int lives = user.EnergyStatus.Energy;
        yield return road.Tap(window.btnStart!);
        yield return road.Until("Play takes a life and loads the level", () => LevelController.Current is { level: not null } level
            && level.IsOperatable(true) && user.EnergyStatus.Energy == lives - 1, 900);
        Assert.Equal(passed + 1, LevelController.Current!.level!.id);
    }

    /// <summary>
    /// A player who won <paramref name="passed"/> levels: the map plays the next main level (no bonus level while main
    /// levels are left), the Level button opens its start window and Play loads it.
    /// </summary>
    static IEnumerator NextLevelRoad(PointerRoad road, int passed)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        var user = Game.User!;
        user.LevelStatus = new LevelStatus(user, passed + 1, LevelGroupType.Main);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        yield return CloseWindowsLeft(road);
        // Checked before the tap, so a bonus level in the main level's place fails at once with
        // both numbers.
        Assert.True(MainWindow.GetPlayLevelID() == passed + 1, $"the map plays level {MainWindow.GetPlayLevelID()} after level {passed}, not the next main level");

        yield return road.Tap(MainWindow.Instance!.btnLeveleasy!);
        yield return road.Until("the Level button opens the next level's start window", () => Open<StartGameWindow>() is { btnStart.Touchable: true }, 240);
        yield return road.Frames(20);
        yield return road.Tap(Open<StartGameWindow>()!.btnStart!);
        yield return road.Until("Play loads the level", () => LevelController.Current is { level: not null } level && level.IsOperatable(true), 900);
        Assert.Equal(passed + 1, LevelController.Current!.level!.id);
    }

    /// <summary>
    /// A player who has just won level 11 arrives on the map: the new board background is announced, after its OK the map opens
    /// level 12's start window, whose background button stands inside the frame, and a tap there opens the choice.
    /// </summary>
    static IEnumerator NewBackgroundRoad(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        var user = Game.User!;
        user.LevelStatus = new LevelStatus(user, 12, LevelGroupType.Main);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        // The condition ends the popup helper at this window, leaving its OK button for the road
        // to tap.
        yield return ShippedProgram.ContinueThroughPopups(road, "the new board background is announced", () => Open<NewBackgroundWindow>() is { ContentPane: { } pane } && PointerRoad.Find(pane, "n7") is { Touchable: true });
        yield return road.Frames(30);
        yield return road.Tap(PointerRoad.Find(Open<NewBackgroundWindow>()!.ContentPane!, "n7")!);
        yield return road.Until("its OK opens level 12's start window with the background button", () => StartWindow(false) is { btnBackground: { Visible: true, Touchable: true } }, 240);
        yield return road.Frames(40);
        var window = StartWindow(false)!;
        var frame = PointerRoad.Find(window.ContentPane!, "frame")!;
        // Two opposite corners in root coordinates, for button and frame alike, so they compare
        // whatever their parents' offsets.
        var (from, to) = (window.btnBackground!.LocalToRoot(System.Numerics.Vector2.Zero), window.btnBackground.LocalToRoot(window.btnBackground.Size));
        var (inFrom, inTo) = (frame.LocalToRoot(System.Numerics.Vector2.Zero), frame.LocalToRoot(frame.Size));
        Assert.True(from.X >= inFrom.X && from.Y >= inFrom.Y && to.X <= inTo.X && to.Y <= inTo.Y, $"the background button at {from}..{to} lies outside the frame at {inFrom}..{inTo}");
        yield return road.Tap(window.btnBackground);
        yield return road.Until("the background button opens the background choice", () => Open<QDRuna.Social.ChangeBackWindow>() != null, 240);
    }

    /// <summary>Windows the map queued meanwhile are closed by their close button, until the map is free.</summary>
    static IEnumerator CloseWindowsLeft(PointerRoad road)
    {
        // At most five windows are closed; a free map ends the loop early, and after the fifth the
        // wait below decides.
        for (int window = 1; window <= 5; window++)
        {
            yield return road.Until($"the map is free or window {window} can be closed", () => MapHud.Free || Closable != null, 600);
            if (MapHud.Free) yield break;
            yield return road.Tap(Closable!);
            yield return road.Frames(30);
        }
        yield return road.Until("the map is free", () => MapHud.Free, 600);
    }

    /// <summary>
    /// The first showing window with a usable close button wins, and ShippedProgram.Continue is the
    /// fallback. It is worked out anew at each read.
    /// </summary>
    static GObject? Closable => ShippedProgram.CloseGreeting(() => FairyUIManager.currOpingWindow.Where(w => w.IsShowing).Select(w => w.CloseButton)
        .FirstOrDefault(b => b is { Visible: true, Touchable: true }) ?? ShippedProgram.Continue);

    /// <summary>
    /// Null while the window, its content pane or the button is missing, so waits can poll it. The
    /// cast gives both branches a common type.
    /// </summary>
    static GButton? Buy(bool hard) => (hard ? (FairyWindonBase?)Open<BombBuyWindowHard>() : Open<BombBuyWindow>()) is { ContentPane: { } pane }
        ? PointerRoad.Find(pane, BombBuyArr.btnBuyStep) as GButton : null;

    /// <summary>
    /// A missing number field reads as empty text, so the comparison fails with both texts shown
    /// instead of throwing.
    /// </summary>
    static string CountText(BombItem card) => (PointerRoad.Find(card.bombCard, StartGameArr.textNumber) as GTextField)?.Text ?? "";

    /// <summary>
    /// 18 levels passed leads to level 19, which opens the ordinary window.
    /// </summary>
    [Fact]
    public void From_the_level_button_a_card_is_chosen_an_empty_one_bought_and_play_takes_a_life() =>
        ShippedProgram.RunRoad("start-window-road", road => Road(road, 18, false), 6000);

    [Fact]
    public void After_level_11_the_new_background_leads_to_a_start_window_whose_background_button_stands_in_its_frame() =>
        ShippedProgram.RunRoad("start-window-new-background", NewBackgroundRoad, 6000);

    [Fact]
    public void A_player_who_won_level_74_opens_level_75_from_the_map() =>
        ShippedProgram.RunRoad("start-window-road-75", road => NextLevelRoad(road, 74), 6000);

    /// <summary>
    /// 19 levels passed leads to level 20, a hard level, so the hard variants are looked up
    /// throughout.
    /// </summary>
    [Fact]
    public void Before_a_hard_level_the_level_button_opens_the_hard_start_window_with_its_tip() =>
        ShippedProgram.RunRoad("start-window-road-hard", road => Road(road, 19, true), 6000);
}
