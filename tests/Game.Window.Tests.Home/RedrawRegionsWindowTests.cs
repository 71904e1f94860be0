using System.Collections;
using Engine.Tests.Window;
using Platform;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The window draws a frame only where it differs from the last one, over the last frame's pixels. Every frame of a
/// new player's title, the idle home map (its ambient life moving) and the first moves of level 1 is drawn that way
/// and again whole, and the two must be the same bytes: a change the drawer's comparison misses would stay on screen.
/// The window sizes scale the screen's surface differently, so items' filtered edges fall on other pixels.
/// </summary>
[Collection("Window")]
public class RedrawRegionsWindowTests
{
    const int IdleMapFrames = 500;
    const int Moves = 3;
    const int BoardSeed = 20261228;

    static bool HudReady => GameManager.Instance!.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0 && !PopupPanelManager.HasPopupOnScreen();

    static IEnumerator Road(PointerRoad road, string shot, Action<RedrawCheck> checking)
    {
        checking(RedrawCheck.Install(Runtime.Current, shot));
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the map with its buttons", () => HudReady, 900);
        yield return road.Frames(IdleMapFrames);
        yield return road.Tap(MainWindow.Instance!.btnLeveleasy!);
        yield return road.Until("the start window opens", () => StartGameWindow.instance is { IsShowing: true, btnStart.Touchable: true }, 240);
        yield return road.Frames(30);
        SharedRandom.InitState(BoardSeed);
        yield return road.Tap(StartGameWindow.instance!.btnStart!);
        for (int move = 1; move <= Moves; move++)
        {
            yield return road.Until($"the board takes move {move}", () => BoardHand.TutorStep != null || BoardHand.Playable, 900);
            yield return BoardHand.Act(road, towardGoals: true);
            yield return road.Frames(30);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Drawn_only_where_it_changed_each_frame_is_the_whole_frame_byte_for_byte(int width, int height)
    {
        RedrawCheck? check = null;
        string shot = $"redraw-regions-{width}x{height}";
        ShippedProgram.RunRoad(shot, road => Road(road, shot, c => check = c), 4000, (width, height), null, null);
        Assert.True(check!.Frames >= 800, $"only {check.Frames} frames compared");
        Assert.True(check.Differences.Count == 0,
            $"{check.Differences.Count} of {check.Frames} frames differ: {string.Join("; ", check.Differences.Take(8))} (pictures in {WindowCapture.Folder})");
    }
}
