using System.Collections;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program in the development profile: the test window's pass track button shows a strip of the running
/// pass's track (the level-0 cell, five rows and the final box); a tap on a reached row's free reward credits it,
/// the reward window flies it to the top bar, and the strip comes back with the row's tick.
/// </summary>
[Collection("Window")]
public class PassTrackStripWindowTests
{
    static GameManager Game => GameManager.Instance!;

    static TestWindow? Tests => FairyUIManager.currOpingWindow.OfType<TestWindow>().FirstOrDefault(w => w.IsShowing);

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        // A player who has won a few levels of the running pass.
        if (SeasonPassLookup.StartedController(ActivityType.PassCard) is SeasonActivityController { UserModel.lv: 0 } running) running.UserModel.AddExp(60);
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => Tests != null, 120);
        yield return road.Frames(40);
        yield return road.Tap(Tests!.btnPassTrack!);
        yield return road.Until("the strip shows", () => PassTrackTestStrip.Current != null, 120);
        yield return road.Frames(60);
        var strip = PassTrackTestStrip.Current!;
        seen.Add($"cells {strip.rows.Count}");
        yield return road.Shot("pass-track", "strip");
        var row = strip.rows.First(r => r.hasReach && !r.ClaimedFree);
        int coins = Game.User!.Cash;
        int gain = SystemAwardItem.GetAwardNum(((SeasonExpAwardContent)row).expLevelConf.nomalAwards, SysteItemType.Diamond);
        yield return road.Tap(row.btnNomal!);
        yield return road.Until("the reward window asks for a tap", () => GiftWindow1.Instance is { IsShowing: true, PromptShown: true }, 300);
        seen.Add(Game.User.Cash == coins + gain ? "credited" : $"cash {Game.User.Cash - coins} of {gain}");
        yield return road.Tap(GiftWindow1.Instance!.ContentPane!);
        yield return road.Until("the strip is back", () => strip.view.Visible && GiftWindow1.Instance is not { IsShowing: true }, 600);
        yield return road.Frames(90);
        seen.Add(UserInfoWindow.Instance!.coinNum!.Text.Replace(",", "") == Game.User.Cash.ToString(System.Globalization.CultureInfo.InvariantCulture)
            ? "counter" : "counter " + UserInfoWindow.Instance.coinNum.Text);
        seen.Add(row.nomalAwardCardLabel.getFlg!.Visible ? "tick" : "no tick");
        yield return road.Shot("pass-track", "claimed");
    }

    [Fact]
    public void The_strip_claims_a_reached_rows_free_reward_into_the_top_bar_and_ticks_the_row()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("pass-track", road => Road(road, seen), 4000, EventSchedule.AllAtOnce, switches: ["--dev"]);
        Assert.Equal(["cells 5", "credited", "counter", "tick"], seen);
    }
}
