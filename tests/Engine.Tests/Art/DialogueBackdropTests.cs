using Engine.Tests.Core;
using Platform.Art;
using Platform.Rendering;

namespace Engine.Tests.Art;

/// <summary>
/// The dialogue's places: each is one scene cut into a left and a right backdrop that the panel lays side by side,
/// the right one opening with a post over the join; and each draws its area's tasks as done or not.
/// </summary>
public class DialogueBackdropTests : CoreTest
{
    ArtLibrary Art => ArtLibrary.For(Runtime);

    Painter Picture(string name) => Art.Drawing(name)!.Picture;

    /// <summary>Where the panel lays the halves at 1920 wide, one to one: the left one's left edge and the right one's left edge.</summary>
    public static readonly TheoryData<string, int, int> Layouts = new()
    {
        { "the left side speaks", 0, 950 },
        { "the right side speaks", -100, 850 },
        { "neither side speaks", -100, 950 },
    };

    const int ScreenWidth = 1920, Bands = 16;

    /// <summary>
    /// Each screen column's colours, with the right half laid over the left: every fourth row's (<paramref name="bands"/>
    /// 0) or their averages over that many bands of rows.
    /// </summary>
    static float[][] Columns(Painter left, Painter right, int leftAt, int rightAt, int bands)
    {
        int values = bands == 0 ? SceneRows : bands;
        var columns = new float[ScreenWidth][];
        for (int x = 0; x < ScreenWidth; x++)
        {
            var (picture, u) = x >= rightAt ? (right, x - rightAt) : (left, x - leftAt);
            var column = columns[x] = new float[values * 3];
            for (int y = 0; y < picture.Height; y += 4)
            {
                var c = picture.At(u, y);
                int at = bands == 0 ? y / 4 : y * bands / picture.Height;
                column[at * 3] += c.R;
                column[at * 3 + 1] += c.G;
                column[at * 3 + 2] += c.B;
            }
            if (bands > 0) for (int k = 0; k < column.Length; k++) column[k] /= SceneRows / bands;
        }
        return columns;
    }

    static float Difference(float[][] columns, int a, int b, int width)
    {
        float sum = 0;
        for (int i = 0; i < width; i++)
            for (int k = 0; k < columns[a + i].Length; k++) sum += MathF.Abs(columns[a + i][k] - columns[b + i][k]);
        return sum / (width * columns[0].Length);
    }

    /// <summary>How much a stretch changes from column to column: nothing for the plain sky, sea or wall, much where objects stand.</summary>
    static float Detail(float[][] columns, int a, int width) => Difference(columns, a, a + 1, width);

    const int SceneRows = (DialogueArt.SceneHeight + 3) / 4;

