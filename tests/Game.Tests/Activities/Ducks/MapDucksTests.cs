/*
 * Exercises how a map's egg points are drawn for a day, shown, found and saved. The saved text
 * lists point indices parted by "|", with "_" after a found one, and a new manager restores its
 * points from it. Refresh draws a new set, ShowDucks activates the waiting points, and FindAmong
 * marks one as found and writes the text again. Tests plant or read that text in the preferences
 * and count found ducks through the event.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.Physics;
using QDRuna;
using QDRuna.Activities;

namespace Game.Tests.Activities.Ducks;

/// <summary>The egg points of one map: six easy and seven hard, each with its duck's collider on "Point/0".</summary>
public sealed class MapDucksTests : IDisposable
{
    const int Easy = 6, Hard = 7;
    readonly FrameworkRuntime _runtime = new();
    bool _onHighestMap = true;
    readonly List<Vector3> _found = [];

    /// <summary>
    /// Field initialisers run before this body, so the runtime already exists when the handler is
    /// registered.
    /// </summary>
    public MapDucksTests() => EventManager.RegisterEvent<Vector3>(FindDucksActivityMapDucksManager.FoundADuckInMapEvent, _found.Add);

    public void Dispose() => _runtime.Dispose();

    static string Saved
    {
        get => Runtime.Current.Preferences.GetString(FindDucksActivityMapDucksManager.prefsKey);
        set => Runtime.Current.Preferences.SetString(FindDucksActivityMapDucksManager.prefsKey, value);
    }

    /// <summary>
    /// Builds the points under an inactive root and activates it last, so the manager finds them
    /// complete when it wakes. Indices 0 to 5 are easy, by the "egg_e_" name, and 6 to 12 are hard.
    /// Saved text must be planted before this call to be restored.
    /// </summary>
    FindDucksActivityMapDucksManager Manager()
    {
        var root = new GameObject("FindDucks_House");
        root.SetActive(false);
        var points = new GameObject("Ducks");
        points.Transform.SetParent(root.Transform, false);
        for (int i = 0; i < Easy + Hard; i++)
        {
            var point = new GameObject(i < Easy ? "egg_e_" + i : "egg_" + i);
            point.Transform.SetParent(points.Transform, false);
            var holder = new GameObject("Point");
            holder.Transform.SetParent(point.Transform, false);
            var duck = new GameObject("0");
            duck.Transform.SetParent(holder.Transform, false);
            duck.AddComponent<BoxCollider>();
            // The lambda reads the field when it is called, so it follows the test's current
            // setting.
            point.AddComponent<FindDucksMapItem>().OnHighestMap = () => _onHighestMap;
        }
        var manager = root.AddComponent<FindDucksActivityMapDucksManager>();
        root.SetActive(true);
        return manager;
    }

    static int Index(FindDucksActivityMapDucksManager manager, FindDucksMapItem point) => Array.IndexOf(manager.EggPoints, point);

    static Collider DuckOf(FindDucksMapItem point) => point.Transform.Find("Point/0")!.GameObject.GetComponent<BoxCollider>()!;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_day_draws_four_easy_and_three_hard_points_none_still_waiting_from_the_last_save(int seed)
    {
        SharedRandom.InitState(seed);
        // Points 0, 8 and 1 are still waiting and are barred from the draw, while 7 was found and
        // may come again. That leaves exactly four easy points, 2 to 5, and six hard ones to
        // choose three from.
        Saved = "0|7_|8|1";
        var manager = Manager();
        manager.Refresh();
        manager.ShowDucks();
        var drawn = manager.CurrentEggPoints.Keys.ToList();
        Assert.Equal((4, 3), (drawn.Count(p => p.IsEasy), drawn.Count(p => !p.IsEasy)));
        Assert.DoesNotContain(drawn, p => Index(manager, p) is 0 or 8 or 1);
        Assert.Equal(drawn.OrderBy(p => Index(manager, p)), manager.EggPoints.Where(p => p.GameObject.ActiveSelf));
        // The text keeps the order of the draw, not the order of the indices.
        Assert.Equal(string.Join("|", drawn.Select(p => Index(manager, p))), Saved);
    }

    [Fact]
    public void Off_the_highest_map_no_point_shows_though_the_day_stays_saved()
    {
        _onHighestMap = false;
        var manager = Manager();
        manager.Refresh();
        manager.ShowDucks();
        Assert.DoesNotContain(manager.EggPoints, p => p.GameObject.ActiveSelf);
        Assert.Equal(7, Saved.Split('|').Length);
    }

    [Fact]
    public void Too_few_easy_points_draw_nothing_and_save_nothing()
    {
        // With 0, 1 and 2 barred, three easy points remain where four are needed, so the whole
        // draw is dropped and the old text stays.
        Saved = "0|1|2";
        var manager = Manager();
        manager.Refresh();
        Assert.Empty(manager.CurrentEggPoints);
        Assert.Equal("0|1|2", Saved);
    }

    [Theory]
    [InlineData("3|12_|5")]
    [InlineData("3|x|12_|99|-1|5|3")]
    public void The_saved_text_reads_back_its_own_points_and_skips_others(string saved)
    {
        Saved = saved;
        var manager = Manager();
        // True means still waiting and false means found. In the second case "x" is no number, 99
        // and -1 lie outside the 13 points, and the repeated 3 counts once.
        Assert.Equal([(3, true), (12, false), (5, true)], manager.CurrentEggPoints.Select(e => (Index(manager, e.Key), e.Value)));
        manager.ShowDucks();
        Assert.True(manager.FindAmong([DuckOf(manager.EggPoints[3])], null));
        // Finding a duck rewrites the text from the points that were kept, so the skipped entries
        // disappear.
        Assert.Equal("3_|12_|5", Saved);
    }

    [Fact]
    public void A_found_duck_stays_found_after_a_restart()
    {
        var manager = Manager();
        manager.Refresh();
        manager.ShowDucks();
        var point = manager.CurrentEggPoints.Keys.First();
        Assert.True(manager.FindAmong([DuckOf(point)], null));
        int index = Index(manager, point);
        // The old manager goes at once, so the next one can know of the find just from the saved
        // text. Refresh is not called again, as it would draw a new day.
        EngineObject.DestroyImmediate(manager.GameObject);

        var again = Manager();
        again.ShowDucks();
        var restored = again.EggPoints[index];
        Assert.False(again.CurrentEggPoints[restored]);
        Assert.False(restored.GameObject.ActiveSelf);
        // Seven were drawn and one found, so six still show.
        Assert.Equal(6, again.CurrentEggPoints.Keys.Count(p => p.GameObject.ActiveSelf));
        Assert.StartsWith(index + "_|", Saved);
    }

    [Fact]
    public void One_tap_over_two_ducks_finds_the_first_and_ignores_found_and_undrawn_points()
    {
        var manager = Manager();
        manager.Refresh();
        manager.ShowDucks();
        var first = manager.CurrentEggPoints.Keys.ElementAt(0);
        var second = manager.CurrentEggPoints.Keys.ElementAt(1);
        var undrawn = manager.EggPoints.First(p => !manager.CurrentEggPoints.ContainsKey(p));
        var loose = new GameObject("loose").AddComponent<BoxCollider>();

        // The colliders are tried in order: the loose one belongs to no point and the undrawn one
        // is not in today's set, so the first drawn duck is taken and the search ends there.
        Assert.True(manager.FindAmong([loose, DuckOf(undrawn), DuckOf(first), DuckOf(second)], null));
        Assert.Equal((false, true), (manager.CurrentEggPoints[first], manager.CurrentEggPoints[second]));
        Assert.Single(_found);

        // A duck already found gives false and raises no second event.
        Assert.False(manager.FindAmong([DuckOf(first)], null));
        Assert.Single(_found);
    }
}
