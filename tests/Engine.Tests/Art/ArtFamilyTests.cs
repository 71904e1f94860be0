/*
 * Draws pictures through the art library and checks their pixels, without stored reference images.
 * Opaque measures how much of a picture is covered and Hash reduces it to a string, so tests can
 * ask whether pictures are blank, equal or different. The later tests go below the library to the
 * painter, its shapes and its seeded paints, where positions and light can be checked by
 * coordinates.
 */
using System.Numerics;
using Engine.Tests.Core;
using Platform.Art;
using Platform.Rendering;

namespace Engine.Tests.Art;

/// <summary>Every name each family lists draws something of its own, and the painter's effects land where the light says.</summary>
public class ArtFamilyTests : CoreTest
{
    /// <summary>
    /// Looked up at each use and not kept in a field, because Restart is called in the middle of a
    /// test.
    /// </summary>
    ArtLibrary Art => ArtLibrary.For(Runtime);

    [Fact]
    public void Every_listed_name_of_every_family_draws_a_picture_that_is_not_blank()
    {
        var names = Art.Families.SelectMany(f => Art.FamilyNamed(f)!.Names).ToList();
        // The lower bound keeps the loop from passing on empty or badly shortened name lists.
        Assert.True(names.Count > 300);
        foreach (var name in names)
        {
            var drawing = Art.Drawing(name);
            Assert.True(drawing != null, $"{name} draws");
            Assert.True(Opaque(drawing!.Picture) > 20, $"{name} is not blank");
        }
        Assert.DoesNotContain(LogLines, l => l.Contains("[Art]"));
    }

    [Theory]
    [InlineData("Map/Decor/LivingRoomSofa/Worn", "Map/Decor/LivingRoomSofa/0")]
    [InlineData("Map/Decor/LivingRoomSofa/1", "Map/Decor/LivingRoomSofa/2")]
    [InlineData("Map/Area/LivingRoom/Worn", "Map/Area/LivingRoom")]
    [InlineData("Map/Area/Entrance/Worn", "Map/Area/Entrance")]
    [InlineData("UI/Button/Green", "UI/Button/Green/Pressed")]
    [InlineData("Obstacle/Ice/1", "Obstacle/Ice/3")]
    [InlineData("Video/iceblock/0", "Video/iceblock/1")]
    [InlineData("Art/AbResources/Activity/BeachPartyEvent/Sandcastle/3", "Art/AbResources/Activity/BeachPartyEvent/Sandcastle/4")]
    public void Looks_that_must_differ_do(string a, string b)
        => Assert.NotEqual(Hash(Art.Drawing(a)!.Picture), Hash(Art.Drawing(b)!.Picture));

    /// <summary>
    /// The gate's looks are gates of their own kinds, not one fence in other colours: the wooden, the iron and the
    /// arched look each cover pixels the others leave clear, and each stands between two posts.
    /// </summary>
    [Fact]
    public void The_gates_looks_differ_in_shape_and_stand_between_posts()
    {
        var looks = new[] { "Map/Decor/EntranceGate/0", "Map/Decor/EntranceGate/1", "Map/Decor/EntranceGate/2" }.Select(n => Art.Drawing(n)!.Picture).ToList();
        // Only alpha is looked at, so two looks that differ merely in colour would count as the
        // same shape.
        bool Covered(Painter p, int x, int y) => p.At(x, y).A > 0.5f;
        for (int a = 0; a < looks.Count; a++)
            for (int b = a + 1; b < looks.Count; b++)
            {
                int apart = 0;
                for (int y = 0; y < 160; y++)
                    for (int x = 0; x < 160; x++)
                        if (Covered(looks[a], x, y) != Covered(looks[b], x, y)) apart++;
                // 800 is about 3 percent of the 25,600 pixels compared, well above what a few
                // shifted edge pixels would give.
                Assert.True(apart > 800, $"looks {a} and {b} differ in {apart} pixels of shape");
            }
        // The posts are looked for in the columns at x 22 and 138, equally far from the middle at
        // 80, and must be unbroken from y 50 through 139.
        foreach (var look in looks)
            foreach (var post in new[] { 22, 138 })
                Assert.True(Enumerable.Range(50, 90).All(y => Covered(look, post, y)), $"no post at x {post}");
    }

