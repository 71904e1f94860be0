/*
 * Walks one road through three daily bonus screens in a single run, returning to the test window
 * before each. Every section waits for its screen to be ready, acts by pointer, and adds a short
 * line of text with what it measured to a shared list. Coins and day index are noted before the
 * action and reported as differences, so the player's starting values don't matter. The test
 * compares the whole list at the end, which checks the order of the sections as well as their
 * results.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The development test window opens the daily bonus screens in the shipped program: the treasure window flies its
/// box in and opens it on a tap, the coin letter showers its coins into the top bar, and the five-day chest popup
/// claims the day into the chest reward popup.
/// </summary>
[Collection("Window")]
public class DailyBonusPopupsWindowTests
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// Counts only a window that is showing, so the wait in OpenTests can't be met by one that is
    /// listed but hidden.
    /// </summary>
    static TestWindow? Tests => FairyUIManager.currOpingWindow.OfType<TestWindow>().FirstOrDefault(w => w.IsShowing);

    static Vector2 ScreenPoint(RectTransform target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        // The midpoint of two opposite corners, in screen coordinates, is the rectangle's centre
        // and so the point to tap.
        return RectTransformUtility.WorldToScreenPoint(null, (corners[0] + corners[2]) / 2);
    }

    static IEnumerator OpenTests(PointerRoad road)
    {
        // The previous section may have just closed its screen, so the test button is tapped only
        // once the map is free again.
        yield return road.Until("the map is free", () => MapHud.Free, 600);
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => Tests != null, 120);
        yield return road.Frames(40);
    }

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        var user = Game.User!;

        yield return OpenTests(road);
        yield return road.Tap(Tests!.btnTreasureBox!);
        // The box first has to fly in; both the Idle state and the visible continue text are
        // awaited before the tap that opens it.
        yield return road.Until("the treasure box idles", () => AwardTreasureWindow.Instance is { IsShowing: true, _giftState: AwardTreasureWindow.GiftBoxState.Idle }
            && AwardTreasureWindow.Instance.textContinue is { Visible: true }, 400);
        yield return road.Shot("daily-popups", "treasure-box");
        yield return road.Tap(AwardTreasureWindow.Instance!.ContentPane!);
        yield return road.Until("the treasure opens", () => AwardTreasureWindow.Instance!.shownItems.Count > 0, 300);
        yield return road.Frames(90);
        yield return road.Shot("daily-popups", "treasure-open");
        seen.Add($"treasure {AwardTreasureWindow.Instance!.shownItems.Count}");
        // The same pane takes both taps: the first opened the box, and this one, after the items
        // are out, closes the window.
        yield return road.Tap(AwardTreasureWindow.Instance.ContentPane!);
        yield return road.Until("the treasure window closes", () => AwardTreasureWindow.Instance is not { IsShowing: true }, 200);

        yield return OpenTests(road);
        // Noted before the letter opens; with 200 coins here and 250 after it closes, the line
        // would read "letter coins +50".
        int coins = user.Cash;
        yield return road.Tap(Tests!.btnLetter!);
        yield return road.Until("the letter opens", () => GoldLetterWindow.instance is { IsShowing: true, btnReceive.Touchable: true }, 200);
        yield return road.Frames(30);
        yield return road.Shot("daily-popups", "letter");
        yield return road.Tap(GoldLetterWindow.instance!.btnReceive!);
        yield return road.Until("the coins have flown and the letter closes", () => GoldLetterWindow.instance is not { IsShowing: true }, 400);
        seen.Add($"letter coins +{user.Cash - coins}");

        yield return OpenTests(road);
        int day = user.DailyBonus.dayIndex;
        yield return road.Tap(Tests!.btnDailyBox!);
        DailyBonusBox? box = null;
        // Each check looks the box up again and stores it in the local, which the later tap uses.
        // While no box exists the pattern fails on null, and a box that is still blocked keeps the
        // wait going.
        yield return road.Until("the five-day box shows its claim button", () =>
            (box = UnityBoxes().OfType<DailyBonusBox>().FirstOrDefault()) is { _block: false, _claimButton.ActiveInHierarchy: true }, 400);
        yield return road.Shot("daily-popups", "five-day");
        road.TapAt(ScreenPoint((RectTransform)box!._claimButton!.Transform));
        yield return road.Until("the chest reward popup takes over", () => UnityBoxes().OfType<GetChestPopup>().Any(), 200);
        yield return road.Frames(60);
        yield return road.Shot("daily-popups", "five-day-chest");
        // Day 3 becoming day 4 gives "day +1"; a claim that didn't count would give "day +0".
        seen.Add($"day +{user.DailyBonus.dayIndex - day}");
    }

    static IEnumerable<PopupPanel> UnityBoxes()
    {
        // Without a manager or holder the sequence is empty, so the waits that use it read this as
        // "not there yet" instead of failing.
        if (UIManager.Instance?.GetHolderByType(UIHolderType.Box) is not { } holder) yield break;
        for (int i = 0; i < holder.ChildCount; i++)
            if (holder.GetChild(i).GameObject is { ActiveSelf: true } child && child.GetComponent<PopupPanel>() is { } popup) yield return popup;
    }

    [Fact]
    public void The_test_window_opens_the_treasure_window_the_coin_letter_and_the_five_day_box_by_pointer()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("daily-popups", road => Road(road, seen), 5000, switches: ["--dev"]);
        // The coin amount comes from the window's own constant, so the expectation follows it when
        // that changes; the item count and day step are fixed here.
        Assert.Equal(["treasure 4", $"letter coins +{TestWindow.LetterCoins}", "day +1"], seen);
    }
}
