/*
 * Builds texts holding link markup, rebuilds their mesh, runs one frame and then reads back the
 * underline quads and button objects that HyperLink produced. LinkText makes the pair of
 * components, BuildAndPlace brings them up to date, and UnderlineQuads and ActiveButtons turn the
 * result into counts and lists. Expected widths rest on 16.5 units a character, so a 300-wide line
 * holds 18. The tap test also swaps the static UrlLauncher.Opener for a recorder and puts the old
 * one back.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.Device;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace Game.Tests.UI.Widgets;

/// <summary>Underlines and link buttons of marked stretches of an engine-UI text, and the addresses they may open.</summary>
[Collection(RunsAlone.Name)]
public sealed class HyperLinkTests
{
    /// <summary>
    /// A constant and not a static field, because InlineData below takes it as an attribute
    /// argument.
    /// </summary>
    const string Policy = "https://example.com/privacy";

    /// <summary>
    /// Wraps the text in two zero-width quad tags, s=0 at the start and s=1 at the end. Without a
    /// url the href is left out, which gives a link that has an underline but no button.
    /// </summary>
    static string Link(string text, string? url = null)
        => (url == null ? "<quad width=0 s=0/>" : $"<quad width=0 s=0 href={url}/>") + text + "<quad width=0 s=1/>";

    /// <summary>A 300-wide text at size 30 (16.5 units a character, lines 30 apart), with its link component.</summary>
    static (Text Text, HyperLink Link) LinkText(string value)
    {
        var go = GameObject.CreateUI("policy");
        var text = go.AddComponent<Text>();
        text.RectTransform.SizeDelta = new Vector2(300, 200);
        text.FontSize = 30;
        text.Alignment = TextAnchor.UpperLeft;
        text.Value = value;
        return (text, go.AddComponent<HyperLink>());
    }

    /// <summary>
    /// The mesh holds four vertices for each character of Value, markup included, and the
    /// underlines come after them. What is left beyond 4 * Length, divided by four, is therefore
    /// the number of underlines.
    /// </summary>
    static int UnderlineQuads(Text text) => (text.Mesh.currentVertCount - 4 * text.Value.Length) / 4;

    /// <summary>
    /// LinkButtons also keeps switched-off buttons for reuse, so the active ones have to be
    /// filtered out.
    /// </summary>
    static List<Button> ActiveButtons(HyperLink link) => link.LinkButtons.Where(b => b.GameObject.ActiveSelf).ToList();

    /// <summary>
    /// Rebuilds all the texts before the single frame step, so that several of them are pending
    /// when the buttons are placed. Buttons must not be read before that step.
    /// </summary>
    static void BuildAndPlace(FrameworkRuntime rt, params Text[] texts)
    {
        foreach (var text in texts) text.Rebuild();
        rt.Runtime.Step(0.02f);
    }

    [Fact]
    public void A_wrapped_link_gets_an_underline_and_a_button_on_each_line_and_a_link_without_address_only_its_underline()
    {
        using var rt = new FrameworkRuntime();
        // "Read our privacy policy" is 23 characters or 379.5 units, more than 300, so the first
        // link breaks over two lines. That gives segments of 2 and 1, three underlines, and two
        // buttons, since "notes" has no address.
        var (text, link) = LinkText("Read " + Link("our privacy policy", Policy) + " and " + Link("notes"));
        BuildAndPlace(rt, text);

        Assert.Equal([2, 1], link.LinkInfos.Select(l => l.segmentInfos.Count));
        Assert.Equal(3, UnderlineQuads(text));
        var buttons = ActiveButtons(link);
        Assert.Equal(2, buttons.Count);
        Assert.All(buttons, b => Assert.Equal("HyperLink", b.GameObject.Name));
        var (first, second) = ((RectTransform)buttons[0].Transform, (RectTransform)buttons[1].Transform);
        Assert.True(first.AnchoredPosition.Y - second.AnchoredPosition.Y is > 25 and < 35, "the second button sits one line below the first");
        Assert.All([first, second], r => Assert.Equal(30, r.SizeDelta.Y, 0.01f));
    }

    [Fact]
    public void The_underline_lies_below_the_line_by_its_offset_in_its_thickness()
    {
        using var rt = new FrameworkRuntime();
        var (text, link) = LinkText(Link("terms", Policy));
        link.LineOffset = 3;
        BuildAndPlace(rt, text);

        // Skipping the character vertices leaves the one underline quad. The bottom of the line is
        // read from the fourth vertex of the link's first character.
        var quad = text.Mesh.Vertices.Skip(4 * text.Value.Length).ToList();
        float bottom = text.Mesh.Vertices[4 * link.LinkInfos[0].startCharIndex + 3].Position.Y;
        Assert.Equal(4, quad.Count);
        Assert.Equal(bottom - 3, quad[0].Position.Y, 0.01f);
        // The upper edge lies 3 below the line and the lower edge 5 below, so the thickness is 2.
        Assert.Equal(bottom - 5, quad[2].Position.Y, 0.01f);
        Assert.Equal(5 * 16.5f, quad[1].Position.X - quad[0].Position.X, 0.01f);
    }

    [Fact]
    public void A_text_going_from_two_links_to_one_disables_the_second_button_and_reuses_the_first()
    {
        using var rt = new FrameworkRuntime();
        var (text, link) = LinkText(Link("one", Policy) + " " + Link("two", "https://example.com/two"));
        BuildAndPlace(rt, text);
        var made = link.LinkButtons.ToList();
        Assert.Equal(2, ActiveButtons(link).Count);

        text.Value = Link("only", Policy);
        BuildAndPlace(rt, text);

        // The list still holds the same two buttons in the same order; the spare one is only
        // inactive, ready for a later text with more links.
        Assert.Equal(made, link.LinkButtons);
        Assert.Equal([made[0]], ActiveButtons(link));
        Assert.Equal(1, UnderlineQuads(text));
        Assert.False(made[1].IsDestroyed);
    }

    [Fact]
    public void Two_link_texts_rebuilt_in_one_frame_each_place_their_buttons_over_their_own_text()
    {
        using var rt = new FrameworkRuntime();
        var (shortText, shortLink) = LinkText(Link("ab", Policy));
        // "x a much longer link" is 20 characters or 330 units and wraps, so this text needs two
        // buttons while the short one needs a single button 33 wide.
        var (longText, longLink) = LinkText("x " + Link("a much longer link", Policy));
        BuildAndPlace(rt, shortText, longText);

        Assert.Equal(2 * 16.5f, ((RectTransform)ActiveButtons(shortLink).Single().Transform).SizeDelta.X, 0.01f);
        Assert.Equal(2, ActiveButtons(longLink).Count);
    }

    [Theory]
    [InlineData(Policy, true)]
    [InlineData("mailto:privacy@example.com", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("privacy.html", false)]
    public void A_tap_on_a_link_opens_only_an_absolute_web_or_mail_address(string url, bool opens)
    {
        using var rt = new FrameworkRuntime();
        var opened = new List<Uri>();
        var previous = UrlLauncher.Opener;
        UrlLauncher.Opener = new RecordingOpener(opened);
        try
        {
            var (text, link) = LinkText(Link("here", url));
            BuildAndPlace(rt, text);
            // A refused address still gets an active button, so the choice is made at the tap and
            // not when the button is placed.
            ActiveButtons(link).Single().OnPointerClick(new PointerEventData());
        }
        finally { UrlLauncher.Opener = previous; }

        // The Uri is built only in the opening cases; "privacy.html" is not absolute and its
        // constructor would throw.
        Assert.Equal(opens ? [new Uri(url)] : [], opened);
    }

    sealed class RecordingOpener(List<Uri> opened) : IUrlOpener
    {
        public bool Open(Uri address)
        {
            opened.Add(address);
            return true;
        }
    }
}
