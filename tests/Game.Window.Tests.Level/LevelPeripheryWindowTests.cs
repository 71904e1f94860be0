/*
 * Runs three scripted pointer sessions, each a coroutine that its own fact hands to
 * ShippedProgram.RunRoad. A road waits for a state with Until, acts with a tap or a drag, and
 * throws RoadStop when a state it checks is wrong. The static properties read the live instances
 * anew each time, so a wait sees the current window and not one captured earlier. The unlock road
 * begins at the title, while the other two are started on a level by switches and wait for that
 * level before they touch anything.
 */
using System.Collections;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.DevTools;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program pressed by pointer: the test window's unlock button presents the spoon in the unlock-bomb
/// window, which closes on receive; a level opened from the command line shows the player's background with its
/// corners playing; the two-screen jam level, swapped by pointer until the jam covers its lower screen, moves the
/// camera on to the upper one.
/// </summary>
[Collection("Window")]
public class LevelPeripheryWindowTests
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// A missing window fails its pattern and gives false, so this can be polled before the HUD or
    /// the user info window exists. The empty opening list matters as well: a popup still in it
    /// could take the tap meant for the HUD.
    /// </summary>
    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0;

    /// <summary>
    /// A test window that is in the list but not showing gives null, so the wait on it goes on.
    /// </summary>
    static TestWindow? Tests => FairyUIManager.currOpingWindow.OfType<TestWindow>().FirstOrDefault(w => w.IsShowing);

    /// <summary>
    /// Null stands both for no instance and for a hidden one, so the same null test serves the wait
    /// for opening and the wait for closing.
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
        // The picture's texture is compared with the spoon's sprite, since a visible picture alone
        // could show another prop. The button must be touchable too, because the tap that follows
        // depends on it.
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
        // The fade must be over before the slot and its sprite are read, so that the check sees
        // the settled background.
        yield return road.Until("level 12 shows its background", () => LevelController.Current?.level != null && LevelBgAdapter.Current is { IsFading: false }, 3000);
        var adapter = LevelBgAdapter.Current!;
        int chosen = Game.User!.currBackGroundIndex;
        // ConvertSubscript turns the player's background index into a slot of bgList. Slot and
        // sprite are checked separately, so the right slot with a wrong picture still stops the
        // road.
        if (adapter.ShownSlot != LevelBgAdapter.ConvertSubscript(chosen) || adapter.bgSprite!.Sprite != adapter.bgList[adapter.ShownSlot])
            throw new PointerRoad.RoadStop($"background {chosen} should show slot {LevelBgAdapter.ConvertSubscript(chosen)}, not {adapter.ShownSlot}");
        var corner = adapter.Corner(3, overlay: false)!;
        float before = corner.Skeleton!.Bones[1].Rotation;
        yield return road.Frames(45);
        // Bone 1 is read before and after 45 frames. An equal rotation means that the skeleton
        // stands still, even when the animation's name is right.
        if (corner.AnimationName != "still" || corner.Skeleton.Bones[1].Rotation == before)
            throw new PointerRoad.RoadStop("the corner should sway in its still animation");
        yield return road.Shot("level-background", "corners");
    }

    [Fact]
    public void A_level_shows_the_chosen_background_with_its_corners_playing()
        => ShippedProgram.RunRoad("level-background", BackgroundRoad, 4000, switches: ["--level", "12"]);

    /// <summary>A swap's worth for the jam: the open cells of its matches when they also hold a jammed cell, which spreads the jam.</summary>
    static int JamSpread(LevelModel level, SwapablePair pair)
        => new[] { pair.activeMatchInfo, pair.passiveMatchInfo }.OfType<MatchInfo>()
            .Where(m => m.matchCells.Any(c => c.hasJam))
            .Sum(m => m.matchCells.Count(c => c.CanJam()));

    static IEnumerator JamScreensRoad(PointerRoad road)
    {
        yield return road.Until("level 19 takes its first move", () => BoardHand.Playable, 3000);
        var controller = LevelController.Current!;
        var grid = controller.level!.currentGrid!;
        var camera = controller.gridCamera!;
        // The starting range and camera height are kept because the upper screen is recognised
        // against them after the swaps.
        var lower = grid.activeRange;
        float lowerY = camera.Transform.Position.Y;
        // If the screen were complete at the start, the loop below would end without a swap and
        // the camera's move would prove nothing.
        if (controller.TargetCompeleteCurrentScreen()) throw new PointerRoad.RoadStop("the lower screen should start with open cells");
        if (QDRuna.GameObjectPoolManager.instance is not QDRuna.KelPoolsManager { CurrentPlace: QDRuna.PoolPlace.Level } pools
            || !pools.pools.ContainsKey("Level/Elements/SpineElements") || pools.pools.ContainsKey("Level/Obstacles/Pretzel"))
            throw new PointerRoad.RoadStop("the level's pools should hold the pieces and nothing the board does not show");
        yield return road.Shot("jam-screens", "lower-screen");
        // The limit is tested before the drag, so at most 25 swaps are made (counts 0 to 24) and
        // the pass with count 25 stops the road.
        for (int swaps = 0; !controller.TargetCompeleteCurrentScreen(); swaps++)
        {
            if (swaps == 25) throw new PointerRoad.RoadStop("25 swaps left jam-free cells on the lower screen");
            // JamSpread rates each possible swap. A match with a jammed cell and two cells for
            // which CanJam holds adds 2, and a match without a jammed cell adds nothing.
            yield return BoardHand.DragBestSwap(road, JamSpread);
            // Completion ends this wait too, since waiting for a playable board alone could run
            // out after the swap that finishes the screen.
            yield return road.Until("the board rests after a swap", () => BoardHand.Playable || controller.TargetCompeleteCurrentScreen(), 900);
        }
        // The range changing is not enough: the camera must also have stopped, more than one unit
        // above its starting height.
        yield return road.Until("the camera moves on to the upper screen", () => grid.activeRange.minRow > lower.minRow && !camera.isMoving
            && camera.Transform.Position.Y > lowerY + 1f, 900);
        yield return road.Until("the upper screen takes moves", () => BoardHand.Playable, 900);
        yield return road.Shot("jam-screens", "upper-screen");
    }

    [Fact]
    public void The_jam_level_moves_the_camera_on_once_the_visible_jam_is_done()
        => ShippedProgram.RunRoad("jam-screens", JamScreensRoad, 6000, switches: ["--level", "19"]);
}
