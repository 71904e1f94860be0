/*
 * Holds two independent runs of the game, each with its own road and command line switches.
 * `UnlockRoad` goes from the title to the map and through the test window, while `BackgroundRoad`
 * starts inside a level and never touches the title or the map. Neither returns observations: they
 * fail through a wait that is not met or by throwing `RoadStop` with the reason.
 */
using System.Collections;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program pressed by pointer: the test window's unlock button presents the spoon in the unlock-bomb
/// window, which closes on receive; a level opened from the command line shows the player's background with its
/// corners playing.
/// </summary>
[Collection("Window")]
public class LevelPeripheryWindowTests
{
    static GameManager Game => GameManager.Instance!;

    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0;

    static TestWindow? Tests => FairyUIManager.currOpingWindow.OfType<TestWindow>().FirstOrDefault(w => w.IsShowing);

    /// <summary>
    /// Null unless the window is showing, which lets the last step of the road detect closing by a
    /// null check even if the instance still exists.
    /// </summary>
    static UnlockBombWindow? Unlock => UnlockBombWindow.Instance is { IsShowing: true } window ? window : null;

    static IEnumerator UnlockRoad(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => HudReady);
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => Tests != null, 120);
        yield return road.Frames(40);
        yield return road.Tap(Tests!.btnUnlockBomb!);
        // Waits for the right sprite as well as a visible picture, and for the receive button to
        // be touchable, because that button is tapped next.
        yield return road.Until("the unlock window shows the spoon's big picture", () => Unlock is { picBomb.Visible: true } w
            && w.picBomb.Texture == ImageUtil.GetSprite("BigPropSpoon") && w.btnBuyStep!.Touchable, 240);
        yield return road.Frames(20);
        yield return road.Shot("unlock-bomb", "spoon");
        yield return road.Tap(Unlock!.btnBuyStep!);
        yield return road.Until("receive closes the window", () => Unlock == null, 120);
    }

    [Fact]
    public void The_unlock_window_presents_the_spoon_and_closes_on_receive()
        => ShippedProgram.RunRoad("unlock-bomb", UnlockRoad, 4000, switches: ["--dev"]);

    static IEnumerator BackgroundRoad(PointerRoad road)
    {
        // There is no tap on Start here, as the `--level` switch opens the level. The fade must
        // have ended too, so that the slot and sprite compared below are settled.
        yield return road.Until("level 12 shows its background", () => LevelController.Current?.level != null && LevelBgAdapter.Current is { IsFading: false }, 3000);
        var adapter = LevelBgAdapter.Current!;
        int chosen = Game.User!.currBackGroundIndex;
        // The player's stored index is not the slot itself: `ConvertSubscript` turns it into one,
        // and the sprite on screen must be the entry of `bgList` at that slot.
        if (adapter.ShownSlot != LevelBgAdapter.ConvertSubscript(chosen) || adapter.bgSprite!.Sprite != adapter.bgList[adapter.ShownSlot])
            throw new PointerRoad.RoadStop($"background {chosen} should show slot {LevelBgAdapter.ConvertSubscript(chosen)}, not {adapter.ShownSlot}");
        var corner = adapter.Corner(3, overlay: false)!;
        // One bone's rotation is sampled and compared again 45 frames later. An equal value means
        // the corner stands still, even if the animation name is right.
        float before = corner.Skeleton!.Bones[1].Rotation;
        yield return road.Frames(45);
        if (corner.AnimationName != "still" || corner.Skeleton.Bones[1].Rotation == before)
            throw new PointerRoad.RoadStop("the corner should sway in its still animation");
        yield return road.Shot("level-background", "corners");
    }

    /// <summary>
    /// Runs without `--dev`, since this road does not use the test window.
    /// </summary>
    [Fact]
    public void A_level_shows_the_chosen_background_with_its_corners_playing()
        => ShippedProgram.RunRoad("level-background", BackgroundRoad, 4000, switches: ["--level", "12"]);
}
