/*
 * Runs the coin shop's row animations on plain rows, each with one body child, and records the
 * frame at which every row first meets a condition. FirstFrames steps the kit one frame at a time,
 * so waits in seconds can be checked as frame counts, 0.5 seconds being 30 frames. Each test then
 * looks at where the rows or bodies come to rest.
 */
using Game.Tests.UI.Kit;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Economy;

namespace Game.Tests.Economy.Shop;

/// <summary>The row animations of the coin-shop popup on rows of a body each, stepped at 60 frames a second.</summary>
public sealed class ShopRowEffectTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the kit runtime exists before the effect's game
    /// object is created.
    /// </summary>
    readonly KitRuntime kit = new();
    readonly ShopShowItemEffect effect = new GameObject("effect").AddComponent<ShopShowItemEffect>();

    public void Dispose() => kit.Dispose();

    static List<GameObject> Rows(int count) => [.. Enumerable.Range(0, count).Select(i =>
    {
        var row = GameObject.CreateUI("row" + i);
        GameObject.CreateUI("body").Transform.SetParent(row.Transform, false);
        return row;
    })];

    /// <summary>The frame at which each row's condition first held, or -1.</summary>
    int[] FirstFrames(List<GameObject> rows, Func<GameObject, bool> started, int frames)
    {
        var first = Enumerable.Repeat(-1, rows.Count).ToArray();
        for (int f = 1; f <= frames; f++)
        {
            // The frame is stepped before the rows are looked at, so numbering starts at 1, and a
            // row keeps its first hit.
            kit.Frames(1);
            for (int i = 0; i < rows.Count; i++)
                if (first[i] < 0 && started(rows[i])) first[i] = f;
        }
        return first;
    }

    [Fact]
    public void Closing_fades_the_last_row_first_and_the_first_row_four_intervals_after_the_wait()
    {
        effect.WaitTime = 0.5f;
        var rows = Rows(4);
        effect.ShopCloseEfffect(rows);
        // A row without a CanvasGroup does not match the pattern, so it counts as not yet fading.
        var first = FirstFrames(rows, r => r.GetComponent<CanvasGroup>() is { Alpha: < 1f }, 80);
        Assert.True(first[3] < first[2] && first[2] < first[1] && first[1] < first[0], string.Join(",", first));
        // The wait takes 30 frames; the first row fades last, four intervals of three frames
        // later, at 42, with one frame of slack.
        Assert.InRange(first[0], 42, 43);
        kit.Frames(30);
        Assert.All(rows, r => Assert.Equal(0f, r.GetComponent<CanvasGroup>()!.Alpha));
        Assert.All(rows, r => Assert.Equal(effect.zoomAmount, ShopShowItemEffect.Body(r)!.Transform.LocalScale.X, 3));
    }

    [Fact]
    public void The_fly_in_brings_each_row_in_after_its_wait_and_settles_it_at_rest_and_an_empty_list_starts_nothing()
    {
        effect.fristGoTimeForItem = 0.5f;
        effect.intervalTimeForItem = 0.25f;
        effect.flyTimeForItem = 0.2f;
        effect.SpringbackTime = 0.1f;
        effect.SpringbackDistance = 30;
        effect.appearForItem = 1000;
        effect.appearIncrement = 100;
        // The empty list goes first: it must neither throw nor disturb the run that follows.
        effect.ShowFlyEffect([]);
        var rows = Rows(2);
        rows.ForEach(r => r.SetActive(false));
        effect.ShowFlyEffect(rows);
        var first = FirstFrames(rows, r => r.ActiveSelf, 60);
        // 0.5 seconds are 30 frames, and the 0.25 second interval adds 15, giving 45 for the
        // second row.
        Assert.Equal([30, 45], first);
        kit.Frames(60);
        Assert.All(rows, r => Assert.Equal(0f, ShopShowItemEffect.Body(r)!.Transform.LocalPosition.X, 3));
    }

    [Fact]
    public void The_coin_list_slides_three_rows_in_half_a_second_apart_then_more_and_places_each_price_tag()
    {
        var rows = Rows(4);
        // Only the first three rows get five parts, the fifth being the price tag at child index
        // 4; the last row stands for "more" and has none.
        foreach (var row in rows.Take(3))
            for (int i = 0; i < 5; i++) GameObject.CreateUI("part" + i).Transform.SetParent(ShopShowItemEffect.Body(row)!.Transform, false);
        var gold = new GameObject("gold").AddComponent<ShopShowGoldItemEffect>();
        gold.ShowEff(rows);
        var first = FirstFrames(rows, r => ShopShowItemEffect.Body(r)!.Transform.LocalPosition.X > 0, 150);
        Assert.InRange(first[0], 30, 31);
        // Starts lie 30 frames apart, for example 30, 60, 90 and 120, which fits within the 150
        // frames watched.
        Assert.Equal([first[0], first[0] + 30, first[0] + 60, first[0] + 90], first);
        Assert.All(rows.Take(3), r => Assert.Equal(new System.Numerics.Vector3(0, -110, 0), ShopShowItemEffect.Body(r)!.Transform.GetChild(4).LocalPosition));
    }
}
