/*
 * Checks that ArtLibrary turns a name into a sprite, whether the picture comes from a drawing
 * family, an alias or a shipped file. The tests ask for sprites through Art and judge them by
 * their size, their texture and the bytes that Pixels copies out of the sprite's rectangle.
 * Stripes is a small family added by the tests that need a drawing too large for a shared page, or
 * a name that only content knows. Two further tests work below the library, on Painter's byte
 * sharing and on the LargeDrawings budget.
 */
using Engine.Tests.Core;
using Platform.Art;
using Platform.Rendering;

namespace Engine.Tests.Art;

public class ArtLibraryTests : CoreTest
{
    /// <summary>
    /// Looked up anew at each use, so it follows whatever Runtime is current, also after a Restart.
    /// </summary>
    ArtLibrary Art => ArtLibrary.For(Runtime);

    public static TheoryData<string> EveryPiece()
    {
        var data = new TheoryData<string>();
        foreach (var colour in PieceArt.Colors)
            foreach (var bomb in PieceArt.Bombs) data.Add($"Piece/{colour}/{bomb}");
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryPiece))]
    public void Every_colour_and_bomb_kind_has_a_piece_drawing(string name)
    {
        var sprite = Art.Sprite(name);
        // A big bomb spans two cells each way, so it must be 2 by 2 units and its pixel floor
        // rises to 1500 * 4 = 6000.
        int cells = name.EndsWith("BigBomb2x2") ? 2 : 1;
        Assert.Equal(new System.Numerics.Vector2(cells, cells), sprite.Size);
        Assert.True(Art.Has(name));
        Assert.True(OpaquePixels(sprite) > 1500 * cells * cells, "the piece covers a good part of its cell");
    }

    [Fact]
    public void Pieces_of_different_colours_and_bombs_look_different()
    {
        // Names with "/Color" are left out before hashing, so those pictures may be alike without
        // failing the test. Comparing hashes keeps the list small.
        var pictures = PieceArt.Colors.SelectMany(c => PieceArt.Bombs.Select(b => $"Piece/{c}/{b}"))
            .Where(n => !n.Contains("/Color"))
            .Select(n => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(Pixels(Art.Sprite(n)))))
            .ToList();
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }

    [Theory]
    [InlineData("Obstacle/Ice/3")]
    [InlineData("Obstacle/chain")]
    [InlineData("Floor/Cell/Dark")]
    [InlineData("Floor/Tile/2")]
    [InlineData("UI/Frame/Dialog")]
    [InlineData("UI/Button/Green")]
    [InlineData("UI/Icon/Life")]
    [InlineData("Map/Area/Kitchen")]
    [InlineData("Map/Decor/Sofa")]
    [InlineData("Character/Anna")]
    [InlineData("Character/PetDog")]
    [InlineData("Effect/Star")]
    public void Every_family_draws_its_names(string name)
    {
        Assert.True(Art.Has(name));
        Assert.True(OpaquePixels(Art.Sprite(name)) > 0);
        // A name that fell back to the placeholder would also have opaque pixels, so the absent
        // log line is part of the proof.
        Assert.DoesNotContain(LogLines, l => l.Contains("[Art]"));
    }

    [Theory]
    [InlineData("Piece/Orange")]
    [InlineData("Piece/Red/Horizontal/Extra")]
    [InlineData("Obstacle/Lava")]
    [InlineData("UI/Icon/Unicorn")]
    [InlineData("NoFamily/Anything")]
    [InlineData("")]
    public void A_name_without_a_drawing_gets_a_placeholder_and_one_log_line(string name)
    {
        var sprite = Art.Sprite(name);
        // Asking again, as a sprite and as a texture, must not add to the log: the last assertion
        // wants a single line for all these requests.
        Art.Sprite(name);
        Art.Texture(name);

        Assert.False(Art.Has(name));
        Assert.Equal(Color.FromBytes(255, 0, 255), Art.Texture(name).GetPixel(8, 55));
        // At the 100 pixels per unit that Stripes/Wide shows (10 pixels, 0.1 units), this is a
        // placeholder 64 pixels square.
        Assert.Equal(new System.Numerics.Vector2(0.64f, 0.64f), sprite.Size);
        Assert.Single(LogLines, l => l.Contains("[Art]"));
    }

    [Fact]
    public void Small_drawings_share_an_atlas_page_and_large_ones_get_their_own_texture()
    {
        var red = Art.Sprite("Piece/Red");
        var blue = Art.Sprite("Piece/Blue/Vertical");
        Art.AddFamily(new Stripes());
        var banner = Art.Sprite("Stripes/Banner");

        Assert.Same(red.Texture, blue.Texture);
        // One texture with two rectangles: the pieces lie side by side on a page, not over each
        // other.
        Assert.NotEqual(red.Rect, blue.Rect);
        Assert.Same(red.Texture, Art.Sprite("Map/Area/Garden").Texture);
        // A rectangle that starts at (0, 0) and has the drawing's full 600 by 100 size shows that
        // the banner was not packed among others.
        Assert.Equal(new Rect(0, 0, 600, 100), banner.Rect);
        Assert.NotSame(red.Texture, banner.Texture);
        Assert.Same(Art.Sprite("Piece/Red"), red);
    }

    [Fact]
    public void The_mask_cell_is_opaque_exactly_on_the_rectangle_mask_sprites_cut()
    {
        var cell = Art.Texture("Mask/Cell");
        // The opaque part runs from 3 to 102 on both axes, 100 pixels, within a clear border of 3:
        // 3 + 100 + 3 = 106. The four samples sit just inside and just outside its edges.
        Assert.Equal((106, 106), (cell.Width, cell.Height));
        Assert.Equal(1f, cell.GetPixel(3, 3).A);
        Assert.Equal(1f, cell.GetPixel(102, 102).A);
        Assert.Equal(0f, cell.GetPixel(2, 50).A);
        Assert.Equal(0f, cell.GetPixel(50, 103).A);
    }

    [Fact]
    public void A_shipped_picture_and_an_alias_replace_the_drawing()
    {
        var picture = Texture2D.Solid(Color.Green, 3);
        // The path under Resources repeats the sprite's name with .png added. The file is written
        // before the name is first asked for.
        var path = Path.Combine(ContentDir, "Resources", "Requires", "require_ice.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, picture.EncodeToPNG());
        Art.Alias("UI_Icon_Life", "UI/Icon/Life");

        var shipped = Art.Sprite("Requires/require_ice");
        Assert.Equal((3f, 3f), (shipped.Rect.Width, shipped.Rect.Height));
        Assert.Equal(Color.Green, CentreOf(shipped));
        Assert.Equal(Pixels(Art.Sprite("UI/Icon/Life")), Pixels(Art.Sprite("UI_Icon_Life")));
    }

    [Fact]
    public void Drawings_are_the_same_in_every_runtime()
    {
        // Pixels returns a copied array, so the first runtime's result outlives the Restart and
        // can be compared with a fresh drawing.
        var first = Pixels(Art.Sprite("Piece/Pink/EightDirection"));
        Restart();
        Assert.Equal(first, Pixels(ArtLibrary.For(Runtime).Sprite("Piece/Pink/EightDirection")));
    }

    [Fact]
    public void A_family_added_by_content_draws_its_names()
    {
        Art.AddFamily(new Stripes());
        Assert.True(Art.Has("Stripes/Wide"));
        Assert.Equal(new System.Numerics.Vector2(0.1f, 0.1f), Art.Sprite("Stripes/Wide").Size);
        Assert.False(Art.Has("Stripes/Narrow"));
    }

    [Fact]
    public void A_large_drawing_is_kept_while_its_sprite_is_used_and_let_go_after()
    {
        Art.AddFamily(new Stripes());
        // This reference keeps the sprite reachable, and its use in Assert.Same after the
        // collections stops the runtime from treating it as dead earlier.
        var held = Art.Sprite("Stripes/Banner");
        var unheld = MadeAndForgotten("Stripes/Banner/Second");
        // The second collection frees what was still held until its finalizer had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Same(held, Art.Sprite("Stripes/Banner"));
        Assert.False(unheld.IsAlive, "a large sprite nothing uses is still kept");
        // Must come before the next line, which draws the sprite again and so makes it exist once
        // more.
        Assert.False(Art.IsMade("Stripes/Banner/Second"));
        Assert.Equal(new Rect(0, 0, 600, 100), Art.Sprite("Stripes/Banner/Second").Rect);
    }

    /// <summary>
    /// Kept out of line so that the strong reference to the sprite lives in a stack frame that is
    /// gone when the caller collects. Inlined, it could linger in the caller and keep the sprite
    /// alive.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    WeakReference MadeAndForgotten(string name) => new(Art.Sprite(name));

    [Fact]
    public void A_finished_pictures_texture_shares_its_bytes_and_a_write_to_it_leaves_the_picture_as_it_was()
    {
        var picture = new Painter(3, 2);
        picture.Rect(new(0, 0), new(3, 1), Color.Red);
        // Copied before Finish, as the reference for what the picture held while it could still be
        // drawn on.
        var drawn = picture.ToTexture("drawn").RawPixels.ToArray();
        picture.Finish();

        var first = picture.ToTexture("first");
        Assert.Equal(drawn, first.RawPixels.ToArray());
        // Texture rows count from the bottom and picture rows from the top, so in a picture 2 high
        // this is the pixel that picture.At(0, 0) reads.
        first.SetPixel(0, 1, Color.Blue);
        Assert.Equal(Color.Blue, first.GetPixel(0, 1));
        Assert.Equal(drawn, picture.ToTexture("second").RawPixels.ToArray());
        Assert.Equal(Color.Red, picture.At(0, 0));
    }

    [Fact]
    public void The_budget_of_large_drawings_lets_go_of_the_least_recently_used_first()
    {
        // Kept returns the names to let go. A and B make 202 of 300; using A leaves B the oldest,
        // so C (303 in all) pushes out B. D fills the budget alone, so A and C go, oldest first. E
        // brings it to 301, so D goes.
        var budget = new LargeDrawings(300);
        Assert.Empty(budget.Kept("A", 101));
        Assert.Empty(budget.Kept("B", 101));
        budget.Used("A");
        Assert.Equal(["B"], budget.Kept("C", 101));
        Assert.Equal(["A", "C"], budget.Kept("D", 300));
        Assert.Equal(["D"], budget.Kept("E", 1));
    }

    sealed class Stripes : IArtFamily
    {
        public string Name => "Stripes";
        public IEnumerable<string> Names => ["Stripes/Wide"];

        /// <summary>
        /// Part(0) is the part after the family's name, so "Stripes/Banner/Second" draws a banner
        /// too, under a name of its own. Null tells the library that there is no such drawing.
        /// </summary>
        public ArtDrawing? Draw(ArtName name)
        {
            // Left unpainted, since the tests look at the banner's size and lifetime, not its
            // colours.
            if (name.Part(0) == "Banner") return ArtDrawing.Centred(new Painter(600, 100));
            if (name.Part(0) != "Wide") return null;
            var p = new Painter(10, 10);
            p.Rect(new(0, 0), new(10, 5), Color.Red);
            return ArtDrawing.Centred(p);
        }
    }

    /// <summary>
    /// Copies the sprite's rectangle out of its texture as R, G, B, A bytes, row by row. Staying
    /// within the rectangle matters on an atlas page, where neighbours would otherwise be compared
    /// as well.
    /// </summary>
    static byte[] Pixels(Sprite s)
    {
        var t = (Texture2D)s.Texture;
        var result = new List<byte>();
        for (int y = (int)s.Rect.Y; y < s.Rect.YMax; y++)
            for (int x = (int)s.Rect.X; x < s.Rect.XMax; x++)
            {
                Color32 c = t.GetPixel(x, y);
                result.AddRange([c.R, c.G, c.B, c.A]);
            }
        return [.. result];
    }

    /// <summary>
    /// Every fourth byte, from index 3 on, is an alpha value; those above 128 count as opaque.
    /// </summary>
    static int OpaquePixels(Sprite s) => Pixels(s).Where((_, i) => i % 4 == 3).Count(a => a > 128);

    static Color CentreOf(Sprite s) => ((Texture2D)s.Texture).GetPixel((int)s.Rect.Center.X, (int)s.Rect.Center.Y);
}
