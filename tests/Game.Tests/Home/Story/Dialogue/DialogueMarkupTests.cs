/*
 * Checks how dialogue markup survives typing: Split separates a line into plain text and tags with
 * their positions in that text, and Build puts the tags back into a prefix of it. EscapeName is
 * applied to a name before it is joined into a line.
 */
using QDRuna.Home;

namespace Game.Tests.Home.Story.Dialogue;

public sealed class DialogueMarkupTests
{
    /// <summary>
    /// Length counts plain characters only. "ab[b]cdef[/b]gh" has [b] at 2 and [/b] at 6: length 4
    /// gives "ab[b]cd" plus a closing tag, while length 2 omits the [b], as nothing inside it is
    /// typed yet.
    /// </summary>
    [Theory]
    [InlineData("Hello there", 4, "Hell")]
    [InlineData("ab[b]cdef[/b]gh", 4, "ab[b]cd[/b]")]
    [InlineData("ab[b]cdef[/b]gh", 2, "ab")]
    [InlineData("ab[b]cdef[/b]gh", 8, "ab[b]cdef[/b]gh")]
    [InlineData("[b]bold[/b][i]ital[/i]", 4, "[b]bold[/b]")]
    [InlineData("[b]bold[/b][i]ital[/i]", 6, "[b]bold[/b][i]it[/i]")]
    [InlineData("x[color=#ff0000][b]yz[/b][/color]", 2, "x[color=#ff0000][b]y[/b][/color]")]
    [InlineData("[url=x]a[/url] [zz]b", 4, "[url=x]a[/url] [zz]b")]
    [InlineData("", 0, "")]
    [InlineData("a", 1, "a")]
    public void A_typed_prefix_keeps_its_tags_and_closes_the_span_being_typed(string raw, int length, string shown)
    {
        var tags = new List<(int, string)>();
        string plain = DialogueMarkup.Split(raw, tags);
        Assert.Equal(shown, DialogueMarkup.Build(plain, length, tags));
    }

    [Fact]
    public void Two_tags_at_one_position_both_survive_in_line_order()
    {
        var tags = new List<(int position, string tag)>();
        string plain = DialogueMarkup.Split("a[b][i]cd[/i][/b]", tags);
        Assert.Equal("acd", plain);
        Assert.Equal([(1, "[b]"), (1, "[i]"), (3, "[/i]"), (3, "[/b]")], tags);
        Assert.Equal("a[b][i]cd[/i][/b]", DialogueMarkup.Build(plain, 3, tags));
    }

    [Fact]
    public void A_players_name_cannot_open_a_tag()
    {
        var tags = new List<(int, string)>();
        // Square brackets become full-width ones, which Split leaves in the text, while the braces
        // pass through unchanged.
        string plain = DialogueMarkup.Split("Hi " + DialogueMarkup.EscapeName("[b]Zed{0}") + "!", tags);
        Assert.Empty(tags);
        Assert.Equal("Hi ［b］Zed{0}!", plain);
    }
}
