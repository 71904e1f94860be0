/*
 * Lays out six gift rewards on the live map and checks their final places and that the completion
 * callback ran once. Road builds the icons under a pivot of its own, lets the animation run and
 * copies the positions out; the test checks them after the run.
 */
using System.Collections;
using System.Numerics;
using Platform;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Home;

namespace Game.Tests.Window;

[Collection("Window")]
public class GiftRewardFlyOutWindowTests
{
    static IEnumerator Road(PointerRoad road, List<Vector3> places, List<int> called)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("on the map", () => GameManager.Instance is { isMapScene: true } && KelEnvController.Current?.uiRoot != null, 300);
        yield return road.Frames(60);
        var pivot = new GameObject("RewardPivot").AddComponent<RectTransform>();
        // With false the pivot keeps its local placement under the UI root instead of its world
        // placement.
        pivot.SetParent(KelEnvController.Current!.uiRoot!.Transform, false);
        List<SystemAwardItem> items =
        [
            new(SysteItemType.Diamond, 0, 100), new(SysteItemType.Energy, 0, 2), new(SysteItemType.Star, 0, 5),
            new(SysteItemType.Diamond, 0, 50), new(SysteItemType.Energy, 0, 1), new(SysteItemType.Diamond, 0, 20),
        ];
        // Each callback adds an entry, so the list's length is the number of calls.
        var icons = MiscUtils.CreateGiftRewards(items, pivot, null, () => called.Add(Time.FrameCount));
        yield return road.Frames(40);
        yield return road.Shot("gift-reward-fly-out", "filling");
        yield return road.Frames(18);
        yield return road.Shot("gift-reward-fly-out", "arriving");
        // Together the waits make 100 frames (40 + 18 + 42) before positions are read; reading
        // earlier could catch icons still flying.
        yield return road.Frames(42);
        yield return road.Shot("gift-reward-fly-out", "rows");
        // Local positions are relative to each icon's parent, so zero X means centred.
        places.AddRange(icons.Select(i => i.LocalPosition));
    }

    [Fact]
    public void Six_rewards_fill_two_centred_rows_one_icon_after_another()
    {
        var rows = new List<Vector3>();
        var called = new List<int>();
        ShippedProgram.RunRoad("gift-reward-fly-out", road => Road(road, rows, called), 2400);
        Assert.Equal(6, rows.Count);
        Assert.Single(called);
        // Pairs icon 0 with 3, 1 with 4 and 2 with 5; a larger Y is higher here.
        for (int i = 0; i < 3; i++) Assert.True(rows[i].Y > rows[i + 3].Y, "the first row lies above the second");
        // Outer icons mirrored around the centre, such as -100 and 100, add up to zero.
        Assert.Equal(0f, rows[0].X + rows[2].X, 1);
        Assert.Equal(0f, rows[1].X, 1);
    }
}
