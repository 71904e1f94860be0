/*
 * Runs the parrot in a loaded house map and checks where it sits, how it flies between its two
 * stands, and which cutscene state it is in. Garden does the setup: it grants stands, loads the
 * map, waits out the arrival scene and raises the event that ends map entry. The tests then tap
 * stands or the parrot, raise cutscene events and run frames, reading State, IsInAir and positions
 * after each step. The last class needs no map and checks the interval settings on a table of its
 * own.
 */
using System.Numerics;
using Platform;
using Platform.Cutscenes;
using QDRuna;
using QDRuna.Economy;
using Game.Tests.App;
using QDRuna.Home;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Home;

/// <summary>The pet parrot of the loaded House map with its two garden stands and its shipped scenes.</summary>
public class MapParrotTests
{
    /// <summary>
    /// Each name serves both as the skin id that is bought and as the id of the map object.
    /// </summary>
    const string Perch = "EntranceParrotPerch", Castle = "EntranceParrotCastle";

    sealed class Garden : IDisposable
    {
        public readonly HouseMapRuntime Rt = new("T_EntranceCleanPath", "T_LivingRoomFixSofa");
        public readonly MapParrot Parrot;

        /// <summary>
        /// The order matters: the stands are granted and the cutscene manager exists before the map
        /// loads, and the parrot is fetched only after the load and the arrival scene. Later
        /// ownership changes go through GetSkinStatus, as the first test does.
        /// </summary>
        public Garden(params string[] owned)
        {
            foreach (var stand in owned) Rt.User.GetSkinStatus(stand, true)!.GotSkin(1, TrackGotSource.none, false);
            new GameObject("CutsceneManager").AddComponent<CutsceneManager>();
            Rt.Load();
            Rt.Runtime.RunFrames(30, HouseMapRuntime.FrameStep);
            // The map greets each arrival with a character's feedback scene, which holds the parrot's timers.
            for (int frame = 0; frame < 3600 && CutsceneManager.Current?.CheckCutsceneType() == true; frame++)
                Rt.Runtime.RunFrames(1, HouseMapRuntime.FrameStep);
            Parrot = MapParrot.instance!;
            EventManager.ExecuteEvent(KelEnvController.AfterEnterMapAnimEvent, true);
        }

        public MapParrotStandObj Stand(string id) => Rt.Map!.GetMapEnviromentObject(id)!.GetComponent<MapParrotStandObj>()!;

        /// <summary>
        /// Rounds to whole frames, because a quotient just under a whole number would lose a frame
        /// in the cast. Passing FrameStep itself runs one frame.
        /// </summary>
        public void Run(double seconds) => Rt.Runtime.RunFrames((int)Math.Round(seconds / HouseMapRuntime.FrameStep), HouseMapRuntime.FrameStep);

        public void Dispose() => Rt.Dispose();
    }

    static Vector3 PointOf(MapParrotStandObj stand) => stand.StandPoint!.Position;

    [Fact]
    public void Without_a_stand_the_parrot_hides_and_the_first_bought_stand_shows_it_there_after_a_cutscene()
    {
        using var garden = new Garden();
        Assert.False(garden.Parrot.parrotObj!.ActiveSelf);
        // Ten seconds is longer than the 8 second idle interval, so a hidden parrot is shown not
        // to start idle scenes.
        garden.Run(10);
        Assert.Null(garden.Parrot.OwnCutscene);

        garden.Rt.User.GetSkinStatus(Castle, true)!.GotSkin(1, TrackGotSource.none, false);
        // Buying the stand is not enough; the parrot appears only once a cutscene finish is
        // announced.
        Assert.False(garden.Parrot.parrotObj.ActiveSelf);
        EventManager.ExecuteEvent(CutsceneManager.CutsceneFinishEvent, new GameObject("Story").AddComponent<Cutscene>(), CutsceneStartType.Task);
        Assert.True(garden.Parrot.parrotObj.ActiveSelf);
        Assert.Equal(MapParrotStandObj.ParrotStandEnum.ParrotCastle, garden.Parrot.standEnum);
        Assert.Equal(PointOf(garden.Stand(Castle)), garden.Parrot.Transform.Position);
    }

    [Fact]
    public void A_tap_on_the_other_stand_flies_the_parrot_there_along_its_curve_and_the_same_kind_does_nothing()
    {
        using var garden = new Garden(Perch, Castle);
        var parrot = garden.Parrot;
        Assert.Equal(MapParrotStandObj.ParrotStandEnum.ParrotPerch, parrot.standEnum);
        Assert.Equal(PointOf(garden.Stand(Perch)), parrot.Transform.Position);

        // The parrot already sits on this kind of stand, so the tap must leave it idle.
        parrot.OnStandClick(garden.Stand(Perch));
        Assert.Equal(MapParrot.ParrotState.Idle, parrot.State);

        parrot.OnStandClick(garden.Stand(Castle));
        Assert.Equal(MapParrot.ParrotState.RecoverCutscene, parrot.State);
        Assert.NotNull(parrot.OwnCutscene);
        // The state changes with the tap itself, but take-off is checked only after one frame has
        // run.
        garden.Run(HouseMapRuntime.FrameStep);
        Assert.True(parrot.IsInAir);
        var from = PointOf(garden.Stand(Perch));
        var to = PointOf(garden.Stand(Castle));
        var last = parrot.bodyTransform!.Position;
        float longestStep = 0;
        bool leftTheLine = false;
        // Follows the flight for at most 150 frames, so a parrot that never lands fails the check
        // below instead of looping forever.
        for (int frame = 0; frame < 150 && parrot.IsInAir; frame++)
        {
            garden.Run(HouseMapRuntime.FrameStep);
            // In flight the body moves away from its parent; once landed, the parrot's own
            // transform holds the position. Reading the right one keeps the landing frame in the
            // step measurement, so a jump there is caught too.
            var at = parrot.IsInAir ? parrot.bodyTransform.Position : parrot.Transform.Position;
            longestStep = Math.Max(longestStep, Vector3.Distance(at, last));
            // The cross product with a unit direction has the length of the distance from the
            // straight line: along (1,0,0), an offset of (2,0.3,0) gives 0.3.
            var across = Vector3.Cross(Vector3.Normalize(to - from), at - from).Length();
            leftTheLine |= across > 0.05f;
            last = at;
        }
        Assert.False(parrot.IsInAir);
        Assert.True(longestStep < 0.2f, "the flight moves a little each frame: " + longestStep);
        Assert.True(leftTheLine, "the flight bows off the straight line");
        Assert.True(Vector3.Distance(to, parrot.Transform.Position) < 1e-4f);
        Assert.Equal(MapParrot.ParrotState.Idle, parrot.State);
    }

