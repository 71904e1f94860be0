using System.Collections;
using System.Text.Json.Nodes;
using Platform.Input;
using Platform.UI;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The rating prompt in the shipped program, pressed as a player presses: the rating window over the map leads by
/// "bad" to the feedback window, which keeps an empty text of the fourth reason, whose back key brings the rating
/// window back and whose submit thanks the player;
/// once the player has passed level 12 the map's queue sends them to the store's review page.
/// </summary>
[Collection("Window")]
public class RatingPromptWindowTests
{
    static GameManager Game => GameManager.Instance!;

    static T? Front<T>() where T : FairyWindonBase => FairyUIManager.currOpingWindow.LastOrDefault(w => w.IsShowing) as T;

    /// <summary>Frames a player looks at a window that has just opened before pressing in it.</summary>
    const int Settle = 10;

    /// <summary>The button takes presses once its window's show has ended.</summary>
    static bool Pressable(GObject? button) => button is { Touchable: true } b && FairyUIManager.currOpingWindow.LastOrDefault(w => w.IsShowing) is { bantou.Touchable: true }
        && PointerRoad.LandsIn(PointerRoad.ScreenPoint(b), b);

    /// <summary>A full-screen tip on the toolkit's root with the text.</summary>
    static bool TipShows(string text) => GRoot.Inst.Children.OfType<GComponent>()
        .Any(view => view.GetChild("tip") is GComponent tip && tip.GetChild("title") is GTextField { Text: var shown } && shown == text);

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);

        PopupPanelManager.Current!.ShowEvaluationBox();
        yield return road.Until("the rating window takes presses", () => Pressable(Front<CommentWindow>()?.btnBad), 240);
        yield return road.Frames(Settle);
        yield return road.Shot("rating-prompt", "rating");
        yield return road.Tap(Front<CommentWindow>()!.btnBad!);
        yield return road.Until("bad opens the feedback window", () => Pressable(Front<CommentAdviceWindow>()?.btnSubmit), 240);
        yield return road.Frames(Settle);
        var advice = Front<CommentAdviceWindow>()!;
        seen.Add($"input shown {advice.textInput!.Visible}");
        yield return road.Tap(advice.btnChooseList[3]!);
        yield return road.Frames(5);
        seen.Add($"input shown {advice.textInput.Visible}");
        yield return road.Shot("rating-prompt", "feedback");
        yield return road.Tap(advice.btnSubmit!);
        yield return road.Frames(5);
        seen.Add($"empty text kept open {Front<CommentAdviceWindow>() == advice}");

        yield return road.Key(Key.Escape);
        yield return road.Until("the back key brings the rating window back", () => Pressable(Front<CommentWindow>()?.btnBad), 240);
        yield return road.Frames(Settle);
        seen.Add("rating again");
        yield return road.Tap(Front<CommentWindow>()!.btnBad!);
        yield return road.Until("the feedback window opens again, reset", () => Pressable(Front<CommentAdviceWindow>()?.btnSubmit), 240);
        yield return road.Frames(Settle);
        advice = Front<CommentAdviceWindow>()!;
        seen.Add($"input shown {advice.textInput!.Visible}");
        yield return road.Tap(advice.btnChooseList[0]!);
        yield return road.Tap(advice.btnSubmit!);
        yield return road.Until("the submit thanks the player", () => TipShows("Thank you for your feedback!"), 120);
        yield return road.Until("the feedback window closes for good", () => MapHud.Free, 240);
        yield return road.Frames(60);
        seen.Add($"rating window {Front<CommentWindow>() != null}");

        Game.User!.LevelStatus.Reset(13);
        yield return road.Until("the map's queue opens the review page", () => Game.User.RateStatus.ShowTimes == 1, 600);
    }

    [Fact]
    public void Bad_leads_to_feedback_whose_back_key_returns_and_whose_submit_thanks_and_level_12_opens_the_review_page()
    {
        var seen = new List<string>();
        string data = ShippedProgram.RunRoad("rating-prompt", road => Road(road, seen), 3000);

        Assert.Equal(["input shown False", "input shown True", "empty text kept open True", "rating again", "input shown False", "rating window False"], seen);
        var calls = File.ReadLines(Path.Combine(data, "sdk", "events.log")).Select(line => (string?)JsonNode.Parse(line)!["method"]).ToList();
        Assert.Single(calls, c => c == "showGoogleReviewPage");
    }
}
