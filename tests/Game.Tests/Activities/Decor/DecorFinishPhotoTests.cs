/*
 * Ties the shipped decoration tables, cutscenes and image bundles together, then times the photo
 * view frame by frame. The first two tests read the tables from the content directory and check
 * that what they name exists and lies in the expected bundle. The others need the Runtime made in
 * the constructor: they show the photo from a cutscene or on a hand-built view, advance with
 * RunFrames and read the reveal from the material's distance value. That value runs from 0,
 * hidden, to 1, fully revealed.
 */
using Platform;
using Platform.Cutscenes;
using Platform.Storage;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Utils;

namespace Game.Tests.Activities.Decor;

/// <summary>
/// The finished house's photo: the shipped finish and close cutscenes the tables name, the cutscene step that shows
/// and hides the photo, and the view's sweep against its animation time and duration on a fixed step.
/// </summary>
public sealed class DecorFinishPhotoTests : IDisposable
{
    /// <summary>
    /// Seconds per frame. The expected frame counts below multiply durations by 60, so the two must
    /// change together.
    /// </summary>
    const double Step = 1.0 / 60;
    static readonly string ContentRoot = StoragePaths.FindContentDirectory()!;
    /// <summary>
    /// A new folder name per test instance, so runtimes do not share saved data.
    /// </summary>
    readonly string data = Path.Combine(Path.GetTempPath(), "decor-photo-" + Guid.NewGuid().ToString("N"));
    readonly Runtime runtime;

    public DecorFinishPhotoTests() => runtime = new Runtime(new RuntimeOptions { DataDirectory = data, ContentDirectory = ContentRoot });

