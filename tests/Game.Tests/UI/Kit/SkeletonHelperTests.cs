/*
 * Checks the helpers that play, queue and sequence skeleton animations, plus the digit display and
 * the laser built on skeleton objects. The skeleton data is made from small JSON texts, so each
 * test sets the animation names and durations its sums depend on. Data reads the JSON, and
 * Skeleton puts the result on a new object. Components that need children or settings are built
 * under an inactive root and enabled once complete.
 */
using System.Numerics;
using System.Text.Json;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using Platform.UI;
using QDRuna.Board;
using QDRuna.UI;

namespace Game.Tests.UI.Kit;

public class SkeletonHelperTests
{
    /// <summary>
    /// The ten skins are empty: the digit display is judged by the name of the chosen skin, not by
    /// anything drawn.
    /// </summary>
    const string DigitSkins = """{ "0": {}, "1": {}, "2": {}, "3": {}, "4": {}, "5": {}, "6": {}, "7": {}, "8": {}, "9": {} }""";

    /// <summary>
    /// In this raw string a doubled brace inserts a value and a single one is plain JSON. The
    /// animations argument is the inside of an object, without its outer braces.
    /// </summary>
    static SkeletonData Data(string name, string animations) => SkeletonJson.Read(name, JsonDocument.Parse(
        $$"""{ "bones": [{ "name": "root" }], "skins": {{DigitSkins}}, "animations": { {{animations}} } }""").RootElement);

    static SkeletonAnimation Skeleton(string name, SkeletonData data, Transform? parent = null)
    {
        var obj = new GameObject(name);
        if (parent != null) obj.Transform.SetParent(parent, false);
        var skeleton = obj.AddComponent<SkeletonAnimation>();
        // The data goes in after the component exists, so a skeleton under an inactive parent has
        // it before it is first enabled.
        skeleton.ReplaceData(data);
        return skeleton;
    }

    [Fact]
    public void An_array_play_skips_a_skeleton_without_the_animation_and_answers_the_longest_duration()
    {
        using var kit = new KitRuntime();
        var shortOne = Skeleton("short", Data("a", """ "pop": { "duration": 0.4 } """));
        var longOne = Skeleton("long", Data("b", """ "pop": { "duration": 1.25 } """));
        var without = Skeleton("plain", Data("c", """ "idle": { "duration": 2 } """));
        // The answer is the larger of 0.4 and 1.25. The start delay of 0.5 is passed to the track
        // but not added to the answer.
        Assert.Equal(1.25f, SpineUtil.PlayAnim([shortOne, without, longOne], "pop", false, 0.5f));
        Assert.Equal("pop", shortOne.AnimationName);
        Assert.Equal(0.5f, longOne.AnimationState!.GetCurrent(0)!.Delay);
        Assert.Contains("[SpineUtil]PlayAnim: spineAnim == null!! sa = plain, anim = pop", kit.LogLines);
        // With nothing to play the answer is 0, so a caller can use it as a waiting time. The
        // explicit array type and the cast on null pick the overload under test.
        Assert.Equal(0f, SpineUtil.PlayAnim(new SkeletonAnimation[] { without }, "pop", true, 0));
        Assert.Equal(0f, SpineUtil.PlayAnim((SkeletonAnimation?)null, "pop", true, 0));
    }

    [Fact]
    public void A_queued_animation_follows_the_playing_one_and_the_ui_kind_logs_its_own_form()
    {
        using var kit = new KitRuntime();
        // The data must be registered first, as UISkeleton.Create finds it by name.
        SkeletonAssets.Register(Data("ui-star", """ "show": { "duration": 0.5 }, "loop": { "duration": 1 } """));
        var ui = UISkeleton.Create("ui-star")!;
        ui.GameObject.Name = "star";
        Assert.Equal(0.5f, SpineUtil.PlayAnim(ui, "show", false, 0));
        // AddAnim answers the length of the queued animation alone, 1 and not 1.5, and leaves the
        // current one playing.
        Assert.Equal(1f, SpineUtil.AddAnim(ui, "loop", true, 0));
        Assert.Equal("show", ui.Animation.AnimationName);
        kit.Frames(40);
        Assert.Equal("loop", ui.Animation.AnimationName);
        // A missing animation or skin is logged and otherwise ignored. The UI kind writes "sg ="
        // where the other kind writes "sa =".
        Assert.Equal(0f, SpineUtil.AddAnim(ui, "hide", false, 0));
        SpineUtil.SetSkin(ui, "gold");
        Assert.Contains("[SpineUtil]AddAnim: spineAnim == null!! sg = star, anim = hide", kit.LogLines);
        Assert.Contains("[SpineUtil]SetSkin: spineAnim == null!! sg = star, skinName = gold", kit.LogLines);
    }