    [Fact]
    public void A_blocking_cutscene_mid_flight_lands_the_parrot_on_its_stand_and_it_is_idle_after()
    {
        using var garden = new Garden(Perch, Castle);
        var parrot = garden.Parrot;
        parrot.OnStandClick(garden.Stand(Castle));
        garden.Run(1);
        Assert.True(parrot.IsInAir);

        var story = new GameObject("Story").AddComponent<Cutscene>();
        // The blocking scene must end the flight at once, without a frame in between, and put the
        // parrot on the stand it was flying to, not the one it left.
        EventManager.ExecuteEvent(CutsceneManager.CutsceneStartEvent, story, CutsceneStartType.Task);
        Assert.Equal(MapParrot.ParrotState.MapCutscene, parrot.State);
        Assert.False(parrot.IsInAir);
        Assert.Null(parrot.OwnCutscene);
        Assert.Equal(PointOf(garden.Stand(Castle)), parrot.Transform.Position);
        // The body's flight offset must be cleared, or the parrot would be drawn away from the
        // stand its transform is on.
        Assert.Equal(Vector3.Zero, parrot.bodyTransform!.LocalPosition);
        // Twenty seconds exceeds the idle interval, which shows that no idle scene starts while
        // the other cutscene holds the parrot.
        garden.Run(20);
        Assert.Equal(MapParrot.ParrotState.MapCutscene, parrot.State);

        EventManager.ExecuteEvent(CutsceneManager.CutsceneFinishEvent, story, CutsceneStartType.Task);
        Assert.Equal(MapParrot.ParrotState.Idle, parrot.State);
    }

    [Fact]
    public void An_idle_parrot_waits_its_interval_before_an_idle_scene_and_a_tap_plays_the_click_scene()
    {
        using var garden = new Garden(Perch);
        var parrot = garden.Parrot;
        Assert.Equal(8, MapParrotConfig.Current.IdleIntervalTime);
        Assert.Equal(MapParrot.ParrotState.Idle, parrot.State);
        // The wait is measured from the end of the Garden constructor: still idle at 5.8 seconds,
        // in a scene by 6.1. That is less than the full 8 seconds, so changing the constructor's
        // frames may shift these limits.
        garden.Run(5.8);
        Assert.Equal(MapParrot.ParrotState.Idle, parrot.State);
        garden.Run(0.3);
        Assert.Equal(MapParrot.ParrotState.SpecialCutscene, parrot.State);
        Assert.NotNull(parrot.OwnCutscene);

        // A tap may interrupt an idle scene, but while the click scene runs further taps are
        // refused; 1.5 seconds is enough for it to end.
        parrot.OnParrotClick();
        Assert.Equal(MapParrot.ParrotState.ClickCutscene, parrot.State);
        Assert.False(parrot.CanClick());
        garden.Run(1.5);
        Assert.Equal(MapParrot.ParrotState.Idle, parrot.State);
        Assert.True(parrot.CanClick());
    }

    [Fact]
    public void The_flight_path_rate_lies_between_its_bounds_with_either_sign()
    {
        using var rt = new HouseMapRuntime();
        var parrot = new GameObject("Parrot").AddComponent<MapParrot>();
        // Seeded after the component is created, so its setup cannot use up draws and the 400
        // rates repeat on each run.
        SharedRandom.InitState(20261229);
        var rates = Enumerable.Range(0, 400).Select(_ => parrot.DrawPathRate()).ToList();
        Assert.All(rates, r => Assert.InRange(MathF.Abs(r), 0.3f, 1.2f));
        // An even chance of either sign gives about 200 negative rates; the margin of 50 is five
        // standard deviations.
        Assert.InRange(rates.Count(r => r < 0), 150, 250);
    }
}

/// <summary>The parrot table's lookups and its idle interval.</summary>
public class MapParrotConfigTests
{
    /// <summary>
    /// The first table lacks the idle key and must give 8; the second supplies 3. The special
    /// interval is 5 in both, so the default does not disturb the other key.
    /// </summary>
    [Theory]
    [InlineData("""{"t":{"Common":{"specialIntervalTime":5}}}""", 8f, 5f)]
    [InlineData("""{"t":{"Common":{"idleIntervalTime":3,"specialIntervalTime":5}}}""", 3f, 5f)]
    public void The_idle_interval_has_a_default_and_reads_its_key(string table, float idle, float special)
    {
        // The shipped content is left out and a new config is initialised in place of Current, so
        // the values come from the table written here.
        using var rt = new ConfigRuntime(shippedContent: false);
        rt.WriteTable(MapParrotConfig.TABLE_NAME, table);
        var config = new MapParrotConfig();
        config.Init();
        Assert.Equal(idle, config.IdleIntervalTime);
        Assert.Equal(special, config.SpecialIntervalTime);
    }
}
