/*
 * Plays the close-up dialogue view through its chain of rows: showing a row, typing its line,
 * tapping on to the next and ending. The constructor loads the language and close-up tables and a
 * fresh user, then creates the overlay and takes the view from Closeup.Current. Tests step frames
 * to let the typing run and tap with OnClick. They count how often the view raises Hided, which
 * marks the end of a close-up.
 */
using Game.Tests.Framework;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Home.Characters;

/// <summary>The close-up view of the map's overlay over the shipped first build's "CU_Path" rows and the gate's painting.</summary>
public sealed class CloseupViewTests : IDisposable
{
    readonly FrameworkRuntime fw = new();
    readonly Closeup view;
    /// <summary>
    /// Counts the Hided events, so a test can tell one raise from two.
    /// </summary>
    int hided;

    public CloseupViewTests()
    {
        LangConfig.Current.Init();
        CloseupConfig.Current.Init();
        var user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        AssetUtility.InstantiatePrefab("Home/UI-Overlay");
        // The overlay runs one frame before Closeup.Current is read.
        fw.Runtime.RunFrames(1);
        view = Closeup.Current!;
        view.Hided += (_, _) => hided++;
    }

    public void Dispose() => fw.Dispose();

    void Frames(int n) => fw.Runtime.RunFrames(n);

    /// <summary>
    /// Side 0 is the left name plate and 1 the right one. The first row shown is on the left in
    /// each case, and only the second can switch.
    /// </summary>
    [Theory]
    [InlineData("CU_Path_2", "CU_Path_5", 0)]
    [InlineData("CU_EntrancePaintGate_1", "CU_EntrancePaintGate_2", 1)]
    [InlineData("CU_EntrancePaintGate_2", "CU_EntrancePaintGate_3", 1)]
    public void The_speaker_keeps_its_side_for_the_same_first_object_and_switches_for_another(string first, string second, int side)
    {
        view.ShowContent(first);
        Assert.Equal(0, view.SpeakerIndex);
        view.ShowContent(second);
        Assert.Equal(side, view.SpeakerIndex);
        Assert.Equal(side == 0, view.nameContentL!.ActiveSelf);
        Assert.Equal(side == 1, view.nameContentR!.ActiveSelf);
        Assert.Equal(0, hided);
    }

    [Fact]
    public void The_line_types_two_characters_a_step_a_tap_while_typing_does_nothing_and_the_chain_shows_the_next_row()
    {
        view.ShowContent("CU_Path_1");
        // The shown text gets line breaks where it wraps, so breaks are taken out on both sides
        // before comparing.
        string whole = LangConfig.Current.GetLangByKey("Cu.default.CU_Path_1").Replace("\n", "");
        Frames(1);
        Assert.Equal(2, view.ShownText.Length);
        Assert.True(view.Block);
        Assert.False(view.continueSpine!.ActiveSelf);
        view.OnClick();
        Assert.Equal("CU_Path_1", view.Item!.id);

        // At two characters a frame, as many frames as the line has characters is about twice what
        // is needed.
        Frames(whole.Length);
        Assert.Equal(whole, view.ShownText.Replace("\n", ""));
        Assert.True(view.continueSpine.ActiveSelf);
        Assert.False(view.Block);
        Assert.Equal(UserModel.GetObjectName("C1", GameManager.Instance!.User), view.nameLText!.textStr);

        view.OnClick();
        Assert.Equal("CU_Path_2", view.Item!.id);
        Assert.True(view.content!.ActiveSelf);
        Assert.Equal(0, hided);
    }

    [Fact]
    public void The_end_of_a_chain_hides_the_view_and_raises_hided_once()
    {
        view.ShowContent("CU_Path_6");
        // 200 frames are enough for the typing to end. A tap before that would be ignored.
        Frames(200);
        view.OnClick();
        Assert.Equal(1, hided);
        Assert.Null(view.Item);
        Assert.False(view.content!.ActiveSelf);
        // The view is already hidden, so another tap must not raise the event again.
        view.OnClick();
        Assert.Equal(1, hided);
    }

    [Fact]
    public void With_need_hold_the_end_raises_hided_but_leaves_the_view_up_and_blocked()
    {
        // Item is still null after this call, so it is ShowContent that puts the row up. The hold
        // asked for here stays in force for it.
        view.ShowById("CU_Path_6", true);
        Assert.Null(view.Item);
        view.ShowContent("CU_Path_6");
        Frames(200);
        view.OnClick();
        Assert.Equal(1, hided);
        Assert.True(view.content!.ActiveSelf);
        Assert.True(view.Block);
    }

    [Fact]
    public void An_unknown_row_ends_the_close_up()
    {
        view.ShowContent("CU_Path_1");
        view.ShowContent("CU_Missing");
        Assert.Equal(1, hided);
        Assert.Null(view.Item);
        Assert.False(view.content!.ActiveSelf);
    }

    [Fact]
    public void The_back_key_passes_a_hidden_view_and_taps_on_a_shown_one()
    {
        Assert.False(view.CanEscape());
        view.ShowContent("CU_Path_6");
        // The key is taken although the line is still typing, but it moves nothing on. Once the
        // line is whole, the same call acts as a tap and ends the chain.
        Assert.True(view.CanEscape());
        Assert.Equal(0, hided);
        Frames(200);
        Assert.True(view.CanEscape());
        Assert.Equal(1, hided);
    }

    /// <summary>
    /// The numbers are the index at which each wrapped line starts. In "abc\ndef" the break itself
    /// takes index 3, so the second line starts at 4 and no second break is added.
    /// </summary>
    [Theory]
    [InlineData("abcdef", new[] { 0, 3 }, "abc\ndef")]
    [InlineData("abc\ndef", new[] { 0, 4 }, "abc\ndef")]
    [InlineData("abcdefgh", new[] { 0, 3, 6 }, "abc\ndef\ngh")]
    [InlineData("ab", new[] { 0 }, "ab")]
    public void The_typed_text_breaks_where_the_whole_text_wraps(string text, int[] starts, string broken)
        => Assert.Equal(broken, Closeup.BreakAtWraps(text, starts));
}