    [Fact]
    public void One_by_one_starts_each_skeleton_a_step_apart_and_calls_back_once_all_completed()
    {
        using var kit = new KitRuntime();
        var data = Data("tile", """ "flip": { "duration": 0.25 } """);
        var root = new GameObject("Tiles");
        // The root is inactive while the tiles and settings are added, so the sequence is first
        // enabled with its children in place.
        root.SetActive(false);
        var tiles = Enumerable.Range(0, 3).Select(i => Skeleton("tile" + i, data, root.Transform)).ToArray();
        var run = root.AddComponent<SpineAnimOneByOne>();
        run.deltaTime = 0.5f;
        run.animName = "flip";
        root.SetActive(true);
        kit.Frames(1);
        var finished = new List<string>();
        // A null name falls back to animName, and the callback receives the name that was really
        // played.
        run.PlayAnim(null, true, finished.Add);
        Assert.Equal((true, false, false), (tiles[0].GameObject.ActiveSelf, tiles[1].GameObject.ActiveSelf, tiles[2].GameObject.ActiveSelf));
        // The duration equals three steps of 0.5 s. It is longer than the last start plus its
        // clip, 1.0 + 0.25 = 1.25 s.
        Assert.Equal(1.5f, run.GetDuration(true));
        kit.Frames(31);
        // The second tile has started by now, but the callback waits for the whole row and must
        // come only once.
        Assert.True(tiles[1].GameObject.ActiveSelf);
        Assert.Empty(finished);
        kit.Frames(50);
        Assert.Equal(["flip"], finished);
    }

    [Fact]
    public void One_by_one_without_skeletons_calls_back_at_once_and_a_zero_step_starts_all_together()
    {
        using var kit = new KitRuntime();
        var empty = new GameObject("Empty").AddComponent<SpineAnimOneByOne>();
        string? told = null;
        // With no skeleton there is no completion to wait for, so the callback runs inside the
        // call and a waiting caller is not left hanging.
        empty.PlayAnim("grow", false, n => told = n);
        Assert.Equal("grow", told);

        var root = new GameObject("Decor");
        root.SetActive(false);
        var parts = Enumerable.Range(0, 3).Select(i => Skeleton("part" + i, Data("d" + i, """ "grow": { "duration": 1 } """), root.Transform)).ToArray();
        var run = root.AddComponent<SpineAnimOneByOne>();
        root.SetActive(true);
        run.PlayAnim("grow", true, null);
        // No frame is stepped in between, so the three parts must have started within the PlayAnim
        // call itself.
        Assert.All(parts, p => Assert.Equal("grow", p.AnimationName));
    }

    [Theory]
    [InlineData(7, "0,0,7")]
    [InlineData(305, "3,0,5")]
    [InlineData(1000, "9,9,9")]
    [InlineData(-1, "2,4,2")]
    public void A_skeleton_number_shows_one_digit_skin_per_place(int value, string skins)
    {
        using var kit = new KitRuntime();
        var holder = new GameObject("Number");
        holder.SetActive(false);
        var digit = Skeleton("digit", Data("digits", """ "idle": { "duration": 1 } """), holder.Transform);
        var number = holder.AddComponent<SpineNum>();
        number._anim = digit;
        number._lengthMax = 3;
        number._offset = new Vector3(0.5f, 0, 0);
        holder.SetActive(true);
        // A first value of 242 makes the negative case visible: -1 is ignored and the digits keep
        // 2,4,2. A value too long for three places, such as 1000, shows 9,9,9, and a short one is
        // padded with zeros.
        number.SetValue(242);
        number.SetValue(value);
        Assert.Equal(skins, string.Join(",", number.Digits.Select(d => d!.Skeleton!.Skin!.Name)));
        // Each place is shifted by one more offset, so the third stands at 2 * 0.5 = 1.
        Assert.Equal(new Vector3(1, 0, 0), number.Digits[2]!.Transform.LocalPosition);
    }

    [Fact]
    public void The_laser_flies_to_its_target_in_the_answered_time_and_picks_its_colour_by_piece_colour()
    {
        using var kit = new KitRuntime();
        var laser = new GameObject("Laser").AddComponent<SpineColorLaser>();
        laser.laserTF = new GameObject("Beam").Transform;
        laser.flySpeed = 10;
        // With no colour list set up the laser falls back to white.
        Assert.Equal(Color.White, laser.GetColor(ElementColor.Red));
        laser.laserColors = [new() { elementColor = ElementColor.Red, color = Color.Red }, new() { elementColor = ElementColor.Blue, color = Color.Blue }];
        // Green is not in the list and gets Blue, the last entry here, so a missing colour does
        // not throw.
        Assert.Equal((Color.Red, Color.Blue), (laser.GetColor(ElementColor.Red), laser.GetColor(ElementColor.Green)));
        // The way from (0, 0) to (3, 4) is 5 long, and at speed 10 it takes 0.5 s. The caller gets
        // that time back while the beam moves over the following frames.
        Assert.Equal(0.5f, laser.StartFly(new Vector2(3, 4), ElementColor.Red));
        kit.Frames(31);
        Assert.Equal(3f, laser.laserTF.LocalPosition.X, 3);
        Assert.Equal(4f, laser.laserTF.LocalPosition.Y, 3);
        laser.flySpeed = 0;
        // A speed of 0 answers 0 instead of dividing the distance by it.
        Assert.Equal(0f, laser.StartFly(new Vector2(1, 1), ElementColor.Red));
    }
}