    /// <summary>
    /// Laid as the panel lays them while either side speaks and while neither does, a place's two halves show no
    /// part of the scene twice: no stretch of 160 columns left of the join that holds something (not the plain sky,
    /// sea or wall) reappears right of it, pixel for pixel (a wall of planks alike differs in its grain).
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void No_place_shows_a_part_of_its_scene_on_both_sides(string when, int leftAt, int rightAt)
    {
        const int block = 160;
        var faults = new List<string>();
        foreach (var place in DialogueArt.PlaceNames)
        {
            var (left, right) = (Picture(DialogueArt.Backdrop(place, true)), Picture(DialogueArt.Backdrop(place, false)));
            var coarse = Columns(left, right, leftAt, rightAt, Bands);
            var fine = Columns(left, right, leftAt, rightAt, 0);
            for (int a = 0; a + block <= rightAt; a += 40)
                for (int b = rightAt + DialogueArt.DividerWidth; Detail(coarse, a, block) > 0.004f && b + block <= ScreenWidth; b += 4)
                    if (Difference(coarse, a, b, block) < 0.02f && Difference(fine, a, b, block) is var d && d < 0.005f)
                    {
                        faults.Add($"{place}: columns {a}–{a + block} again at {b}–{b + block} ({d:F4})");
                        b = ScreenWidth;
                    }
        }
        Assert.True(faults.Count == 0, $"{when}:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// The right half opens with its post, opaque from the top of the scene to its bottom, its left edge the dark
    /// outline of the post: wherever the join falls, the eye reads it as the post's edge, not as a cut.
    /// </summary>
    [Fact]
    public void The_right_half_opens_with_a_post_whose_edge_is_the_join()
    {
        var faults = new List<string>();
        foreach (var place in DialogueArt.PlaceNames)
        {
            var right = Picture(DialogueArt.Backdrop(place, false));
            for (int y = 0; y < right.Height; y++)
            {
                var edge = right.At(1, y);
                if (edge.A < 0.99f || edge.R + edge.G + edge.B > 1.2f) { faults.Add($"{place}: the join at row {y} is no dark edge"); break; }
                if (right.At(DialogueArt.DividerWidth / 2, y).A < 0.99f) { faults.Add($"{place}: the post has a gap at row {y}"); break; }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The halves of every place, and the place told before and after each of its tasks, cover their whole picture.</summary>
    [Fact]
    public void Every_half_of_every_stage_covers_its_picture()
    {
        foreach (var place in DialogueArt.PlaceNames)
            foreach (bool left in new[] { true, false })
            {
                var picture = Picture(DialogueArt.Backdrop(place, left) + "/Before/" + FirstTask(place));
                Assert.Equal((DialogueArt.HalfWidth, DialogueArt.SceneHeight), (picture.Width, picture.Height));
                for (int y = 0; y < picture.Height; y += 43)
                    for (int x = 0; x < picture.Width; x += 41)
                        Assert.True(picture.At(x, y).A > 0.99f, $"{place} {(left ? "left" : "right")}: see-through at ({x}, {y})");
            }
    }

    static string FirstTask(string place) => place switch
    {
        "Garden" => "T_EntranceCleanPath", "Parlour" => "T_LivingRoomCleanFloor", "Bedroom" => "T_BedroomCleanWishtree",
        "Cove" => "T_AtticSailToIsland", "Hangar" => "T_IRuzarersRoomCleanRoom", "Cabin" => "T_IPlayersBedroomSweepHut",
        "Cliff" => "T_ILighthouseFixLamp", "Square" => "T_DRuzarersCottageP1TraveltoDowntown", "Cottage" => "T_DRuzarersCottageP1OpenShutters",
        "Street" => "T_DMainStreetP1SweepPavement", _ => "T_DTownParkP1CleanPond",
    };

    /// <summary>The place before and after a task it draws: the task's object changes look.</summary>
    [Theory]
    [InlineData("Garden", false, "T_EntranceCleanPath")]
    [InlineData("Garden", false, "T_EntranceFixGate")]
    [InlineData("Garden", false, "T_EntrancePaintGate")]
    [InlineData("Garden", false, "T_EntranceFixMailbox")]
    [InlineData("Parlour", true, "T_LivingRoomHangCurtains")]
    [InlineData("Parlour", false, "T_LivingRoomLightFireplace")]
    [InlineData("Bedroom", true, "T_BedroomMakeBed")]
    [InlineData("Hangar", true, "T_IRuzarersRoomGatherParts2")]
    public void A_place_shows_its_task_done_after_it_and_not_before(string place, bool left, string task)
    {
        var before = Picture(DialogueArt.Told(place, left, false, task));
        var after = Picture(DialogueArt.Told(place, left, true, task));
        int changed = 0;
        for (int y = 0; y < before.Height; y += 2)
            for (int x = 0; x < before.Width; x += 2)
                if (Distance(before.At(x, y), after.At(x, y)) > 0.1f) changed++;
        Assert.True(changed > 400, $"{place}: {changed} pixels change with {task}");
    }

    static float Distance(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

    /// <summary>
    /// A told backdrop comes out as the player has built the place: the told task not yet done before it and done
    /// after it, every other task of its area as the player has it; a backdrop told of no task of its place, or a
    /// name that tells nothing, stays as it is.
    /// </summary>
    [Fact]
    public void A_told_backdrop_is_drawn_as_the_player_built_its_place()
    {
        var built = new HashSet<string> { "T_EntranceCleanPath", "T_EntranceFixGate", "T_EntranceFixMailbox" };
        Assert.Equal("Dialogue/Bg/Garden/Right/110010", DialogueArt.AsBuilt("Dialogue/Bg/Garden/Right/Before/T_EntrancePaintGate", built.Contains));
        Assert.Equal("Dialogue/Bg/Garden/Left/111010", DialogueArt.AsBuilt("Dialogue/Bg/Garden/Left/After/T_EntrancePaintGate", built.Contains));
        Assert.Equal("Dialogue/Bg/Garden/Left/010010", DialogueArt.AsBuilt("Dialogue/Bg/Garden/Left/Before/T_EntranceCleanPath", built.Contains));
        foreach (var name in new[] { "Dialogue/Bg/Garden/Left/Before/T_LivingRoomCleanFloor", "Dialogue/Bg/Garden/Left", "Dialogue/Emo/Smile", "" })
            Assert.Equal(name, DialogueArt.AsBuilt(name, built.Contains));
        Assert.NotNull(Art.Drawing("Dialogue/Bg/Garden/Right/110010"));
        Assert.Null(Art.Drawing("Dialogue/Bg/Garden/Right/1100"));
    }
}
