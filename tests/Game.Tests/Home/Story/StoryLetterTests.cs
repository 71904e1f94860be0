/*
 * Exercises the entrance letter popup built from its shipped template, along with the letter,
 * projectEvent and execute steps of cutscenes. Popup tests call SetState and the drag methods
 * directly and step frames between them, while step tests pass JSON items to Play, which wraps
 * them in a one-track template and starts it as an Event cutscene. Timing runs through Seconds,
 * which converts to whole frames of the runtime's step. The constructor must place the template in
 * the test content before ShippedPopup can instantiate it.
 */
using System.Numerics;
using Platform;
using Platform.Cutscenes;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Home.Story;
using QDRuna.UI;

namespace Game.Tests.Home.Story;

/// <summary>The entrance letter popup and its pieces, the letter steps, the letter overlay's screen fit, and the project events.</summary>
public sealed class StoryLetterTests : IDisposable
{
    const string Popup = "Art/AbResources/Cutscence/Entrance/Prefab/CutsceneLetterUI";
    readonly CutsceneRuntime rt = new();
    readonly UserModel user;
    int cutscenes;

    /// <summary>The shipped popup template; the jelly curve is not in the test content, so the paper is put in place at once.</summary>
    public StoryLetterTests()
    {
        CutscenePieces.RegisterKinds();
        user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        GameManager.Instance!.User = user;
        // Path.Combine throws on null, so without a content directory each test fails here in the
        // constructor rather than later with a missing popup.
        var shipped = Platform.Storage.StoragePaths.FindContentDirectory()!;
        rt.Content("Templates/" + Popup + ".json", File.ReadAllText(Path.Combine(shipped, "Templates", Popup + ".json")));
    }

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// Rounding rather than truncating keeps a quotient such as 2.9999 from losing a frame.
    /// </summary>
    void Seconds(double seconds) => rt.Frames((int)Math.Round(seconds / CutsceneRuntime.Step));

    static CutsceneLetterUI ShippedPopup()
    {
        var popup = AssetUtility.InstantiatePrefab(Popup)!.GetComponent<CutsceneLetterUI>()!;
        // Initialize is called by hand, so the popup is ready for SetState as soon as this
        // returns.
        popup.Initialize();
        return popup;
    }

    /// <summary>Plays a cutscene whose director track holds the given items.</summary>
    Cutscene? Play(string items, double seconds = 2)
    {
        // The counter gives each scene its own template, Tests/Letter0, then Tests/Letter1, so a
        // test can play two different scenes without the second replacing the first.
        string name = "Tests/Letter" + cutscenes++;
        // Items are inserted as raw JSON between the brackets; several must be separated by commas
        // by the caller.
        rt.Template(name, (float)seconds, $$"""[{ "name": "Director", "tracks": [{ "name": "T", "items": [{{items}}] }] }]""");
        return rt.Manager.Play(name, CutsceneStartType.Event);
    }