    [Fact]
    public void Drawings_are_the_same_on_every_run()
    {
        string[] names = ["Map/Area/Kitchen/Worn", "Piece/Yellow/Square", "Character/C2/Portrait", "UI/Frame/Default"];
        // ToList forces the drawing to happen now. Left lazy, the query would run after Restart
        // and compare the second run with itself.
        var first = names.Select(n => Hash(Art.Drawing(n)!.Picture)).ToList();
        Restart();
        Assert.Equal(first, names.Select(n => Hash(ArtLibrary.For(Runtime).Drawing(n)!.Picture)));
    }

    /// <summary>
    /// The prefix is cut off before the call, and a name with no known last word falls back to
    /// "Box".
    /// </summary>
    [Theory]
    [InlineData("Map/Decor/BedroomWishtree", "Plant")]
    [InlineData("Map/Decor/BedroomBed", "Bed")]
    [InlineData("Map/Decor/EntranceGate", "Gate")]
    [InlineData("Map/Decor/Whatever", "Box")]
    public void A_decor_object_is_drawn_by_the_last_word_of_its_name(string name, string kind)
        => Assert.Equal(kind, MapArt.KindOf(name["Map/Decor/".Length..]));

    [Fact]
    public void The_shadow_falls_to_the_bottom_right_and_the_rim_light_sits_on_the_top_left()
    {
        var p = new Painter(100, 100);
        var disc = Shape.Circle(new(50, 50), 30);
        // The disc ends at x 80, but its shadow is centred on (56, 56) and reaches 86. So (84, 56)
        // lies inside the shadow, while (18, 50) is more than 8 pixels outside it.
        p.Shadow(disc, new(6, 6), 4, Color.Black);
        Assert.True(p.At(84, 56).A > 0.3f, "the shadow reaches past the right edge");
        Assert.Equal(0f, p.At(18, 50).A);

        var lit = new Painter(100, 100);
        // The disc is black first, so any red measured afterwards comes from the white rim. The
        // two points lie opposite each other, about 28 from the centre and thus within the outer 6
        // pixels.
        lit.Fill(disc, Color.Black);
        lit.Rim(disc, 6, Color.White, Painter.TowardsLight);
        Assert.True(lit.At(31, 29).R > 0.3f, "the top-left edge is lit");
        Assert.True(lit.At(69, 71).R < 0.05f, "the bottom-right edge is not");
    }

    [Fact]
    public void Seeded_textures_repeat_with_their_seed_and_change_with_another()
    {
        // Two separate paints share seed 3, so equality shows that the seed and not the object
        // decides the grain. For seed 4 a single differing sample among the 40 is enough.
        var a = Paint.Wood(Palette.Wood, 3);
        var b = Paint.Wood(Palette.Wood, 3);
        var c = Paint.Wood(Palette.Wood, 4);
        var points = Enumerable.Range(0, 40).Select(i => new Vector2(i * 7.3f, i * 3.1f)).ToList();
        Assert.Equal(points.Select(a.At), points.Select(b.At));
        Assert.NotEqual(points.Select(a.At), points.Select(c.At));
    }

    /// <summary>
    /// Counts pixels with alpha above 0.1, so the faintest edges and shadows do not make a picture
    /// pass as drawn.
    /// </summary>
    static int Opaque(Painter p)
    {
        int n = 0;
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++)
                if (p.At(x, y).A > 0.1f) n++;
        return n;
    }

    [Theory]
    [InlineData("Map/Area/Bedroom/Locked")]
    [InlineData("UI/ShopCard/pack_daily")]
    [InlineData("Character/C3/Portrait")]
    public async Task A_picture_drawn_ahead_on_other_threads_has_the_pixels_of_one_drawn_here(string name)
    {
        // The second name belongs to nothing that can be drawn; it must neither make the call
        // throw nor spoil the other picture.
        await Art.DrawAhead([name, "Nothing/Draws/This"]);
        var parsed = ArtName.Parse(name);
        // The expected picture is asked of the family directly, on the test's own path, and the
        // other comes from the library after DrawAhead.
        Assert.Equal(Hash(Art.FamilyNamed(parsed.Family)!.Draw(parsed)!.Picture), Hash(Art.Drawing(name)!.Picture));
    }

    /// <summary>
    /// Pixels are taken row by row as 32-bit colours and split by shifts, highest byte first, so
    /// the result does not depend on the machine's byte order. Colour differences too small for
    /// those 32 bits do not change the hash.
    /// </summary>
    static string Hash(Painter p)
    {
        var bytes = new List<byte>();
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++)
            {
                uint c = p.At(x, y).ToRgba32();
                bytes.AddRange([(byte)(c >> 24), (byte)(c >> 16), (byte)(c >> 8), (byte)c]);
            }
        return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(bytes.ToArray()));
    }
}
