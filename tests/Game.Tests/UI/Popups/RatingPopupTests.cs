/*
 * Opens the two rating popups through the popup manager and operates them as a player would, with
 * typed text, pointer clicks and the Escape key. The constructor adds to the stage what such input
 * needs to reach a popup: a raycaster on the canvas, an input module with an event system, and a
 * scene for the back key. Tests locate buttons by their path in the layout and then run frames.
 * Single, Open and Alerts read the current popups from the stage on each call.
 */
using Game.Tests.Window;
using Platform;
using Platform.Input;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.UI.Popups;

/// <summary>The two rating popups opened from the popup manager and driven by the player's pointer and keys.</summary>
public sealed class RatingPopupTests : IDisposable
{
    /// <summary>A scene whose back key reaches the popups and does nothing of its own.</summary>
    sealed class QuietScene : IBackKeyScene
    {
        public bool BackKeyReady => true;
        public bool BlocksBeforeEscape() => false;
        public bool BlocksAfterEscape() => false;
        public void BackWithoutWindow() { }
    }

    /// <summary>
    /// xUnit creates an instance per case, so the stage and the input set up in the constructor are
    /// new for each row.
    /// </summary>
    readonly PopupStage stage = new();
    readonly PlayerPointer pointer;

    public RatingPopupTests()
    {
        pointer = new PlayerPointer(stage.Runtime);
        stage.Box.GetComponentInParent<Canvas>()!.GameObject.AddComponent<QDRuna.QDGraphicRaycaster>();
        var events = new GameObject("EventSystem");
        events.AddComponent<QDRuna.QDStandaloneInputModule>();
        events.AddComponent<EventSystem>();
        UIManager.Instance!.BackKeyScene = new QuietScene();
        LangConfig.Current.Init();
    }

    public void Dispose() => stage.Dispose();

    static RectTransform Rect(PopupPanel popup, string path) => (RectTransform)popup.Transform.Find(path)!;

    /// <summary>
    /// A popup that is hidden but not yet destroyed counts as closed, here and in Open. Single also
    /// fails if two live ones of the type exist.
    /// </summary>
    T Single<T>() where T : PopupPanel => stage.Popups.OfType<T>().Single(p => !p.IsDestroyed && p.GameObject.ActiveSelf);

    bool Open<T>() where T : PopupPanel => stage.Popups.OfType<T>().Any(p => !p.IsDestroyed && p.GameObject.ActiveSelf);

    /// <summary>
    /// Unlike Open, this includes alerts that are switched off, so an alert counts as soon as it
    /// exists.
    /// </summary>
    IEnumerable<Alert> Alerts => stage.Popups.OfType<Alert>().Where(a => !a.IsDestroyed);

    [Theory]
    [InlineData("", 0)]
    [InlineData("Too many ads", 1)]
    public void Sending_from_the_feedback_box_closes_it_and_thanks_only_for_a_typed_text_after_it_has_hidden(string typed, int alerts)
    {
        stage.Manager.ShowRatingGameFeedbackBox();
        stage.Frames(60);
        var box = Single<RatingGameFeedbackBox>();
        // After 60 frames the opening movement is over: the input part rests exactly at its end
        // holder and the field already has the focus, so text can be typed without a click.
        Assert.Equal(box._endHolder!.LocalPosition, box._inputContent!.Transform.LocalPosition);
        Assert.True(box._input!.IsFocused);

        var input = (ScriptedInput)stage.Runtime.Input.Source!;
        input.TypedText = typed;
        stage.Frames(1);
        // The text is offered for one frame only and then taken back, so that the following frames
        // do not type it again.
        input.TypedText = "";
        Assert.Equal(typed, box.Text);
        pointer.Click(Rect(box, "Frame/btnConfirm"));
        for (int frame = 0; frame < 90; frame++)
        {
            stage.Frames(1);
            // Checked after each single frame, because a look at the end could not tell whether
            // the thanks came up while the box was still visible.
            if (Alerts.Any()) Assert.True(box.IsDestroyed || !box.GameObject.ActiveSelf, "the thanks waits for the box to hide");
        }

        Assert.False(Open<RatingGameFeedbackBox>());
        Assert.Equal(alerts, Alerts.Count());
        if (alerts > 0) Assert.Contains("Thank you for your feedback!", Alerts.Single().GetComponentsInChildren<Text>(true).Select(t => t.Value));
    }

    [Fact]
    public void The_ok_button_closes_the_transition_popup()
    {
        stage.Manager.ShowRatingTransistionPopup();
        stage.Frames(60);
        pointer.Click(Rect(Single<RatingTransistionPopup>(), "Frame/btnOK"));
        stage.Frames(60);

        Assert.False(Open<RatingTransistionPopup>());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_back_key_closes_the_transition_popup_except_during_a_tutorial(bool tutorial, bool staysOpen)
    {
        stage.Manager.ShowRatingTransistionPopup();
        // The tutorial window is shown before any frame runs, so it is already up when the popup
        // loads. Escape is then pressed with the tutorial active and must leave the popup open.
        if (tutorial) TutorManager.Instance!.GetTutorWindow().Show();
        stage.Frames(60);
        Assert.Equal(tutorial, TutorManager.isTutorAct());

        pointer.TapKey(Key.Escape);
        stage.Frames(60);

        Assert.Equal(staysOpen, Open<RatingTransistionPopup>());
    }
}
