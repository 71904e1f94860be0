/*
 * Takes a player whose progress is set to the end of the open levels from the title to the map,
 * and follows the bonus box from its appearance to its closing. The road notes two milestones in a
 * list that the test owns, and the test compares the list in order once the program has ended.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// A player who has passed the last open main level enters the map: the bonus-level box comes up by itself and its
/// confirm button starts the bonus entry, whose bird cutscene plays, before the box closes.
/// </summary>
[Collection("Window")]
public class GameBonusBoxWindowTests
{
    /// <summary>
    /// Looks for an active child of the box layer that carries the component. Null covers a missing
    /// UI manager, a missing layer and a box that is absent or inactive, so the same call serves to
    /// wait for opening and for closing.
    /// </summary>
    static GameBonusBox? Box()
    {
        if (UIManager.Instance?.GetHolderByType(UIHolderType.Box) is not { } holder) return null;
        for (int i = 0; i < holder.ChildCount; i++)
            if (holder.GetChild(i).GameObject is { ActiveSelf: true } child && child.GetComponent<GameBonusBox>() is { } box) return box;
        return null;
    }

    /// <summary>
    /// Corners 0 and 2 are diagonal opposites, so their average is the centre: (0, 0) and (200,
    /// 100) give (100, 50).
    /// </summary>
    static Vector2 ScreenPoint(RectTransform target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        return RectTransformUtility.WorldToScreenPoint(null, (corners[0] + corners[2]) / 2);
    }

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        var user = GameManager.Instance!.User!;
        // The progress is changed before Start is tapped, so that it is already in place when the
        // map is entered.
        user.LevelStatus.Reset(LevelSetConfig.Current.MaxOpenedLevel);
        user.LevelStatus.IsPass = true;
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        // The handling of arrival windows stops as soon as the bonus box is up, so that the box is
        // left for the steps below to answer.
        yield return ArrivalRoad.MeetTheArrivalWindows(road, [], stop: () => Box() != null);
        yield return road.Until("the bonus-level box has come up", () => Box() is { } shown && !shown.IsShowingOrHiding(), 600);
        yield return road.Shot("bonus-box", "offered");
        var box = Box()!;
        var confirm = box.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == GameBonusBox.ConfirmButtonName);
        road.TapAt(ScreenPoint((RectTransform)confirm.Transform));
        yield return road.Until("the bonus cutscene plays", () => CutsceneManager.Current?.Has(BonusDataManager.CutsceneEnter, false) == true, 120);
        seen.Add($"state {BonusDataManager.Instance.GameBonusBoxState}");
        yield return road.Frames(40);
        yield return road.Shot("bonus-box", "cutscene");
        yield return road.Until("the box has closed", () => Box() == null, 200);
        seen.Add("closed");
    }

    [Fact]
    public void Reaching_the_last_open_level_offers_the_bonus_box_and_its_confirm_plays_the_bonus_cutscene()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("bonus-box", road => Road(road, seen), 6000);
        // The exact list also checks the order: the state is noted while the cutscene plays, and
        // the closing only afterwards.
        Assert.Equal(["state 2", "closed"], seen);
    }
}
