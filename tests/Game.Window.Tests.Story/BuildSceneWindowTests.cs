using System.Collections;
using System.Numerics;
using Platform;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program from a saved player who has all of the House but its last task: the player builds it by pointer
/// and its own build scene plays: two close-up lines, then the main character walks across the house to the painting and the dog
/// joins, the painting drops in and swings on its nail, and two more lines end its story, each line by its own speaker
/// (one picture per line).
/// </summary>
[Collection("Window")]
public class BuildSceneWindowTests
{
    const string Task = "T_BedroomHangPainting";
    /// <summary>
    /// Looked up with GameObject.Find, so it must match the object's name in the scene; otherwise
    /// the wait for the rooms is never met.
    /// </summary>
    const string Painting = "BedroomPainting";

    /// <summary>Notes, frame by frame, how far the painting has left its place and turned while the build plays.</summary>
    sealed class DecorProbe : Behaviour
    {
        public Vector3 rest;
        /// <summary>
        /// Neither value falls back: lifted keeps the greatest height above rest, and turned goes
        /// from 0 to 1 once a rotation is seen.
        /// </summary>
        public float lifted, turned;
        public Transform? decor;

        protected override void Update()
        {
            if (decor is not { } t || !t) return;
            lifted = Math.Max(lifted, t.LocalPosition.Y - rest.Y);
            // The dot with the identity is the cosine of half the angle, so 0.9999 means a turn of
            // about 1.6 degrees. Abs is needed because a quaternion and its negative are the same
            // rotation.
            turned = Math.Max(turned, Math.Abs(Quaternion.Dot(t.LocalRotation, Quaternion.Identity)) < 0.9999f ? 1 : 0);
        }
    }

    static MapRoleObject Role(string id) => MapManager.Current!.Charactors[id];

    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && GameManager.Instance!.User != null, 1200);
        // The save is changed while the title still shows, before Start is tapped.
        BuildRoad.SavedAtTheHousesEnd(GameManager.Instance!.User!);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the House's rooms and characters are there", () => MapHud.Free
            && MapManager.Current is { } map && map.AreaResouceIsOK() && map.Charactors.ContainsKey("C1") && map.Charactors.ContainsKey("C9") && GameObject.Find(Painting) != null);

        var painting = GameObject.Find(Painting)!.Transform;
        var middle = new Vector2(Runtime.Current.Screen.Width, Runtime.Current.Screen.Height) / 2;
        var unscrolled = ScreenOf(painting);
        // The drag is about 422 pixels long and takes the view off its opening position, so the
        // last check can tell a restored view from a reset one.
        yield return road.Drag(middle, middle + new Vector2(-360, 220), 30);
        yield return road.Frames(120);
        var scrolled = ScreenOf(painting);
        yield return road.Shot("build-scene", "scrolled");
        Assert.True(Vector2.Distance(scrolled, unscrolled) > 200, $"the drag did not scroll the map (the painting went from {unscrolled} to {scrolled})");
        var probe = new GameObject("DecorProbe").AddComponent<DecorProbe>();
        EngineObject.DontDestroyOnLoad(probe.GameObject);
        (probe.decor, probe.rest) = (painting, painting.LocalPosition);
        var before = (main: Role("C1").Transform.Position, dog: Role("C9").Transform.Position);
        var spoken = new List<(string Speaker, string Text)>();

        IEnumerator AtLine(int line)
        {
            var panel = DialoguePanel.instance!;
            spoken.Add((panel.Item!.speakId, DialoguePanel.LineText(panel.Item.id)));
            if (line == 3)
            {
                // A third of the half height is a sixth of the screen: at a height of 1080 the
                // painting may be up to 180 pixels from the middle.
                Assert.True(Vector2.Distance(ScreenOf(painting), middle) < middle.Y / 3,
                    $"the build scene does not frame the painting: it shows at {ScreenOf(painting)}, the middle is {middle}");
                Assert.True(probe.lifted > 1f, $"the painting did not drop in before the lines after the work (it rose {probe.lifted:0.00})");
                var spot = painting.Position;
                Assert.True(Vector2.Distance(Flat(Role("C1").Transform.Position), Flat(before.main)) > 0.5f, "the main character did not walk");
                Assert.True(Vector2.Distance(Flat(Role("C1").Transform.Position), Flat(spot)) < 2.5f, "the main character did not walk to the painting");
                Assert.True(Vector2.Distance(Flat(Role("C9").Transform.Position), Flat(spot)) < 2.5f, "the dog did not join at the painting");
            }
            yield return road.Shot("build-scene", $"line-{line}-{panel.Item.speakId}");
        }

        yield return BuildRoad.Build(road, Task, AtLine);
        Assert.Equal(1f, probe.turned);
        // Compared exactly, so the swing has to end on the very position it started from.
        Assert.Equal(probe.rest, painting.LocalPosition);
        // Comparing the whole sequence also fixes the number of lines at four.
        Assert.Equal(["C1", "C9", "C1", "C1"], spoken.Select(s => s.Speaker));
        Assert.All(spoken, s => Assert.False(string.IsNullOrWhiteSpace(s.Text)));
        Assert.Equal(spoken.Count, spoken.Select(s => s.Text).Distinct().Count());
        yield return ShippedProgram.ContinueThroughPopups(road, "the map after the build", () => MainWindow.Instance is { uIIsShow: true });
        yield return road.Shot("build-scene", "built");
        Assert.True(Vector2.Distance(ScreenOf(painting), scrolled) < 20, $"the build scene did not give the player's view back (the painting shows at {ScreenOf(painting)}, was {scrolled})");
    }

    static Vector2 ScreenOf(Transform t)
    {
        var screen = Camera.Main!.WorldToScreenPoint(t.Position);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// Drops Z so that depth does not count in the walking distances.
    /// </summary>
    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    [Fact]
    public void The_houses_last_build_walks_its_characters_moves_its_painting_and_tells_its_lines()
        => ShippedProgram.RunRoad("build-scene", Road, 6000, beforeBoot: BuildRoad.BundlesDownloaded);
}