    public void Dispose()
    {
        // The runtime goes first, so that it is done with the folder before the delete. An
        // IOException is swallowed, because a leftover temporary folder should not fail a test.
        runtime.Dispose();
        try { Directory.Delete(data, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Reads a shipped table straight from the content folder; a missing file throws and fails the
    /// test.
    /// </summary>
    static QDJSONObject Table(string name) => QDJSON.Deserialize(File.ReadAllText(Path.Combine(ContentRoot, "Resources", "GameConfig", name + ".json")))!;

    static float Distance(TimeLimitedDecorActivityFinishPhotoView view) => view.MyMaterial!.GetFloat(TimeLimitedDecorActivityFinishPhotoView.DistanceProperty);

    /// <summary>
    /// Single makes it a rule that the cutscene holds exactly one photo step; none or two would
    /// throw.
    /// </summary>
    static ShowTimeLimtedDecorFinishPhotoEvent PhotoStep(Cutscene cutscene) => cutscene.Items.OfType<ShowTimeLimtedDecorFinishPhotoEvent>().Single();

    [Fact]
    public void The_finish_and_close_cutscenes_the_tables_name_exist_and_the_photo_ones_show_a_drawn_mood_picture()
    {
        TimeLimitedDecorActivityHouseConf.Instance.Read(Table("TLDActivityHouseConf"));
        TimeLimitedDecorActivityObjConf.Instance.Read(Table("TLDActivityObjConf"));
        TimeLimitedDecorActivityCutsceneConf.Instance.Read(Table("TLDActivityCutsceneConf"));
        // OfType drops the null paths of tasks that have no finish cutscene, which leaves the two
        // counted below.
        var finishPaths = TimeLimitedDecorActivityObjConf.Instance.objConfItems.Select(t => t.finishCutscenePath).OfType<string>().ToList();
        // Four names for the incomplete house, one per map, and the complete one last. The later
        // closePaths[^1] relies on that order.
        string?[] closeNames = [.. new[] { MapType.House, MapType.Island, MapType.Downtown, MapType.house1 }
            .Select(map => TimeLimitedDecorActivityCutsceneConf.Instance.GetCutsceneName("house1", map, false)),
            TimeLimitedDecorActivityCutsceneConf.Instance.GetCutsceneName("house1", MapType.House, true)];
        var closePaths = closeNames.Select(n => TimeLimitedDecorActivityResource.FormatPath(TimeLimitedDecorActivityResource.CUTSCENE_PATH_FORMATOR, n)!).ToList();

        Assert.Equal(2, finishPaths.Count);
        Assert.All(finishPaths.Concat(closePaths), path => Assert.True(CutsceneAssets.Exists(path), path));
        var mood = TimeLimitedDecorActivityHouseConf.Instance.GetHouseConfById("house1")!.houseMoodImageName;
        var rug = TimeLimitedDecorActivityObjConf.Instance.objConfItems.Single(t => t.finishCutscene == "CS_House1_Finish");
        Assert.Empty(rug.furnitureIds);
        foreach (var path in new[] { rug.finishCutscenePath!, closePaths[^1] })
            Assert.Equal(mood, PhotoStep(AssetUtility.GetCutscene(path)!).photoName);
        foreach (var path in finishPaths.Concat(closePaths))
        {
            var cutscene = AssetUtility.GetCutscene(path)!;
            // Cutscenes without a photo step are skipped. The rest must carry their own photo
            // view, and the picture their step names must exist as a source file.
            if (!cutscene.Items.OfType<ShowTimeLimtedDecorFinishPhotoEvent>().Any()) continue;
            Assert.NotNull(cutscene.GetComponentInChildren<TimeLimitedDecorActivityFinishPhotoView>(true));
            var picture = string.Format(TimeLimitedDecorActivityResource.HOUSE_MOOD_IMAGE_PATH_FORMATTER, PhotoStep(cutscene).photoName);
            Assert.True(File.Exists(Path.Combine(ContentRoot, "BundleSources", "timelimiteddecoractivitymoodtexture", picture)), picture);
        }
    }

    [Theory]
    [InlineData("d")]
    [InlineData("s")]
    public void The_pictures_the_house_table_names_lie_in_the_event_bundles_of_both_policies(string policy)
    {
        TimeLimitedDecorActivityHouseConf.Instance.Read(Table("TLDActivityHouseConf"));
        // The dependency file maps an asset path to the bundle that holds it.
        var assets = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentRoot, "AssetBundles", policy + "-dependencies.json.txt")))
            .RootElement.GetProperty("assets");
        // An unlisted path gives "none", so the comparison reports which bundle was expected
        // instead of throwing.
        string Bundle(string path) => assets.TryGetProperty(path, out var bundle) ? bundle.GetString()! : "none";
        var mood = policy + "_" + TimeLimitedDecorActivityResource.MOOD_TEXTURE_AB_NAME;
        foreach (var house in TimeLimitedDecorActivityHouseConf.Instance.houseConfItems)
        {
            Assert.Equal(mood, Bundle(TimeLimitedDecorActivityResource.FormatPath(TimeLimitedDecorActivityResource.HOUSE_MOOD_IMAGE_PATH_FORMATTER, house.houseMoodImageName)!));
            Assert.Equal(policy + "_" + TimeLimitedDecorActivityResource.COMMON_AB_NAME,
                Bundle(TimeLimitedDecorActivityResource.FormatPath(TimeLimitedDecorActivityResource.HOUSE_KEY_IMAGE_PATH_FORMATTER, house.mailKeyImageName)!));
        }
        Assert.Equal(mood, Bundle(TimeLimitedDecorActivityResource.COMMINGSOON_IMAGE_PATH));
    }

