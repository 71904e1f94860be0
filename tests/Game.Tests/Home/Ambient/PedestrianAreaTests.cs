/*
 * Builds small street scenes in memory and steps them frame by frame to pin where walkers may go,
 * which models they use and when they start. Area assembles a PedestrianArea over named points,
 * PedestrianModels registers the models it can make, and Arrive plays the part of a finished
 * bundle download. The grid tests skip that set-up: they fill _idlePoint themselves and call
 * CheckPos before asking for walk ends. Both PedestrianModels and the templates it fills depend on
 * the current runtime, so each test creates its runtime first.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Home;
using static Game.Tests.Home.Ambient.AmbientLayouts;

namespace Game.Tests.Home.Ambient;

/// <summary>
/// The pedestrian grid is read from point names, walks stay in a row or a column, new models are made before any is
/// reused, the animation follows the walking depth, and nothing walks before every model bundle is there.
/// </summary>
public class PedestrianAreaTests
{
    static readonly string[] Listed = ["C8", "C10", "C16", "C104", "C105"];

    /// <summary>Registers pedestrian models (2D, with up and down children) under names the manifests list.</summary>
    static string[] PedestrianModels(int count)
    {
        // Takes the first count names in listed order, so a test can compare the pool's keys with
        // Listed directly. A count above the five names throws.
        var names = Listed[..count];
        foreach (var name in names)
            Runtime.Current.Templates.Register(string.Format(MapAutoDownloadObjManagerBase.ModelTemplateFormat, name), () =>
            {
                var model = new GameObject(name);
                Child(model.Transform, PedestrianObject2D.DownName).GameObject.AddComponent<Platform.Animation.SkeletonAnimation>();
                Child(model.Transform, PedestrianObject2D.UpName).GameObject.AddComponent<Platform.Animation.SkeletonAnimation>();
                model.AddComponent<PedestrianObject2D>().moveSpeed = 4;
                return model;
            });
        return names;
    }

    /// <summary>
    /// Needs a running runtime, and names whose models were registered through PedestrianModels.
    /// </summary>
    static PedestrianArea Area(string[] names, int maxNum, params string[] points)
    {
        var root = new GameObject("Square");
        // The root stays inactive while points and fields are filled in, so the component first
        // becomes active with its whole grid and name list in place.
        root.SetActive(false);
        var holder = Child(root.Transform, PedestrianArea.PointsName);
        // Point i stands at (i, 2i, 0), so four points lie at (0,0), (1,2), (2,4) and (3,6). No
        // two share an x or a y: rows and columns can come from the names alone.
        foreach (var (i, point) in points.Index()) Child(holder, point, new Vector3(i, 2 * i, 0));
        var area = root.AddComponent<PedestrianArea>();
        (area._pedestrianNames, area._maxNum) = (names, maxNum);
        root.SetActive(true);
        return area;
    }

    /// <summary>
    /// In the valid case 0_0 and 0_3 share row 0, and 0_3 and 2_3 share column 3. 5_7 has nobody in
    /// row 5 or column 7, a_1 has a row that is no number, and 1_2_3 has three parts.
    /// </summary>
    [Theory]
    [InlineData(true, "", "0_0", "0_3", "2_3")]
    [InlineData(false, "点 5_7 没有同行同列的其他点", "0_0", "0_3", "2_3", "5_7")]
    [InlineData(false, "点的命名有问题 ： a_1", "0_0", "0_3", "a_1")]
    [InlineData(false, "点的命名有问题 ： 1_2_3", "0_0", "0_3", "1_2_3")]
    public void The_grid_needs_row_col_names_and_a_partner_in_each_points_row_or_column(bool valid, string error, params string[] points)
    {
        using var fw = new FrameworkRuntime();
        fw.EnableLog();
        using var log = new LogCapture("点", thisThreadOnly: true);
        var area = new GameObject("Square").AddComponent<PedestrianArea>();
        area._idlePoint = [.. points.Select(p => new GameObject(p).Transform)];
        Assert.Equal(valid, area.CheckPos());
        if (!valid) Assert.Contains(log.Lines, l => l.Contains(error));
    }

    [Fact]
    public void The_end_is_taken_in_the_row_from_the_drawn_index_round_to_its_start_and_else_in_the_column()
    {
        using var fw = new FrameworkRuntime();
        var area = new GameObject("Square").AddComponent<PedestrianArea>();
        area._idlePoint = [.. new[] { "0_0", "0_3", "2_3" }.Select(p => new GameObject(p).Transform)];
        Assert.True(area.CheckPos());
        // Row 0 holds 0_0 and 0_3. Drawing index 1 lands on the start 0_3 itself, so the search
        // wraps round to 0_0. Row 2 holds the start alone and gives an empty string, which leaves
        // the column as the way out.
        Assert.Equal("0_0", area.EndInRow(0, 3, 0));
        Assert.Equal("0_0", area.EndInRow(0, 3, 1));
        Assert.Equal("", area.EndInRow(2, 3, 0));
        Assert.Equal("2_3", area.EndInColumn(0, 3, 0));
        Assert.Equal("0_3", area.EndInColumn(2, 3, 1));
        for (int seed = 0; seed < 20; seed++)
        {
            // Seeding before the draws makes each of the 20 rounds repeatable. From 0_3 both the
            // row and the column lead somewhere, so either end is accepted; from 2_3 only the
            // column does.
            SharedRandom.InitState(seed);
            Assert.Contains(area.GetRandomPos("0_3"), new[] { "0_0", "2_3" });
            // The last point of its column still finds the column's first: every checked point has a way out.
            Assert.Equal("0_3", area.GetRandomPos("2_3"));
        }
    }

    [Fact]
    public void New_models_are_made_one_by_one_as_walks_end_before_any_is_reused()
    {
        using var rt = new HouseMapRuntime();
        SharedRandom.InitState(2);
        // Five models but at most two walkers: the first frame can use only C8 and C10, and the
        // other three must wait for a walk to end.
        var area = Area(PedestrianModels(5), 2, "0_0", "0_1", "1_0", "1_1");
        RunFrames(rt, 1);
        Assert.Equal(["C8", "C10"], area.Pool.Keys);
        Assert.Equal(["C8", "C10"], area.ActivePedstrians);
        var made = new List<int>();
        // The 600-frame limit ends the loop if the pool stops growing. Comparing the count around
        // a single frame proves that no frame makes two models; growing from 2 to 5 therefore
        // takes exactly three recorded frames.
        for (int frame = 0; frame < 600 && area.Pool.Count < 5; frame++)
        {
            int before = area.Pool.Count;
            RunFrames(rt, 1);
            Assert.InRange(area.Pool.Count - before, 0, 1);
            Assert.Equal(area.Pool.Count, area.Pool.Keys.Distinct().Count());
            if (area.Pool.Count > before) made.Add(frame);
        }
        Assert.Equal(Listed, area.Pool.Keys);
        Assert.Equal(3, made.Count);
    }

    /// <summary>
    /// The sign of y decides: going from the origin to y = -1 shows the down child, while 0, a
    /// purely sideways walk, counts as up.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void The_down_animation_shows_only_while_walking_towards_the_viewer(float depth, bool up)
    {
        using var fw = new FrameworkRuntime();
        var model = new GameObject("Walker");
        Child(model.Transform, PedestrianObject2D.DownName).GameObject.AddComponent<Platform.Animation.SkeletonAnimation>();
        Child(model.Transform, PedestrianObject2D.UpName).GameObject.AddComponent<Platform.Animation.SkeletonAnimation>();
        var pedestrian = model.AddComponent<PedestrianObject2D>();
        pedestrian.Move(Vector3.Zero, new Vector3(1, depth, 0));
        Assert.Equal(!up, pedestrian.ShowsDown);
        Assert.Equal(up, model.Transform.Find(PedestrianObject2D.UpName)!.GameObject.ActiveSelf);
    }

    static void Arrive(string model)
    {
        foreach (var info in AssetBundleManager.Instance!.GetMissingAssets(true, [MapObjectModelAutoDownloadController.ModelBundleName(model)]))
        {
            // Set before the event is raised, so a listener that looks at the flag already finds
            // the bundle present.
            info.exists = true;
            EventManager.ExecuteEvent<AssetInfo?>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSET_COMPLETE, info);
        }
    }

    [Fact]
    public void Nobody_walks_until_the_last_model_bundle_has_arrived_then_all_start_at_once()
    {
        using var rt = new HouseMapRuntime(false);
        var names = PedestrianModels(2);
        // Guards the premise: the templates are registered, yet their bundles still count as
        // missing. Without that there would be nothing to wait for.
        Assert.True(MapObjectModelAutoDownloadController.HasMissingModels(names, false));
        var area = Area(names, 2, "0_0", "0_1", "1_0", "1_1");
        RunFrames(rt, 2);
        Arrive(names[0]);
        RunFrames(rt, 2);
        Assert.False(area.HasInit);
        Assert.Empty(area.ActivePedstrians);

        // No frame is stepped between this call and the next two assertions, so the area has to
        // initialise inside the download event itself. The full count of two is only required a
        // few frames later.
        Arrive(names[1]);
        Assert.True(area.HasInit);
        Assert.NotEmpty(area.ActivePedstrians);
        RunFrames(rt, 3);
        Assert.Equal(2, area.ActivePedstrians.Count);
    }
}