    [Fact]
    public void A_popup_without_pieces_calls_back_once_on_the_first_frame_after_the_paper_has_sprung_in()
    {
        var popup = ShippedPopup();
        // With no pieces left to drag away, nothing holds the callback back once the paper is in
        // place.
        popup.letterItems.Clear();
        int calls = 0;
        popup.SetState(CutsceneLetterEnum.Init, () => calls++);
        Assert.Equal(0, calls);
        // The state moves one step per frame: Init becomes MovePaper on the first, and the second
        // calls back and ends in None.
        rt.Frames(1);
        Assert.Equal(CutsceneLetterEnum.MovePaper, popup.letterEnum);
        Assert.Equal(0, calls);
        rt.Frames(1);
        Assert.Equal(1, calls);
        Assert.Equal(CutsceneLetterEnum.None, popup.letterEnum);
        // A further second of frames shows that the finished state does not call back again.
        Seconds(1);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_piece_dragged_within_its_distance_stays_and_the_first_drag_beyond_it_sends_it_off_for_good()
    {
        var popup = ShippedPopup();
        int calls = 0;
        popup.SetState(CutsceneLetterEnum.Init, () => calls++);
        Seconds(1);
        Assert.Equal(3, popup.letterItems.Count);
        var piece = popup.letterItems[0]!;
        float limit = piece.endDis;
        piece.OnBeginDrag(new PointerEventData());
        // The offsets add up to +0.9, then -0.9, then 0 times the limit. The path covered is 3.6
        // limits long, yet the piece is never further than 0.9 from its start, so only distance
        // from the start may count.
        piece.DragBy(new Vector3(limit * 0.9f, 0, 0));
        piece.DragBy(new Vector3(-limit * 1.8f, 0, 0));
        piece.DragBy(new Vector3(limit * 0.9f, 0, 0));
        Seconds(1);
        Assert.False(piece.BeEnding);
        Assert.False(piece.IsEnd);
        Assert.Equal(piece.initPos, new Vector3(((RectTransform)piece.Transform).AnchoredPosition, 0));

        piece.DragBy(new Vector3(limit + 1, 0, 0));
        // Checked without a frame in between: the drag itself sends the piece off, not a later
        // update.
        Assert.True(piece.BeEnding);
        var offAt = piece.endDir;
        // A drag during the flight must not turn the piece, so the direction recorded at the
        // moment of leaving has to survive a large sideways pull.
        piece.DragBy(new Vector3(0, 500, 0));
        Assert.Equal(offAt, piece.endDir);
        // The wait follows the fade curve's own length plus a small margin, so it adapts if the
        // shipped curve changes.
        Seconds(piece.animColorAlpha.Length + 0.1);
        Assert.True(piece.IsEnd);
        Assert.False(piece.GameObject.ActiveSelf);
        // Two pieces are still on the letter, and the callback waits for the last one.
        Assert.Equal(0, calls);

        // The first piece's limit is reused for the others, which works as long as their own
        // endDis is below limit + 1.
        foreach (var other in popup.letterItems.Skip(1)) other!.DragBy(new Vector3(0, -(limit + 1), 0));
        Seconds(1);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_finger_shows_after_its_delay_and_the_first_drag_hides_it_for_good_even_without_a_flight()
    {
        var popup = ShippedPopup();
        popup.SetState(CutsceneLetterEnum.Init, null);
        Seconds(1.2);
        Assert.True(popup.finger!.ActiveSelf);
        // Only the start of a drag is reported, with no movement, so the finger must vanish
        // although the piece stays put.
        popup.letterItems[1]!.OnBeginDrag(new PointerEventData());
        Seconds(0.5);
        Assert.True(popup.hideFinger);
        Assert.False(popup.finger.ActiveSelf);
        Assert.False(popup.letterItems[1]!.BeEnding);
    }

    [Fact]
    public void A_letter_step_holds_its_cutscene_until_the_pieces_are_gone_and_closes_the_popup()
    {
        // The popup has to be open before the cutscene reaches its letter step; the step finds it
        // without being handed a reference.
        var popup = ShippedPopup();
        var cutscene = Play("""{ "kind": "letter", "time": 0.1, "fields": { "state": "Init" } }""", 0.5)!;
        // The scene is only 0.5 s long, so still being held after 1.5 s shows that the step is
        // what keeps it open.
        Seconds(1.5);
        Assert.True(cutscene.IsHeld);
        // The pull of 400 is a fixed number that must exceed each piece's endDis, or the cutscene
        // would stay held.
        foreach (var piece in popup.letterItems) piece!.DragBy(new Vector3(400, 0, 0));
        Seconds(1.5);
        Assert.Null(rt.Manager.Get(CutsceneStartType.Event));
        // Closing may still be under way, or have ended in a destroyed or an inactive popup; any
        // of the three counts as closed.
        Assert.True(popup.IsHiding() || popup.IsDestroyed || !popup.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_letter_step_with_no_popup_open_lets_its_cutscene_go_on()
    {
        Play("""{ "kind": "letter", "time": 0.1, "fields": { "state": "Init" } }""", 0.5);
        Seconds(1);
        Assert.Null(rt.Manager.Get(CutsceneStartType.Event));
    }

    /// <summary>
    /// The first and last screens are both 4:3, yet the notch brings the scale down from 1.2 to
    /// 1.13. The two wider screens, about 2.17 and 1.78 to 1, stay at 1.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, false, 1.2f)]
    [InlineData(1950, 900, false, 1.0f)]
    [InlineData(1920, 1080, false, 1.0f)]
    [InlineData(1440, 1080, true, 1.13f)]
    public void The_letter_figure_is_scaled_to_the_screen(int width, int height, bool notched, float scale)
    {
        var letter = new GameObject("Letter").AddComponent<Letter>();
        Assert.Equal(scale, letter.ScreenScale(width, height, notched), 4);
    }

    [Fact]
    public void The_coin_event_pays_on_every_run()
    {
        int before = user.Cash;
        // Two separate scenes pay 25 each, one with a source and one without, which gives the 50
        // expected below and shows that the source is optional.
        Play("""
            { "kind": "projectEvent", "time": 0.1, "fields": { "event": "ProjectUserModelAddCashEvent", "num": 25, "source": "Cutscene" } }
            """, 0.3);
        Seconds(1);
        Play("""
            { "kind": "projectEvent", "time": 0.1, "fields": { "event": "ProjectUserModelAddCashEvent", "num": 25 } }
            """, 0.3);
        Seconds(1);
        Assert.Equal(before + 50, user.Cash);
    }

    [Fact]
    public void A_name_that_is_not_a_project_event_is_refused_with_a_log_and_runs_nothing()
    {
        // The capture has to start before Play so that it is in place when the step logs its
        // refusal.
        using var log = new Game.Tests.App.ThreadLogCapture();
        var cutscene = Play("""{ "kind": "projectEvent", "time": 0.1, "fields": { "event": "GameManager" } }""", 0.3)!;
        Seconds(1);
        Assert.Contains(log.Lines, l => l.Contains("'GameManager' is not a project event"));
        // GameManager is a real type name, so this checks that nothing was attached on the
        // strength of the name alone; the cutscene itself still starts.
        Assert.Empty(cutscene.GameObject.GetComponents<ProjectBaseEvent>());
    }

    [Fact]
    public void The_fake_visit_event_sets_the_skin_key_through_the_execute_step()
    {
        // The execute step refers to its target by GameObject name, so this name and the "target"
        // field must stay the same.
        var holder = new GameObject("FakeVisit");
        holder.AddComponent<ProjectFakeVisitEvent>().skinKey = "Entrance_Gate_2";
        Play("""{ "kind": "execute", "time": 0.1, "fields": { "target": "FakeVisit" } }""", 0.3);
        Seconds(1);
        Assert.Equal("Entrance_Gate_2", KelEnvController.Current!.FakeSkinKey);
    }
}
