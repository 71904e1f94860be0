/*
 * Checks the vertices that a text widget generates, the mesh effects that add to them, and the
 * glyph texture behind its font. Label makes a text with a known size and alignment, so positions
 * can be computed from Em and the font size. Stream rebuilds it and reads the vertices directly,
 * while Draw runs a frame and returns the resulting draw list for TopAt to probe. The vertex tests
 * rely on character k owning the six vertices that start at 6 * k.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace Engine.Tests.UI.Widgets;

/// <summary>The text's mesh as its modifiers see it: six stream vertices per character, markup included, and what they add drawn.</summary>
public class TextMeshTests : CanvasTest
{
    /// <summary>
    /// The advance of one character at font size 20, which is 11 units. It must change together
    /// with the size set in Label.
    /// </summary>
    const float Em = 20 * 0.55f;

    sealed class Underline : BaseMeshEffect
    {
        /// <summary>
        /// Counts the mesh builds, so a test can tell a rebuild from a frame that reuses the old
        /// mesh.
        /// </summary>
        public int Builds;

        public override void ModifyMesh(VertexHelper vh)
        {
            Builds++;
            // Corners go round from the top left: top right, bottom right, bottom left. The quad
            // spans y -5 to -15, clear of the text line at the top of the label.
            Span<UIVertex> quad =
            [
                new(new Vector3(-50, -5, 0), new Color32(0, 0, 255), Vector2.Zero),
                new(new Vector3(50, -5, 0), new Color32(0, 0, 255), Vector2.Zero),
                new(new Vector3(50, -15, 0), new Color32(0, 0, 255), Vector2.Zero),
                new(new Vector3(-50, -15, 0), new Color32(0, 0, 255), Vector2.Zero),
            ];
            vh.AddUIVertexQuad(quad);
        }
    }

    Text Label(string value, Vector2 size)
    {
        var text = Node("Label", Vector2.Zero, size).AddComponent<Text>();
        text.FontSize = 20;
        text.Alignment = TextAnchor.UpperLeft;
        text.Value = value;
        return text;
    }

    static List<UIVertex> Stream(Text text)
    {
        // Rebuilding by hand makes the mesh current without running a frame.
        text.Rebuild();
        var stream = new List<UIVertex>();
        text.Mesh.GetUIVertexStream(stream);
        return stream;
    }

    [Fact]
    public void Every_character_of_the_marked_up_text_has_six_vertices_and_markup_sits_empty_at_the_pen()
    {
        const string value = "ab<b>c</b>";
        var stream = Stream(Label(value, new Vector2(200, 100)));

        Assert.Equal(6 * value.Length, stream.Count);
        // The six vertices form two triangles, so corners repeat: offset 0 is the top left, 2 the
        // bottom right and 4 the bottom left.
        Vector3 TopLeft(int k) => stream[6 * k].Position;
        Vector3 BottomRight(int k) => stream[6 * k + 2].Position;
        Vector3 BottomLeft(int k) => stream[6 * k + 4].Position;
        // The label is 200 by 100 around the origin, so the pen starts at x -100 and the first
        // line runs from y 50 down to 30.
        Assert.Equal(-100 + Em, BottomRight(0).X, 0.01f);
        Assert.Equal(50 - 20, BottomLeft(1).Y, 0.01f);
        Assert.Equal(50, TopLeft(1).Y, 0.01f);
        Assert.Equal(BottomRight(1).X, TopLeft(2).X, 0.01f);
        // Index 2 is the "<" of the opening tag: it keeps its vertices but has no width, so stream
        // indices still match positions in the string.
        Assert.Equal(BottomRight(2).X, BottomLeft(2).X, 0.01f);
        // The c is at index 5, yet only a and b have moved the pen, hence two advances and not
        // five.
        Assert.Equal(-100 + 2 * Em, TopLeft(5).X, 0.01f);
        Assert.Equal(-100 + 3 * Em, BottomRight(value.Length - 1).X, 0.01f);
    }

    [Fact]
    public void A_wrapped_word_starts_its_line_below_and_the_cut_off_lines_leave_the_stream()
    {
        var stream = Stream(Label("aaaa bbbb cccc", new Vector2(5 * Em, 40)));

        // The height of 40 holds two lines of 20. "aaaa " and "bbbb " make ten characters, spaces
        // included, and "cccc" would need a third line.
        Assert.Equal(6 * 10, stream.Count);
        // Character 5 is the first b. It starts at the left edge, half of the five-character width
        // from the centre.
        Assert.Equal(-5 * Em / 2, stream[6 * 5].Position.X, 0.01f);
        Assert.Equal(stream[6 * 0 + 4].Position.Y - 20, stream[6 * 5 + 4].Position.Y, 0.01f);
    }

    [Fact]
    public void A_modifier_runs_once_per_change_and_its_quad_is_drawn_over_the_text()
    {
        var text = Label("text", new Vector2(200, 100));
        var underline = text.GameObject.AddComponent<Underline>();
        var list = Draw();
        Frames();
        // More than one frame has run by now, so a count of 1 shows that an unchanged text is not
        // rebuilt.
        Assert.Equal(1, underline.Builds);
        Assert.Equal(DrawKind.Mesh, list[TopAt(list, Screen(new Vector2(0, -10)))].Kind);
        // This point lies below the quad and inside the label's rect, so an empty result shows
        // that only drawn geometry is hit.
        Assert.Equal(-1, TopAt(list, Screen(new Vector2(0, -30))));

        text.Value = "other";
        Draw();
        Assert.Equal(2, underline.Builds);
    }

    [Fact]
    public void A_full_glyph_texture_is_rebuilt_with_the_new_request_and_the_texts_on_its_font_hear_it()
    {
        var text = Label("x", new Vector2(200, 100));
        // A fresh name keeps glyphs requested by other tests out of this font's texture.
        text.Font = "Rebuilt " + Guid.NewGuid();
        int heard = 0;
        // Registered after the font is set, so that change is not counted.
        text.RegisterDirtyMaterialCallback(() => heard++);
        var glyphs = FontGlyphs.Of(text.Font);
        glyphs.RequestCharactersInTexture("*", 100);
        Assert.True(glyphs.GetCharacterInfo('*', out var star, 100));
        Assert.True(star.UvTopRight.X > star.UvBottomLeft.X && star.UvTopRight.Y > star.UvBottomLeft.Y);

        // At size 100 a glyph takes a cell of 101, and whole cells are counted per side. With the
        // star already in, asking for this many new characters is one too many and forces the
        // rebuild.
        int perTexture = (FontGlyphs.TextureSize / 101) * (FontGlyphs.TextureSize / 101);
        glyphs.RequestCharactersInTexture(new string([.. Enumerable.Range(0, perTexture).Select(i => (char)('\u4e00' + i))]), 100);

        Assert.Equal(1, heard);
        // The rebuild keeps only the characters of the new request, so the star has to be
        // requested again before use.
        Assert.False(glyphs.GetCharacterInfo('*', out _, 100));
        Assert.True(glyphs.GetCharacterInfo('\u4e00', out _, 100));
    }

    DrawList Draw()
    {
        Frames();
        return Runtime.Rendering.LastFrame;
    }

    /// <summary>
    /// Test points have y pointing up while the draw list measures from the top of a screen 1080
    /// high, so y is flipped.
    /// </summary>
    static int TopAt(DrawList list, Vector2 screenUp) => list.TopItemAt(new Vector2(screenUp.X, 1080 - screenUp.Y));
}
