/*
 * Exercises the editor's message panel and its text prompt on the panels that EditorFixture
 * builds. Each test opens one with Show and a callback that appends to a list, then drives it
 * through its buttons or click handlers, stepping frames where time matters. The list tells both
 * what was answered and how often, and ActiveSelf tells whether the panel has closed.
 */
using LevelEditor;

namespace Game.Tests.Editor;

/// <summary>The editor's message panel and prompt: their button rows, answers, the notice's timing and the scroll threshold.</summary>
public sealed class EditorPanelTests : IDisposable
{
    readonly EditorFixture editor = new();
    LEAlertPanel Alert => editor.Alert;

    public void Dispose() => editor.Dispose();

    [Theory]
    [InlineData(LEAlertPanel.YES_NO_CANCEL_OPTION, new[] { "Yes", "No", "Cancel" }, 1, LEAlertPanel.NO_OPTION)]
    [InlineData(LEAlertPanel.OK_CANCEL_OPTION, new[] { "OK", "Cancel" }, 0, LEAlertPanel.OK_OPTION)]
    [InlineData(LEAlertPanel.OK_CANCEL_OPTION, new[] { "OK", "Cancel" }, 1, LEAlertPanel.CANCEL_OPTION)]
    [InlineData(LEAlertPanel.YES_NO_OPTION, new[] { "Yes", "No" }, 0, LEAlertPanel.YES_OPTION)]
    public void The_buttons_of_an_option_kind_stand_left_to_right_centred_and_answer_once(int options, string[] labels, int pressed, int answer)
    {
        var answers = new List<int>();
        Alert.Show("Save?", options, answers.Add);
        editor.Frames(20);

        var shown = new[] { Alert.button0!, Alert.button1!, Alert.button2! }.Where(b => b.ActiveSelf).ToList();
        Assert.Equal(labels, shown.Select(EditorFixture.LabelOf));
        // Positions are taken in field order, button0 to button2, so an ascending list means left
        // to right, and a sum of 0 means the row is centred on the panel's origin.
        var xs = shown.Select(b => EditorFixture.LocalOf(b).X).ToList();
        Assert.Equal(xs.OrderBy(x => x), xs);
        Assert.Equal(0, xs.Sum(), 3);

        shown[pressed].GetComponent<Platform.UI.Widgets.Button>()!.OnClick.Invoke();
        // The panel has already answered and closed, so this second press must add nothing to the
        // list.
        shown[0].GetComponent<Platform.UI.Widgets.Button>()!.OnClick.Invoke();
        Assert.Equal([answer], answers);
        Assert.False(Alert.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_message_with_buttons_is_not_dismissed_by_a_click_beside_them()
    {
        var answers = new List<int>();
        Alert.Show("Override?", LEAlertPanel.YES_NO_OPTION, answers.Add);
        Alert.OnClick(Alert.GameObject);
        Assert.True(Alert.GameObject.ActiveSelf);
        Assert.Empty(answers);
    }

    [Fact]
    public void A_notice_hides_itself_about_four_point_four_seconds_later_without_an_answer_and_a_click_answers_0()
    {
        var answers = new List<int>();
        Alert.Show("Saved.", LEAlertPanel.NONE_OPTION, answers.Add);
        // The cast drops the fraction: 257 frames are about 4.28 seconds, and the 11 stepped next
        // bring it to about 4.47, so the notice has to hide between the two.
        editor.Frames((int)(4.3 / EditorFixture.Step));
        Assert.True(Alert.GameObject.ActiveSelf);
        editor.Frames((int)(0.2 / EditorFixture.Step));
        Assert.False(Alert.GameObject.ActiveSelf);
        Assert.Empty(answers);

        Alert.Show("Saved again.", LEAlertPanel.NONE_OPTION, answers.Add);
        editor.Frames(30);
        Alert.OnClick(Alert.GameObject);
        // A click on a notice does answer, unlike the timeout above, which leaves the list empty.
        Assert.Equal([LEAlertPanel.NONE_OPTION], answers);
    }

    [Fact]
    public void A_tall_message_scrolls_in_a_500_unit_view_and_a_short_one_sits_unscrolled_in_a_150_unit_view()
    {
        Alert.Show(string.Join("\n", Enumerable.Range(1, 40).Select(i => "line " + i)), LEAlertPanel.OK_OPTION);
        var view = (Platform.RectTransform)Alert.scrollText!.Transform;
        Assert.Equal(500, view.SizeDelta.Y);
        Assert.True(Alert.scrollText.Vertical);
        Assert.Equal(0, Alert.messageText!.Transform.LocalPosition.Y);

        Alert.Show("One line.", LEAlertPanel.OK_OPTION);
        float h = Alert.messageText.PreferredHeight + 20;
        Assert.True(h < 150);
        Assert.Equal(150, view.SizeDelta.Y);
        Assert.False(Alert.scrollText.Vertical);
        // The spare height is split in half: a preferred height of 30 would give h = 50 and an
        // offset of -50.
        Assert.Equal((h - 150) * 0.5f, Alert.messageText.Transform.LocalPosition.Y, 3);
    }

    [Theory]
    [InlineData(true, 42)]
    [InlineData(false, "42")]
    public void A_confirmed_prompt_answers_a_whole_number_or_the_text(bool isInt, object expected)
    {
        var answers = new List<object?>();
        editor.Input.Show("New level", "Level id", answers.Add, "", isInt);
        // The prompt was opened with empty text, so OK is refused: no answer, and the panel stays
        // open for another try.
        editor.Input.OnButtonOKClick();
        Assert.Empty(answers);
        Assert.True(editor.Input.GameObject.ActiveSelf);

        editor.Input.inputValue!.Value = "42";
        editor.Input.OnButtonOKClick();
        // The first OK closed the prompt, so this one must not answer again.
        editor.Input.OnButtonOKClick();
        Assert.Equal([expected], answers);
        Assert.False(editor.Input.GameObject.ActiveSelf);
    }

    [Fact]
    public void Closing_the_prompt_answers_null_and_a_callback_may_open_it_again()
    {
        var answers = new List<object?>();
        editor.Input.Show("Seed", "Seed id", first =>
        {
            answers.Add(first);
            // Opened from inside the first answer: if the panel hid itself after calling back,
            // this second prompt would be shut at once. No isInt is passed, yet the answer is the
            // number 3, so whole numbers are the default.
            editor.Input.Show("Seed", "Seed id", answers.Add, "3");
        });
        editor.Input.OnButtonCloseClick();
        Assert.True(editor.Input.GameObject.ActiveSelf);
        editor.Input.OnButtonOKClick();
        Assert.Equal([null, 3], answers);
    }
}
