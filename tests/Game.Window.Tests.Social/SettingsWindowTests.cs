/*
 * Walks one level's game panel from the settings menu to a confirmed background, with the checks
 * built into the road itself. Most steps are waits whose conditions join several facts about the
 * panel, the board and the shown background, and a wrong lock stops the road with a RoadStop. The
 * order matters: the player's status is replaced before the chooser is set up, the locked item is
 * tried before the free one, and confirm is pressed only after the free one has finished fading
 * in.
 */
using System.Collections;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// The game panel's settings menu and background chooser in a level opened from the command line, pressed by
/// pointer: the settings button fans out its four buttons, the chooser slides up with the three backgrounds (the
/// locked one with its lock and, when chosen, its tip), a choice cross-fades the board's background and confirm keeps it.
/// </summary>
[Collection("Window")]
public class SettingsWindowTests
{
    const string Tour = "settings";

    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// True only with a level loaded, no tutorial running and the board accepting moves. It opens
    /// the road and also closes it, where it shows that the board was released again.
    /// </summary>
    static bool FreeBoard => LevelController.Current is { inTutor: false, level: not null } level && !TutorManager.isTutorAct() && level.IsOperatable(true);

    static GamePanel Panel => GamePanel.Instance!;

    static IEnumerator MenuAndChooser(PointerRoad road)
    {
        yield return road.Until("level 12 takes moves and its panel takes taps", () => FreeBoard && Game.CurrLevelStatus?.Level == 12 && GamePanel.Instance is { banAllBtton: false }, 3000);
        // Level 12 stays on the board while the player's status becomes main level 11. This comes
        // before InitChangeBgView, so the chooser is set up with the new status in place.
        Game.User!.LevelStatus = new LevelStatus(Game.User, 11, LevelGroupType.Main);
        Panel.InitChangeBgView();
        yield return road.Tap(Panel.GetChild("btnSettings")!);
        // Beyond the open flag, each button must be visible and more than 90 units left of the
        // settings button: with that one at X 600, a button at 520 would still count as on its
        // way.
        yield return road.Until("the settings button fans out music, sound, background and exit",
            () => Panel.SettingsOpen && new[] { "btnMusic", "btnSound", "btnBackground", "btnExit" }.All(n => Panel.GetChild(n) is { Visible: true } b && b.X < Panel.GetChild("btnSettings")!.X - 90), 60);
        yield return road.Frames(10);
        yield return road.Shot(Tour, "menu");

        yield return road.Tap(Panel.GetChild("btnBackground")!);
        // Opening the chooser must also fold the settings menu and stop the board from taking
        // moves, so these are tested together with the three items.
        yield return road.Until("the chooser slides up with three backgrounds and the board waits",
            () => Panel.changeBGIsOpen && Panel.itemsList.Count == 3 && !LevelController.Current!.IsOperatable(true) && !Panel.SettingsOpen, 120);
        yield return road.Frames(30);
        yield return road.Shot(Tour, "chooser");
        if (!((GComponent)Panel.itemsList[2].GetChild("n0")!).GetChild("lockImg")!.Visible || ((GComponent)Panel.itemsList[1].GetChild("n0")!).GetChild("lockImg")!.Visible)
            throw new PointerRoad.RoadStop("at level 10 the beach should be free and the bedroom locked");

        yield return road.Tap(Panel.itemsList[2]);
        // A locked background is still previewed, so ShownBackground becomes 2 and only the
        // confirm button is greyed. The expected tip comes from the panel's own UnlockTipText,
        // which keeps its wording out of the test.
        yield return road.Until("the locked bedroom previews, names the level before it in a tip and greys confirm",
            () => LevelBgAdapter.Current is { ShownBackground: 2 } && Panel.GetChild("btnYes")!.Grayed && TipShown(Panel.UnlockTipText(2)!), 60);
        yield return road.Frames(24);
        yield return road.Shot(Tour, "locked-tip");

        yield return road.Tap(Panel.itemsList[1]);
        // Polled straight after the tap, with no frames let by, because IsFading holds only during
        // the cross-fade and a pause here could miss it.
        yield return road.Until("the beach cross-fades in", () => LevelBgAdapter.Current is { IsFading: true, ShownBackground: 1 }, 30);
        yield return road.Frames(6);
        yield return road.Shot(Tour, "cross-fade");
        yield return road.Until("the beach shows", () => LevelBgAdapter.Current is { IsFading: false, ShownBackground: 1 }, 60);
        yield return road.Frames(20);
        yield return road.Tap(Panel.GetChild("btnYes")!);
        // Index 1 on the user shows that the choice was stored and not merely displayed.
        yield return road.Until("confirm keeps the beach and the chooser slides away", () => !Panel.changeBGIsOpen && Game.User.currBackGroundIndex == 1 && FreeBoard, 120);
        yield return road.Frames(20);
        yield return road.Shot(Tour, "beach-kept");
    }

    static bool TipShown(string text) => Texts(GRoot.Inst).Any(t => t.Text == text);

    /// <summary>
    /// Walks the tree depth first and lazily, so the search in TipShown stops at the first matching
    /// text.
    /// </summary>
    static IEnumerable<GTextField> Texts(GComponent root)
    {
        foreach (var child in root.Children)
        {
            if (child is GTextField text) yield return text;
            if (child is GComponent inner)
                foreach (var nested in Texts(inner)) yield return nested;
        }
    }

    [Fact]
    public void The_menu_fans_out_and_the_chooser_previews_and_keeps_a_background()
        => ShippedProgram.RunRoad("settings", MenuAndChooser, 5000, switches: ["--level", "12", "--dev"]);
}