    [Fact]
    public void The_finish_cutscene_reveals_the_photo_up_to_one_keeps_it_for_its_duration_and_hides_it_at_the_step_end()
    {
        var cutscene = AssetUtility.GetCutscene("Assets/Art/AbResources/Cutscence/house1/CS_House1_Finish.prefab")!;
        var step = PhotoStep(cutscene);
        var view = TimeLimitedDecorActivityFinishPhotoView.Current!;
        Assert.Same(cutscene.GetComponentInChildren<TimeLimitedDecorActivityFinishPhotoView>(true), view);
        // The sweep has to end before the photo is hidden, otherwise the frame counts checked
        // below could not both hold.
        Assert.True(step.animTime < step.durationTime);
        cutscene.Play();

        var distances = new List<float>();
        int frames = 0, sweptAt = -1, hiddenAt = -1;
        // Frames before the photo appears are not recorded. After that the loop notes one distance
        // per visible frame and stops at the first hidden one, with 600 frames (ten seconds) as
        // the limit against hanging.
        while (hiddenAt < 0 && frames < 600)
        {
            runtime.RunFrames(1, Step);
            frames++;
            if (!view.IsShowing) { if (distances.Count > 0) hiddenAt = frames; continue; }
            distances.Add(Distance(view));
            // Keeps the number of visible frames up to the end of the sweep, set only once.
            if (sweptAt < 0 && !view.IsSweeping) sweptAt = distances.Count;
        }

        // Equal to its own sorted copy, so the reveal never moves backwards.
        Assert.Equal(distances.Order(), distances);
        Assert.Equal(1f, distances[^1]);
        // One frame of tolerance either way, since the sweep and the step end on whole frames.
        Assert.InRange(sweptAt, step.animTime * 60 - 1, step.animTime * 60 + 1);
        Assert.InRange(distances.Count, step.durationTime * 60 - 1, step.durationTime * 60 + 1);
        Assert.Null(view.SweepEffect);
        Assert.False(view._content!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Builds by hand what the cutscene prefab would bring: an inactive "content" image with edge
    /// markers at -300 and 300. The view component is added last, onto the finished tree. Without
    /// content the root stays bare, for the refusal test.
    /// </summary>
    static TimeLimitedDecorActivityFinishPhotoView MakeView(bool withContent)
    {
        var root = GameObject.CreateUI("Photo");
        if (withContent)
        {
            var content = GameObject.CreateUI("content");
            content.Transform.SetParent(root.Transform, false);
            content.AddComponent<Image>();
            foreach (var (name, y) in new[] { ("effectBottom", -300f), ("effectTop", 300f) })
            {
                var edge = GameObject.CreateUI(name);
                edge.Transform.SetParent(content.Transform, false);
                ((RectTransform)edge.Transform).AnchoredPosition = new System.Numerics.Vector2(0, y);
            }
            content.SetActive(false);
        }
        return root.AddComponent<TimeLimitedDecorActivityFinishPhotoView>();
    }

    /// <summary>
    /// Cut off after 1 of 2 seconds, the sweep stops at 1 / 2 = 0.5 and never completes. An
    /// animation time of 0 reveals the photo fully and must not divide by zero.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 2.0f, 1.0f, true)]
    [InlineData(2.0f, 1.0f, 0.5f, false)]
    [InlineData(0f, 0.5f, 1.0f, true)]
    public void The_sweep_stops_at_one_and_a_duration_shorter_than_the_animation_hides_the_photo_mid_sweep(float animTime, float duration, float lastDistance, bool swept)
    {
        var view = MakeView(true);
        view.Show("TimeLimited_Mood_house1", animTime, duration);
        Assert.True(view._content!.GameObject.ActiveSelf);
        // Directly after Show the distance is 0 even when the animation time is 0; the first frame
        // moves it.
        Assert.Equal(0f, Distance(view));
        Assert.NotNull(view.SweepEffect);
        // The starting position of the sweep effect, kept to prove that it later moves upwards.
        var bottom = view.SweepEffect!.Transform.Position;

        int frames = 0;
        float distance = 0;
        bool sweptWhileShown = false;
        while (view.IsShowing && frames < 600)
        {
            runtime.RunFrames(1, Step);
            frames++;
            distance = Distance(view);
            if (view.IsShowing && !view.IsSweeping) sweptWhileShown = true;
            // The effect disappears when the sweep is over, so its height is compared only while
            // it exists and the reveal has begun.
            if (view.SweepEffect is { } effect && distance > 0) Assert.True(effect.Transform.Position.Y > bottom.Y);
        }

        // A duration of 0.5 seconds gives 30 frames, with one more allowed for rounding in the
        // summed frame times.
        Assert.InRange(frames, duration * 60, duration * 60 + 1);
        Assert.Equal(lastDistance, distance, 0.02f);
        Assert.Equal(swept, sweptWhileShown);
        Assert.Null(view.SweepEffect);
        Assert.False(view._content.GameObject.ActiveSelf);
        Assert.Null(view._content.Sprite);
    }

    [Fact]
    public void Without_its_image_the_view_refuses_to_show_and_the_step_finds_no_view_once_it_is_destroyed()
    {
        var view = MakeView(false);
        view.Show("TimeLimited_Mood_house1", 1, 2);
        // Refusing to show does not unregister the view: it remains Current until it is destroyed.
        Assert.False(view.IsShowing);
        Assert.Same(view, TimeLimitedDecorActivityFinishPhotoView.Current);

        // DestroyImmediate, so that Current is already cleared on the next line without running a
        // frame.
        EngineObject.DestroyImmediate(view.GameObject);
        Assert.Null(TimeLimitedDecorActivityFinishPhotoView.Current);
        // No assertion follows: the step passes by not throwing when there is no view to show the
        // photo on.
        new ShowTimeLimtedDecorFinishPhotoEvent { photoName = "TimeLimited_Mood_house1", animTime = 1, durationTime = 2 }.Trigger();
    }
}
