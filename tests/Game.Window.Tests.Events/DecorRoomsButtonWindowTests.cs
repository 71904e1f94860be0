/*
 * Walks one player over the map and through three windows, noting at each stop which parts of the
 * Rooms button are drawn. Road opens and closes the windows in a fixed order and waits for the
 * free map between them, so each look has just one of them over the map. Look adds a line to a
 * shared list and takes a screenshot, and the test compares the whole list, order included, for
 * each window size.
 */
using System.Collections;
using Platform;
using Platform.Input;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

using static Game.Tests.Window.DecorHouseRoad;

namespace Game.Tests.Window;

/// <summary>
/// The map's Rooms button of a player who took the room decoration's key goes with the rest of the map's buttons
/// under every window and popup, its caption with it, and comes back whole on the free map: under the quit question,
/// the reward window of a coin purchase and the start window, in both window shapes.
/// </summary>
[Collection("Window")]
public class DecorRoomsButtonWindowTests
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>What of the Rooms button is drawn: its plate, its caption, both or neither.</summary>
    static string Rooms()
    {
        // First throws when no such button is active, so an answer of nothing means the button
        // object is still active while its plate and caption are not drawn.
        var button = GameObject.FindObjectsOfType<TimeLimitedDecorHouseListButton>().First(b => b.GameObject.ActiveInHierarchy);
        var content = button.Transform.Find("Content");
        // A missing child or component fails the pattern and counts as not drawn, as does an alpha
        // of 0.01 or less. Only the component's own colour is read here.
        bool plate = content?.GetComponent<Image>() is { GameObject.ActiveInHierarchy: true, Color.A: > 0.01f };
        // The caption must also hold text: an active, opaque label with an empty string counts as
        // not drawn.
        bool caption = content?.Find("title")?.GetComponent<Text>() is { GameObject.ActiveInHierarchy: true, Color.A: > 0.01f, Value.Length: > 0 };
        return (plate, caption) switch
        {
            (true, true) => "the button with its caption",
            (false, false) => "nothing of the button",
            (true, false) => "the button without its caption",
            _ => "its caption without the button",
        };
    }

    static IEnumerator Look(PointerRoad road, List<string> seen, string under, string size)
    {
        // Leaves the window or map 60 frames to settle, so that the reading is not taken in the
        // middle of a change.
        yield return road.Frames(60);
        seen.Add($"{under}: {Rooms()}");
        yield return road.Shot(Shots(size), under);
    }

    /// <summary>
    /// Names both the run and its screenshots, for example decor-rooms-button-1280x720.
    /// </summary>
    static string Shots(string size) => "decor-rooms-button-" + size;

    static IEnumerator Road(PointerRoad road, List<string> seen, string size)
    {
        yield return ToTheKeyLetter(road);
        yield return TakeTheKey(road);
        yield return ShippedProgram.ClosePopup(road);
        // The first look needs the key taken and the map free, because it is the reference for the
        // button drawn whole.
        yield return ShippedProgram.CloseWindowsThatOpen(road, "the map with the key", () => MapHud.Free);
        yield return Look(road, seen, "the free map", size);

        yield return road.Key(Key.Escape);
        yield return road.Until("the quit question", () => ExitGameWindow.Instance is { isOpen: true, IsShowing: true }, 240);
        yield return Look(road, seen, "the quit question", size);
        // The same key that opened the question closes it; the wait for a free map keeps the next
        // tap from landing on a closing window.
        yield return road.Key(Key.Escape);
        yield return road.Until("the map is free again", () => MapHud.Free, 600);

        yield return road.Tap(UserInfoWindow.Instance!.coinPlus!);
        // Waits for a coin card and not just for the window, because First below would throw on an
        // empty shop.
        yield return road.Until("the shop shows its coin cards", () => ShopAllWindow2.Instance is { IsShowing: true } shop && shop.ShowItems.OfType<ShopLittleCard>().Any(), 240);
        yield return road.Frames(40);
        yield return road.Tap(ShopAllWindow2.Instance!.ShowItems.OfType<ShopLittleCard>().First().btnBuy1!);
        yield return SavedPlayer.PayOnTheStoreDialog(road, 120);
        // The shop must be gone as well, so that the look tells what the reward window does to the
        // button and not what the shop did.
        yield return road.Until("the reward window", () => GiftWindow1.Instance is { IsShowing: true } && ShopAllWindow2.Instance is { IsShowing: false }, 300);
        yield return Look(road, seen, "the reward window", size);
        yield return road.Tap(GiftWindow1.Instance!.ContentPane!);
        yield return road.Until("the map is free after the rewards", () => GiftWindow1.Instance is { IsShowing: false } && MapHud.Free, 600);

        yield return ShippedProgram.OpenStartWindow(road);
        yield return Look(road, seen, "the start window", size);
        yield return road.Tap(StartGameWindow.instance!.CloseButton!);
        yield return road.Until("the map is free at the end", () => MapHud.Free, 600);
        // The last look shows that the button and its caption return after all three windows, not
        // only that they were there at the start.
        yield return Look(road, seen, "the free map again", size);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_rooms_caption_leaves_with_its_button_under_every_window_and_comes_back_with_it(int width, int height)
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad(Shots($"{width}x{height}"), road => Road(road, seen, $"{width}x{height}"), 9000, (width, height), EventSchedule.AllAtOnce, null);
        // Equality covers order and count, so a skipped look fails as well as a half-drawn button.
        Assert.Equal([
            "the free map: the button with its caption",
            "the quit question: nothing of the button",
            "the reward window: nothing of the button",
            "the start window: nothing of the button",
            "the free map again: the button with its caption",
        ], seen);
    }
}
