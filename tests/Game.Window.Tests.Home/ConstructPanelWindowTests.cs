/*
 * Opens the panel of looks for the built sofa twice in one session, buying a look the first time
 * and cancelling a preview the second. `Road` finishes the tasks and adds coins on the title
 * screen, then enters the map and uses `LongPress` for both openings. The look bought and the coin
 * count from the first opening are carried into the second, where cancel must leave both as the
 * purchase left them. The helpers look the sofa up afresh at each call, so they need the map to be
 * loaded.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program on a home whose sofa is built: a long press on the sofa opens the bar of choices with the
/// first-build arrows, a tap previews a look under the grey pulse, cancel puts the worn look back, and a second
/// opening confirms a priced look for coins.
/// </summary>
[Collection("Window")]
public class ConstructPanelWindowTests
{
    const string Sofa = "LivingRoomSofa";
    /// <summary>
    /// `Road` marks these as finished before Start is tapped, and checks on the map that the sofa
    /// is active.
    /// </summary>
    static readonly string[] BuiltTasks =
        ["T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate", "T_EntranceMeettheNeighbors", "T_LivingRoomCleanFloor", "T_LivingRoomFixSofa"];

    static GameManager Game => GameManager.Instance!;

    static MapEnviromentObject Decor => MapManager.Current!.GetMapEnviromentObject(Sofa)!;

    /// <summary>
    /// Looks at the skin worn at this moment, so after a preview it examines the new look. No skin,
    /// or a skin without the effect, counts as not pulsing.
    /// </summary>
    static bool Pulsing(MapEnviromentObject decor) => decor.CurrSkin?.GetComponent<MapObjectSeletedEffect>() is { beSelected: true, Enabled: true };

    static Vector2 SofaOnScreen()
    {
        var screen = Camera.Main!.WorldToScreenPoint(Decor.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Holds a finger on the sofa; a sofa under the top bar or the buttons is first dragged towards the middle, as a player brings it into view.</summary>
    static IEnumerator LongPress(PointerRoad road)
    {
        var middle = new Vector2(Runtime.Current.Screen.Width, Runtime.Current.Screen.Height) / 2;
        // A hit at the sofa's point means something in the interface covers it. After three drags
        // the press is tried wherever the sofa then is.
        for (int drag = 0; drag < 3 && PointerRoad.HitAt(SofaOnScreen()) != null; drag++)
        {
            // The finger starts at the middle and moves by half the way from the sofa to the
            // middle. With the middle at (540, 960) and the sofa at (540, 160), it ends at (540,
            // 1360).
            yield return road.Drag(middle, middle + (middle - SofaOnScreen()) / 2, 30);
            yield return road.Frames(90);
        }
        var at = SofaOnScreen();
        // A drag from a point to itself keeps the finger still, which makes it the long press.
        yield return road.Drag(at, at, 60);
        yield return road.Until("the bar of choices opens", () => ConstructPanel.instance is { isShow: true }, 120);
    }

    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        foreach (var task in BuiltTasks) Game.User!.GetTaskInfo(task).SetStatus(QDRuna.Home.TaskStatus.Finish, false);
        Game.User!.AddCash(2000, QDRuna.Economy.TrackGotSource.none);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        yield return road.Frames(60);
        Assert.True(Decor.IsActive());
        // Read before the panel opens, because a preview changes the sofa's current skin.
        int worn = Decor.CurrentSkinIndex;

        yield return LongPress(road);
        var panel = ConstructPanel.instance!;
        Assert.Equal(KelEnvStatus.Editer, KelEnvController.Current!.Status);
        // Order counts as well as content. Positions in `SkinItems` are used below to pick the
        // matching entry of `itemBtnList`.
        Assert.Equal(Game.User!.GetUnlockSkins(Sofa).Select(c => c.index), panel.SkinItems.Select(c => c.index));
        Assert.Equal(3, panel.choiceItemList.Count);
        Assert.True(panel.ArrowShown(1) && panel.ArrowShown(3) && panel.ArrowShown(0), "the first building shows arrows 1 to 3 and the tip");
        Assert.False(panel.ArrowShown(4));
        Assert.False(panel.CancelButton!.Visible);
        yield return road.Shot("construct-panel", "first-build");
        int pick = PositionNotWearing(panel, worn);
        var bought = panel.SkinItems[pick];
        yield return road.Tap(panel.itemBtnList[pick]);
        yield return road.Frames(10);
        // The preview is put on the sofa itself, before the look is confirmed.
        Assert.Equal(bought.index, Decor.CurrentSkinIndex);
        Assert.True(Pulsing(Decor), "the previewed look pulses grey");
        Assert.True(panel.ArrowShown(4) && !panel.ArrowShown(1) && !panel.ArrowShown(0), "after the pick only the arrow to confirm shows");
        yield return road.Shot("construct-panel", "preview");
        // Read just before the confirm tap, so the difference checked afterwards is that of the
        // confirmation. With 2500 coins and a look costing 300, 2200 must remain.
        int coins = Game.User!.Cash;
        yield return road.Tap(panel.ConfirmButton!);
        yield return road.Until("the panel closes on the bought look", () => ConstructPanel.instance == null, 120);
        Assert.Equal(coins - bought.coinCost, Game.User.Cash);
        // The bought look must also be in the player's saved skin status, not just on the sofa.
        Assert.Equal(bought.index, Game.User.GetSkinStatus(Sofa, false)!.CurrSkin);
        Assert.True(Game.User.firstConstructTutor);
        Assert.False(Pulsing(Decor));

        // The first opening put the controller into `Editer`; the second press waits until it is
        // back to `Normal` and the buttons are free.
        yield return road.Until("the map takes presses again", () => MapHud.Free && KelEnvController.Current!.Status == KelEnvStatus.Normal, 900);
        yield return LongPress(road);
        panel = ConstructPanel.instance!;
        // Unlike the first opening, this one offers cancel and shows neither arrow 1 nor arrow 4.
        Assert.True(panel.CancelButton!.Visible && !panel.ArrowShown(1) && !panel.ArrowShown(4));
        Assert.True(panel.choiceItemList[panel.SelectedPosition].IsSelected && panel.SkinItems[panel.SelectedPosition].index == bought.index, "the worn look is preselected");
        int other = PositionNotWearing(panel, bought.index);
        yield return road.Tap(panel.itemBtnList[other]);
        yield return road.Frames(10);
        Assert.Equal(panel.SkinItems[other].index, Decor.CurrentSkinIndex);
        yield return road.Shot("construct-panel", "second-preview");
        yield return road.Tap(panel.CancelButton!);
        yield return road.Until("cancel closes the panel", () => ConstructPanel.instance == null, 120);
        // The look to return to is the one bought in the first opening, not the one worn at the
        // start, and the coins stay at the balance after that purchase.
        Assert.Equal(bought.index, Decor.CurrentSkinIndex);
        Assert.Equal(coins - bought.coinCost, Game.User.Cash);
        yield return road.Until("the main window's buttons come back", () => MapHud.Free, 300);
    }

    /// <summary>
    /// Compares look indexes but returns a position in the list. For looks 0, 1, 2 it gives
    /// position 1 when 0 is worn and position 0 when 1 is worn. If no other look exists it gives
    /// -1, which the callers cannot use as an index.
    /// </summary>
    static int PositionNotWearing(ConstructPanel panel, int worn) => panel.SkinItems.ToList().FindIndex(c => c.index != worn);

    [Fact]
    public void A_long_press_on_the_built_sofa_previews_buys_and_cancels_its_looks() =>
        ShippedProgram.RunRoad("construct-panel", Road, 4000);
}
