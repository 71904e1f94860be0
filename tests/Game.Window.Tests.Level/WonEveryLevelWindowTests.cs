/*
 * Drives one long road by pointer through the development profile and compares the notes it leaves
 * with a fixed list. The test method hands Road a list; Road and Press append a line at each
 * stage, with the lives before and after where a press could cost one. The steps depend on their
 * order: the last level must be won for the bonus box to come, and the box must be entered before
 * the Level button leads to a bonus level. Waits poll the live windows through Shown, so a stage
 * goes on only once its popup has settled.
 */
using System.Collections;
using Platform;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The road past the last main level in the development profile: the map's level jump to the last level, its win,
/// and back on the map the Bonus Levels box, closed by its ✕. While the box waits, the Level button and the map's
/// play button bring it back; its Play enters it and opens the start box of a bonus level, and then both buttons open
/// that start box, whose Play loads the bonus level. No button or window names the level after the last, and no press
/// but the bonus level's Play takes a life.
/// </summary>
[Collection("Window")]
public class WonEveryLevelWindowTests
{
    const string Shots = "won-every-level";

    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// Read from the level set at run time, while the expected notes spell out 150, so a level set
    /// of another length needs those notes changed too.
    /// </summary>
    static int LastLevel => LevelSetConfig.Current.MaxOpenedLevel;

    /// <summary>
    /// Gives null for a popup still animating in or out, so a wait for non-null ends on a settled
    /// box, but a null result alone does not prove that the box is gone.
    /// </summary>
    static T? Shown<T>() where T : PopupPanel
        => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy && !p.IsShowingOrHiding());

    /// <summary>Every text the Level button draws now.</summary>
    static List<string> PlayButtonTexts()
    {
        var texts = new List<string>();
        void Collect(GObject at)
        {
            // An invisible component ends the descent here, so visible texts inside a hidden group
            // are not counted.
            if (!at.Visible) return;
            if (at is GTextField field && field.Text.Length > 0) texts.Add(field.Text);
            if (at is GComponent inner) foreach (var child in inner.Children) Collect(child);
        }
        Collect(MainWindow.Instance!.btnLeveleasy!);
        return texts;
    }

    /// <summary>
    /// The button argument only labels the notes and messages; the tap goes to btnLeveleasy. Lives
    /// are read before the tap, so a life taken by the press shows as a difference in the note.
    /// </summary>
    static IEnumerator Press(PointerRoad road, string button, List<string> seen, Func<bool> met, string meets)
    {
        int lives = Game.User!.EnergyStatus.Energy;
        yield return road.Until("the map takes presses", () => MapHud.Free, 900);
        yield return road.Tap(MainWindow.Instance!.btnLeveleasy!);
        yield return road.Until($"{button} meets {meets}", met, 300);
        // Leaves time for a start window that opens late, which the next check turns into a stop.
        yield return road.Frames(20);
        if (StartGameWindow.instance is { IsShowing: true }) throw new PointerRoad.RoadStop($"{button} opened the start window of level {LevelStartBase.LevelId}");
        seen.Add($"{button}: {meets}, lives {lives} → {Game.User!.EnergyStatus.Energy}");
    }

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return DevelopmentRoad.ToTheMapPastTheTutorials(road, () => MapHud.Free);
        var user = Game.User!;
        seen.Add($"levels {user.GetMaxLevelCount()} of {LastLevel}");
        yield return DevelopmentRoad.PlayLevel(road, LastLevel);
        DevelopmentRoad.WinTheLevel();
        yield return road.Until("the success panel takes a tap", () => SucceedPanel.instance is { TapReady: true }, 3000);
        // Taps up to six times, 40 frames apart, and stops early once the panel's instance is
        // gone.
        for (int tap = 0; tap < 6 && SucceedPanel.instance != null; tap++)
        {
            road.TapAt(new System.Numerics.Vector2(Runtime.Current.Screen.Width / 2f, Runtime.Current.Screen.Height * 0.8f));
            yield return road.Frames(40);
        }
        yield return ShippedProgram.ContinueThroughPopups(road, "the Bonus Levels box on the map", () => Game.isMapScene && Shown<GameBonusBox>() != null);
        yield return road.Shot(Shots, "box");
        yield return ShippedProgram.ClosePopup(road);
        yield return ShippedProgram.CloseWindowsThatOpen(road, "the map after the box", () => MapHud.Free);
        yield return road.Frames(30);
        yield return road.Shot(Shots, "map");
        // The localised caption is replaced by fixed words, so the expected note holds in whatever
        // language is current.
        seen.Add($"won {user.CurrMaxLevel}, box {BonusDataManager.Instance.GameBonusBoxState}, buttons [{string.Join(", ", PlayButtonTexts())}]"
            .Replace(LangConfig.Current.GetLangByKey(MainWindow.BonusLevelCaption), "bonus caption"));

        yield return Press(road, "Level", seen, () => Shown<GameBonusBox>() != null, "the box");
        yield return road.Shot(Shots, "box-again");
        // A missing levelTitle passes as well as an inactive one; only an active ordinary title
        // fails.
        bool BonusStart() => Shown<LevelStart>() is { } box && LevelStartBase.LevelId > GameConfig.MAX_NORMAL_LEVEL_ID
            && box.bonusLevelTitle is { GameObject.ActiveSelf: true } && box.levelTitle is not { GameObject.ActiveSelf: true };
        var confirm = Shown<GameBonusBox>()!.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == GameBonusBox.ConfirmButtonName);
        int livesAtPlay = user.EnergyStatus.Energy;
        yield return road.Tap((RectTransform)confirm.Transform);
        // The state was 1 while the box waited and must now be 2.
        yield return road.Until("the box is entered, closes and leads to a bonus level", () => BonusDataManager.Instance.GameBonusBoxState == 2 && Shown<GameBonusBox>() == null && BonusStart(), 900);
        seen.Add($"the box's Play: a bonus level, lives {livesAtPlay} → {user.EnergyStatus.Energy}");
        yield return ShippedProgram.ClosePopup(road);
        yield return Press(road, "Level", seen, BonusStart, "a bonus level");
        yield return road.Shot(Shots, "bonus-level");
        // Both are read before Play is tapped, to compare with the level that loads and the lives
        // left.
        int bonusLevel = LevelStartBase.LevelId, lives = user.EnergyStatus.Energy;
        yield return road.Tap((RectTransform)Shown<LevelStart>()!.buttonPlay!.Transform);
        yield return road.Until("the bonus level is in play", () => LevelController.Current is { level: not null } level && level.IsOperatable(true), 1500);
        yield return road.Shot(Shots, "in-play");
        // Any other level writes its id here, so a failed comparison shows which one loaded.
        seen.Add($"playing {(LevelController.Current!.level!.id == bonusLevel ? "the bonus level" : LevelController.Current.level.id)}, lives {lives} → {user.EnergyStatus.Energy}");
    }

    [Fact]
    public void A_player_who_won_the_last_level_meets_the_bonus_box_then_a_bonus_level_and_keeps_the_life_until_it_starts()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad(Shots, road => Road(road, seen), 9000, switches: ["--dev"]);
        Assert.Equal([
            "levels 150 of 150",
            "won 150, box 1, buttons [bonus caption]",
            "Level: the box, lives 5 → 5",
            "the box's Play: a bonus level, lives 5 → 5",
            "Level: a bonus level, lives 5 → 5",
            "playing the bonus level, lives 5 → 4",
        ], seen);
    }
}
